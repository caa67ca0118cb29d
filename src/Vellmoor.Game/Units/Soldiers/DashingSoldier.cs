namespace Vellmoor.Game;

/// <summary>The box with which a dashing soldier strikes every enemy that it runs into.</summary>
sealed class HitBoxRange : Node
{
    readonly BoxCollider m_Box2d;

    public HitBoxRange(Action<GameUnit> touch)
    {
        m_Box2d = Add(new BoxCollider(0.7f, 1.2f)
        {
            LocalY = 0.6f,
            Enabled = false,
            Layer = ContactLayer.Area,
            Mask = ContactLayer.Enemy,
        });
        m_Box2d.Entered += other => touch((GameUnit)other.Owner!);
    }

    public void HitBoxSet(bool value) => m_Box2d.Enabled = value;
}

/// <summary>
/// A soldier who attacks by dashing through its target and back. Each enemy that it touches slows the rest of that leg.
/// Its attack clip loops, and must outlast a dash: the end of a loop finds the target out of reach and ends the dash.
/// </summary>
abstract class DashingSoldier : Soldier
{
    const float SlowPerTouch = 0.1f;
    const float MostSlow = 1.5f;
    const float FarthestSally = 15;

    /// <summary>From farther off than this it rides back to where the dash began, not to its post.</summary>
    const float HomeRange = 4;

    const float AimlessDash = 4;

    readonly HitBoxRange m_HitBox;
    bool m_GoBackCheck, isTurningHome;
    float TargetPosX, s_pos, s_distance, m_SlowValue;

    protected DashingSoldier(SoldierKind kind) : base(kind) => m_HitBox = Feet.Add(new HitBoxRange(Touch));

    public bool m_RushCheck { get; private set; }

    public override void MoveSpeedUpdate() => m_MoveSpeed = (m_FixSpeed - m_SlowValue) * SoldierSpeedFactor(countsWalls: false);

    public override void AttackSet()
    {
        if (!m_RushCheck)
            base.AttackSet();
    }

    public override void MoveSet()
    {
        ResetSlow();
        base.MoveSet();
    }

    public override void MoveSet(GameUnit unit)
    {
        if (Func.DistanceX(this, unit) > FarthestSally)
            return;
        ResetSlow();
        base.MoveSet(unit);
    }

    /// <summary>A dash that is broken off this way goes on striking until the post.</summary>
    public override void BackMoveSet()
    {
        isTurningHome = !IsAtPost;
        base.BackMoveSet();
        isTurningHome = false;
    }

    public override void MoveReCall()
    {
        if (m_State != UnitState.Attack || !m_RushCheck || !IsWalking)
        {
            base.MoveReCall();
        }
        else if (m_GoBackCheck)
        {
            // The time is still that of the old aim; the new one counts from the place that it will come back to.
            var seconds = SecondsTo(TargetPosX);
            TargetPosX = s_pos + Facing * s_distance;
            StopWalk();
            m_MoveInfo = Func.tweens.T_MoveByPosX(TargetPosX, seconds, this, m_MoveInfo);
        }
        else
        {
            WalkTo(s_pos);
        }
    }

    /// <summary>How far it dashes for a target at this distance from where it will come back to.</summary>
    protected virtual float DashLength(float distance) => distance > 10 ? 7 : Math.Max(distance, 3);

    /// <summary>
    /// A rider fresh from its pool starts at its card's speed: the slow of an earlier life would leave it wandering
    /// slower for no reason that a player can see. Each walk of its own sets the slow back too, not only a dash leg.
    /// </summary>
    protected override void OnShown() => ResetSlow();

    /// <summary>
    /// Whatever ends what it is doing puts its box away, a fall or a flight mid-dash too: a fallen or fleeing rider
    /// strikes no one on its way out. Only a dash broken off by a walk back goes on striking until the post.
    /// </summary>
    protected override void StopActivity()
    {
        base.StopActivity();
        if (!isTurningHome)
            RushSet(false);
    }

    protected override float RunTo(float x)
    {
        ResetSlow();
        return base.RunTo(x);
    }

    protected override void StartAttack() => Loop(NextAttackClip());

    protected override void StartEvent()
    {
        if (m_State == UnitState.Attack && m_AttackRange.List_RangeUnit.Count + m_AttackRange.List_AttackUnit.Count > 0)
            Restart(ref _corHandle, AttackCheckC());
    }

    protected override IEnumerator<Wait> AttackCheckC()
    {
        RushSet(true);
        s_pos = Func.DistanceX(X, Pos_Save.X) > HomeRange ? X : Pos_Save.X;
        s_distance = m_Enemy is null ? AimlessDash : DashLength(Func.DistanceX(s_pos, m_Enemy.X));
        TargetPosX = X + s_distance * (m_Enemy is null ? Outward : m_Enemy.X > X ? 1 : -1);
        foreach (var isOutbound in (bool[])[true, false])
        {
            m_GoBackCheck = isOutbound;
            ResetSlow();
            WalkTo(isOutbound ? TargetPosX : s_pos);
            while (IsWalking)
                yield return Wait.Frame;
        }
        RushSet(false);
        CompleteEvent();
    }

    void RushSet(bool value)
    {
        m_RushCheck = value;
        m_HitBox.HitBoxSet(value);
    }

    void ResetSlow()
    {
        m_SlowValue = 0;
        MoveSpeedUpdate();
    }

    void Touch(GameUnit enemy)
    {
        m_SlowValue = Math.Min(m_SlowValue + SlowPerTouch, MostSlow);
        RefreshSpeed();
        Traits.HitSound.Play();
        Strike(enemy);
    }
}
