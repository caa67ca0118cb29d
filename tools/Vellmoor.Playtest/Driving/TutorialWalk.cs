namespace Vellmoor.Playtest;

/// <summary>
/// Goes through the tutorial as a new player does: reads each note and clicks on, or leaves it to move on by itself,
/// and plays the three cards that it offers where it asks.
/// </summary>
static class TutorialWalk
{
    /// <summary>A point of the veil that no note or lifted element covers.</summary>
    public static readonly Vector2 OpenVeil = new(0, 470);

    const float FieldHeight = -1.3f;

    static TutorialMgr Tutorial => GameMgr._TutorialMgr;

    /// <summary>The note of the lesson under way, while it is shown.</summary>
    public static TutoBox? LessonNote => Tutorial.TutoBoxArr.ElementAtOrDefault(Tutorial.m_CurTutoNum) is { Active: true } box ? box : null;

    /// <summary>The card that the lesson offers, lifted above the veil.</summary>
    public static Card? OfferedCard => Tutorial.Tf_Tuto.Children.OfType<Card>().FirstOrDefault(card => card.m_State == CardState.Tuto);

    /// <summary>Plays the tutorial to its end; it fails if a lesson stays on screen for longer than a lesson can.</summary>
    /// <param name="clickOn">Clicks on as soon as a note has been read; otherwise waits for each to end by itself.</param>
    public static void PlayTutorial(this Driver game, bool clickOn, Action<int>? eachLesson = null)
    {
        game.StepUntil(() => Tutorial.m_CurTutoNum >= 0, withinSeconds: 20);
        var seen = -1;
        while (!Tutorial.m_TutorialOff)
        {
            game.StepUntil(() => LessonNote is not null || Tutorial.m_TutorialOff, withinSeconds: 45);
            if (Tutorial.m_TutorialOff)
                break;
            var lesson = Tutorial.m_CurTutoNum;
            if (lesson != seen)
                eachLesson?.Invoke(seen = lesson);
            if (OfferedCard is { } offered)
                game.PlayOffered(offered, lesson);
            else if (clickOn)
                game.ReadAndClickOn(lesson);
            else
                game.StepUntil(() => Tutorial.m_CurTutoNum != lesson || Tutorial.m_TutorialOff, withinSeconds: 45);
        }
    }

    /// <summary>Clicks through the lessons until this one shows its whole note.</summary>
    public static void WalkTutorialTo(this Driver game, int lesson)
    {
        game.StepUntil(() => Tutorial.m_CurTutoNum >= 0, withinSeconds: 20);
        while (!(Tutorial.m_CurTutoNum == lesson && LessonNote is not null))
        {
            game.StepUntil(() => LessonNote is not null, withinSeconds: 45);
            if (Tutorial.m_CurTutoNum == lesson)
                break;
            if (OfferedCard is { } offered)
                game.PlayOffered(offered, Tutorial.m_CurTutoNum);
            else
                game.ReadAndClickOn(Tutorial.m_CurTutoNum);
        }
        game.StepSeconds(0.6f);
        game.Click(OpenVeil);
    }

    static void ReadAndClickOn(this Driver game, int lesson)
    {
        game.StepSeconds(0.3f);
        game.Click(OpenVeil);
        if (Tutorial.m_CurTutoNum == lesson && LessonNote is not null)
            game.Click(OpenVeil);
        game.StepUntil(() => Tutorial.m_CurTutoNum != lesson || LessonNote is null || Tutorial.m_TutorialOff, withinSeconds: 10);
    }

    static void PlayOffered(this Driver game, Card card, int lesson)
    {
        // The camera may still be gliding to where the lesson wants the card.
        game.StepSeconds(0.6f);
        var x = card.Type switch
        {
            CardType.Army => GameMgr._BuildingMgr.List_Wall[1].X,
            CardType.Build => GameMgr._GroundTileMgr.List_RTile.Find(tile => tile.IsBuildEnable())?.X ?? 0,
            _ => game.Scene.Camera.X,
        };
        // A little off the target's middle: the lesson takes a card that is near its target, but not on the very spot.
        var at = new Vector2(x - 0.1f, card.Aim == CardAim.Anywhere ? FieldHeight : FieldHeight - card.Lift);
        game.Drag(card.m_Collider, game.ScreenPointOf(at));
        game.StepUntil(() => Tutorial.m_CurTutoNum != lesson, withinSeconds: 10,
            $"lesson {lesson} to go on after {card} was dropped at x = {at.X}");
    }
}
