namespace Vellmoor.Game;

/// <summary>
/// The lone brawler. Once a second it takes its attack anew from its card, less the card's value D for each unit of
/// ours within 3 of it, that unit's own form of the card deciding the D; the brawlers' advisor halves the loss.
/// </summary>
sealed class PugreeM() : Soldier(Kind)
{
    const float CrowdRadius = 3;
    const float ReckonEvery = 1;

    static readonly SoldierKind Kind = new(UnitKind.PugreeM)
    {
        Card = CardNo.PugreeM,
        PostOffset = 1.4f,
        Greeting = Sfx.OldPugreeMGreet,
        DeathCry = Sfx.OldPugreeMFall,
        HitSound = Sfx.BluntWeaponBlow,
        EliteAttack = "elite_attack",
    };

    /// <summary>What the crowd took off its attack at the last reckoning.</summary>
    public int m_DeValue { get; private set; }

    protected override void OnShown() => Pulse(0, ReckonEvery, ReckonAttack);

    void ReckonAttack()
    {
        var crowd = GameMgr._PoolMgr.List_OurUnit.Where(unit => unit != this && Func.DistanceX(unit, this) < CrowdRadius);
        m_DeValue = crowd.Sum(unit => Record(unit.m_Upgrade).Effect_ValueD);
        if (Advisor.PugreeMaster.IsOwned)
            m_DeValue = (int)(m_DeValue * 0.5f);
        m_Attack = Record(m_Upgrade).Effect_ValueA + m_EternalAtk + m_PlusAtk - m_DeValue;
        // A crowd that outweighs it leaves it a single point; one that only matches it leaves it none.
        if (m_Attack < 0)
            m_Attack = 1;
    }

    static CardInfo Record(bool upgraded) =>
        (upgraded ? GameMgr._DeckMgr.List_CardUpDB : GameMgr._DeckMgr.List_CardDB)[CardNo.PugreeM];
}
