/*
 * Tests advisors that keep a count or a rhythm: the repair charge, the nurse and the squad leader.
 * Some tests step frame by frame to find the exact moment of a count. Others save in the middle of
 * a second, continue in a restarted game and check that the remaining part is all that is still
 * needed. Each begins by bringing the run into a wave, so that time is counted as play.
 */
namespace Vellmoor.Tests;

/// <summary>
/// The advisors that count, in time or in soldiers: the steps of the timed ones in play, and how a continued run goes on
/// from where the saved run had got to.
/// </summary>
public sealed class ContinuedAdvisorTests : IDisposable
{
    readonly RunDriver game = new(new RunChoices { Leader = LeaderKind.General });

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up at each use, so that after a restart it gives the icon of the continued run and
    /// not the one from before.
    /// </summary>
    static AdvisorIcon Charge => GameMgr._AdvisorUI.Ad_RepairMan2!;

    /// <summary>Saves the run a wave on, continues it in a new program and lets it go on again.</summary>
    void SaveAndContinue()
    {
        GameSaveMgr.Instance.GameDataSave();
        game.RestartAndContinue();
        // Comes last, since the continued run has to be loaded before it can be let go on.
        GameMgr._KeyMap.SetPause();
    }

    void StartAtWave()
    {
        game.WaitForDeck();
        GameMgr._WaveMgr.m_WaveIndex = 3;
        game.StepSeconds(3.5f);
    }

    /// <summary>A soldier down to 1 HP, and the nurse just granted, with the run under way.</summary>
    Soldier WoundedUnderNurse()
    {
        StartAtWave();
        var wounded = game.Recruit(CardNo.MilitiaShield);
        wounded.m_HP = 1;
        game.Grant(Advisor.Nurse);
        return wounded;
    }

    /// <summary>
    /// Rounds instead of cutting off, because the division can fall just short of a whole number:
    /// 59.99999 must give 60 frames, not 59.
    /// </summary>
    static int Frames(float seconds) => (int)MathF.Round(seconds / Clock.FrameSeconds);

    [Fact]
    public void TheRepairChargeCountsEachSecondOfPlayToItsLimitAndAFullStepSpentCountsNothing()
    {
        StartAtWave();
        game.Grant(Advisor.Repairman2);
        // One frame short of a second counts nothing, and the next single frame completes it.
        game.Step(Frames(1) - 1);
        Assert.Equal(0, Charge.m_Value);
        game.Step();
        Assert.Equal(1, Charge.m_Value);
        // Stopped time adds nothing, even over three seconds.
        Func.SetTimeScale(0);
        game.StepSeconds(3);
        Func.SetTimeScale(1);
        Assert.Equal(1, Charge.m_Value);

        // One second is already counted, so one less than the limit fills the charge.
        game.Step(Frames(Advisor.Repairman2.ValueA - 1));
        Assert.Equal(Advisor.Repairman2.ValueA, Charge.m_Value);
        // The charge is spent half a second into a step that began full. That step ends half a
        // second later without counting, and the first count comes a whole second after it.
        game.Step(Frames(0.5f));
        Charge.NumUpdate(0);
        game.Step(Frames(0.5f));
        Assert.Equal(0, Charge.m_Value);
        game.Step(Frames(1) - 1);
        Assert.Equal(0, Charge.m_Value);
        game.Step();
        Assert.Equal(1, Charge.m_Value);
    }

    [Fact]
    public void TheNurseHealsEverySoldierEachTimeItsSecondsOfPlayHavePassed()
    {
        var wounded = WoundedUnderNurse();
        for (var heals = 1; heals <= 2; heals++)
        {
            game.Step(Frames(Advisor.Nurse.ValueB) - 1);
            // For the second heal this expects 1 + ValueA one frame before the time and 1 + 2 *
            // ValueA on it.
            Assert.Equal(1 + (heals - 1) * Advisor.Nurse.ValueA, wounded.m_HP);
            game.Step();
            Assert.Equal(1 + heals * Advisor.Nurse.ValueA, wounded.m_HP);
        }
    }

    [Fact]
    public void TheRepairChargeKeepsItsCountAndThePartOfASecondItHadCounted()
    {
        StartAtWave();
        game.Grant(Advisor.Repairman2);
        // Five seconds are counted and half of the sixth has passed when the run is saved.
        game.StepSeconds(5.5f);
        Assert.Equal(5, Charge.m_Value);

        SaveAndContinue();

        Assert.Equal(5, Charge.m_Value);
        // 0.5 saved and 0.6 played make 1.1, so the sixth count falls here. Had the half been
        // lost, the charge would still be at 5.
        game.StepSeconds(0.6f);
        Assert.Equal(6, Charge.m_Value);
        game.StepSeconds(1);
        Assert.Equal(7, Charge.m_Value);
    }

    [Fact]
    public void AFullChargeSavedAndUsedAtOnceInTheContinuedRunCountsAgainFromTheStepAfter()
    {
        StartAtWave();
        game.Grant(Advisor.Repairman2);
        // Runs past the limit, so the charge stays at ValueA while half of another second is under
        // way.
        game.StepSeconds(Advisor.Repairman2.ValueA + 2.5f);
        Assert.Equal(Advisor.Repairman2.ValueA, Charge.m_Value);

        SaveAndContinue();

        Assert.Equal(Advisor.Repairman2.ValueA, Charge.m_Value);
        // What the repair panel does when it spends the charge; the second under way was a full one.
        Charge.NumUpdate(0);
        // The saved half and this 0.6 complete a second, but it began with a full charge and so
        // counts nothing.
        game.StepSeconds(0.6f);
        Assert.Equal(0, Charge.m_Value);
        game.StepSeconds(1);
        Assert.Equal(1, Charge.m_Value);
    }

    [Fact]
    public void TheNurseHealsWhenTheSavedRunWouldHaveAndNotWhileTheContinuedOneLoads()
    {
        var wounded = WoundedUnderNurse();
        game.StepSeconds(Advisor.Nurse.ValueB - 1.5f);
        Assert.Equal(1, wounded.m_HP);

        SaveAndContinue();

        // The soldier is fetched again, because the continued run has made its own.
        var restored = Assert.Single(game.Army);
        Assert.Equal(1, restored.m_HP);
        // 1.5 seconds were left at the save: after 1.3 the heal is still to come, and after 1.7 it
        // has happened.
        game.StepSeconds(1.3f);
        Assert.Equal(1, restored.m_HP);
        game.StepSeconds(0.4f);
        Assert.Equal(1 + Advisor.Nurse.ValueA, restored.m_HP);
    }

    [Fact]
    public void AFullSquadChargeIsNotSpentOnTheSoldiersThatTheContinuedRunMakesAgain()
    {
        StartAtWave();
        game.Recruit(CardNo.MilitiaShield);
        // The charge is filled after the first recruit, so that soldier is an ordinary one and
        // must come back as such.
        game.Grant(Advisor.SquadLeader).NumUpdate(Advisor.SquadLeader.ValueA);

        SaveAndContinue();

        Assert.False(Assert.Single(game.Army).m_Upgrade);
        Assert.Equal(Advisor.SquadLeader.ValueA, GameMgr._AdvisorUI.Ad_SquadLeader!.m_Value);
        // A real recruit in the continued run does spend the charge, which shows it was restored
        // in working order.
        Assert.True(game.Recruit(CardNo.MilitiaShield).m_Upgrade);
        Assert.Equal(0, GameMgr._AdvisorUI.Ad_SquadLeader!.m_Value);
    }
}
