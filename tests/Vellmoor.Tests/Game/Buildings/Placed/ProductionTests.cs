/*
 * Follows a product from ripening through its icon and notice to the pay, and checks what happens
 * when the press is refused, delayed or overtaken by a fall. Collect ripens a building, steps once
 * so that the icon appears, and presses it. HasProduct tells whether the icon is up, and
 * m_CorCheck stays set until the product has been taken and the clock may run again. Buildings
 * that gather souls count them in m_AdminTime instead of the clock.
 */
using static Vellmoor.Playtest.RunDriver;

namespace Vellmoor.Tests;

public sealed class ProductionTests : BuildingTest
{
    [Fact]
    public void AFarmRipensWaitsAndPaysWhenItsIconIsClicked()
    {
        var farm = Erect(CardNo.Farm);
        var (panel, gold, period) = (farm.m_BuildUI!, Run.Gold, farm.m_CheckTime);
        // Five seconds at double speed save five, so the farm ripens at period - 5: after the
        // first wait, which ends at period - 5.5, and before the second, at period - 4.5.
        farm.BuildTimeAccel(5, 2);
        Run.StepSeconds(period - 5.5f);
        Assert.False(panel.HasProduct);
        Run.StepSeconds(1);
        // Hurrying a farm whose product waits must not put time on the clock for the next one.
        farm.SaveTimeDecrease(10);
        Assert.True(panel.HasProduct && farm.m_SaveTime == 0);

        // With time stopped a click must pay nothing and leave the product in place for the click
        // that follows.
        Time.Scale = 0;
        Run.Click(panel.m_GoldObj);
        Assert.Equal(gold, Run.Gold);
        Time.Scale = 1;
        Run.Click(panel.m_GoldObj);
        Run.StepSeconds(1);
        Assert.Equal(gold + farm.ValueA, Run.Gold);
        Assert.True(!panel.HasProduct && farm.m_SaveTime > 0);
    }

    [Fact]
    public void AFarmThatFallsWithItsProductWaitingTakesItsNoticeAlong()
    {
        var (farm, other, foe) = (Erect(CardNo.Farm), Erect(CardNo.Farm, position: 3), Run.PutStrawFoe(12));
        Ripen(farm);
        Ripen(other);
        Run.Step();
        Assert.Equal(2, Notices().Count);

        foe.m_Building = farm;
        while (!farm.m_Destroy)
            farm.BeAttacked(foe);
        Assert.False(farm.m_BuildUI!.HasProduct);
        // The notice that remains must be the other farm's, so notices are removed by their
        // building and not by their words.
        Assert.Equal(other, Assert.Single(Notices()).m_Building);
        Assert.Empty(Watch.All.Single(watch => watch.Name == "notice").FindNow());
    }

    /// <summary>Two fields ready at once, one on each side, are two notices with the same words: each shows its side.</summary>
    [Fact]
    public void TheNoticesOfTwoFieldsReadyAtOnceShowTheSideOfEach()
    {
        var (right, left) = (Erect(CardNo.Farm, 1), Erect(CardNo.Farm, 1, right: false));
        Ripen(right);
        Ripen(left);
        Run.Step();
        var notices = Notices();
        Assert.Equal(2, notices.Count);
        // One distinct text proves that the words cannot tell the two fields apart, which leaves
        // it to the side mark.
        Assert.Single(notices.Select(notice => notice.Txt_descript.Text).Distinct());
        Assert.Equal([(left, -1, Marks.Left), (right, 1, Marks.Right)],
            notices.OrderBy(notice => notice.m_Side)
                .Select(notice => (notice.m_Building, notice.m_Side, notice.Img_Side.Sprite == Art.Get(Marks.Left) ? Marks.Left : Marks.Right)));
        // The mark must begin after the end of the text and end within the frame, so it neither
        // covers words nor sticks out.
        Assert.All(notices, notice => Assert.True(notice.Img_Side.Active
            && notice.Img_Side.LocalX >= notice.Txt_descript.LocalX + notice.Txt_descript.Width
            && notice.Img_Side.LocalX + notice.Img_Side.Width <= notice.Img_Frame.Width));
    }

