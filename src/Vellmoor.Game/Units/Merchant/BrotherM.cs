namespace Vellmoor.Game;

/// <summary>A sworn brother, hired for a time, who arrives with HP of its card's value D for each of the wall's garrison.</summary>
sealed class BrotherM() : Soldier(Kind)
{
    static readonly SoldierKind Kind = new(UnitKind.BrotherM)
    {
        Card = CardNo.BrotherM,
        Spawn = new(1.4f, -1.67f, -0.3f),
        FadeInSeconds = 0.5f,
        Greeting = Sfx.BrotherGrunt,
        DeathCry = Sfx.BrotherGroan,
        HitSound = Sfx.Axe,
        HasLifeBar = true,
    };

    int brothers;

    public override void Deploy(Card card, Wall wall)
    {
        // Those who stood at the wall before it came.
        brothers = wall.m_WallUI.List_WallUnit.Count;
        base.Deploy(card, wall);
    }

    protected override void OnPlayed(Card card, Wall wall)
    {
        var bonus = brothers * card.m_Info.Effect_ValueD;
        if (brothers < 1)
            return;
        m_HP = m_MaxHP = m_HP + bonus;
        m_PlusHP += bonus;
        ShowHP();
        Announce(ShowMaxHPGain, bonus);
    }
}
