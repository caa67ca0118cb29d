namespace Vellmoor.Players;

/// <summary>
/// A newcomer who read the tutorial: it plays the tutorial by following its notes, clicking on and playing each card
/// that a lesson holds up where the lesson asks, and then makes only the moves that the notes taught, as the skilled
/// player would make them. A hint that comes later in the run teaches its move then.
/// The newcomer is the same player in its next run: the tutorial read in an earlier one, the map box's tutorial toggle
/// off, it knows from the start what the notes taught, and the clock runs from the first second.
/// </summary>
public sealed class TutorialPlayer : Player
{
    /// <summary>A point of the veil that no note or lifted element covers.</summary>
    static readonly Vector2 OpenVeil = new(0, 470);

    /// <summary>What a note says, and the moves that it teaches. Any player answers the windows and reads the events.</summary>
    static IReadOnlyList<(string Words, string[] Moves)> Lessons =>
    [
        ("army cards", ["play Army"]),
        ("buildings", ["play Building"]),
        ("Wall card", ["play Wall"]),
        ("arrows send them", ["hold wall", "reinforce"]),
        ("draw button", ["redraw"]),
        ("ability", ["ability"]),
        ("hammer", ["repair"]),
        ("box", ["box"]),
        ("merchant", ["merchant"]),
        ("visitor", ["visitor"]),
        ("scroll", ["look"]),
        ("Zoom", ["zoom"]),
    ];

    /// <summary>The cards that the lessons hold up to be played: a Cheese, a soldier and a house.</summary>
    static IReadOnlyList<string> LessonCards => ["play Product", "play Army", "play Building"];

    /// <summary>The lessons that only a hint gives, the first time its moment comes in a run.</summary>
    static IReadOnlyList<string> HintWords => ["hammer", "box", "merchant", "visitor"];

    const float NewcomersPace = 2;

    // The shooting range's offer says what to do there: click the targets that pop up.
    readonly HashSet<string> taught = ["choose", "go on", "discard", "shoot"];
    readonly SkilledPlayer hands;
    string lastNote = "";

    /// <param name="schooled">Whether it did the tutorial in an earlier run and now plays one without it.</param>
    public TutorialPlayer(bool schooled = false)
    {
        hands = new SkilledPlayer { Knows = taught.Contains };
        Schooled = schooled;
        if (!schooled)
            return;
        taught.UnionWith(LessonCards);
        foreach (var (_, moves) in Lessons.Where(lesson => !HintWords.Contains(lesson.Words)))
            taught.UnionWith(moves);
    }

    /// <summary>Whether it plays a run after the tutorial, not the tutorial's own.</summary>
    public bool Schooled { get; }

    public override string Name => Schooled ? "newcomer" : "tutorial";

    /// <summary>A newcomer on its own takes its time: a look, and at most one move, every two seconds.</summary>
    public override float Pace => Schooled ? NewcomersPace : Pause;


    /// <summary>The moves that it has learnt, for the report.</summary>
    public IReadOnlySet<string> Taught => taught;

    public override void Act(IScreen screen)
    {
        var sight = screen.Look();
        if (sight.Lesson is { IsHint: false } lesson)
        {
            Follow(screen, lesson);
            return;
        }
        if (sight.Lesson is { } hint)
        {
            // A hint waits for its move: the merchant's stall or the visitor's marker is clicked as it says.
            Learn(hint.Text);
            var kind = Says(hint.Text, "merchant") ? SpotKind.Merchant : Says(hint.Text, "visitor") ? SpotKind.Visitor : (SpotKind?)null;
            if (sight.Spots.FirstOrDefault(spot => spot.Kind == kind && spot.Reach is not null) is { } marker)
            {
                screen.Click(marker.Reach!.Value);
                screen.LookAway();
                Count("hint");
                return;
            }
        }
        hands.Act(screen);
        foreach (var (move, count) in hands.Moves)
            Moves[move] = count;
    }

    void Follow(IScreen screen, Lesson lesson)
    {
        if (lesson.Text != lastNote)
        {
            // A note types itself out: it is read to the end before anything is done.
            lastNote = lesson.Text;
            Learn(lastNote);
            return;
        }
        if (lesson.Offered is { Reach: { } card } offered)
        {
            // The card that the lesson holds up is the move it teaches: the kind of card, by the word in its frame. It
            // rests low in the hand, with that word below the screen's edge until the pointer raises it.
            if (offered.Type == "")
            {
                screen.MoveTo(card);
                screen.Wait(2 / 60f);
                offered = screen.Look().Lesson?.Offered ?? offered;
            }
            taught.Add(SkilledPlayer.PlayOf(offered));
            PlayOffered(screen, offered.Reach ?? card);
            Count("lesson card");
        }
        else
        {
            screen.Click(OpenVeil);
            Count("lesson");
        }
    }

    void Learn(string note)
    {
        foreach (var (words, moves) in Lessons.Where(lesson => Says(note, lesson.Words)))
            taught.UnionWith(moves);
    }

    /// <summary>Picks the card up and lets it go on the place that lights up for it, or over the field when none does.</summary>
    static void PlayOffered(IScreen screen, Vector2 card)
    {
        screen.MoveTo(card);
        screen.Press();
        screen.Wait(4 / 60f);
        var sight = screen.Look();
        var view = sight.View;
        var lit = sight.Structures.Where(structure => structure.Lit && structure.Kind == StructureKind.Wall).OrderByDescending(wall => wall.X).FirstOrDefault();
        var tile = sight.Spots.Where(spot => spot.Kind == SpotKind.Tile).OrderBy(spot => Math.Abs(spot.X)).FirstOrDefault();
        // A little off the target's middle, as a hand lets go; a card for no place in particular goes up onto the field.
        var lift = sight.Held is { } held ? held.At - sight.Pointer : Vector2.Zero;
        var pointer = lit is not null ? view.GroundAt(lit.X - 0.1f) - lift
            : tile is not null ? view.GroundAt(tile.X - 0.1f) - lift
            : view.GroundAt(view.X - 0.1f);
        screen.MoveTo(pointer + new Vector2(0, 400));
        screen.SlideTo(pointer, frames: 3);
        screen.Wait(6 / 60f);
        screen.Release();
        screen.LookAway();
    }

    static bool Says(string text, string words) => text.Contains(words, StringComparison.OrdinalIgnoreCase);
}
