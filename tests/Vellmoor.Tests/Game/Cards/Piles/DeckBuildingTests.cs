/*
 * Puts buildings that carry only two values into the city's lists, drives the deck, and compares
 * piles, gold, health or population before and after. Buildings of one kind add up, so two entries
 * in a list also check the sum. The buildings come from Worth and are never placed, so the effects
 * have to be found through the lists in City.
 */
namespace Vellmoor.Tests;

/// <summary>The buildings that answer to what happens in the deck.</summary>
public sealed class DeckBuildingTests : DeckTest
{
    static BuildingMgr City => GameMgr._BuildingMgr;

    [Fact]
    public void ADiscardPaysTheStablesHealsTheArmyAndDrawsForAQuestButAPlayDoesNot()
    {
        // The played Cheese triggers nothing. The discarded quest pays 3 + 4 = 7 gold, heals 10 hp
        // to 12 and draws 1 + 2 = 3 cards, so the hand goes 2 - 2 + 3 = 3 and the draw pile 5 - 3
        // = 2.
        Run.SetPiles([Cheese, CardNo.QuestGainArmy], Many(5), []);
        City.List_Stable.AddRange([Worth(3), Worth(4)]);
        City.List_DrugStore.Add(Worth(2));
        City.List_AntiqueShop.AddRange([Worth(1), Worth(2)]);
        var (soldier, gold) = (StandIn.Place(UnitKind.SlaveM, 0, hp: 10), Gold);
        Deck.CardUseAndDrop(Run.Hand[0]);
        Deck.CardMustDrop(Run.Hand[0]);
        AssertPiles(3, 2, 2);
        Assert.Equal((7, 12), (Gold - gold, soldier.m_HP));
    }

    [Fact]
    public void OnlyRealGrowthOfTheDeckPaysTheOfficesAndOnlyForeignCardsFillTheZoo()
    {
        Run.SetPiles(Many(3), Many(3), []);
        City.List_CollectionOffice.AddRange([Worth(5), Worth(6)]);
        City.List_Zoo.Add(Worth(2));
        var (gold, population) = (Gold, GameMgr._PopUI.m_MaxPopNum);
        // Each added card pays 5 + 6 = 11, which gives the 22; the deletion and the redraw add
        // nothing. One of the two cards counts for the zoo's 2.
        Deck.AddCard(CardNo.WatchMan);
        Deck.AddCard(CardNo.MaceM);
        Deck.CardUseAndDelete(Run.Hand[0]);
        Run.ClickRedraw();
        Run.WaitForDeck();
        Assert.Equal((22, 2), (Gold - gold, GameMgr._PopUI.m_MaxPopNum - population));
    }

    [Fact]
    public void BuildingsChangeTheSizeThePriceAndTheWaitOfARedraw()
    {
        // Without buildings a redraw deals 5 cards, later costs 30 and waits 15 seconds. Together
        // the four turn that into 7, 40 and 12.
        Run.SetPiles([], Many(12), []);
        City.List_Lighthouse.Add(Worth(3, b: 10));
        City.List_Wharf.Add(Worth(25, b: 1));
        City.List_Shelter.Add(Worth(0, b: 2));
        City.List_Factory.Add(Worth(5));
        var gold = Gold;
        Run.ClickRedraw();
        AssertPiles(7, 5, 0);
        Assert.Equal((25, 40, 12f), (Gold - gold, Deck.m_DrawCost, Deck.m_DrawParentTime));
    }

    /// <summary>A building that stands nowhere and only has its values.</summary>
    static Building Worth(int a, int b = 0) => new(BuildingKind.All[0]) { m_CardInfo = new() { Effect_ValueA = a, Effect_ValueB = b } };
}
