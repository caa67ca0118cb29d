namespace Vellmoor.Game;

/// <summary>An enemy's one charge in a life, at the first wall that it finds between 10 and 11 ahead.</summary>
sealed class WallRush : Node, IUpdate
{
    const float Nearest = 10, Farthest = 11;
    const float ReboundLength = 0.6f, ReboundSeconds = 0.5f, DazeSeconds = 0.7f;

    readonly Enemy rusher;
    readonly Action<Wall> begin;

    bool m_Rush;
    Wall? m_RushWall;

    /// <param name="rusher">Whose child it is.</param>
    /// <param name="begin">Starts the charge, which passes through the states Reload and Rush.</param>
    /// <param name="bump">Meets each soldier whom the body touches in the state Rush.</param>
    public WallRush(Enemy rusher, Action<Wall> begin, Action<GameUnit> bump)
    {
        (this.rusher, this.begin) = (rusher, begin);
        rusher.m_Box2d.Mask |= ContactLayer.Soldier;
        rusher.m_Box2d.Entered += other =>
        {
            if (rusher.m_State == UnitState.Rush && other.Owner is GameUnit { IsOurs: true, IsDead: false } soldier)
                bump(soldier);
        };
    }

    public bool IsUnderway => rusher.m_State is UnitState.Reload or UnitState.Rush;

    public void Reset() => (m_Rush, m_RushWall) = (false, null);

    public void Update()
    {
        if (m_Rush || rusher.IsDead)
            return;
        m_RushWall ??= GameMgr._BuildingMgr.List_Wall.Find(IsInRange);
        if (m_RushWall is null || rusher.StunCheck)
            return;
        m_Rush = true;
        // Turned to the city first: a rusher caught mid-turn, or facing a soldier behind it, would charge away from
        // the wall that it means to break.
        rusher.FaceCentre();
        begin(m_RushWall);
    }

    /// <summary>Hurts the wall and bounces off it; then the rusher fights on.</summary>
    /// <param name="damage">What the wall loses.</param>
    /// <param name="lean">How far back the top of the bounce lies.</param>
    public void Crash(int damage, float lean)
    {
        var (from, back) = (rusher.XY, -rusher.Facing);
        rusher._corMove.Stop();
        rusher.m_SkelAni.Loop(Defines.idle);
        rusher._corMove = Func.tweens.BezierMove(ReboundSeconds,
            from, from + new Vector2(back * lean, 0.6f), from + new Vector2(back * ReboundLength, 0), rusher);
        rusher.After(Wait.Seconds(DazeSeconds), () =>
        {
            rusher.m_State = UnitState.Attack;
            rusher.RangeOutAlarm();
        });
        GameMgr._ScreenScroll.CameraShake(1);
        m_RushWall!.SetHP(-damage);
    }

    bool IsInRange(Wall wall) => !wall.IsCloaked
        && wall.X * rusher.Outward > 0
        && (rusher.X - wall.X) * rusher.Outward is > Nearest and < Farthest;
}
