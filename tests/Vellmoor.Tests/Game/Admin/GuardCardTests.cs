/*
 * Plays cards with fixed values on the right wall and reads the result from the wall, its garrison
 * and the timed slots. Timed sets a card's A, B and seconds, Garrison recruits the units, and
 * PlayUnder plays a MultiUse card first when the tested card is to count more than once. The deck
 * has to settle after each play before anything is checked or played next. Tests of lasting
 * effects then step past the card's seconds to see what ends and what stays.
 */
namespace Vellmoor.Tests;

/// <summary>Cards that arm a wall and its garrison, and those that change every unit made while they run.</summary>
public sealed class GuardCardTests : CardTest
{
    static AdminMgr Admin => GameMgr._AdminMgr;

    /// <summary>
    /// The default of 20 seconds is what the later steps of 21 seconds are measured against; change
    /// both together.
    /// </summary>
    Card Timed(int number, int a = 0, int b = 0, int seconds = 20) =>
        Give(number, edit: record => (record.Effect_ValueA, record.Effect_ValueB, record.Effect_ValueC) = (a, b, seconds));

    void PlayUnder(int uses, Card card)
    {
        // A single use needs no MultiUse card. Otherwise A is the number of uses, and the 60
        // seconds keep the card running until the tested one is played.
        if (uses > 1)
        {
            Game.Play(Give(CardNo.MultiUse, edit: record => (record.Effect_ValueA, record.Effect_ValueC) = (uses, 60)));
            Game.WaitForDeck();
        }
        Game.PlayOn(card, Game.RightWall);
        Game.WaitForDeck();
    }

    List<GameUnit> Garrison(int count) => [.. Enumerable.Range(0, count).Select(_ => (GameUnit)Game.Recruit(CardNo.MilitiaShield))];

    [Fact]
    public void TreatmentHealsOnlyTheMostWoundedToFull()
    {
        var units = Garrison(4);
        int[] missing = [0, 5, 30, 12];
        foreach (var (unit, lost) in units.Zip(missing))
        {
            (unit.m_MaxHP, unit.m_HP) = (50, 50 - lost);
        }
        // B is how many units are healed: those missing 30 and 12 are filled up to 50, while the
        // one missing 5 stays at 45.
        PlayUnder(1, Timed(CardNo.Treatment, b: 2));
        Assert.Equal([50, 45, 50, 50], units.Select(unit => unit.m_HP));
    }

    // The garrison's buff from the card's values and uses; attack speed stops at ten times.
    [Theory]
    [InlineData(CardNo.Stimulant, 400, 3, (int)BuffIdx.AtkSpdUp, 10f)]
    [InlineData(CardNo.Stimulant, 50, 2, (int)BuffIdx.AtkSpdUp, 1f)]
    [InlineData(CardNo.BombVests, 7, 2, (int)BuffIdx.Bomb, 14f)]
    [InlineData(CardNo.Grog, 3, 2, (int)BuffIdx.AtkUp, 6f)]
    [InlineData(CardNo.Invulnerability, 3, 2, (int)BuffIdx.Invincibility, 1f)]
    [InlineData(CardNo.EscapePlan, 3, 2, (int)BuffIdx.Escape, 1f)]
    public void TheGarrisonIsBuffedByTheUses(int number, int a, int uses, int buff, float value)
    {
        var unit = Garrison(1)[0];
        // Stimulant's A is a percentage: 50 for two uses gives 1, while 400 for three would give
        // 12 and is held at 10. BombVests and Grog multiply plainly, 7 * 2 = 14, and the last two
        // give 1 whatever A and the uses are.
        PlayUnder(uses, Timed(number, a));
        Assert.Equal(value, unit.m_Buff.GetValue((BuffIdx)buff), 3);
    }

    [Theory]
    [InlineData(CardNo.BurningWall, (int)BuffIdx.FireReflect)]
    [InlineData(CardNo.CursedWall, (int)BuffIdx.CurseReflect)]
    public void TheWallItselfIsArmedByTheUsesForItsTime(int number, int buff)
    {
        PlayUnder(2, Timed(number, a: 4));
        // Two uses of 4 make 8, and the one slot is the wall card's own: the MultiUse card played
        // before it no longer holds any.
        Assert.Equal((8f, 1), (Game.RightWall.m_Buff.GetValue((BuffIdx)buff), Game.Slots.Count));
        Game.StepSeconds(21);
        Assert.Equal((0f, 0), (Game.RightWall.m_Buff.GetValue((BuffIdx)buff), Game.Slots.Count));
    }

