/*
 * Supplies the small actions from which an event's answers are put together, each run with the
 * button it belongs to. Some methods are steps as they stand, such as PayValue; others, such as
 * Tax or Gain, take their numbers first and return the step. Previews put a card or an advisor on
 * the button, and GainShown and GainAdvisor read it back from there, so the preview has to run
 * first on the same button.
 */
namespace Vellmoor.Game;

// The steps that the answers of random events are made of. A step takes the button's value V unless it is given another.
sealed partial class RandEvent
{
    static GoldUI Purse => GameMgr._GoldUI;
    static DeckMgr Catalogue => GameMgr._DeckMgr;
    static DeckViewMgr Chooser => GameMgr._DeckViewMgr;
    static HeroAbility Hero => GameMgr._HeroAbility;
    static RandEvent Events => GameMgr._RandEvent;
    /// <summary>
    /// A fresh copy of the list at each use, so that a step can remove units while it walks through
    /// them.
    /// </summary>
    static GameUnit[] Soldiers => [.. GameMgr._PoolMgr.List_OurUnit];

    // Previews.

    static RandStep TheCard(int number) => button => button.PreviewCard(number);
    /// <summary>
    /// The card is picked when the step runs, not when it is built.
    /// </summary>
    static RandStep AnyCard(CardType type) => button => button.PreviewCard(Catalogue.GetRandomIndex(type));
    static RandStep TheAdvisor(Advisor advisor) => button => button.PreviewAdvisor((int)advisor);
    static void AnyAdvisor(RandBtn button) => button.PreviewAdvisor(GameMgr._AdvisorUI.GetAllRandomAdvisorIndex());

    static RandStep AdvisorOf(CardType type) =>
        button => button.PreviewAdvisor(GameMgr._AdvisorUI.GetTypeAdvisorIndex(type));

    /// <summary>
    /// Gold equal to the value is enough: the button is disabled only below it.
    /// </summary>
    static void UnlessAffordable(RandBtn button)
    {
        if (Gold < button.m_EffectValue)
            button.DisableForGold();
    }

    // Gold and people.

    static void Pay(int gold, bool atCityHall = false)
    {
        // Callers pass a positive price, and the sign is turned here. The purse is not checked.
        if (atCityHall)
            Purse.GainAtCityHall(-gold, GoldType.Event);
        else
            Purse.SetGoldValue(-gold, GoldType.Event);
    }

    static void PayValue(RandBtn button) => Pay(button.m_EffectValue);
    static void PayValueAtHall(RandBtn button) => Pay(button.m_EffectValue, atCityHall: true);
    static void PayAll(RandBtn _) => Pay(Gold);
    static void PayAllAtHall(RandBtn _) => Pay(Gold, atCityHall: true);
    /// <summary>
    /// The cast drops the fraction: 101 gold pays 50.
    /// </summary>
    static void PayHalf(RandBtn _) => Pay((int)(Gold * 0.5f));
    static void PayHalfAtHall(RandBtn _) => Pay((int)(Gold * 0.5f), atCityHall: true);
    static void PayPercent(RandBtn button) => Pay((int)(Gold * button.m_EffectValue * 0.01f));
    /// <summary>
    /// Differs from PayPercent only in rounding: 10 percent of 155 gold is 16 here and 15 there.
    /// </summary>
    static void PayPercentRoundedUp(RandBtn button) => Pay(Func.Ceil(Gold * button.m_EffectValue * 0.01f));
    /// <summary>
    /// The upper bound is exclusive, so the share is a whole percent from 0 to 100.
    /// </summary>
    static void PayRandomShare(RandBtn _) => Pay((int)(Gold * Rand.Range(0, 101) * 0.01f), atCityHall: true);
    static void ReceiveAtHall(RandBtn button) => Purse.GainAtCityHall(button.m_EffectValue, GoldType.Event);

    static RandStep Tax(int by) => _ => Purse.TaxFixValueUpdate(by);
    static void TaxUp(RandBtn button) => Purse.TaxFixValueUpdate(button.m_EffectValue);
    static void TaxDown(RandBtn button) => Purse.TaxFixValueUpdate(-button.m_EffectValue);
    static void PeopleUp(RandBtn button) => GameMgr._PopUI.MaxPopUpdate(button.m_EffectValue);
    static void PeopleDown(RandBtn button) => GameMgr._PopUI.MaxPopUpdate(-button.m_EffectValue);

    // The leader and the advisors.

    static void GainAdvisor(RandBtn button) => GameMgr._AdvisorUI.GetAdvisor(button.m_AdIcon.m_index);
    static RandStep LeaderLevel(int by) => _ => Hero.LeaderLevelUpdate(by);
    static void LeaderLevelByValue(RandBtn button) => Hero.LeaderLevelUpdate(button.m_EffectValue);

    // The deck.

    /// <summary>Shows the card once, and makes so many copies at the end of the draw pile.</summary>
    static void GainCards(int number, int copies, int quest)
    {
        GameMgr._DisplaySystem.GetCardEffect(number, drop: false);
        for (var copy = 0; copy < copies; copy++)
        {
            Deck.MakeCard(number, curdeck: true);
            // Passing Quest skips the check; any other value is checked once per copy, so three
            // copies make three calls.
            if (quest != Quest)
                Catalogue.QuestCheck(quest, number);
        }
    }

    static RandStep Gain(int number, int quest, int copies = 1) => _ => GainCards(number, copies, quest);
    /// <summary>
    /// The number of copies is read from the button when the step runs, whereas Gain fixes it when
    /// the step is built.
    /// </summary>
    static RandStep GainValueCopies(int number, int quest) => button => GainCards(number, button.m_EffectValue, quest);
    static RandStep GainShown(int quest) => button => GainCards(button.m_Card.m_Info.Number, 1, quest);

    /// <summary>Upgrades a card where it lies.</summary>
    static void UpgradeInPlace(Card card)
    {
        // The saved pose is put back after CardUpgradeSystem, whatever that writes to it, and
        // before ShowUpgrade, so that the card keeps its place.
        var pose = (card.m_SaveAngle, card.m_SavePos, card.m_SavePos_save);
        Chooser.CardUpgradeSystem(card, true);
        (card.m_SaveAngle, card.m_SavePos, card.m_SavePos_save) = pose;
        Deck.ShowUpgrade(card, CardSkillType.Upgrade);
    }

    static void Burn(Card card) => Deck.DeleteCard(card, burn: true);

    // Timed answers: each slot's end undoes exactly what its answer set.

    static RandStep Slot(float? seconds, Action ended) =>
        button => Events.EventSlot(button, seconds ?? button.m_EffectValue, ended);
}
