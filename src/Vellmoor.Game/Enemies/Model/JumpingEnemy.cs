namespace Vellmoor.Game;

/// <summary>An enemy that leaps the walls in its way. Its reach must be short, or the leap will not clear them.</summary>
abstract class JumpingEnemy(EnemyKind kind) : Enemy(kind)
{
    const float Ground = -1.69f;

    /// <summary>No wall is thicker than twice this.</summary>
    const float WallBulk = 0.6f;

    static readonly Clip Leap = Sfx.WallJumperJump;

    protected override Node? Target => m_Enemy ?? (Node?)m_Building;

    /// <summary>
    /// A wall met during a fight or a stun is kept in mind, and may be out of the way by now. It is leapt at the next
    /// walk: forgotten, the rat would walk on into a wall that it had already reached and stand against it.
    /// </summary>
    bool IsAtWall => m_Wall is { m_Repair: false, IsCloaked: false } wall
        && (X - wall.X) * Outward >= 0
        && Func.DistanceX(this, wall) <= Values.Reach / 2 + WallBulk;

    public override void MoveSet()
    {
        base.MoveSet();
        if (m_State != UnitState.Walk)
            return;
        if (IsAtWall)
            WallJump();
        else
            m_Wall = null;
    }

    public override void WallJump()
    {
        if (IsDead || IsBusy || StunCheck)
            return;
        Halt(UnitState.Jump);
        Run(PassWallC());
    }

    /// <summary>The way past the wall.</summary>
    protected virtual IEnumerable<Wait> WallJumpC()
    {
        Leap.Play();
        m_SkelAni.TimeScale = 1.5f;
        m_SkelAni.Play(Defines.jump);
        Vector2 runUp = new(X + Facing * 0.1f, Y);
        var move = Func.tweens.MoveBy(runUp, 0.2f, this);
        yield return Wait.Seconds(0.2f);
        TweenFunc.Finish(move, this, runUp);
        var peak = Ahead(0.6f, 3.5f);
        move = Func.tweens.BezierMove(0.35f, XY, Ahead(0.2f, 2), peak, 2, this);
        yield return Wait.Seconds(0.35f);
        TweenFunc.Finish(move, this, peak);
        Func.tweens.BezierMove(0.35f, XY, Ahead(0.7f, 1.5f), Ahead(0.9f, 0), this);
        yield return Wait.Seconds(0.45f);
        Y = Ground;
        StandOnGround();

        Vector2 Ahead(float distance, float height) => new(X + Facing * distance, Ground + height);
    }

    IEnumerator<Wait> PassWallC()
    {
        foreach (var wait in WallJumpC())
            yield return wait;
        (m_SkelAni.TimeScale, m_Wall, m_State) = (1, null, UnitState.Walk);
        m_AttackRange.RangeOutCheck();
        if (Target is null)
            FightOn();
        else
            AttackSet();
    }
}
