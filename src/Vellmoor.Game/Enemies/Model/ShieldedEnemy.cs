namespace Vellmoor.Game;

/// <summary>An enemy whose shield stops the arrows, spears and stones that come from ahead.</summary>
abstract class ShieldedEnemy : Enemy
{
    const float Thickness = 0.3f;

    readonly Node arm;

    protected ShieldedEnemy(EnemyKind kind) : base(kind)
    {
        arm = Feet.Add(new Node { LocalY = Height * 0.55f });
        m_Shield = arm.Add(new ShieldRange2(new(Height * 1.3f, Thickness)));
    }

    public ShieldRange2 m_Shield { get; }

    protected override void OnEntered() => m_Shield.ShieldRangeSet(this);

    protected override void OnDeath() => m_Shield.m_collider.Enabled = false;

    protected override void StartEvent()
    {
        if (m_State == UnitState.Attack)
            m_Shield.AttackSet(CurRight);
        else
            TurnShield();
        base.StartEvent();
    }

    /// <summary>The shield's box lies towards smaller x at either of its angles, so the arm is mirrored.</summary>
    void TurnShield()
    {
        arm.LocalScale = new(-Facing, 1);
        m_Shield.DirectionSet(CurRight);
    }
}
