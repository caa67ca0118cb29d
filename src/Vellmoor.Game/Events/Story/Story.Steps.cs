/*
 * Holds the steps that the choice tables string together, each acting on the EventBtn it is given.
 * Preview steps put a card or an advisor on the button, and gaining steps such as GainShown and
 * GainAdvisor read it back from there, so a choice that uses them needs a preview first. Amounts
 * come from the button's effect value unless a step fixes its own. The managers are looked up
 * through properties at each use, because the tables that hold these steps are built only once.
 */
namespace Vellmoor.Game;

// The steps that story buttons are made of.
static partial class Story
{
    const int Legendary = CardInfo.HighestRarity - 1;
    const float AbilityPenalty = 60;

    static EventFrame Frame => GameMgr._FixEvent;
    static GoldUI Gold => GameMgr._GoldUI;
    static CurDeck Deck => GameMgr._CurDeck;
    static DeckMgr Catalogue => GameMgr._DeckMgr;
    static DeckViewMgr Chooser => GameMgr._DeckViewMgr;
    static HeroAbility Leader => GameMgr._HeroAbility;
    static GameUnit[] Soldiers => [.. GameMgr._PoolMgr.List_OurUnit];

    // Previews.

    static StoryStep TheCard(int number) => button => button.PreviewCard(number);
    static StoryStep AnyCard(CardType type) => button => button.PreviewCard(Catalogue.GetRandomIndex(type));
    static void LegendaryCard(EventBtn button) => button.PreviewCard(Catalogue.GetRarityRandomIndex(Legendary));

    static void LegendaryBuilding(EventBtn button) =>
        button.PreviewCard(Catalogue.GetRaritySelectTypeIndex(CardType.Build, Legendary));

    static void GrandBuilding(EventBtn button) =>
        button.PreviewCard(Rand.Pick<int>([.. Catalogue.List_Build[Legendary - 1], .. Catalogue.List_Build[Legendary]]));

    static void AnyAdvisor(EventBtn button) => button.PreviewAdvisor(GameMgr._AdvisorUI.GetAllRandomAdvisorIndex());

    static StoryStep AdvisorOf(CardType type) =>
        button => button.PreviewAdvisor(GameMgr._AdvisorUI.GetTypeAdvisorIndex(type));

    /// <summary>
    /// Buttons with this step show the same advisor: the first to run draws it and stores it on the
    /// frame, and the rest find it there. 0 stands for not yet drawn.
    /// </summary>
    static void SharedAdvisor(EventBtn button)
    {
        if (Frame.m_UnionAd_Index == 0)
            Frame.m_UnionAd_Index = GameMgr._AdvisorUI.GetAllRandomAdvisorIndex();
        button.PreviewAdvisor(Frame.m_UnionAd_Index);
    }

    /// <summary>
    /// Gold equal to the price is enough: at a price of 50, 50 gold leaves the button enabled and
    /// 49 disables it. PayGold does not compare the two itself.
    /// </summary>
    static void UnlessAffordable(EventBtn button)
    {
        if (Gold.m_GoldValue < button.m_EffectValue)
            button.Disable(ChoiceButton.FillValue(button.Row.Disabled_Button_TextA, button.m_EffectValue));
    }

    // Gold and people.

    static void GainGold(EventBtn button) => Gold.GainAtCityHall(button.m_EffectValue, GoldType.Event);
    static void PayGold(EventBtn button) => Gold.GainAtCityHall(-button.m_EffectValue, GoldType.Event);
    static void LoseHalfGold(EventBtn _) => Gold.GainAtCityHall(-Gold.m_GoldValue / 2, GoldType.Event);
    static void LoseHalfGoldUnseen(EventBtn _) => Gold.SetGoldValue(-Gold.m_GoldValue / 2, GoldType.Event);

    /// <summary>
    /// Multiplying before dividing keeps whole-number division from turning a percentage below 100
    /// into 0: 250 gold at 30 gives -7500 / 100, a loss of 75.
    /// </summary>
    static void LosePercentOfGold(EventBtn button) =>
        Gold.GainAtCityHall(-Gold.m_GoldValue * button.m_EffectValue / 100, GoldType.Event);

    // What an event does to the tax is done for good, so it goes to the fixed part, which a saved run keeps: the base is
    // built again from the city when a run is continued, and a rise given to it there would be lost.
    static StoryStep Tax(int? by = null) => button => Gold.TaxFixValueUpdate(by ?? button.m_EffectValue);
    static void LoseTax(EventBtn button) => Gold.TaxFixValueUpdate(-button.m_EffectValue);

    static void Bounty(EventBtn button)
    {
        Gold.m_HuntFixValue += button.m_EffectValue;
        // The update adds nothing itself and comes after the fixed part has been raised.
        Gold.HuntGoldUpdate(0);
    }

    /// <summary>
    /// A given amount overrides the button's value, so one button can change two things by
    /// different amounts.
    /// </summary>
    static StoryStep Population(int? by = null) => button => GameMgr._PopUI.MaxPopUpdate(by ?? button.m_EffectValue);
    static void LosePopulation(EventBtn button) => GameMgr._PopUI.MaxPopUpdate(-button.m_EffectValue);

    static void DearerAdmin(EventBtn button) => Raise(ref Frame.m_AdminPlusPrice, button);
    /// <summary>
    /// ProductSurcharge works this price out again from the recorded answers, so moving this step
    /// to another event or button means changing it there too.
    /// </summary>
    static void DearerProducts(EventBtn button) => Raise(ref Frame.m_ProductPlusPrice, button);
    static void DearerBuildings(EventBtn button) => Raise(ref Frame.m_BuildPlusPrice, button);