    // Once the shorter of the two has run out, the wall shows the one that it still has.
    [Theory]
    [InlineData(CardNo.CursedWall, CardNo.BurningWall, false)]
    [InlineData(CardNo.BurningWall, CardNo.CursedWall, false)]
    [InlineData(CardNo.BurningWall, CardNo.CursedWall, true)]
    [InlineData(CardNo.CursedWall, CardNo.BurningWall, true)]
    public void AWallArmedWithBothShowsTheOneThatOutlastsTheOther(int shorter, int longer, bool shorterFirst)
    {
        var (brief, lasting) = (Timed(shorter, a: 4, seconds: 10), Timed(longer, a: 4, seconds: 30));
        // Both orders of play are tried, so the look cannot simply follow the card played last.
        foreach (var card in shorterFirst ? [brief, lasting] : (Card[])[lasting, brief])
            PlayUnder(1, card);
        Game.StepSeconds(12);
        var wall = Game.RightWall;
        // A cursed wall needs both the ghost material and the active ghost object; a burning one
        // has its own material and the ghost off.
        var cursed = longer == CardNo.CursedWall;
        Assert.Equal(
            (cursed ? Collector.Mat_GhostBuilding : Collector.Mat_FireReflectBuilding, cursed),
            (wall.Img_Wall.Look, wall.Obj_Ghost.Active));
        // With the 12 seconds before, this passes the longer card's 30, so the wall must be back
        // to its plain look.
        Game.StepSeconds(20);
        Assert.Equal((Collector.Mat_SprDefault, false), (wall.Img_Wall.Look, wall.Obj_Ghost.Active));
    }

    // A lasting curse of A for each use pays for B of something for C seconds.
    [Theory]
    [InlineData(CardNo.Vampirism, (int)BuffIdx.Vampire, 100f)]
    [InlineData(CardNo.Frenzy, (int)BuffIdx.AtkSpdUp, 1f)]
    public void TheGarrisonPaysInCurses(int number, int buff, float gained)
    {
        var unit = Garrison(1)[0];
        // The curse wounds it all the while.
        (unit.m_MaxHP, unit.m_HP) = (1000, 1000);
        PlayUnder(2, Timed(number, a: 2, b: 50));
        // Two uses double both sides: 2 * 2 = 4 of curse for 2 * 50 = 100 of the gain, which
        // attack speed holds as the fraction 1.
        Assert.Equal((4f, gained), (unit.m_Buff.GetValue(BuffIdx.Curse), unit.m_Buff.GetValue((BuffIdx)buff)));
        // Only the gain ends with the card's 20 seconds; the curse stays at 4.
        Game.StepSeconds(21);
        Assert.Equal((4f, 0f), (unit.m_Buff.GetValue(BuffIdx.Curse), unit.m_Buff.GetValue((BuffIdx)buff)));
    }

    [Fact]
    public void LimesHealByTheUsesAndSoulMendingOnceAndLiftsCurses()
    {
        var unit = Garrison(1)[0];
        (unit.m_MaxHP, unit.m_HP) = (50, 20);
        var limes = Timed(CardNo.Limes, a: 3);
        limes.m_Info.Effect_ValueJ = 2;
        PlayUnder(2, limes);
        // The healing counts both uses, 20 + 2 * 3 = 26, but the stock in J falls by one for the
        // play.
        Assert.Equal((26, 1), (unit.m_HP, limes.m_Info.Effect_ValueJ));
        // A permanent curse cannot run out by itself, so its absence later is the work of
        // SoulMending.
        unit.m_Buff.BuffSet(BuffIdx.Curse, 5, NewBuff.Permanent);
        var mending = Timed(CardNo.SoulMending, a: 50);
        // These souls are spent by the play, which leaves H at zero; the rise from 26 to 31 is not
        // repeated for the second use.
        mending.SoulUp(10);
        PlayUnder(2, mending);
        Assert.Equal((31, 0f, 0), (unit.m_HP, unit.m_Buff.GetValue(BuffIdx.Curse), mending.m_Info.Effect_ValueH));
    }

    [Theory]
    [InlineData(2, 2, 4)]
    [InlineData(0, 2, 0)]
    public void ScrapArmourShieldsTheWallForEachScrapInHand(int scraps, int uses, int shields)
    {
        for (var scrap = 0; scrap < scraps; scrap++)
            Game.GiveCard(CardNo.Scrap);
        // Every scrap counts once for each use: 2 scraps * 2 uses * 3 make a shield of 12, and
        // without scrap there is none.
        PlayUnder(uses, Timed(CardNo.ScrapArmour, a: 3));
        Assert.Equal(3 * shields, Game.RightWall.m_Buff.GetValue(BuffIdx.Shield));
    }

