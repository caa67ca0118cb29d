/*
 * Runs the same checks over all building kinds, so that a new kind is covered as soon as it is
 * listed. CityState writes what a building can influence into one string, and equal strings before
 * and after a round of calls show that nothing was left behind or applied twice. Each loop clears
 * its building away before the next kind, since leftovers would spoil the comparisons that follow.
 */
using static Vellmoor.Playtest.RunDriver;

namespace Vellmoor.Tests;

public sealed class EveryKindTests : BuildingTest
{
    [Fact]
    public void KindsHaveTemplatesOfTheirOwn()
    {
        // Lists the templates that more than one kind uses, so a failure names the shared ones.
        Assert.Empty(BuildingKind.All.GroupBy(kind => kind.Template).Where(same => same.Count() > 1).Select(same => same.Key));
        var cards = CardTable.Current.MakeRecords(upgraded: false).Where(card => card.Type == CardType.Build);
        int[] unlisted = [.. cards.Select(card => card.Index).Where(index => BuildingKind.Find(index) is null)];
        // The wall is the one building card without a kind. Any other index here means that a kind
        // was forgotten.
        Assert.Equal([CardNo.Wall], unlisted);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void StopThenRepairChangesNothingAndDemolishingGivesEverythingBack(bool upgraded)
    {
        // The hand and the neighbours are there to be affected: effects on cards or nearby
        // buildings would not show in an empty city.
        Run.SetHand(CardNo.MilitiaBow, CardNo.House, CardNo.Bakery);
        Erect(CardNo.PostGuard, 1);
        Erect(CardNo.Farm, 0, right: false);
        Erect(CardNo.TaxOffice, 3, right: false);
        foreach (var kind in BuildingKind.All)
        {
            var empty = CityState(kind);
            var building = Erect(CardNo.Upgraded(kind.Index, upgraded), 2);
            var standing = CityState(kind);

            building.BuildingDestroy();
            // Stops a building that has already fallen, and the repair below is doubled too: a
            // repeated call must not take or give an effect a second time.
            building.BuildingStop(demolish: true);
            if (!kind.StaysListed)
                Assert.DoesNotContain(building, kind.List?.Invoke(City) ?? []);
            // Kinds that stay listed keep their place while in ruins, and a kind without a list is
            // compared with an empty one.
            building.BuildRepair();
            building.BuildRepair();
            Assert.Equal(standing, CityState(kind));

            building.InfoUpdate();
            // The refresh before it must not add anything that the demolition then fails to give
            // back.
            building.Demolish();
            Assert.Equal(empty, CityState(kind));
        }
    }

    [Fact]
    public void AnUpgradeWhileFallenTakesHoldAtTheRepair()
    {
        Run.SetHand(CardNo.MilitiaBow, CardNo.House, CardNo.Bakery);
        Erect(CardNo.PostGuard, 1);
        foreach (var kind in BuildingKind.All)
        {
            // A building erected as upgraded gives the state to reach. It is demolished before the
            // plain one takes the same place, so the two never count together.
            var upgraded = Erect(CardNo.Upgraded(kind.Index), 2);
            var expected = CityState(kind);
            upgraded.Demolish();

            var building = Erect(kind.Index, 2);
            building.BuildingDestroy();
            // The rise happens in ruins, where no effect is active, so the repair has to apply the
            // upgraded values and not those from before the fall.
            building.BuildingLevelUp();
            building.BuildRepair();
            Assert.Equal(expected, CityState(kind));
            building.Demolish();
        }
    }

    [Fact]
    public void EveryProductIsHandedOutAndEveryWeaponFires()
    {
        Run.Recruit(CardNo.MilitiaBow);
        foreach (var kind in BuildingKind.All.Where(kind => kind.Product is not null || kind.Weapon is not null))
        {
            // Dealt anew for each kind, so that cards handed out by earlier ones cannot fill the
            // hand and block a product.
            Run.SetHand(CardNo.House);
            var building = Erect(kind.Index, 2);
            var foe = Run.PutStrawFoe(building.X + 1);
            Run.Step();
            Ripen(building);
            Run.Step();
            Assert.True(kind.Product is null || building.m_BuildUI!.HasProduct, $"{kind} shows no product");
            building.m_BuildUI?.GoldRewardBtn();
            Run.StepSeconds(0.5f);
            // Some products open the shop, which has to be closed before the loop goes on.
            if (GameMgr._RewardUI.Shop.IsOpen)
                GameMgr._RewardUI.Shop.BoxExitBtn();
            // A clock below its full time shows that the building acted and started over. The
            // Ziggurat is exempt from this test of the clock.
            Assert.True(building.m_SaveTime < building.m_CheckTime || kind.Index == CardNo.Ziggurat, $"{kind} did not act");
            Assert.Equal(kind.Product is null ? 0 : 1, building.ActiveNum);
            building.Demolish();
            // The foe is killed so that it does not stand in range of the next kind's building.
            foe.SetHP(-StrawFoe.Plenty);
            if (Run.Chooser.m_UseCheck)
                Run.AnswerChooser();
            Run.WaitForDeck();
        }
    }

    [Fact]
    [Trait("Speed", "Slow")]
    public void EveryBuildingCardCanBeDraggedOntoTheGround()
    {
        // A rarity of zero leaves a card out, as does a row of another type.
        foreach (var kind in BuildingKind.All.Where(kind => Row(kind.Index) is { Type: CardType.Build, Rarity: > 0 }))
        {
            Run.SetGold(500);
            Run.Play(Run.SetHand(kind.Index)[0]);
            Run.StepUntil(() => City.List_Building.Count > 0);
            // The building must take as many ground tiles as its row's ValueD says, so wide ones
            // are checked for their full width.
            Assert.Equal((kind, Row(kind.Index).Effect_ValueD), (City.List_Building[0].Kind, City.List_Building[0].List_GroundTile.Count));
            City.List_Building[0].Demolish();
            Run.WaitForDeck();
        }
    }

    /// <summary>Everything that a building can change by standing.</summary>
    string CityState(BuildingKind kind) => string.Join("; ",
        kind, Tax, Population, GameMgr._GoldUI.GetHuntValue(), Defines.RepairTime, City.m_WorkShopValue, Run.Deck.m_DrawCost,
        City.List_SurvieBuilding.Count, kind.List?.Invoke(City).Count, Run.RightWall.m_WallUI.m_MaxSum,
        string.Join(",", Run.Hand.Select(card => (card.m_CurCost, card.m_Atk, card.m_HP))),
        string.Join(",", City.List_Building.Select(other => (other.ValueA, other.m_CheckTime, other.IsCloaked, other.CorIsRunning()))),
        string.Join(",", GameMgr._GroundTileMgr.List_RTile.Take(8).Select(tile => (tile.m_CoverUpNum, tile.m_BuildingCheck))));
}
