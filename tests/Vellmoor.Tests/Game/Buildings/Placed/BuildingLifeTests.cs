/*
 * Follows placed buildings through blows, ruin, repair, upgrades, effects on neighbours and the
 * cards held over them. A test erects buildings through the run driver, strikes them with a straw
 * foe or calls their methods directly, steps the run, and compares the result with values read
 * beforehand or taken from the card rows. RuinedHouse prepares the ruin from which the repair
 * tests start. Tuples that read a total and erect a building rely on left-to-right evaluation: the
 * total must come first to be the value without the building.
 */
using static Vellmoor.Playtest.RunDriver;

namespace Vellmoor.Tests;

public sealed class BuildingLifeTests : BuildingTest
{
    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 1)]
    public void ABuildingFallsToItsHitsAndIsRepairedByHoldingItsButton(bool elite, int hits)
    {
        // Tax is read before Erect adds the house's own share, so it is the level to which the tax
        // must sink when the house falls.
        var (tax, house, foe) = (Tax, Erect(CardNo.House), Run.PutStrawFoe(12));
        (foe.m_Elite, foe.m_Building) = (elite, house);
        for (var i = 0; i < hits; i++)
        {
            // Checked before each blow, so the house must fall at exactly the last one: the fifth
            // from a common foe, the first from an elite.
            Assert.False(house.m_Destroy);
            house.BeAttacked(foe);
        }
        // The fall also takes back the house's tax and makes the foe let go of its target.
        Assert.True(house.m_Destroy && house.m_BuildingDmg.Active && foe.m_Building is null && Tax == tax);

        // The button is pressed and not released, so the time measured next is that of one
        // unbroken hold.
        Run.Press(house.m_RepairUI.Button);
        Assert.Equal(3, Run.StepUntil(() => !house.m_Destroy), 0.2f);
        // Repair restores the tax and the full count of hits, so m_BuildingCount runs down from
        // MostHits as blows land.
        Assert.Equal((tax + house.ValueA, Building.MostHits), (Tax, house.m_BuildingCount));
    }

    /// <summary>A plain press on the hammer only starts the work and lets it drain: the player is told to hold it.</summary>
    [Fact]
    public void TheRepairHammerSaysToHoldItAndAPlainPressLeavesTheNoteUp()
    {
        var house = RuinedHouse();
        var hammer = house.m_RepairUI.Button;
        const string note = "Hold the hammer down for 3s to repair";

        Run.MoveTo(hammer);
        Assert.True(Run.ShowsText(note));
        Run.Press();
        Assert.False(Run.ShowsText(note));
        // Three steps are far less than the three seconds the note asks for, so the house must
        // still lie in ruins after the release.
        Run.Step(3);
        Run.Release();
        Assert.True(house.m_Destroy && Run.ShowsText(note));
        var tip = Run.Find<Tooltip>();
        var (near, at) = (Run.ScreenPointOf(hammer.XY), Run.ScreenPointOf(tip.XY));
        // The distance is taken between screen points, as the hammer and the tooltip need not
        // share a coordinate space.
        Assert.InRange(Vector2.Distance(near, at), 0, 300);

        Run.Press();
        Run.StepUntil(() => !house.m_Destroy);
        Run.Release();
        // The pointer still rests where the hammer was, so the note must go because the repair is
        // done and not because the pointer left.
        Assert.False(Run.ShowsText(note));
    }

    [Fact]
    public void TheCityHallMendsBetweenAttacksAndFiveQuickHitsLoseTheRun()
    {
        var (hall, foe) = (City.m_CityHall, Run.PutStrawFoe(12));
        Strike(4);
        // The pause lets the hall recover. The next four blows make eight in all without a loss,
        // and one more, the fifth in quick succession, ends the run.
        Run.StepSeconds(5.1f);
        Strike(4);
        Assert.False(GameMgr._EventMgr.m_GameOver);
        Strike(1);
        Assert.True(GameMgr._EventMgr.m_GameOver);

        void Strike(int times)
        {
            for (var i = 0; i < times; i++)
                hall.BeAttacked(foe);
        }
    }

    /// <summary>A house that lay in ruins behind standing walls when the run was saved can still be repaired after a
    /// continue, though no wall breaks or rises to offer it again.</summary>
    [Fact]
    public void ARuinSavedBehindItsWallsOffersItsRepairAfterAContinue()
    {
        var house = RuinedHouse();
        // Establishes that the repair was on offer before saving, so its presence after the
        // continue shows that it was restored.
        Assert.True(house.m_RepairUI.Active);
        GameMgr._WaveMgr.m_WaveIndex = 1;
        GameMgr._WaveMgr.List_Enemy.Clear();
        GameSaveMgr.Instance.GameDataSave();

        Run.RestartAndContinue();

        // The ruin is looked up in the continued run's city, since the variable above refers to
        // the building from before the restart. Single also proves that the house came back once
        // and not twice.
        var ruin = Assert.Single(City.List_Building, building => building.m_BuildIndex == CardNo.House);
        Assert.True(ruin.m_Destroy && ruin.m_RepairUI.Active);
        Run.Click(GameMgr._KeyMap.Btn_Pause);
        Run.Press(ruin.m_RepairUI.Button);
        Assert.Equal(3, Run.StepUntil(() => !ruin.m_Destroy), 0.2f);
    }

    [Fact]
    public void NoRepairButtonShowsOnceTheCityHasFallen()
    {
        var (house, foe) = (Erect(CardNo.House), Run.PutStrawFoe(12));
        for (var i = 0; i < 5; i++)
            house.BeAttacked(foe);
        BreakWall(Run.LeftWall);
        // Both offers must be up while the city stands, otherwise their absence at the end would
        // prove nothing.
        Assert.True(house.m_RepairUI.Active && Run.LeftWall.m_WallUI.m_RepairUI.Active);
        for (var i = 0; i < 5; i++)
            City.m_CityHall.BeAttacked(foe);
        Assert.True(GameMgr._EventMgr.m_GameOver);
        // What falls while the player looks over the lost city offers no repair either.
        BreakWall(Run.RightWall);
        Run.StepSeconds(1);
        // The first two offers must have been withdrawn at the loss. The third must not have
        // appeared, as the right wall broke after it.
        Assert.Equal((false, false, false),
            (house.m_RepairUI.Active, Run.LeftWall.m_WallUI.m_RepairUI.Active, Run.RightWall.m_WallUI.m_RepairUI.Active));
    }

    [Fact]
    public void ALandmarkClimbsToLevelFiveAndKeepsItsValuesThroughAnEvent()
    {
        // The two rows give the values of levels one and two, and their difference is the gain of
        // each further level.
        var (tax, first, second) = (Tax, Row(CardNo.Landmark).Effect_ValueA, Row(CardNo.Landmark, true).Effect_ValueA);
        var landmark = Erect(CardNo.Landmark);
        for (var level = 2; level <= 5; level++)
        {
            // Runs at levels one to four: the card must not count as upgraded until the last level
            // is reached, unlike a building with a single upgrade.
            Assert.False(landmark.m_CardInfo.Upgrade);
            landmark.BuildingLevelUp();
        }
        // Refreshes the building as an event would, which must neither reset the value to a row's
        // nor add it to the tax again.
        landmark.InfoUpdate();
        // Level five is four gains above level one: rows of 10 and 12 would give 10 + 4 * 2 = 18.
        Assert.Equal((first + 4 * (second - first), tax + landmark.ValueA), (landmark.ValueA, Tax));
        Assert.True(landmark.m_CardInfo.Upgrade);
        Assert.EndsWith("(Lv5)", landmark.m_BuildInfo.Title);
    }

    /// <summary>A landmark's level is named after it in every language, a word or an abbreviation spaced from its number.</summary>
    [Theory]
    [InlineData(Language.Russian, "(уровень 3)")]
    [InlineData(Language.Turkish, "(Sv. 3)")]
    [InlineData(Language.Polish, "(Poz. 3)")]
    [InlineData(Language.Thai, "(Lv3)")]
    public void ALandmarksLevelIsNamedInThePlayersLanguage(Language language, string level)
    {
        Run.Speak(language);
        var landmark = Erect(CardNo.Landmark);
        // A landmark starts at level one, so two rises bring it to the three in the expected
        // texts.
        landmark.BuildingLevelUp();
        landmark.BuildingLevelUp();
        landmark.InfoUpdate();
        // The bracket follows the name without a space, and any spacing inside it comes from the
        // language's own form.
        Assert.Equal(Texts.Whole(GameMgr._DeckMgr.Record(CardNo.Landmark).Name) + level, landmark.m_BuildInfo.Title);
    }

    /// <summary>
    /// A building's note shows while the pointer is on the building, and so while a building card is carried onto it:
    /// the card was drawn over the note and covered its name and words.
    /// </summary>
    [Fact]
    public void ABuildingsNoteStaysReadableOverACardCarriedOntoTheBuilding()
    {
        var house = Erect(CardNo.House, 2);
        Run.SetGold(999);
        var card = Run.SetHand(CardNo.House)[0];
        Run.PickUp(card);
        Run.Carry(card, house.XY + new Vector2(0, 1 + card.Lift));

        var face = card.m_CardUI.Img_CardBack;
        Assert.True(house.m_BuildInfo.Active, "the pointer on the building opened no note");
        Assert.True(house.m_BuildInfo.Descendants().OfType<Tooltip>().Single().IsLive, "the building's note opened empty, with no words shown");
        Assert.True(Run.ShowsText(house.m_BuildInfo.Title), $"the note does not read \"{house.m_BuildInfo.Title}\"");
        // Compared with the back of the card, as the note must be drawn above the card's whole
        // face.
        Assert.True(Stacking.IsAbove(house.m_BuildInfo, face), "the carried card covers the note");

        Run.Release();
        Run.Step();
        var held = Run.SetHand(CardNo.House)[0];
        // The raised order has to end with the carrying, or notes would cover the cards of a
        // resting hand.
        Assert.False(Stacking.IsAbove(house.m_BuildInfo, held.m_CardUI.Img_CardBack), "the notes stayed over the hand");
    }

    [Fact]
    public void AnArchitectRaisesAHouseByDroppingItsCardOnIt()
    {
        var (tax, population, house) = (Tax, Population, Erect(CardNo.House, 2));
        Run.Grant(Advisor.Architect2);
        Run.SetGold(999);
        Run.PlayOn(Run.SetHand(CardNo.House)[0], house);
        Run.StepSeconds(0.5f);

        var (first, second) = (Row(CardNo.House), Row(CardNo.House, true));
        // The dropped card must raise the standing house and not build a second: level two, still
        // one building of the kind.
        Assert.Equal((2, 1), (house.Level, City.List_Building.Count(building => building.Kind == house.Kind)));
        // The upgraded values replace the first ones. With rows of 2 and 3 the tax would end 3
        // above its start, not 5.
        Assert.Equal((tax + second.Effect_ValueA, population + second.Effect_ValueB), (Tax, Population));
        Assert.Contains(Defines.TextColor_Green + second.Effect_ValueA, house.m_BuildInfo.Description);
        // Guards the checks above: with equal rows they would pass even if the upgrade changed no
        // values.
        Assert.NotEqual(first.Effect_ValueA, second.Effect_ValueA);
    }

    [Fact]
    public void AHuntingTowersNoteFollowsTheBountyAndIsKeptThroughAKillThatLeavesItAsItWas()
    {
        var (tower, gold) = (Erect(CardNo.HuntTower, 2), GameMgr._GoldUI);
        // HuntGoldUpdate adds to the bounty, so passing 4 minus the present value sets it to
        // exactly 4.
        gold.HuntGoldUpdate(4 - gold.GetHuntValue());
        var shown = tower.m_BuildInfo.Description;
        Assert.Contains("(10 damage)", shown);

        gold.GetEnemyGold(Run.PutStrawFoe(12));
        // Same compares references: a kill that leaves the bounty unchanged must not even build a
        // new description.
        Assert.Same(shown, tower.m_BuildInfo.Description);
        // Adds another 4, making 8, and the damage in the note doubles with it from 10 to 20.
        gold.HuntGoldUpdate(4);
        Assert.Contains("(20 damage)", tower.m_BuildInfo.Description);
    }

    [Fact]
    public void PopulationThatTheCapRefusedIsNotTakenBack()
    {
        // Fills the population up to the cap, so the house erected next can add nothing.
        GameMgr._PopUI.MaxPopUpdate(Defines.MaximumUnitNum - Population);
        Erect(CardNo.House).Demolish();
        // Had the demolition subtracted the house's nominal share, the total would now lie below
        // the cap.
        Assert.Equal(Defines.MaximumUnitNum, Population);
    }

    [Fact]
    public void UpgradingAFireStationLeavesTheRepairButtonsShown()
    {
        var station = Erect(CardNo.FireStation);
        // The wall is broken before the upgrade, so that its button is already up when the repair
        // time changes.
        BreakWall(Run.LeftWall);
        station.BuildingLevelUp();
        Assert.True(Run.LeftWall.m_WallUI.m_RepairUI.Active);
        // ValueA is a percentage off the fixed repair time: a value of 20 would leave 0.8 of it.
        Assert.Equal(Defines.RepairFixTime * (1 - station.ValueA * 0.01f), Defines.RepairTime, 0.001f);
    }

    [Fact]
    public void ADepositForTheWallsRaisesAFullWall()
    {
        var (panel, before) = (Run.RightWall.m_WallUI, Run.RightWall.m_WallUI.m_HP);
        // Set before the building is erected, since its effect on the wall is applied when it is
        // put up.
        Row(CardNo.TrickAttack).Effect_ValueA = 50;
        Erect(CardNo.TrickAttack, valueG: 100);
        // Hit points and maximum must rise together, as raising the maximum alone would leave a
        // wall that looks damaged.
        Assert.Equal((before + 50, before + 50), (panel.m_HP, panel.m_MaxSum));
    }

    [Fact]
    public void AShotLockerBoostsAWideNeighbourOnceAndFindsALateOne()
    {
        // ValueD is the number of ground tiles a building takes. Both rows are set, so the locker
        // keeps its width of two through its upgrade.
        Row(CardNo.AmmoDepot).Effect_ValueD = Row(CardNo.AmmoDepot, true).Effect_ValueD = 2;
        var (catapult, locker, tower) = (Erect(CardNo.Catapult, 1), Erect(CardNo.AmmoDepot, 3), Erect(CardNo.PostGuard, 5));
        Run.StepSeconds(2.1f);
        locker.BuildingLevelUp();
        // ValueA is read after the upgrade, so each neighbour must hold the new boost once,
        // neither added to the old one nor counted per tile touched.
        Assert.Equal((locker.ValueA, locker.ValueA), (catapult.m_VarAtkValue, tower.m_VarAtkValue));
        locker.BuildingDestroy();
        // The fall of the locker takes the whole boost back, and the tower returns to the value in
        // its row.
        Assert.Equal((0, Row(CardNo.PostGuard).Effect_ValueA), (catapult.m_VarAtkValue, tower.ValueA));
    }

    [Fact]
    public void AScreenHidesItsNeighboursFromBlows()
    {
        var (house, screen, foe) = (Erect(CardNo.House, 3), Erect(CardNo.Camouflage), Run.PutStrawFoe(12));
        // Before its upgrade the screen does not cover this house, so the cloak tested below comes
        // from the second level.
        Assert.False(house.IsCloaked);
        screen.BuildingLevelUp();
        foe.m_Building = house;
        house.BeAttacked(foe);
        // The blow costs the cloaked house no hit, and the foe drops it as a target.
        Assert.True(house.m_BuildingCount == Building.MostHits && foe.m_Building is null);
    }

    [Theory]
    [InlineData(CardNo.Garrisoning, CardNo.PostGuard, true)]
    [InlineData(CardNo.Garrisoning, CardNo.FireTower, false)]
    [InlineData(CardNo.QualityControl, CardNo.Dairy, true)]
    [InlineData(CardNo.QualityControl, CardNo.Market, false)]
    [InlineData(CardNo.Renovation, CardNo.House, true)]
    [InlineData(CardNo.Renovation, CardNo.House + 1000, false)]
    [InlineData(CardNo.RushJob, CardNo.FireTower, true)]
    [InlineData(CardNo.RushJob, CardNo.Shrine, false)]
    [InlineData(CardNo.Exhibition, CardNo.DisturbStone, false)]
    [InlineData(CardNo.Relocation, CardNo.DisturbStone, true)]
    public void AHeldCardAimsOnlyAtBuildingsThatItSuitsUntilTheyFall(int number, int kind, bool suits)
    {
        var building = Erect(kind, 1);
        Run.SetGold(999);
        var card = Run.SetHand(number)[0];
        Run.PickUp(card);
        Run.Carry(card, building.Above(0.6f).XY);
        Run.StepSeconds(0.5f);
        // The card's target and the building's glow are separate states and must agree, or the
        // player would see a target that a drop ignores.
        Assert.Equal((suits, suits), (card.m_Building == building, building.m_BuildingGlow.IsTarget));

        building.BuildingDestroy();
        Run.StepSeconds(0.5f);
        // The card is still held here, so it must let go of a fallen building by itself, without
        // being moved or released.
        Assert.Null(card.m_Building);
    }

    [Fact]
    public void PointingAtATowerShowsItsNoteAndItsReach()
    {
        var tower = Erect(CardNo.PostGuard, 2);
        Run.MoveToWorld(tower.Above(0.5f).XY);
        Assert.True(Run.ShowsText(tower.m_CardInfo.Name) && tower.m_ArrLine.Active);
        Assert.Equal(18, tower.m_ArrLine.MarkXs.Count());
        Run.MoveToWorld(new(0, 4));
        // The or inside False demands that both the note and the reach line are gone.
        Assert.False(tower.m_BuildInfo.Active || tower.m_ArrLine.Active);
    }

    /// <summary>A house that an enemy has struck down, so that it lies in ruins with its repair hammer up.</summary>
    Building RuinedHouse()
    {
        var (house, foe) = (Erect(CardNo.House), Run.PutStrawFoe(12));
        foe.m_Building = house;
        // A common foe's blow costs one hit, so MostHits blows are just enough to bring down a
        // fresh house.
        for (var i = 0; i < Building.MostHits; i++)
            house.BeAttacked(foe);
        return house;
    }
}
