namespace Vellmoor.Game;

/// <summary>An enemy that brings the boss music and leaves a record of how it ended.</summary>
abstract class Boss(BossKind kind) : Enemy(kind)
{
    const float MapMusicOut = 1.5f;
    const float Silence = 1.6f;

    bool isMusicPlaying;

    Routine _corFootStep;

    static int MapTrack => GameMgr._GroundTileMgr.m_BgmIndex;

    public override void AttackCheck()
    {
        if (kind.IsFinal && !IsDead)
            Waves.IsFinalBossAtk = true;
        base.AttackCheck();
    }

    public override void UnitStop()
    {
        base.UnitStop();
        Record(killed: false);
    }

    /// <summary>Each walk that begins starts its footsteps over.</summary>
    protected override void StartEvent()
    {
        base.StartEvent();
        if (m_State == UnitState.Walk && kind.Footsteps is { } steps)
            Restart(ref _corFootStep, FootStepC(steps.First, steps.Second));
    }

    protected override void OnEntered()
    {
        After(Wait.Seconds(Silence), () => kind.Roar.Play());
        if (GameMgr._NightmareEvent.m_CurNightmare || isMusicPlaying)
            return;
        GameMgr._BgmMgr.SoundFadeOut(MapMusicOut, MapTrack);
        GameMgr._BgmMgr.Run(BossSoundC());
    }

    protected override void OnDeath()
    {
        Record(killed: true);
        if (!kind.MusicBackLate)
            RestoreMusic();
    }

    protected override void OnGone() => RestoreMusic();

    /// <summary>Half its damage, past every rule of a blow, and a throw for the survivor.</summary>
    protected void Buffet(GameUnit soldier)
    {
        soldier.SetHP(-Func.Ceil(0.5f * GetDmg()));
        if (!soldier.IsDead)
            soldier.StunSet(0.5f, this);
    }

    /// <summary>It runs on the music player, because a boss that dies in the silence must still end it.</summary>
    IEnumerator<Wait> BossSoundC()
    {
        var life = Life;
        yield return Wait.Seconds(Silence);
        if (GameMgr._EventMgr.m_GameOver)
            yield break;
        isMusicPlaying = Life == life && m_HP > 0;
        GameMgr._BgmMgr.SoundFadeIn(kind.MusicIn, isMusicPlaying ? Track.Boss : MapTrack);
    }

    IEnumerator<Wait> FootStepC(Clip first, Clip second)
    {
        yield return Wait.Seconds(0.1f);
        while (m_State == UnitState.Walk)
        {
            first.Play();
            yield return Wait.Seconds(1);
            if (m_State != UnitState.Walk)
                yield break;
            second.Play();
            yield return Wait.Seconds(0.1f);
        }
    }

    void RestoreMusic()
    {
        if (!isMusicPlaying)
            return;
        isMusicPlaying = false;
        GameMgr._BgmMgr.SoundFadeOut(kind.MusicBack, Track.Boss);
        GameMgr._BgmMgr.SoundFadeIn(kind.MusicBack, MapTrack);
    }

    void Record(bool killed)
    {
        if (!Waves.IsEnemySkin)
            GameMgr._Recorder.List_BossEnemy.Add(new((int)m_Index, killed ? 1 : 0));
    }
}
