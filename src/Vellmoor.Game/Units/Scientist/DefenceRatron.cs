namespace Vellmoor.Game;

/// <summary>
/// A heavy tin guard that stands a little further out. Played, it gains its card's value D in HP for each disturbance
/// card in the hand; broken, it leaves two scrap cards.
/// </summary>
sealed class DefenceRatron() : Soldier(Kind)
{
    static readonly SoldierKind Kind = new(UnitKind.DefenceRatron)
    {
        BreakdownSeconds = 1,
        Card = CardNo.DefenceRatron,
        Spawn = new(1.45f, -1.45f),
        PostOffset = 1.45f,
        Greeting = Sfx.DefenceRobotRobot,
        DeathCry = Sfx.DefenceRobotPowerDown,
        HitSound = Sfx.RobotBlow,
        IsRobot = true,
        ScrapCards = 2,
        RecallsAtBrokenWall = true,
    };

    protected override void OnPlayed(Card card, Wall wall)
    {
        var bonus = GameMgr._CurDeck.ShowCardList.Count(held => held.Type == CardType.Disturb) * card.m_Info.Effect_ValueD;
        m_PlusHP += bonus;
        if (bonus < 1)
            return;
        m_MaxHP = m_HP += bonus;
        ShowHP();
        m_HealEffect.EffectActive();
        Announce(ShowMaxHPGain, bonus);
    }
}
