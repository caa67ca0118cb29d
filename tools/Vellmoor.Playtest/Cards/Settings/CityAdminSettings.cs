/*
 * Gives, card by card, the scene in which a trial plays it: cards played first, held or waiting in
 * the draw pile, a Before step that changes the game or the card itself, and for some a Proof. The
 * Proof looks for the mark that the play should leave, such as a stunned unit or a raised value on
 * a card in the hand. The lambdas reach into GameMgr only when they are called, so listing the
 * settings needs no building or hero.
 */
namespace Vellmoor.Playtest;

/// <summary>Administration cards for the city's work, the leader's ability, the hand and the garrisons.</summary>
sealed class CityAdminSettings : ICardSettings
{
    public IEnumerable<CardSetting> Settings =>
    [
        new(CardNo.QualityControl) { PlayedFirst = [CardNo.ArrowMakeHouse] },
        new(CardNo.FireShot)
        {
            PlayedFirst = [CardNo.PostGuard],
            Proof = _ => GameMgr._BuildingMgr.List_Building.Any(tower => tower.m_Buff.BufCheck(BuffIdx.FireReady)),
        },
        new(CardNo.RobotNetwork)
        {
            DrawPile = [CardNo.ScoutRatron, CardNo.ScoutRatron],
            Proof = _ => GameMgr._HeroAbility.m_SaveTime > 0,
        },
        new(CardNo.ShortCircuit)
        {
            Before = (game, _) => game.Army.ForEach(unit => unit.m_Buff.BuffSet(BuffIdx.Electronic, 2, 30)),
            Proof = game => game.Army.Any(unit => unit.StunCheck),
        },
        new(CardNo.SoulMending)
        {
            Before = (game, card) =>
            {
                card.SoulUp(20);
                // The argument is minus half of the unit's HP in whole numbers: 7 gives -3, and 1
                // gives 0. The army is hurt first so that there is something to mend.
                game.Army.ForEach(unit => unit.SetHP(-unit.m_HP / 2));
            },
        },
        new(CardNo.Calibration)
        {
            Hand = [CardNo.Slash],
            Proof = game => game.Hand.Any(card => card.Index == CardNo.Slash && card.m_Info.Effect_ValueG > 0),
        },
        new(CardNo.Induction, CardNo.Eureka) { Before = (_, _) => GameMgr.Instance.m_BeforeCardType = CardType.Admin },
        new(CardNo.Reassembly) { Hand = [CardNo.Scrap, CardNo.Scrap] },
        new(CardNo.SoulSharing)
        {
            Hand = [CardNo.EmptyMind],
            Before = (_, card) => card.SoulUp(10),
            Proof = game => game.Hand.Any(card => card.Index == CardNo.EmptyMind && card.m_Info.Effect_ValueH > 0),
        },
        new(CardNo.SoulSearch) { DrawPile = [CardNo.EmptyMind, CardNo.SoulSharing] },
        new(CardNo.SoulRecall)
        {
            Before = (game, _) => GameMgr._DropDeck.DropCardUpdate(game.Deck.MakeCard(CardNo.EmptyMind, curdeck: false),
                add: true, check: true, use_drop: false),
        },
    ];
}
