using Vellmoor.Players;
using Sight = Vellmoor.Players.Sight;

namespace Vellmoor.Playtest;

/// <summary>
/// Where a scripted player sits at the game: it reads the screen for the player and moves the pointer for it. What the
/// run's report needs beyond the screen (which cards were played) is kept here, outside the player.
/// </summary>
sealed class Seat(RunDriver game) : IScreen
{
    readonly SightReader reader = new(game);
    (int Id, int Number)? carried;

    public RunDriver Game => game;

    /// <summary>Lets the player look and act; a move that the screen would not take is told on standard error, and the pointer let go.</summary>
    public void Turn(Player player)
    {
        foreach (var card in game.Hand.Where(card => card.IsLive))
        {
            var number = CardNo.Base(card.m_Info.Number);
            Held[number] = Held.GetValueOrDefault(number) + 1;
            Names.TryAdd(number, card.m_CardUI.Txt_CardName.PlainText);
            Numbers.TryAdd(number, new(card.Type, card.m_Info.MouseCost, card.m_Info.PopCost));
            // A quest turns into its reward once it is cleared; the treasure ship's is the one that is played.
            if (card.m_Info.Has(ToolTip.Unplayable) || (card.Type == CardType.Quest && card.Index != CardNo.RewardTreasureShip))
                Unplayable.Add(number);
            if (card.m_Outline is { IsLive: true, Line: CardLine.Green })
                Playable[number] = Playable.GetValueOrDefault(number) + 1;
        }
        try
        {
            player.Act(this);
        }
        catch (DriverException error)
        {
            Console.Error.WriteLine($"  {player.Name}: {error.Message}");
            game.Release();
        }
    }

    /// <summary>How often each card was played, by its base number, upgraded forms counted with it.</summary>
    public SortedDictionary<int, int> Played { get; } = [];

    /// <summary>At how many of the player's turns each card was in the hand, by its base number.</summary>
    public SortedDictionary<int, int> Held { get; } = [];

    /// <summary>At how many turns it was in the hand outlined green, so that it could have been played.</summary>
    public SortedDictionary<int, int> Playable { get; } = [];

    /// <summary>The name on each card that was held, as its face read.</summary>
    public Dictionary<int, string> Names { get; } = [];

    /// <summary>What each card that was held asks to be played.</summary>
    public Dictionary<int, CardNumbers> Numbers { get; } = [];

    /// <summary>
    /// The cards held that are never played by design: they work from the hand or when discarded, or are quests.
    /// </summary>
    public SortedSet<int> Unplayable { get; } = [];

    public Sight Look() => reader.Read(game.App.Clock.Frame * Clock.FrameSeconds);

    /// <summary>Moves the pointer there, or as far as the screen's edge: like a person's, it cannot reach what is out of view.</summary>
    public void MoveTo(Vector2 point) => game.MoveTo(Vector2.Clamp(point, -Edge, Edge));

    static readonly Vector2 Edge = new(Vellmoor.Players.View.HalfWidth, Vellmoor.Players.View.HalfHeight);

    public void Press()
    {
        game.Press();
        // A card given up to one that waits for discards leaves the hand unplayed.
        carried = !GameMgr.IsDropPhase && game.Hand.Find(card => card.m_ClickCheck) is { } card ? (card.m_ID, card.m_Info.Number) : null;
    }

    public void Release()
    {
        game.Release();
        if (carried is not { } card)
            return;
        carried = null;
        // A played card leaves the hand, or comes back as another one at once.
        if (!game.Hand.Exists(other => other.m_ID == card.Id))
            Played[CardNo.Base(card.Number)] = Played.GetValueOrDefault(CardNo.Base(card.Number)) + 1;
    }

    public void TurnWheel(float notches) => game.TurnWheel(notches);

    public void Wait(float seconds) => game.StepSeconds(seconds);

    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<RunDriver, Seat> seats = [];

    /// <summary>The one seat at this game.</summary>
    public static Seat At(RunDriver game) => seats.GetValue(game, game => new Seat(game));
}

static class Seating
{
    /// <summary>Lets the player look at this game and act on it, from its one seat there.</summary>
    public static void Act(this Player player, RunDriver game) => Seat.At(game).Turn(player);
}
