namespace Vellmoor.Game;

/// <summary>A knight paid from the tax: it arrives with HP of its card's value D for each gold of the shown tax.</summary>
sealed class KnightM2() : Soldier(Kind)
{
    static readonly SoldierKind Kind = new(UnitKind.Knight2)
    {
        Card = CardNo.KnightM2,
        Spawn = new(1.4f, -1.43f),
        Greeting = Sfx.KnightGrunt,
        DeathCry = Sfx.KnightGroan,
        HitSound = Sfx.Sword,
    };

    protected override void OnPlayed(Card card, Wall wall)
    {
        var bonus = GameMgr._GoldUI.m_ShowTaxValue * card.m_Info.Effect_ValueD;
        (m_HP, m_PlusHP) = (m_HP + bonus, m_PlusHP + bonus);
        m_MaxHP = m_HP;
        ShowHP();
        if (bonus > 0)
            m_UnitHeal.ActiveDmg(bonus);
    }
}