    static void Raise(ref int surcharge, EventBtn button)
    {
        surcharge += button.m_EffectValue;
        Deck.AllDeckRefresh();
    }

    // The leader and the advisors.

    static void GainAdvisor(EventBtn button) => GameMgr._AdvisorUI.GetAdvisor(button.m_AdIcon.m_index);

    static void MaybeGainAdvisor(EventBtn button)
    {
        if (Rand.OneIn(2))
            GainAdvisor(button);
    }

    static StoryStep LeaderLevel(int? by = null) => button => Leader.LeaderLevelUpdate(by ?? button.m_EffectValue);
    /// <summary>A cooldown that would reach 0 or less is left at a second.</summary>
    static void HastenAbility(EventBtn button) =>
        Leader.m_CoolTime = Leader.m_CoolTime - button.m_EffectValue is var left and > 0 ? left : 1;
    static void SlowAbility(EventBtn _) => Leader.m_CoolTime += AbilityPenalty;

    // The field.

    static void DelayWaves(EventBtn button) => GameMgr._WaveMgr.m_AltarTime += button.m_EffectValue;
    static void HastenWaves(EventBtn button) => GameMgr._WaveMgr.m_AltarTime -= button.m_EffectValue;
    /// <summary>
    /// This also reaches into the endless night, where MayExtend then bars the Expand perk and
    /// stops CountPerk from counting.
    /// </summary>
    static void StopExtending(EventBtn _) => GameMgr._WallMgr.m_ExtendEnable = false;

    static void AttackForAll(EventBtn button) =>
        Array.ForEach(Soldiers, unit => unit.Empower(button.m_EffectValue, NewBuff.Permanent));

    static void DoubleHealth(EventBtn _)
    {
        // All three values are computed from the old ones before any is assigned: HP 40, PlusHP 10
        // and MaxHP 100 become 80, 110 and 200. Separate statements that doubled MaxHP first would
        // add 200 to PlusHP.
        foreach (var unit in Soldiers)
            (unit.m_HP, unit.m_PlusHP, unit.m_MaxHP) = (unit.m_HP * 2, unit.m_PlusHP + unit.m_MaxHP, unit.m_MaxHP * 2);
    }

    // The deck.

    static StoryStep DrawCooldown(float by) => _ => Deck.m_DrawCoolTime += by;
    static void HastenDraw(EventBtn button) => Deck.m_DrawCoolTime -= button.m_EffectValue;
    /// <summary>
    /// DrawsAdded derives the City of Wonders' extra cards from the last answer, so it has to agree
    /// with the button that uses this step there.
    /// </summary>
    static void DrawMore(EventBtn button) => Deck.m_DrawCardNum += button.m_EffectValue;

    static StoryStep GainShown(int quest, int? copies = null) =>
        button => GainCards(button.m_Card.m_Info.Number, copies ?? button.m_EffectValue, quest);

    static StoryStep Unrest(int copies) => _ => GainCards(CardNo.Unrest, copies);
    static void GainUpgradedSoldier(EventBtn _) => GainCards(CardNo.Upgraded(Catalogue.GetKindIndex(CardType.Army)), 1);

    /// <summary>
    /// The card effect is asked for once, however many copies follow. Without a quest code, as for
    /// Unrest, no quest is checked.
    /// </summary>
    static void GainCards(int number, int copies, int? quest = null)
    {
        GameMgr._DisplaySystem.GetCardEffect(number, drop: false);
        for (var copy = 0; copy < copies; copy++)
        {
            Deck.MakeCard(number, curdeck: true);
            // Checked once per copy and under the base number, so an upgraded card is passed on as
            // its plain version.
            if (quest is { } code)
                Catalogue.QuestCheck(code, CardNo.Base(number));
        }
    }

    static void WeakenArmyCards(EventBtn button)
    {
        // Army cards whose Effect_ValueA is 0 or less are left as they are.
        foreach (var card in Deck.Piles.Where(card => card is { Type: CardType.Army, m_Info.Effect_ValueA: > 0 }))
        {
            card.m_EternalAtk -= button.m_EffectValue;
            card.Refresh();
        }
    }

    static void UpgradeRandomCards(EventBtn button)
    {
        List<Card> plain = [.. Deck.Piles.Where(card => !card.m_Upgrade)];
        // Ends when either the count or the plain cards run out: a value of 3 with two plain cards
        // upgrades two. Each pick leaves the list, so no card is chosen twice.
        for (var left = button.m_EffectValue; left > 0 && plain.Count > 0; left--)
        {
            var card = Rand.Pick(plain);
            plain.Remove(card);
            Chooser.CardUpgradeSystem(card, true);
            Deck.ShowUpgrade(card, CardSkillType.Upgrade);
            Deck.SetCardPosNow(all: true);
        }
    }

    // The chooser.

    static void DeleteCard(EventBtn _) => Chooser.Ask(new(ChooserMode.Delete));
    static void UpgradeCard(EventBtn _) => Chooser.Ask(new(ChooserMode.Reinforce));
    static void UpgradeArmyCard(EventBtn _) => Chooser.Ask(new(ChooserMode.Reinforce) { Only = CardType.Army });
    /// <summary>
    /// The card on offer is read from the button, so this too needs a preview step.
    /// </summary>
    static void ChangeCard(EventBtn button) => Chooser.Ask(new(ChooserMode.Change) { Value = button.m_Card.Index });

    static StoryStep OfferUpgraded(CardType type) => _ =>
    {
        Chooser.m_ChoiceCheck = true;
        Chooser.SetCardView(3, 2, free: false, type, CardSkillType.Upgrade);
    };
}
