namespace Vellmoor.Playtest;

/// <summary>
/// A scripted player. It sees what a person sees: the hand and its texts, the counters, the walls and their HP, the
/// buildings, the enemies on the field and the alarms that point at them, and the buttons and windows. It acts only
/// through the pointer.
/// </summary>
abstract class Player
{
    /// <summary>The seconds of play between two looks at the screen; a person does not act every frame.</summary>
    public const float Pause = 0.5f;

    public abstract string Name { get; }

    /// <summary>How often it has made each kind of move, for the report.</summary>
    public SortedDictionary<string, int> Moves { get; } = [];

    /// <summary>How often it has played each card, by number, upgraded forms counted with their base.</summary>
    public SortedDictionary<int, int> Played { get; } = [];

    /// <summary>All that there is to choose from.</summary>
    public static Player[] All(int seed) => [new IdlePlayer(), new RandomPlayer(seed), new SkilledPlayer()];

    /// <summary>One look at the screen, and whatever this player then does.</summary>
    public abstract void Act(RunDriver game);

    /// <summary>Acts; a move that the screen would not take is told on standard error, and the pointer let go.</summary>
    public void Turn(RunDriver game)
    {
        try
        {
            Act(game);
        }
        catch (DriverException error)
        {
            Console.Error.WriteLine($"  {Name}: {error.Message}");
            game.Release();
        }
    }

    /// <summary>Makes one move in whichever window asks for an answer, so that play goes on.</summary>
    /// <returns>Whether one was open.</returns>
    protected virtual bool AnswerWindow(RunDriver game)
    {
        var shop = GameMgr._RewardUI.Shop;
        if (GameMgr._AdChoice.IsShown && game.All<AdvisorPortrait>().FirstOrDefault() is { } portrait)
            game.Click(portrait.Frame);
        else if (game.Chooser.Grid.Active && game.Chooser.ConfirmButton.Active && game.CanReach(game.Chooser.ConfirmButton))
            game.Click(game.Chooser.ConfirmButton); // A card was picked: its button, under the raised card, confirms it.
        else if (game.Chooser.Grid is { Active: true, IsStill: true })
            game.AnswerChooser();
        else if (shop.IsOpen || GameMgr._RewardUI.Market.IsOpen)
            Shop(game, shop.IsOpen ? shop : GameMgr._RewardUI.Market);
        else if (game.AnswerEvent())
            Count("window");
        else if (GameMgr._MonsterInfoBox.IsShown)
        {
            // A click meant for the field may land on a new enemy's notice, which opens its card: read, then close.
            game.Click(CloseButtonIn(game, GameMgr._MonsterInfoBox));
            Count("window");
        }
        else
            return false;
        game.LookAway();
        return true;
    }

    protected void Count(string move) => Moves[move] = Moves.GetValueOrDefault(move) + 1;

    protected void CountPlayed(int card) => Played[CardNo.Base(card)] = Played.GetValueOrDefault(CardNo.Base(card)) + 1;

    /// <summary>What to do in an open shop. By default, leave.</summary>
    protected virtual void Shop(RunDriver game, MerchantListUI shop) => CloseShop(game);

    protected static void CloseShop(RunDriver game) =>
        game.Click(game.All<IconButton>(button => button.Name == nameof(Dialog.CloseButton) && game.CanReach(button)).First());

    static IconButton CloseButtonIn(RunDriver game, Node window) =>
        window.Descendants().OfType<IconButton>().First(button => button.Name == nameof(Dialog.CloseButton) && game.CanReach(button));
}

/// <summary>Does nothing but answer the windows that would keep the game waiting.</summary>
sealed class IdlePlayer : Player
{
    public override string Name => "idle";

    public override void Act(RunDriver game) => AnswerWindow(game);
}

/// <summary>Clicks and drags anywhere on the screen, and answers the windows only by chance.</summary>
sealed class RandomPlayer(int seed) : Player
{
    const float HalfWidth = 960, HalfHeight = 540;

    readonly Random chance = new(seed);

    public override string Name => "random";

    public override void Act(RunDriver game)
    {
        game.MoveTo(AnyPoint());
        switch (chance.Next(4))
        {
            case 0:
                game.Click();
                break;
            case 1:
                game.DragTo(AnyPoint(), frames: 1 + chance.Next(12));
                break;
            case 2:
                game.Press();
                game.Step(1 + chance.Next(60));
                game.Release();
                break;
            default:
                // Without answering at times, a random player would stand before the first window, or in a pause that
                // it chanced upon, for good.
                if (GameMgr._KeyMap.m_Pause && game.CanReach(GameMgr._KeyMap.Btn_Pause))
                    game.Click(GameMgr._KeyMap.Btn_Pause);
                else
                    AnswerWindow(game);
                break;
        }
    }

    Vector2 AnyPoint() => new((float)(chance.NextDouble() * 2 - 1) * HalfWidth, (float)(chance.NextDouble() * 2 - 1) * HalfHeight);
}
