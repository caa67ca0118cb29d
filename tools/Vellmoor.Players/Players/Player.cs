namespace Vellmoor.Players;

/// <summary>
/// A scripted player. It knows the game only by a <see cref="Sight"/> of the screen, and acts on it only through the
/// pointer: the project that holds the players references nothing of the game.
/// </summary>
public abstract class Player
{
    /// <summary>
    /// Only this project, and the two that it trusts, can make a player: one written anywhere else could read the game
    /// by reflection, out of reach of the check on what the players' code names.
    /// </summary>
    private protected Player() { }

    /// <summary>The seconds of play between two looks at the screen; a person does not act every frame.</summary>
    public const float Pause = 0.5f;

    /// <summary>The seconds of play that this player would leave between two of its looks.</summary>
    public virtual float Pace => Pause;

    /// <summary>
    /// The seconds of play between two of its turns: its own pace, but never less than a person's <see cref="Pause"/>,
    /// so that no player acts at every frame.
    /// </summary>
    public float TurnSeconds => Math.Max(Pause, Pace);

    public abstract string Name { get; }

    /// <summary>How often it has made each kind of move, for the report.</summary>
    public SortedDictionary<string, int> Moves { get; } = [];

    /// <summary>All that there is to choose from.</summary>
    public static Player[] All(int seed) => [new IdlePlayer(), new RandomPlayer(seed), new SkilledPlayer(), new TutorialPlayer(), new TutorialPlayer(schooled: true)];

    /// <summary>One look at the screen, and whatever this player then does.</summary>
    public abstract void Act(IScreen screen);

    /// <summary>Where a player tells why a move came to nothing; by default nowhere.</summary>
    public Action<string>? Log { get; set; }

    protected void Note(string why) => Log?.Invoke($"  {Name}: {why}");

    protected void Count(string move) => Moves[move] = Moves.GetValueOrDefault(move) + 1;

    protected bool Did(string move, bool done)
    {
        if (done)
            Count(move);
        return done;
    }

    /// <summary>The option of a box's list that was last taken, while its chooser may lead back to the list.</summary>
    string? takenOption;

    /// <summary>Options of the open list that led to a chooser with nothing to pick, and back.</summary>
    readonly HashSet<string> fruitlessOptions = [];

    /// <summary>Whether a card of the open chooser has been picked; then its green button confirms, and without one it is only a view.</summary>
    bool pickedInChooser;

    /// <summary>The windows that were open at the last look: a window is read for a moment before it is answered.</summary>
    HashSet<WindowKind> seenWindows = [];

    /// <summary>Makes one move in whichever window asks for an answer, so that play goes on.</summary>
    /// <returns>Whether one was open.</returns>
    protected virtual bool AnswerWindow(IScreen screen, Sight sight)
    {
        var (before, now) = (seenWindows, sight.Windows.Select(window => window.Kind).ToHashSet());
        seenWindows = now;
        if (!now.Contains(WindowKind.Chooser))
            pickedInChooser = false;
        if (!now.Contains(WindowKind.Rewards) && !now.Contains(WindowKind.Chooser))
            fruitlessOptions.Clear();
        if (sight.Top is not { } window || window.Kind == WindowKind.Result)
            return false;
        // A window that has just come is still sliding in: read it first.
        if (!before.Contains(window.Kind))
            return true;
        // The shooting range gives the screen back by itself once its time is up.
        if (window.Kind == WindowKind.Range)
        {
            Shoot(screen, window);
            return true;
        }
        var done = window.Kind switch
        {
            WindowKind.Advisors => screen.Click(window.Buttons.FirstOrDefault(button => button.CanClick)),
            WindowKind.Chooser => AnswerChooser(screen, window),
            WindowKind.Shop => Shop(screen, window),
            WindowKind.Rewards => TakeOption(screen, window),
            WindowKind.Monster => screen.Click(CloseOf(window)),
            _ => window.Answers.FirstOrDefault(answer => answer.Button.CanClick) is { } answer
                ? screen.Click(answer.Button)
                : screen.Click(window.Buttons.FirstOrDefault(button => button.CanClick && !IsClose(button)) ?? CloseOf(window)),
        };
        if (done)
            Count("window");
        screen.LookAway();
        return true;
    }

