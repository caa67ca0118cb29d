/*
 * Sets up the trials of cards that bring in gold, mostly by providing what the card feeds on: a
 * card played first, one to hold or draw, souls, or a running timer. Several Before steps index
 * straight into the army, hand, buildings or enemies, so the trial's scene must already hold one
 * of each or they throw.
 */
namespace Vellmoor.Playtest;

sealed class ProductSettings : ICardSettings
{
    public IEnumerable<CardSetting> Settings =>
    [
        new(CardNo.Prospector)
        {
            // The mineral is looked up only when this step runs. The Proof allows for the card's
            // own cost: with 100 gold at the start and a cost of 30, the gold must end above 70.
            Then = game => game.Click(game.ScreenPointOf(game.Find<Mineral>().XY)),
            Proof = game => game.Gold > CardTrial.StartGold - GameMgr._DeckMgr.Record(CardNo.Prospector).MouseCost,
        },
        new(CardNo.Overtime) { PlayedFirst = [CardNo.Labour] },
        new(CardNo.FollowUpGrant) { PlayedFirst = [CardNo.Cheese] },
        new(CardNo.LandRent) { PlayedFirst = [CardNo.Pasture] },
        new(CardNo.PeltSale) { Before = (_, _) => GameMgr._GoldUI.HuntGoldUpdate(5) },
        new(CardNo.Layoff) { Before = (game, _) => game.Army[0].TimeSet(60) },
        new(CardNo.EarlyHarvest) { Before = (_, _) => GameMgr._BuildingMgr.List_Building[^1].m_SaveTime = 5 },
        new(CardNo.Patent) { Before = (game, _) => game.Hand[0].CantDropUpdate(1) },
        new(CardNo.RobotShow) { Hand = [CardNo.ScoutRatron] },
        new(CardNo.Recycling) { DrawPile = [CardNo.Unrest] },
        new(CardNo.Downgrade) { Hand = [CardNo.Upgraded(CardNo.Cheese)] },
        new(CardNo.FireSale) { Hand = [CardNo.Rations] },
        new(CardNo.SoulTrade, CardNo.SoulBargain, CardNo.SoulLevy) { Before = (_, card) => card.SoulUp(3) },
        new(CardNo.SoulAuction) { Hand = [CardNo.SoulTrade], Before = (game, _) => game.Deck.SoulCardCheck(3) },
        new(CardNo.Exemption)
        {
            Before = (_, _) => GameMgr._WaveMgr.List_Enemy[0].m_Buff.BuffSet(BuffIdx.Curse, 2, NewBuff.Permanent),
            Proof = game => game.Gold > CardTrial.StartGold,
        },
        new(CardNo.Demurrage) { Before = (game, _) => game.Deck.ReDraw(basic_time: true) },
    ];
}
