/*
 * Sets the marks on RandEvent by hand, without opening the events, and checks that cards, buffs,
 * buildings, waves and the redraw take notice. Most tests measure the usual value first, then set
 * a mark and trigger the one action that reads it. Order matters: a mark set after its action
 * would have no effect on that action's result.
 */
namespace Vellmoor.Tests;

/// <summary>What the marks that the random events leave do where the rest of the game reads them.</summary>
public sealed class EventMarkTests : DealtRunTest
{
    static RandEvent Events => GameMgr._RandEvent;

    [Fact]
    public void ArmedArmyCardsHitHarderByTheMarksValue()
    {
        var card = Run.GiveCard(CardNo.MilitiaShield);
        var usual = card.m_Atk;
        Events.m_Event41Value = 5;
        // The attack is worked out anew by Refresh, so the mark shows on a card already in the
        // hand only after this call.
        card.Refresh();
        Assert.Equal(usual + 5, card.m_Atk);
    }

    // The soldier's armour takes its share of each blow, so a doubled curse of 4 takes 4 more.
    [Fact]
    public void HarshCursesStrikeWithTwiceTheirStrength()
    {
        const int Curse = 4;
        var soldier = Run.Recruit(CardNo.MilitiaShield);
        (soldier.m_MaxHP, soldier.m_HP) = (500, 500);
        soldier.m_Buff.BuffSet(BuffIdx.Curse, Curse, NewBuff.Permanent);
        // The extra 0.1 s carries the run just past the first strike, so that the second wait of
        // one full period holds exactly one more.
        Run.StepSeconds(Defines.CurseTime + 0.1f);
        var mild = 500 - soldier.m_HP;
        Events.m_Event48Check = true;
        Run.StepSeconds(Defines.CurseTime);
        Assert.True(mild > 0);
        // The second strike alone is the whole loss less the first one. If the first took 3 and
        // the second 7, health goes from 500 to 497 to 490, and 500 - 490 - 3 gives 3 + 4.
        Assert.Equal(mild + Curse, 500 - soldier.m_HP - mild);
    }

    [Fact]
    public void WhileNotorietyIsForgivenItOnlyFalls()
    {
        var card = Run.GiveCard(CardNo.MilitiaShield);
        card.NotorietyUpdate(5);
        Events.m_Event51Check = true;
        // The rise is dropped and not saved up: the sum goes 5, 5, 3.
        card.NotorietyUpdate(3);
        Assert.Equal(5, card.m_Info.Sum_ValueK);
        card.NotorietyUpdate(-2);
        Assert.Equal(3, card.m_Info.Sum_ValueK);
    }

    [Fact]
    public void SlowProductionLengthensEveryPeriodByHalf()
    {
        var farm = RunDriver.Erect(CardNo.Farm, position: 4);
        Events.m_Event56Check = true;
        farm.StorageCheck(true);
        Assert.Equal(1.5f * farm.m_CheckTimeBackUp, farm.m_CheckTime, 0.001f);
    }

    // Each cheese is worth its value A times the cheeses in the hand; from 90 gold on, the feast also feeds the army.
    [Theory]
    [InlineData(8, 0)]
    [InlineData(9, 3)]
    public void ACheeseFeastOf90GoldOrMoreFeedsEverySoldier(int cheeses, int gain)
    {
        var soldier = Run.Recruit(CardNo.MilitiaShield);
        var (hp, most) = (soldier.m_HP, soldier.m_MaxHP);
        Events.m_Event58Check = true;
        var hand = Run.SetHand([.. Enumerable.Repeat(CardNo.Cheese, cheeses)]);
        // The rows rest on a value of 10: 8 cheeses make 80 gold and feed nobody, 9 make 90 and
        // give 3 health. Should the card's value change, this line fails first and says why.
        Assert.Equal(10, GameMgr._DeckMgr.Record(CardNo.Cheese).Effect_ValueA);
        Run.Play(hand[0]);
        Run.WaitForDeck();
        Assert.Equal((hp + gain, most + gain), (soldier.m_HP, soldier.m_MaxHP));
    }

    [Fact]
    public void SappersComeWithTheNextWaveOnly()
    {
        var waves = GameMgr._WaveMgr;
        Events.m_Event59Check = true;
        waves.WaveStart();
        Assert.Equal(8, waves.List_ReadyEnemy.Count(enemy => enemy.m_Index == UnitKind.SuicideRat));
        // Starting the wave uses up the mark, which is why the wave after it brings no sappers on
        // its account.
        Assert.False(Events.m_Event59Check);
    }

    [Fact]
    public void AfterTheLandslideEveryWaveComesFromTheRight()
    {
        var waves = GameMgr._WaveMgr;
        Events.m_LandSlide = true;
        for (var wave = 0; wave < 4; wave++)
        {
            waves.m_WaveIndex = wave;
            waves.WaveStart();
        }
        // Assert.All passes on an empty list, so the list must be shown to hold enemies first.
        Assert.NotEmpty(waves.List_ReadyEnemy);
        Assert.All(waves.List_ReadyEnemy, enemy => Assert.True(enemy.X > 0));
    }

    [Fact]
    public void InTheSnowAboutHalfTheHandStaysAtARedraw()
    {
        // With only houses to draw, every cheese found in the hand after the redraw is one that
        // stayed. The wide range from 2 to 8 leaves room for chance.
        Run.SetPiles([.. Enumerable.Repeat(CardNo.Cheese, 10)], [.. Enumerable.Repeat(CardNo.House, 10)], []);
        Events.m_SnowingCheck = true;
        Run.ClickRedraw();
        Run.WaitForDeck();
        Assert.InRange(Run.Hand.Count(card => card.Index == CardNo.Cheese), 2, 8);
    }

    [Fact]
    public void UnderTheAuroraASoldierRunsOffAtEachClearedWaveAndPiratesSetSail()
    {
        for (var i = 0; i < 3; i++)
            Run.Recruit(CardNo.MilitiaShield);
        (Events.m_AuroraCheck, Events.m_PirateLifeCheck) = (true, true);
        var enemy = Run.Spawn(UnitKind.Enemy1, 12);
        GameMgr._WaveMgr.List_WaveList.Add([]);
        // Stands for the fall of the wave's last enemy, and sets off both marks at once: one of
        // the three soldiers leaves and one ship sails.
        GameMgr._RewardUI.RewardCheck(enemy);
        Assert.Equal(2, Run.Army.Count);
        Assert.Single(Run.All<TreasureShip>(ship => ship.Active));
    }
}
