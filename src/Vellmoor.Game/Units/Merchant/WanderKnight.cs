namespace Vellmoor.Game;

/// <summary>A hedge knight, hired for a time, whose swing strikes two enemies; each kill costs it its card's value D in seconds.</summary>
sealed class WanderKnight() : Soldier(Kind)
{
    const int Victims = 2;

    static readonly SoldierKind Kind = new(UnitKind.WanderKnight)
    {
        Card = CardNo.WanderKnight,
        Spawn = new(1.3f, -1.67f),
        Greeting = Sfx.WanderingKnightGrunt,
        DeathCry = Sfx.WanderingKnightGroan,
        HitSound = Sfx.Sword,
        HasLifeBar = true,
    };

    /// <summary>Strikes the first two in reach, whether or not its target is one of them.</summary>
    public override void AttackCheck()
    {
        if (IsDead || !IsOurs)
            return;
        m_AttackRange.RangeOutCheck();
        if (m_State != UnitState.Attack)
            return;
        var inReach = m_AttackRange.List_AttackUnit;
        if (inReach.Count == 0)
        {
            if (m_Enemy is null)
                CompleteEvent();
            return;
        }
        // Both are chosen before the first blow, which may take a victim out of the list.
        foreach (var victim in inReach.Take(Victims).ToArray())
        {
            if (IsDead)
                return;
            Strike(victim);
        }
    }

    /// <summary>Even once its time is up: it leaves at its clock's next step.</summary>
    protected override void OnKill(GameUnit enemy) => m_VarTime += m_AtkBuf;
}
