namespace Vellmoor.Game;

/// <summary>Crosses the whole map once. During the butterfly event it twinkles, and pays when it is clicked.</summary>
sealed class Butterfly : Node
{
    const float StartBeyond = 13, EndBeyond = 20, FadeSeconds = 1;

    public readonly Figure m_SkelAni;
    public readonly Emitter Obj_Twinkle;
    public readonly CircleCollider m_Collider;

    /// <summary>It is in flight, and can be clicked.</summary>
    public bool m_Update;

    bool m_GameOver;

    public Butterfly()
    {
        // Behind the fighters, as the frogs are: a flyer crossing its way is drawn over it.
        m_SkelAni = Add(new Figure("butterfly") { SortOrder = SortLayer.Field - 1 });
        Obj_Twinkle = Add(new Emitter("twinkle") { SortOrder = SortLayer.Effects, Visible = false });
        m_Collider = Add(new CircleCollider(0.6f) { Layer = ContactLayer.Clickable, Enabled = false });
        m_Collider.Pointer.SortOrder = SortLayer.Effects;
        m_Collider.Pointer.Up += Catch;
    }

    public void ButterflySet()
    {
        if (GameMgr._NightmareEvent is { m_CurNightmare: true, m_PopDebuff: true })
            m_SkelAni.Skin = Defines.elite;
        (m_SkelAni.TimeScale, m_SkelAni.Color) = (Scene.App.LookRandom.Range(0.6f, 1.1f), Color.Clear);
        SetFlying(false);
        Run(ButterflySetC());
        if (!m_GameOver)
            GameMgr._EventMgr.m_GameOverEvent += GameOverSet;
        m_GameOver = true;
        Obj_Twinkle.Active = GameMgr._RandEvent.m_ButterFly;
    }

    public void GameOverSet()
    {
        EndLife();
        Active = false;
    }

    IEnumerator<Wait> ButterflySetC()
    {
        yield return Wait.Seconds(Rand.Range(0f, 8f));
        var (walls, tweens, fliesLeft) = (GameMgr._WallMgr, Func.tweens, Rand.OneIn(2));
        var (near, far, way) = fliesLeft
            ? (walls.m_RightLimit, walls.m_LeftLimit, -1)
            : (walls.m_LeftLimit, walls.m_RightLimit, 1);
        Position = new(near - way * StartBeyond, Rand.Range(0, 3), 0);
        SetFlying(true);
        m_SkelAni.Loop("move");
        // Our figure is drawn facing right, so it is turned by the way it flies: whichever side it starts from, it
        // must never fly backwards.
        m_SkelAni.FlipX = fliesLeft;
        var seconds = 1.1f + Math.Abs(X - far);
        tweens.MoveBy(new(far + way * EndBeyond, Y), seconds, this);

        yield return Wait.Seconds(FadeSeconds);
        tweens.FadeIn(FadeSeconds, 1, m_SkelAni);
        yield return Wait.Seconds(0.9f * seconds);
        tweens.FadeOut(FadeSeconds, 0, m_SkelAni);
        yield return Wait.Seconds(FadeSeconds);
        Leave();
    }

    /// <summary>While it waits unseen it must neither twinkle nor catch the clicks meant for what is behind it.</summary>
    void SetFlying(bool flying) => m_Update = m_Collider.Enabled = Obj_Twinkle.Visible = flying;

    void Catch()
    {
        var events = GameMgr._RandEvent;
        if (GameMgr._KeyMap.Refuses("a butterfly", Hindrance.TimeStopped))
            return;
        if (!events.m_ButterFly || !m_Update)
        {
            GameMgr._KeyMap.RefusedPress("a butterfly", "it is flying off");
            return;
        }
        GameMgr._BEffectMgr.ActiveMiningEffect(Position);
        GameMgr._GoldUI.SetGoldValue(events.m_ButterFlyPrice, Position, GoldType.Event);
        Leave();
    }

    void Leave()
    {
        SetFlying(false);
        GameMgr._PoolMgr.List_Butterfly.Remove(this);
        MemoryPool.Return(this);
    }
}