    /// <summary>Takes the first card of a chooser and confirms it, or leaves it when nothing can be picked.</summary>
    protected bool AnswerChooser(IScreen screen, Window window, Func<CardFace, bool>? suits = null)
    {
        if (window.Buttons.FirstOrDefault(button => button.CanClick && button.Tone == "green") is { } confirm)
            return screen.Click(confirm);
        var card = window.Cards.Where(card => card.Reach is not null).FirstOrDefault(suits ?? (_ => true))
            ?? window.Cards.FirstOrDefault(card => card.Reach is not null);
        if (!pickedInChooser && card is not null)
        {
            pickedInChooser = true;
            screen.Click(card.Reach!.Value);
            return true;
        }
        if (CloseOf(window) is { } close)
        {
            if (takenOption is not null)
                fruitlessOptions.Add(takenOption);
            return screen.Click(close);
        }
        // A card raised with no way on: a click beside it puts it back.
        return screen.Click(window.Button("Backdrop"));
    }

    /// <summary>Takes the option of a box's list worth the most that has not come to nothing, or leaves when all have.</summary>
    bool TakeOption(IScreen screen, Window window)
    {
        var option = window.Buttons.Where(button => button.CanClick && !IsClose(button) && button.Tone == "" && !fruitlessOptions.Contains(button.Label))
            .OrderByDescending(OptionWorth).ThenBy(button => button.Reach!.Value.X).FirstOrDefault();
        takenOption = option?.Label;
        Note($"takes {option?.Label ?? "nothing"} of {string.Join(" | ", window.Buttons.Where(button => button.CanClick).Select(button => button.Label))}");
        return screen.Click(option ?? CloseOf(window));
    }

    /// <summary>How much an option of a box's list is wanted; by default all alike, so the leftmost is taken.</summary>
    protected virtual double OptionWorth(Control option) => 0;

    /// <summary>What to do at the shooting range while its targets pop up. By default, nothing: its time runs out.</summary>
    protected virtual void Shoot(IScreen screen, Window range) { }

    /// <summary>What to do in an open shop. By default, leave.</summary>
    protected virtual bool Shop(IScreen screen, Window shop) => screen.Click(CloseOf(shop));

    protected static bool IsClose(Control button) => button.Label.EndsWith("/close", StringComparison.Ordinal);

    /// <summary>The window's cross, or else its red button.</summary>
    protected static Control? CloseOf(Window window) =>
        window.Buttons.FirstOrDefault(button => button.CanClick && IsClose(button))
        ?? window.Buttons.FirstOrDefault(button => button.CanClick && button.Tone == "red");
}

/// <summary>Does nothing but answer the windows that would keep the game waiting.</summary>
public sealed class IdlePlayer : Player
{
    public override string Name => "idle";

    public override void Act(IScreen screen) => AnswerWindow(screen, screen.Look());
}

/// <summary>Clicks and drags anywhere on the screen, and answers the windows only by chance.</summary>
public sealed class RandomPlayer(int seed) : Player
{
    readonly Random chance = new(seed);

    public override string Name => "random";

    public override void Act(IScreen screen)
    {
        screen.MoveTo(AnyPoint());
        switch (chance.Next(4))
        {
            case 0:
                screen.Press();
                screen.Release();
                break;
            case 1:
                screen.Press();
                screen.SlideTo(AnyPoint(), frames: 1 + chance.Next(12));
                screen.Wait(0);
                screen.Release();
                break;
            case 2:
                screen.Press();
                screen.Wait((1 + chance.Next(60)) / 60f);
                screen.Release();
                break;
            default:
                // Without answering at times, a random player would stand before the first window, or in a pause that
                // it chanced upon, for good.
                var sight = screen.Look();
                if (sight.Hud.Pause is { Label: var icon } pause && icon.EndsWith("Resume", StringComparison.Ordinal))
                    screen.Click(pause);
                else
                    AnswerWindow(screen, sight);
                break;
        }
    }

    Vector2 AnyPoint() => new((float)(chance.NextDouble() * 2 - 1) * View.HalfWidth, (float)(chance.NextDouble() * 2 - 1) * View.HalfHeight);
}
