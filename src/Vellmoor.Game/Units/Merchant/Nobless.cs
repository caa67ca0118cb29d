namespace Vellmoor.Game;

/// <summary>
/// A lord who takes all the gold in the treasury and arrives with maximum HP of its card's value D per cent of it.
/// Its card comes back: a copy flies to the discard pile.
/// </summary>
sealed class Nobless() : Soldier(Kind)
{
    static readonly SoldierKind Kind = new(UnitKind.Nobless)
    {
        Card = CardNo.Nobless,
        Spawn = new(1.3f, -1.67f),
        FadeInSeconds = 0.5f,
        Greeting = Sfx.NobleGreet,
        DeathCry = Sfx.NobleFall,
        HitSound = Sfx.Sword,
    };

    protected override void OnPlayed(Card card, Wall wall)
    {
        var gold = GameMgr._GoldUI.m_GoldValue;
        GameMgr._GoldUI.SetGoldValue(-gold, GoldType.Card);
        var bonus = Func.Ceil(gold * card.m_Info.Effect_ValueD * 0.01f);
        m_MaxHP += bonus;
        m_HP = m_MaxHP;
        ShowHP();
        Announce(ShowMaxHPGain, bonus);

        var number = CardNo.Upgraded(CardNo.Nobless, card.m_Upgrade);
        GameMgr._DisplaySystem.FishSendEffect(card.Position, number, drop: true, delay: 0);
        GameMgr._DropDeck.DropCardUpdate(GameMgr._CurDeck.MakeCard(number, curdeck: false), add: true, check: true, use_drop: false);
    }
}
