namespace Vellmoor.Game;

/// <summary>An enemy whose shield stops the arrows, spears and stones that come from ahead.</summary>
abstract class ShieldedEnemy : Enemy
{
    /// <summary>It stands well above the head, since arrows come down steeply.</summary>
    const float Thickness = 0.6f, LengthInHeights = 3;

    readonly Node arm;

    protected ShieldedEnemy(EnemyKind kind) : base(kind)
    {
        arm = Feet.Add(new Node { LocalY = Height * 0.55f });
        m_Shield = arm.Add(new ShieldRange2(new(Height * LengthInHeights, Thickness)));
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
