namespace Vellmoor.Game;

/// <summary>
/// One of our fighters: it holds a post at a wall, wanders while its side is quiet, and goes for the enemies that it
/// sees. It does no work by the frame; it decides whenever a clip of its figure starts or ends.
/// </summary>
abstract partial class Soldier : GameUnit
{
    const float SpawnSpread = 0.2f;
    const float AnnouncementDelay = 0.3f;

    protected Soldier(SoldierKind kind) : base(kind, UnitIndex.Team)
    {
        (Traits, m_Index, m_State) = (kind, kind.Unit, UnitState.Death);
        (y_StunEffect, y_SleepEffect) = (kind.StunMarkHeight, kind.SleepMarkHeight);
        m_SkelAni.Started += OnClipStarted;
        m_SkelAni.Completed += OnClipCompleted;
    }

    public SoldierKind Traits { get; }

    /// <summary>A saved run is being put back, so whatever playing a card gives has been given already.</summary>
    protected static bool IsRestoring => SaveData.Profile.CallGameData;

    protected virtual string Skin => m_Upgrade ? Traits.EliteSkin : Traits.Skin;
    protected virtual string IdleClip => IfElite(Traits.EliteIdle) ?? Traits.Idle;
    protected virtual string RunClip => IfElite(Traits.EliteRun) ?? Traits.Run;

    /// <summary>The run of a walk straight on, and of its way off the field.</summary>
    protected virtual string PlainRunClip => RunClip;

    /// <summary>Stands a soldier that is fresh from its pool beside a wall.</summary>
    public void PlaceAt(Wall wall)
    {
        var spawn = Traits.Spawn;
        var (side, tile) = wall.IsRight ? (1, wall.RightTile) : (-1, wall.LeftTile);
        var anchor = new Vector3(wall.X + side * spawn.Offset, spawn.Y + (spawn.IsAboveTile ? tile.Y : 0), spawn.Z);
        Position = anchor + Scatter(side);
        FaceLeft(anchor.X <= 0 != Traits.ArrivesFacingCentre);
    }

    /// <summary>Shows it, joins it to the garrison, and does what else its card does.</summary>
    public virtual void Deploy(Card card, Wall wall)
    {
        ShowEvent(0);
        wall.m_WallUI.AddUpdate(this);
        if (Traits.HasLifeBar)
            TimeSet(LifeSpan(card));
        if (!IsRestoring)
            OnPlayed(card, wall);
    }

    public override void ShowEvent(float time)
    {
        base.ShowEvent(time);
        if (Traits.CountsAsRanged)
            GameMgr._DeckMgr.m_UseGuardCheck = true;
        (m_SkelAni.Skin, m_SkelAni.Color, m_SkelAni.Visible) = (Skin, Color.White with { A = 0 }, true);
        muzzleFlash?.Hide();
        // Every kind keeps its fade-in, so that one killed in its first second fades out rather than against it.
        _corFade = Func.tweens.FadeIn(Traits.FadeInSeconds, 1, m_SkelAni);
        PlayShowUpSound();
        (m_State, m_LifeTime, m_VarTime) = (UnitState.Idle, 0, 0);
        if (Traits.HasExpBar)
            _corExp = Run(GrowUpC());
        // The card's shield is held without a clock: a timed buff long enough to outlast any run would only be a
        // lasting one that a save has to carry a count of seconds for.
        if (Traits.HasCardShield && m_BasicShield > 0 && !IsRestoring)
            m_Buff.BuffSet(BuffIdx.Shield, m_BasicShield, NewBuff.Permanent);
        OnShown();
        Loop(IdleClip);
        if (Traits.StrollsOnArrival)
            FreeMove();
    }

    public override void PlayShowUpSound() => Traits.Greeting.Play();

    /// <summary>How far from its kind's spawn place it appears; <paramref name="side"/> is 1 or -1.</summary>
    protected virtual Vector3 Scatter(int side) => new(Rand.Range(-SpawnSpread, SpawnSpread), 0, 0);

    /// <summary>A life starts, played or restored: reset fields and start routines. It has no wall yet.</summary>
    protected virtual void OnShown() { }

    /// <summary>What playing its card does besides fielding it. It has joined the garrison; a restore skips this.</summary>
    protected virtual void OnPlayed(Card card, Wall wall) { }

    /// <summary>A treasure box has been opened, while it serves.</summary>
    public virtual void OnBoxOpened() { }

    /// <summary>
    /// Repeats something, whatever the soldier is doing, until it leaves the field or the run is over: the ending,
    /// which plays in real time, shows the city still, with no figure of ours at work over it.
    /// </summary>
    protected Routine Pulse(float firstAfter, float every, Action act)
    {
        // The clock of the pulse is not saved. A soldier made anew by a Continue starts it over from a whole round,
        // so that the load, which runs in game time, gives nobody a boost that they did not have at the save.
        if (IsRestoring)
            firstAfter = Math.Max(firstAfter, every);
        return Run(Steps());

        IEnumerator<Wait> Steps()
        {
            if (firstAfter > 0)
                yield return Wait.Seconds(firstAfter);
            while (!IsDead && !GameMgr._EventMgr.m_GameOver)
            {
                act();
                yield return Wait.Seconds(every);
            }
        }
    }

    /// <summary>Our units nearer than a distance, this one included. A copy, safe to walk while they leave.</summary>
    protected Nearby AlliesWithin(float distance) => Nearby.Within(GameMgr._PoolMgr.List_OurUnit, this, distance);

    protected Nearby EnemiesWithin(float distance) =>
        Nearby.Within(GameMgr._WaveMgr.List_Enemy, this, distance, standing: true);

    /// <summary>Shows a bonus that it arrived with, once it can be seen: <c>Announce(ShowAttackGain, bonus)</c>.</summary>
    protected void Announce(Action<int> show, int bonus)
    {
        if (bonus > 0)
            Feet.After(Wait.Seconds(AnnouncementDelay), () => show(bonus));
    }

    /// <summary>Loops a clip at its own pace.</summary>
    protected void Loop(string clip)
    {
        m_SkelAni.TimeScale = 1;
        m_SkelAni.Loop(clip);
    }

    protected void PlayOnce(string clip)
    {
        m_SkelAni.TimeScale = 1;
        m_SkelAni.Play(clip);
    }

    // Named methods rather than a shared helper that takes the reaction: a method group passed on would be a new
    // delegate at every clip.
    void OnClipStarted(ClipEvent clip)
    {
        if (clip.Track == 0)
            StartEvent();
    }

    void OnClipCompleted(ClipEvent clip)
    {
        if (clip.Track == 0)
            CompleteEvent();
    }

    string? IfElite(string? clip) => m_Upgrade ? clip : null;
}