    [Fact]
    public void AnEarlyHarvestOfAFieldWhoseProductWaitsTakesTheProductAndItsNoticeAlong()
    {
        var farm = Erect(CardNo.Farm);
        Ripen(farm);
        Run.Step();
        Assert.Equal(farm, Assert.Single(Notices()).m_Building);

        Run.PlayOn(Run.SetHand(CardNo.EarlyHarvest)[0], farm);
        Run.Step();

        // Both must be cleared: a hidden icon with m_CorCheck still set would leave the field
        // waiting for a press that cannot come.
        Assert.False(farm.m_BuildUI!.HasProduct || farm.m_CorCheck);
        Assert.Empty(Notices());
        Assert.Empty(Watch.All.Single(watch => watch.Name == "notice").FindNow());
    }

    [Fact]
    public void GranariesRaiseFarmsAndNearStorehousesCompound()
    {
        // The farm on the left lies beyond the storehouses' reach, and its uncut period serves as
        // the measure below.
        var (farm, far) = (Erect(CardNo.Farm, 1), Erect(CardNo.Farm, 0, right: false));
        Erect(CardNo.Granary, 5);
        Erect(CardNo.Storage, 0);
        Erect(CardNo.Storage, 4);
        // Two cuts multiply: at 20 percent each, the near farm would need 0.8 * 0.8 = 0.64 of the
        // time, not 0.6.
        var cut = 1 - Row(CardNo.Storage).Effect_ValueA * 0.01f;
        Assert.Equal(2 * Row(CardNo.Farm).Effect_ValueA, farm.ValueA);
        Assert.Equal(far.m_CheckTime * cut * cut, farm.m_CheckTime, 0.01f);
        // The note shows the shortened period in whole seconds, cut off and not rounded.
        Assert.Contains($"{Defines.TextColor_Green}{(int)farm.m_CheckTime}", farm.m_BuildInfo.Description);
    }

    [Fact]
    public void AFullHandGivesTheProductBackAndAFullerOneCutsIt()
    {
        var cellar = Erect(CardNo.Upgraded(CardNo.Dairy));
        Run.SetHand([.. Enumerable.Repeat(CardNo.House, 10)]);
        Collect(cellar);
        Run.Step();
        // A refused press leaves the icon up and the building waiting, so the product is not lost.
        Assert.True(cellar.m_BuildUI!.HasProduct && cellar.m_CorCheck);
        Assert.EndsWith($"the product of the building {cellar.m_BuildIndex} took no press: the hand is full", File.ReadLines(Log_Controller.s_LogPath).Last());

        // Nine cards leave one place free, so one Cheese is dealt and anything beyond it is cut.
        Run.SetHand([.. Enumerable.Repeat(CardNo.House, 9)]);
        cellar.m_UpgradeMaking = 1;
        cellar.m_BuildUI.GoldRewardBtn();
        Run.WaitForDeck();
        Assert.Single(Run.Hand, card => card is { Index: CardNo.Cheese, m_OneUse: true, m_Upgrade: true });
        // Even a product that was cut short counts as taken, and the building goes back to work.
        Assert.False(cellar.m_CorCheck);
    }

    [Fact]
    public void ADepositSurvivesEventsDoesNotShortenTheWaitAndIsPaidWithTheCard()
    {
        var vault = Erect(CardNo.Vault, valueG: 200);
        vault.InfoUpdate();
        vault.StorageCheck(true);
        // The refresh and the storehouse check both recompute the building, and neither may take
        // the deposit for a reason to shorten the period.
        Assert.Equal(Row(CardNo.Vault).Effect_ValueC, vault.m_CheckTime);

        var gold = Run.Gold;
        Collect(vault);
        Run.WaitForDeck();
        // A deposit of 200 pays twice ValueA.
        Assert.Equal(gold + 2 * Row(CardNo.Vault).Effect_ValueA, Run.Gold);
        Assert.True(vault.IsDemolished && Run.Hand.Exists(card => card.Index == CardNo.Vault));
    }

