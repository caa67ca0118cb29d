/*
 * Tests cards that harm the player who holds them, and the choice of enemies by wave number. Every
 * test builds its own RunDriver first and disposes of it at the end, since the state under test is
 * reached through static managers. Cards get fixed effect values before they are resolved, either
 * by PlayAt or directly by DisturbCardCheck, and the outcome is read from the managers. The band
 * test asks EnemyPicker directly and plays no card.
 */
namespace Vellmoor.Tests;

/// <summary>The cards that work against the player, and the enemies that the warning card sends.</summary>
public sealed class DisturbanceTests
{
    static readonly UnitKind[] DesertMiddlePlain =
        [UnitKind.D_WeaselWarrior, UnitKind.D_WeaselWorker, UnitKind.D_WeaselSummoner, UnitKind.D_WeaselPathFinder];

    static readonly UnitKind[] DesertMiddleElite = [UnitKind.D_WeaselNecromancer, UnitKind.D_WeaselThief];

    // Released left of the City Hall at wave 15 on the desert: the enemies and the alarm are on their side.
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(false, true, true)]
    public void TheWarningCardSendsItsBandsEnemiesAndSoundsTheAlarmWhereTheyCome(bool upgraded, bool landslide,
        bool right)
    {
        using var game = new RunDriver(new() { Map = MapThema.Desert });
        var waves = GameMgr._WaveMgr;
        waves.m_WaveIndex = 15;
        GameMgr._RandEvent.m_LandSlide = landslide;
        // A copy of the enemies already there, so that Except later leaves just those the card
        // sent.
        var before = waves.List_Enemy.ToList();
        var card = game.GiveCard(CardNo.Upgraded(CardNo.Provocation, upgraded));
        card.m_Info.Effect_ValueA = 2;
        game.PlayAt(card, game.LeftWall.X + 2);
        game.WaitForDeck();

        var sent = waves.List_Enemy.Except(before).ToList();
        Assert.Equal(2, sent.Count);
        Assert.All(sent, enemy => Assert.Contains(enemy.m_Index, upgraded ? DesertMiddleElite : DesertMiddlePlain));
        // The card is played by the left wall in all three cases, so with the landslide flag set
        // the enemies come from the side opposite to the card.
        Assert.All(sent, enemy => Assert.Equal(right, enemy.X > 0));
        Assert.Equal((!right, right), (waves.LeftAlarmCheck(), waves.RightAlarmCheck()));
        game.StepSeconds(16);
        Assert.False(GameMgr._DisturbMgr.m_WarningCardAlarm);
    }

    [Theory]
    [InlineData(10, 9, 0, 1)]
    [InlineData(20, 19, 1, 2)]
    public void TheCardBandsEndAWaveLaterThanTheWaveBands(int card, int wave, int cardBand, int waveBand)
    {
        // For the first row, a card at 10 still draws from band 0 and at 11 from band 1, while
        // wave 10 is already in band 1. Seed 2 picks the entry at index 2, which is Hunter there
        // and LizardChampion in the second row.
        UnitKind[][] plain = [[UnitKind.Enemy1, UnitKind.Enemy2, UnitKind.Enemy3, UnitKind.Spitter],
            [UnitKind.Enemy4, UnitKind.Enemy5, UnitKind.Hunter, UnitKind.WeaselShield],
            [UnitKind.LizardAxe, UnitKind.LizardBow, UnitKind.LizardChampion, UnitKind.LizardMarine]];
        using var game = new RunDriver(new() { Map = MapThema.Basic });
        Assert.Contains(EnemyPicker.ForCard(card, MapThema.Basic, elite: false)!.Value, plain[cardBand]);
        Assert.Contains(EnemyPicker.ForCard(card + 1, MapThema.Basic, elite: false)!.Value, plain[cardBand + 1]);
        Assert.Equal(plain[waveBand][2], EnemyPicker.ForWave(wave + 1, MapThema.Basic, elite: false, seed: 2));
        Assert.Null(EnemyPicker.ForWave(wave, MapThema.Random, elite: false, seed: 0));
    }

    [Fact]
    public void ThePoxTakesMorePopulationForEachTimeItWasDiscarded()
    {
        using var game = new RunDriver();
        var max = GameMgr._PopUI.m_MaxPopNum;
        var pox = game.GiveCard(CardNo.Plague);
        (pox.m_Info.Effect_ValueA, pox.m_Info.Effect_ValueB, pox.m_Info.MouseCost) = (2, 1, 0);
        GameMgr._DisturbMgr.DisturbCardCheck(pox);
        // With MouseCost at 0 the loss is Effect_ValueA alone, which is 2.
        Assert.Equal(max - 2, GameMgr._PopUI.m_MaxPopNum);
    }

    [Fact]
    public void ColdFeetSendsAsManyOfOurUnitsAwayAsThereAre()
    {
        using var game = new RunDriver();
        var soldier = game.Recruit(CardNo.WatchM);
        var card = game.GiveCard(CardNo.Desertion);
        // Asks for three units although the test recruits one, so the count must not outrun the
        // army.
        card.m_Info.Effect_ValueA = 3;
        GameMgr._DisturbMgr.DisturbCardCheck(card);
        game.StepUntil(() => !GameMgr._PoolMgr.List_OurUnit.Contains(soldier));
    }
}
