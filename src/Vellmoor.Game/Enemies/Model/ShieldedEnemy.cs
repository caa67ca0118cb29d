namespace Vellmoor.Game;

/// <summary>An enemy whose shield stops the arrows, spears and stones that come from ahead.</summary>
abstract class ShieldedEnemy : Enemy
{
    const float Thickness = 0.3f;

    protected ShieldedEnemy(EnemyKind kind) : base(kind) =>
        m_Shield = Feet.Add(new ShieldRange2(new(Height * 1.1f, Thickness)) { LocalY = Height * 0.7f });

    public ShieldRange2 m_Shield { get; }

    protected override void OnEntered() => m_Shield.ShieldRangeSet(this);

    protected override void OnDeath() => m_Shield.m_collider.Enabled = false;

    protected override void StartEvent()
    {
        if (m_State == UnitState.Attack)
            m_Shield.AttackSet(CurRight);
        else
            m_Shield.DirectionSet(CurRight);
        base.StartEvent();
    }
}
