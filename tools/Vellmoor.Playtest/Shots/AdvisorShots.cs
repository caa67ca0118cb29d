namespace Vellmoor.Playtest;

/// <summary>The advisors' bar, their figures, and the leader's ability.</summary>
sealed class AdvisorShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        new("advisors", Bar), new("advisor-arrival", game => Arrival(game, later: false)),
        new("advisor-arrival-later", game => Arrival(game, later: true)), new("advisor-under-window", UnderWindow),
        new("ability", Ability), new("advisor-choice", Choice),
    ];

    static void Begin(Driver game, LeaderKind leader)
    {
        new RunChoices { Leader = leader, StartingAdvisor = true }.Begin(game.App);
        game.StepSeconds(14);
    }

    static void Bar(Driver game)
    {
        Begin(game, LeaderKind.General);
        foreach (var advisor in (int[])[118, 165, 171, 174, 177, 181, 191, 197])
            GameMgr._AdvisorUI.GetAdvisor_RN(advisor, 0);
        game.StepSeconds(6);
        GameMgr._AdvisorUI.GetAdvisor(Advisor.Inventor);
        game.MoveTo(GameMgr._AdvisorUI.List_AdIcon[8].Img_Icon.Frame);
        game.StepSeconds(0.4f);
    }

    /// <summary>A seventh advisor flies into a second row, past the notices, which have moved down to make room.</summary>
    /// <param name="later">For the window: the advisor comes ten seconds after the scene opens, to be watched.</param>
    static void Arrival(Driver game, bool later)
    {
        Begin(game, LeaderKind.General);
        foreach (var advisor in (int[])[118, 165, 171, 174, 177])
            GameMgr._AdvisorUI.GetAdvisor_RN(advisor, 0);
        GameMgr._AlarmMgr.MakeWaveAlarm(4);
        GameMgr._AlarmMgr.MakeAttackAlarm(GameMgr._WallMgr.m_RightLimit + 5);
        game.StepSeconds(1);
        if (later)
        {
            GameMgr._AdvisorUI.After(Wait.RealSeconds(10), () => GameMgr._AdvisorUI.GetAdvisor(Advisor.Inventor));
            return;
        }
        GameMgr._AdvisorUI.GetAdvisor(Advisor.Inventor);
        game.StepSeconds(1.15f);
    }

    /// <summary>The Pioneer's offer opens at once and stops time: the portrait has already landed in its place.</summary>
    static void UnderWindow(Driver game)
    {
        Begin(game, LeaderKind.General);
        GameMgr._AdvisorUI.GetAdvisor(Advisor.Pioneer);
        game.StepSeconds(2);
    }

    static void Ability(Driver game)
    {
        Begin(game, LeaderKind.Merchant);
        game.Click(GameMgr._HeroAbility.Tf.Img_Frame);
        game.StepSeconds(20);
    }

    static void Choice(Driver game)
    {
        Begin(game, LeaderKind.Builder);
        GameMgr._AdChoice.AdChoiceInit();
    }
}
