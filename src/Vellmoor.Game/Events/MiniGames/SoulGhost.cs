namespace Vellmoor.Game;

/// <summary>A lost soul that drifts over the city for a while. Clicking it catches it, and it counts as one soul.</summary>
sealed class SoulGhost : Node, IUpdate
{
    public const int Released = 20;
    public const float Lifetime = 20;

    const float Reach = 0.8f, Lowest = -1.3f, Highest = 6.4f, Depth = 110, FadeSeconds = 0.3f, BurstSeconds = 0.8f;
    static readonly Clip Caught = Sfx.SoulCaughtSoul;

    readonly SpriteNode m_Spr;
    readonly Emitter Obj_Destroy;
    Routine _corhandle, _corMove;

    public SoulGhost()
    {
        m_Spr = Add(new SpriteNode("prop/ghost") { SortOrder = SortLayer.Effects, Look = Look.Ghost });
        Obj_Destroy = Add(new Emitter("magic-burst") { SortOrder = SortLayer.Effects + 1, Active = false });
    }

    /// <summary>Where the leg that it drifts along ends.</summary>
    public Vector2 Heading { get; private set; }

    /// <summary>It is being caught or fading, and can no longer be caught.</summary>
    public bool check_end { get; private set; }

    /// <summary>Sets a pooled ghost off somewhere over the city, for about so many seconds of game time.</summary>
    public void SoulGhostStart(float lifetime)
    {
        (Obj_Destroy.Active, check_end) = (false, false);
        UniformScale = Rand.Range(0.5f, 0.9f);
        Position = new(RandomX(), Rand.Range(Lowest, Highest), Depth);
        (m_Spr.Active, m_Spr.Color) = (true, Collector.Color_Transparent);
        _corhandle = Run(MovingC(lifetime));
    }

    public void Update()
    {
        if (check_end || !Input.WasPressed() || Time.Scale != 1 || GameMgr.Instance.SelectOfCard is not null
            || Vector2.Distance(Input.WorldPoint, XY) >= Reach)
            return;
        GameMgr._CurDeck.SoulCardCheck(1);
        GameMgr._BuildingMgr.SoulBuildingCheck(1);
        Run(EndingC(caught: true));
    }

    static float RandomX() => Rand.Range(GameMgr._WallMgr.m_LeftLimit, GameMgr._WallMgr.m_RightLimit);

    IEnumerator<Wait> MovingC(float lifetime)
    {
        Func.tweens.FadeIn(FadeSeconds, 1, m_Spr);
        yield return Wait.Seconds(FadeSeconds);
        var leg = Rand.Range(4, 6.5f);
        for (var elapsed = 0f; elapsed < lifetime && !GameMgr._EventMgr.m_GameOver; elapsed += leg)
        {
            Heading = new(RandomX(), Rand.Range(Lowest, Highest));
            _corMove = Func.tweens.MoveBy(Heading, leg, Rand.Range(-2, 3), this);
            m_Spr.FlipX = X < Heading.X;
            yield return Wait.Seconds(leg);
            TweenFunc.Finish(_corMove, this, Heading);
        }
        Run(EndingC(caught: false));
    }

    IEnumerator<Wait> EndingC(bool caught)
    {
        check_end = true;
        _corMove.Stop();
        _corhandle.Stop();
        if (caught)
        {
            Caught.Play();
            (m_Spr.Active, Obj_Destroy.Active) = (false, true);
            yield return Wait.Seconds(BurstSeconds);
        }
        else
        {
            Func.tweens.FadeOut(FadeSeconds, 0, m_Spr);
            yield return Wait.Seconds(FadeSeconds);
        }
        MemoryPool.Return(this);
    }
}
