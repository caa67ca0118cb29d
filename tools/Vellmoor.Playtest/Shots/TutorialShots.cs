namespace Vellmoor.Playtest;

/// <summary>The tutorial's lessons, each with its whole note shown, and two hints.</summary>
sealed class TutorialShots : IShots
{
    static readonly (string Name, int Lesson)[] Lessons =
    [
        ("tutorial", 0), ("tutorial-gold", 1), ("tutorial-card", 2), ("tutorial-alarm", 3), ("tutorial-army", 4),
        ("tutorial-cost", 5), ("tutorial-population", 6), ("tutorial-wall", 7), ("tutorial-garrison", 8),
        ("tutorial-gauge", 9), ("tutorial-building", 10), ("tutorial-plot", 11), ("tutorial-sites", 12),
        ("tutorial-draw", 13), ("tutorial-draw-again", 14), ("tutorial-ability", 15), ("tutorial-zoom", 16),
    ];

    public IEnumerable<Shot> Shots =>
    [
        .. Lessons.Select(lesson => new Shot(lesson.Name, game =>
        {
            Begin(game);
            game.WalkTutorialTo(lesson.Lesson);
        })),
        new("tutorial-repair", game =>
        {
            Begin(game);
            game.PlayTutorial(clickOn: true);
            var wall = GameMgr._BuildingMgr.List_Wall[1];
            wall.SetHP(-(int)wall.m_WallUI.m_MaxHP - 1);
            game.StepSeconds(1.5f);
        }),
        new("tutorial-merchant", game =>
        {
            Begin(game);
            game.PlayTutorial(clickOn: true);
            GameMgr._RewardUI.SendMerchant(0);
            game.StepUntil(() => game.Shows<MerchantIcon>());
            game.StepSeconds(3);
        }),
    ];

    static void Begin(Driver game) =>
        new RunChoices { Waves = true, Opening = true, Events = true, Tutorial = true }.Begin(game.App);
}