    [Theory]
    [InlineData(CardNo.DraftingOffice)]
    [InlineData(CardNo.Laboratory)]
    public void AnOfferWaitsForTheChooserAndIsDroppedWhenTheRunEnds(int kind)
    {
        var office = Erect(kind);
        // Marks the chooser as in use, so the office's offer has to wait its turn.
        GameMgr._DeckViewMgr.m_UseCheck = true;
        Collect(office);
        Run.StepSeconds(1);
        Assert.True(office.m_BuildUI!.IsDelivering);

        (GameMgr._DeckViewMgr.m_UseCheck, GameMgr._EventMgr.m_GameOver) = (false, true);
        // The chooser was freed in the same moment as the run ended, so the waiting offer must
        // check for the end before it opens.
        Run.Step();
        Assert.False(office.m_BuildUI.IsDelivering || GameMgr._DeckViewMgr.m_ChoiceCheck);
    }

    [Fact]
    public void AGolemPitKeepsItsSoulsWhileNoWallStands()
    {
        var pit = Erect(CardNo.SummonPit);
        Run.Walls.ToList().ForEach(BreakWall);
        Collect(pit);
        // With nowhere to send golems the press is refused, and the full count of souls stays for
        // a later one.
        Assert.True(pit.m_BuildUI!.HasProduct && pit.m_AdminTime == pit.m_CheckTime);
    }

    [Fact]
    public void AGolemPitsGolemsTakeThePopulationThatTheyGiveBackWhenTheyFall()
    {
        var pit = Erect(CardNo.SummonPit);
        // Read after the pit is erected, so the difference measured below is that of the golems
        // alone.
        var used = GameMgr._PopUI.m_CurPopNum;
        Collect(pit);
        Run.StepSeconds(2);
        var golems = Run.Army.OfType<StoneGolem2>().ToList();
        Assert.Equal(pit.ValueA, golems.Count);
        Assert.Equal(used + golems.Sum(golem => golem.m_PopCost), GameMgr._PopUI.m_CurPopNum);
        golems.ForEach(golem => golem.KillOutright());
        // Leaves time for the fallen golems to be cleared away, which is when their population
        // must be back.
        Run.StepSeconds(10);
        Assert.Equal(used, GameMgr._PopUI.m_CurPopNum);
    }

    [Fact]
    public void TheSupplyChainHurriesClocksButLeavesSoulsAlone()
    {
        var (farm, spire) = (Erect(CardNo.Farm), Erect(CardNo.Ziggurat, 3));
        spire.GetSoulCheck(3);
        GameMgr._AdminMgr.m_Admin469Num = 2;
        Collect(farm);
        // The new round starts with 2 on the clock instead of 0. No step follows the press in
        // Collect, so the value is exact.
        Assert.Equal(2, farm.m_SaveTime);
        Run.StepSeconds(3);
        // Three seconds bring the spire no souls, as its count must not be fed by what hurries the
        // clocks.
        Assert.Equal(3, spire.m_AdminTime);
    }

    [Fact]
    public void ASpireShowsNoIconWhileAwakeAndThenStartsEmpty()
    {
        var spire = Erect(CardNo.Ziggurat);
        Collect(spire);
        // Far more souls than needed arrive while the spire is awake; they must not raise the icon
        // or be kept for the next round.
        spire.GetSoulCheck(99);
        Assert.False(spire.m_BuildUI!.HasProduct);
        Assert.Equal(10, Run.StepUntil(() => spire.m_AdminTime == 0, 12), 0.1f);
    }

    [Fact]
    public void TheArenaWoundsEveryUnitOnceAndHardensTheSurvivors()
    {
        var (weak, strong) = (Run.Recruit(CardNo.MilitiaShield), Run.Recruit(CardNo.MilitiaShield));
        Run.StepSeconds(2);
        var (arena, attack) = (Erect(CardNo.Arena), strong.m_Attack);
        // One hit point makes sure that the arena's wound kills this unit, while the other
        // survives it.
        weak.m_HP = 1;
        Collect(arena);
        Assert.True(!weak.IsAlive && strong.m_HP < strong.m_MaxHP);
        // The gain goes to the survivor alone; the dead unit keeps the attack it had.
        Assert.Equal((attack, attack + arena.ValueB), (weak.m_Attack, strong.m_Attack));
    }

    /// <summary>
    /// Builds a new list at each call, so a test has to call it again to see notices that came or
    /// went.
    /// </summary>
    static List<LineAlarm> Notices() =>
        [.. GameMgr._AlarmMgr.List_LineAlarm.Where(entry => entry.m_State == AlarmATT.Building)];
}
