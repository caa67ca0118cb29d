namespace Vellmoor.Tests;

/// <summary>What the marks that the random events leave do where the rest of the game reads them.</summary>
public sealed class EventMarkTests : DealtRunTest
{
    static RandEvent Events => GameMgr._RandEvent;

    [Fact]
    public void Armed_army_cards_hit_harder_by_the_marks_value()
    {
        var card = Run.GiveCard(CardNo.MilitiaShield);
        var usual = card.m_Atk;
        Events.m_Event41Value = 5;
        card.Refresh();
        Assert.Equal(usual + 5, card.m_Atk);
    }

    // The soldier's armour takes its share of each blow, so a doubled curse of 4 takes 4 more.
    [Fact]
    public void Harsh_curses_strike_with_twice_their_strength()
    {
        const int Curse = 4;
        var soldier = Run.Recruit(CardNo.MilitiaShield);
        (soldier.m_MaxHP, soldier.m_HP) = (500, 500);
        soldier.m_Buff.BuffSet(BuffIdx.Curse, Curse, NewBuff.Permanent);
        Run.StepSeconds(Defines.CurseTime + 0.1f);
        var mild = 500 - soldier.m_HP;
        Events.m_Event48Check = true;
        Run.StepSeconds(Defines.CurseTime);
        Assert.True(mild > 0);
        Assert.Equal(mild + Curse, 500 - soldier.m_HP - mild);
    }

    [Fact]
    public void While_notoriety_is_forgiven_it_only_falls()
    {
        var card = Run.GiveCard(CardNo.MilitiaShield);
        card.NotorietyUpdate(5);
        Events.m_Event51Check = true;
        card.NotorietyUpdate(3);
        Assert.Equal(5, card.m_Info.Sum_ValueK);
        card.NotorietyUpdate(-2);
        Assert.Equal(3, card.m_Info.Sum_ValueK);
    }

    [Fact]
    public void Slow_production_lengthens_every_period_by_half()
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
    public void A_cheese_feast_of_90_gold_or_more_feeds_every_soldier(int cheeses, int gain)
    {
        var soldier = Run.Recruit(CardNo.MilitiaShield);
        var (hp, most) = (soldier.m_HP, soldier.m_MaxHP);
        Events.m_Event58Check = true;
        var hand = Run.SetHand([.. Enumerable.Repeat(CardNo.Cheese, cheeses)]);
        Assert.Equal(10, GameMgr._DeckMgr.Record(CardNo.Cheese).Effect_ValueA);
        Run.Play(hand[0]);
        Run.WaitForDeck();
        Assert.Equal((hp + gain, most + gain), (soldier.m_HP, soldier.m_MaxHP));
    }

    [Fact]
    public void Sappers_come_with_the_next_wave_only()
    {
        var waves = GameMgr._WaveMgr;
        Events.m_Event59Check = true;
        waves.WaveStart();
        Assert.Equal(8, waves.List_ReadyEnemy.Count(enemy => enemy.m_Index == UnitKind.SuicideRat));
        Assert.False(Events.m_Event59Check);
    }

    [Fact]
    public void After_the_landslide_every_wave_comes_from_the_right()
    {
        var waves = GameMgr._WaveMgr;
        Events.m_LandSlide = true;
        for (var wave = 0; wave < 4; wave++)
        {
            waves.m_WaveIndex = wave;
            waves.WaveStart();
        }
        Assert.NotEmpty(waves.List_ReadyEnemy);
        Assert.All(waves.List_ReadyEnemy, enemy => Assert.True(enemy.X > 0));
    }

    [Fact]
    public void In_the_snow_about_half_the_hand_stays_at_a_redraw()
    {
        Run.SetPiles([.. Enumerable.Repeat(CardNo.Cheese, 10)], [.. Enumerable.Repeat(CardNo.House, 10)], []);
        Events.m_SnowingCheck = true;
        Run.ClickRedraw();
        Run.WaitForDeck();
        Assert.InRange(Run.Hand.Count(card => card.Index == CardNo.Cheese), 2, 8);
    }

    [Fact]
    public void Under_the_aurora_a_soldier_runs_off_at_each_cleared_wave_and_pirates_set_sail()
    {
        for (var i = 0; i < 3; i++)
            Run.Recruit(CardNo.MilitiaShield);
        (Events.m_AuroraCheck, Events.m_PirateLifeCheck) = (true, true);
        var enemy = Run.Spawn(UnitKind.Enemy1, 12);
        GameMgr._WaveMgr.List_WaveList.Add([]);
        GameMgr._RewardUI.RewardCheck(enemy);
        Assert.Equal(2, Run.Army.Count);
        Assert.Single(Run.All<TreasureShip>(ship => ship.Active));
    }
}
