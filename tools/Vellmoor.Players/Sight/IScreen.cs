namespace Vellmoor.Players;

/// <summary>
/// All that a player has of the game: a look at the screen, and a pointer with its button and wheel. Each move plays
/// the frames that deliver it, as a person's hand takes time.
/// </summary>
public interface IScreen
{
    /// <summary>What is on the screen now.</summary>
    Sight Look();

    void MoveTo(Vector2 point);

    void Press();

    void Release();

    void TurnWheel(float notches);

    /// <summary>Lets play go on for this long, the pointer where it is.</summary>
    void Wait(float seconds);
}

/// <summary>What a hand does with a pointer, made of its few moves.</summary>
public static class Hands
{
    /// <summary>A point of the sky, clear of the hand, the counters and the notices, for the pointer to rest on.</summary>
    public static readonly Vector2 Sky = new(400, 380);

    public static void Click(this IScreen screen, Vector2 point)
    {
        screen.MoveTo(point);
        screen.Press();
        screen.Release();
    }

    /// <summary>Clicks it where it can be got at; false when it cannot.</summary>
    public static bool Click(this IScreen screen, Control? control)
    {
        if (control is not { CanClick: true, Reach: { } point })
            return false;
        screen.Click(point);
        return true;
    }

    /// <summary>Moves there in even steps, one a frame, with the button as it is.</summary>
    public static void SlideTo(this IScreen screen, Vector2 to, int frames = 6)
    {
        var from = screen.Look().Pointer;
        for (var i = 1; i <= frames; i++)
            screen.MoveTo(Vector2.Lerp(from, to, (float)i / frames));
    }

    /// <summary>Takes the pointer to the sky. Left over the hand, it would hover a card and hold up every event.</summary>
    public static void LookAway(this IScreen screen) => screen.MoveTo(Sky);
}
