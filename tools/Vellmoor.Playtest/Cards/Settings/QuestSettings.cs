namespace Vellmoor.Playtest;

sealed class QuestSettings : ICardSettings
{
    /// <summary>A quest is not played: it counts from the deck, and at its goal, reached here at once, turns into its reward.</summary>
    public IEnumerable<CardSetting> Settings => [.. Quests, .. HeldRewards];

    static IEnumerable<CardSetting> Quests => Enumerable.Range(CardNo.QuestEarnGold, CardNo.QuestRemoveCards - CardNo.QuestEarnGold + 1)
        .Select(quest => new CardSetting(quest)
        {
            Use = (_, card) =>
            {
                card.m_Info.Effect_ValueH = card.m_Info.Effect_ValueA;
                GameMgr._DeckMgr.QuestClearCheck(card);
            },
            Proof = game => !game.Deck.AllCards.Any(card => card.Index == quest),
        });

    /// <summary>A reward works while it is held, when another card is played or on the cards beside it.</summary>
    static IEnumerable<CardSetting> HeldRewards =>
    [
        Held(CardNo.RewardAttack, game => HandCard(game, CardNo.MilitiaMace)?.m_Atk > Row(CardNo.MilitiaMace).Effect_ValueA),
        Held(CardNo.RewardHP, game => HandCard(game, CardNo.MilitiaMace)?.m_HP > Row(CardNo.MilitiaMace).Effect_ValueB),
        Held(CardNo.RewardFreeBuildings, game => HandCard(game, CardNo.Farm) is { m_CurCost: 0 }),
        Held(CardNo.RewardDraws, game => game.Deck.m_PlusDraw > 0, CardNo.ForcedMarch),
        Held(CardNo.RewardDamage, _ => GameMgr._WaveMgr.List_Enemy[0] is StrawFoe { Blows.Count: > 0 }, CardNo.ForcedMarch),
        Held(CardNo.RewardUpgrade, _ => GameMgr._BuildingMgr.List_Building.Any(building => building.m_CardInfo.Upgrade), CardNo.Farm),
        Measured(CardNo.RewardPopulation, () => GameMgr._PopUI.m_MaxPopNum, CardNo.Farm),
        Healing,
        ReadAtOnce(CardNo.RewardInterest, () => GameMgr._GoldUI.m_GoldValue,
            gold => Func.Ceil(gold * Row(CardNo.RewardInterest).Effect_ValueA * PerCent)),
        ReadAtOnce(CardNo.RewardTaxShare, () => GameMgr._GoldUI.m_GoldValue,
            _ => Func.Ceil(GameMgr._GoldUI.m_ShowTaxValue * Row(CardNo.RewardTaxShare).Effect_ValueA * PerCent)),
        ReadAtOnce(CardNo.RewardLabour, () => FirstLabour.var_time - Time.Now,
            _ => Row(CardNo.RewardLabour).Effect_ValueA) with { PlayedFirst = [CardNo.Labour] },
        ReadAtOnce(CardNo.RewardHeroCharge, () => GameMgr._HeroAbility.m_SaveTime - Time.Now,
            _ => Row(CardNo.RewardHeroCharge).Effect_ValueA, CardNo.ForcedMarch) with
        {
            Before = (_, _) => GameMgr._HeroAbility.CoolTimeBoxCall(0),
        },
    ];

    const float PerCent = 0.01f, Slack = 0.05f;

    /// <summary>The labour slot that was running before the trial's card was played.</summary>
    static BonusSlot FirstLabour => GameMgr._SlotMgr.List_BSlot.First(slot => slot.m_CardInfo?.Index == CardNo.Labour);

    /// <summary>
    /// One that moves a figure by its share as the other card is played, read as soon as the play is over. The product
    /// played with it is a plain labour card, which pays only at its end, so its pay cannot pass for the reward. A
    /// figure that runs with the clock is given less the clock.
    /// </summary>
    static CardSetting ReadAtOnce(int reward, Func<float> figure, Func<float, int> share, int played = CardNo.Labour)
    {
        var worked = false;
        return new(reward)
        {
            Use = (game, _) =>
            {
                var before = figure();
                var expected = share(before);
                game.Play(game.GiveCard(played));
                worked = expected > 0 && figure() >= before + expected - Slack;
            },
            Proof = _ => worked,
        };
    }

    /// <summary>The wounded soldiers of the setting heal; the soldier of the card played does not count.</summary>
    static CardSetting Healing
    {
        get
        {
            List<GameUnit> wounded = [];
            var before = 0;
            var healed = Held(CardNo.RewardHealing, _ => wounded.Sum(unit => unit.m_HP) > before, CardNo.MilitiaMace);
            return healed with
            {
                Before = (game, _) => (wounded, before) = ([.. game.Army], game.Army.Sum(unit => unit.m_HP)),
            };
        }
    }

    /// <summary>One that raises a figure of the run, by at least its value, when the other card is played.</summary>
    static CardSetting Measured(int reward, Func<int> figure, int played)
    {
        var before = 0;
        return Held(reward, _ => figure() >= before + Row(reward).Effect_ValueA, played) with
        {
            Before = (_, _) => before = figure(),
        };
    }

    static CardSetting Held(int reward, Func<RunDriver, bool> proof, int? played = null) => new(reward)
    {
        Hand = [CardNo.MilitiaMace, CardNo.Farm],
        Enemy = true,
        Use = (game, _) =>
        {
            if (played is { } number)
                game.Play(game.GiveCard(number));
        },
        Proof = proof,
    };

    static Card? HandCard(RunDriver game, int number) => game.Hand.Find(card => card.Index == number);

    static CardInfo Row(int number) => GameMgr._DeckMgr.Record(number);
}