    [Fact]
    public void AShortCircuitStunsOurChargedUnitsToo()
    {
        var unit = Garrison(1)[0];
        unit.m_Buff.BuffSet(BuffIdx.Electronic, 2, 30);
        Game.Play(Give(CardNo.ShortCircuit));
        Game.WaitForDeck();
        Assert.True(unit.StunCheck);
        // The stun must end within these 2.2 seconds although the charge was set for 30, so it
        // does not last as long as the charge.
        Game.StepSeconds(2.2f);
        Assert.False(unit.StunCheck);
    }

    [Fact]
    public void UnderAnOverloadEachUnitStrengthensItsCardAndBurnsOut()
    {
        // A and B become the lasting attack and health that the card gains when its unit is made.
        Game.Play(Timed(CardNo.Overload, a: 2, b: 6, seconds: 30));
        Game.WaitForDeck();
        var card = Game.GiveCard(CardNo.MilitiaShield);
        Game.PlayOn(card, Game.RightWall);
        Game.WaitForDeck();
        var unit = Game.Army.Single();
        Assert.Equal((2, 6), (card.m_EternalAtk, card.m_EternalHp));
        Game.StepSeconds(5.5f);
        // By now the unit may be dead but still shown, or already taken off the field; either
        // counts as burnt out.
        Assert.True(unit.IsDead || !unit.Active);
        // This outlasts the Overload's own 30 seconds, after which both counters must be at zero
        // again; otherwise later units would still be changed.
        Game.StepSeconds(30);
        Assert.Equal((0, 0), (Admin.m_Admin590Num_1, Admin.m_Admin590Num_2));
    }

    [Fact]
    public void AContinuedRunKeepsItsArmyAsSavedUnderOverloadAndFuses()
    {
        // The soldier is recruited before either card is played, so neither may touch it. Loading
        // makes it anew while both are running, which is where it could wrongly be taken for a new
        // unit.
        var soldier = Game.Recruit(CardNo.MilitiaShield);
        Game.Play(Timed(CardNo.Overload, a: 2, b: 6, seconds: 30));
        Game.WaitForDeck();
        Game.Play(Timed(CardNo.SelfDestruct, a: 5, seconds: 30));
        Game.WaitForDeck();
        GameSaveMgr.Instance.GameDataSave();

        Game.RestartAndContinue();
        Time.Scale = 1;
        // Six seconds are longer than the 5.5 within which a unit made under Overload burns out,
        // so a soldier wrongly caught by it would be gone.
        Game.StepSeconds(6);

        var back = Assert.Single(Game.Army);
        Assert.True(back.IsAlive);
        Assert.False(back.m_Buff.BufCheck(BuffIdx.Bomb));
        // Both counters must be restored as well, or the soldier would survive merely because the
        // cards had stopped.
        Assert.True(Admin.m_Admin590Num_1 > 0 && Admin.m_Admin578Num > 0);
    }

    [Fact]
    public void AReplayedGrogGivesNothingButItsSlot()
    {
        var unit = Garrison(1)[0];
        var grog = Timed(CardNo.Grog, a: 3);
        // The card goes straight to AdminCardCheck instead of being played on a wall, so its
        // target has to be listed by hand.
        grog.List_Wall.Add(Game.RightWall);
        // While a run is being restored, the card may only take its slot again: giving the buff or
        // adding to its K sum would count the first play twice.
        RunDriver.Restoring(() => Admin.AdminCardCheck(grog));
        Assert.Equal((0f, 1, 0), (unit.m_Buff.GetValue(BuffIdx.AtkUp), Game.Slots.Count, grog.m_Info.Sum_ValueK));
    }

    [Fact]
    public void InfamyStrikesByItsNotorietyAndGrowsForTheNextPlay()
    {
        var foe = Game.PutStrawFoe(Game.RightWall.X + 3);
        var infamy = Give(CardNo.Infamy, edit: record => (record.Effect_ValueA, record.Effect_ValueB, record.Effect_ValueK) = (10, 2, 5));
        Game.PlayOn(infamy, foe);
        Game.WaitForDeck();
        // CardUpdate works out H from the sum gathered so far. The first blow was 10 with a sum of
        // 0; the play added K, 5, so the next is 10 + 2 * 5 = 20.
        infamy.CardUpdate();
        Assert.Equal([10], foe.Blows);
        Assert.Equal((5, 20), (infamy.m_Info.Sum_ValueK, infamy.m_Info.Effect_ValueH));
    }
}
