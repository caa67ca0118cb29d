namespace Vellmoor.Game;

/// <summary>The secret agent's flying beetle, which drops a stone on the first enemy that it passes.</summary>
sealed class BugTron : PooledNode
{
    readonly Figure beetle;
    readonly BoxCollider m_Box;
    GameUnit m_Unit = null!;
    bool m_Right;

    public BugTron() => (beetle, m_Box) = (AddFigure("beetle-robot"), AddSensor(new BoxCollider(0.1f, 2.2f) { LocalY = -0.9f }, Spot));

    protected override bool StopsAtGameOver => true;

    /// <summary><paramref name="right"/> says that the agent faces right.</summary>
    public void BugTronSet(bool right, float x, GameUnit unit)
    {
        (m_Unit, m_Right, beetle.FlipX, beetle.Color, m_Box.Enabled) = (unit, right, !right, Color.White, false);
        (Position, Angle) = (new(x + 0.25f * Sign(right), -1.5f, 0), -30 * Sign(right));
        beetle.Loop(Defines.run);
        Run(StartC());
    }

    IEnumerator<Wait> StartC()
    {
        Tweens.RotationBy(0.5f, 0, this);
        yield return Wait.For(Tweens.MoveTo(new(0.35f, 1.8f), 0.5f, this));
        m_Box.Enabled = true;
        yield return Wait.For(Tweens.MoveByPosX(X + 10 * Sign(m_Right), 4, this));
        FlyOff(right: true);
    }

    void Spot(GameUnit enemy)
    {
        if (IsGameOver)
            return;
        m_Box.Enabled = false;
        StopRoutines();
        Run(EndC());
    }

    IEnumerator<Wait> EndC()
    {
        beetle.Play(Defines.attack);
        yield return Wait.Seconds(0.4f);
        PoolMgr.Pool<TronStone>().GetNextObj().DropStone(X, m_Right, m_Unit);
        yield return Wait.Seconds(0.27f);
        beetle.Play("afterrun");
        FlyOff(m_Right);
    }

    void FlyOff(bool right)
    {
        m_Box.Enabled = false;
        Tweens.MoveTo(new(2.5f * Sign(right), 2), 1, this);
        Tweens.FadeOut(1, 0, beetle);
        ReleaseAfter(1.05f);
    }
}

/// <summary>The beetle's stone, which deals the agent's blow and breaks on a shield.</summary>
sealed class TronStone : Projectile, IShieldStopped
{
    // Wide, since its mark walks on for the second between being seen and being hit.
    public TronStone() : base("shot/stone", new CircleCollider(0.35f)) => Spr_Spear.UniformScale = 0.6f;

    public void DropStone(float x, bool right, GameUnit unit)
    {
        m_Master = unit;
        Launch(new(x + 0.05f * Sign(right), 0.25f), 0);
        FlyStraight(0.6f, new(X, -1.6f));
    }

    public void TronStoneDestroy() => Release();

    void IShieldStopped.SpearShieldDestroy() => TronStoneDestroy();

    protected override void ColideCheck(GameUnit unit)
    {
        Strike(unit);
        Release();
    }

    protected override void SpearGroundDestroy() => Release();
}
