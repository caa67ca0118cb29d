/*
 * Turns a table of lessons into shots and adds three scripted scenes that come after the lessons.
 * All of them start a run through Begin with the tutorial switched on. A lesson's shot then walks
 * the tutorial to its number, while the other three play it with clickOn set and afterwards bring
 * about a broken wall, a merchant or a visitor.
 */
namespace Vellmoor.Playtest;

/// <summary>The tutorial's lessons, each with its whole note shown, and two hints.</summary>
sealed class TutorialShots : IShots
{
    /// <summary>
    /// The number is what WalkTutorialTo receives, so it must match the tutorial's own order; the
    /// name only labels the shot.
    /// </summary>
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
            // SetHP takes a change, not a new value. The cast drops any fraction, and the extra 1
            // makes up for it: a maximum of 100.6 gives -101, enough to break the wall from full
            // health.
            wall.SetHP(-(int)wall.m_WallUI.m_MaxHP - 1);
            game.StepSeconds(1.5f);
        }),
        new("tutorial-merchant", game =>
        {
            Begin(game);
            game.PlayTutorial(clickOn: true);
            GameMgr._RewardUI.SendMerchant(0);
            // Waits for the icon itself rather than a fixed time, then gives it 3 more seconds.
            game.StepUntil(() => game.Shows<MerchantIcon>());
            game.StepSeconds(3);
        }),
        // To be played by hand in the window: soldiers in the hand and gold for them, and a visitor on its way out of
        // the City Hall, whose hint waits for a quiet moment.
        new("tutorial-visitor", game =>
        {
            Begin(game);
            game.PlayTutorial(clickOn: true);
            GameMgr._GoldUI.SetGoldValue(500, GoldType.Card);
            var deck = GameMgr._CurDeck;
            // Adds up to three cards but stops early when the hand has no room. Positions, sibling
            // order and the playable outline are brought up to date once, after the loop.
            for (var i = 0; i < 3 && deck.HandRoom > 0; i++)
            {
                var card = deck.MakeCard(CardNo.WatchM, curdeck: false);
                (card.Active, card.UniformScale) = (true, Card.RestScale);
                deck.ShowCardUpdate(card, add: true, check: true);
                card.SetState(CardState.Show);
            }
            deck.SetCardPosNow(all: true);
            deck.SetShowCardSiblingSort();
            deck.ShowLineCheck(CardLine.Green);
            GameMgr._RandEvent.m_Ready = true;
            GameMgr._PoolMgr.MakeNPC(0);
        }),
    ];

    static void Begin(Driver game) =>
        new RunChoices { Waves = true, Opening = true, Events = true, Tutorial = true }.Begin(game.App);
}
