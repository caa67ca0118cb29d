namespace Vellmoor.Game;

/// <summary>The merchant of the early waves, who walks in from one side and out towards the other.</summary>
sealed class WalkingMerchant() : Merchant("merchant")
{
    const float Level = -1.66f, SecondsPerUnit = 0.5f;

    /// <summary>
    /// How far from the middle he keeps his stall: far enough that his marker stays clear of a visitor's, who runs to
    /// and fro across the City Hall's doorstep.
    /// </summary>
    const float Stall = 1.75f;
    const float WithoutWall = 8.8f, BeyondLimit = 3.5f, Exit = 8, LeaveSeconds = 4, FadeSeconds = 3;

    protected override Vector2 MarkerSpot => new(X, -0.28f);

    protected override IEnumerator<Wait> ArriveC()
    {
        var side = m_MerchantUI.StallSide;
        var outermost = GameMgr._BuildingMgr.List_Wall.Select(wall => wall.X * side)
            .Where(x => x > 0).DefaultIfEmpty(WithoutWall).Max();
        var limit = side > 0 ? GameMgr._WallMgr.m_RightLimit : GameMgr._WallMgr.m_LeftLimit;
        Stand(side * (outermost + BeyondLimit) + limit, "run");
        var seconds = Math.Abs(X) * SecondsPerUnit;
        Func.tweens.MoveBy(new(side * Stall, Level), seconds, this);
        Run(BuyActive(seconds));
        yield return Wait.Seconds(seconds);
        ShowHint();
        m_FigureAni.Loop("idle");
    }

    protected override void TakeStand() => Stand(m_MerchantUI.StallSide * Stall, "idle");

    protected override IEnumerator<Wait> DepartC()
    {
        m_FigureAni.Loop("run");
        Func.tweens.MoveBy(new(X <= 0 ? Exit : -Exit, Level), LeaveSeconds, this);
        Func.tweens.FadeOut(FadeSeconds, 0, m_FigureAni);
        yield return Wait.Seconds(LeaveSeconds);
    }

    void Stand(float x, string clip)
    {
        (Position, m_FigureAni.FlipX) = (new(x, Level, -1), x > 0);
        m_FigureAni.Skin = Defines.IsChristmas ? Defines.elite : Defines.basic;
        m_FigureAni.Loop(clip);
    }
}
