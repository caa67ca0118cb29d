namespace Vellmoor.Game;

enum CurDeckState
{
    Draw,
    Stand,

    /// <summary>The draw pile ran dry in the middle of a draw, whose rest is still owed.</summary>
    SwapDraw,
}

/// <summary>Who keeps the deck busy under a name, so that others can ask for it.</summary>
enum BusyToken
{
    CardFlyIn = 7,
    StoryEvent = 31,
    RandomEvent = 32,
    Chooser = 33,
    NightEvent = 34,
    Extension = 35,
    RewardTaken = 36,
    RewardSkipped = 37,
    Options = 81,

    /// <summary>The pause and the reward screens share this one.</summary>
    Pause = 82,
    Reward = Pause,
    BuilderAbility = 433,
    Shop = 505,
}

/// <summary>One token on the deck's busy list, given back when the scope ends.</summary>
readonly struct BusyScope(List<int> tokens, int token) : IDisposable
{
    public void Dispose() => tokens.Remove(token);
}

// The busy list is a flag that many can hold at once, not a queue. A routine waits for one of the conditions here,
// with `while (!deck.IsFree) yield return Wait.Frame;`, and takes its token in the same step.
sealed partial class CurDeck
{
    /// <summary>Routines number their tokens from here, clear of every <see cref="BusyToken"/>.</summary>
    const int FirstRoutineToken = 1000;

    readonly List<int> tokens = [];

    public CurDeckState m_CurDeckState { get; private set; }
    public IReadOnlyList<int> List_CorCheck => tokens;

    /// <summary>Idle, and not in the middle of a reshuffle.</summary>
    public bool IsSettled => CorCheck() && !SwapDrawCheck();

    /// <summary>Settled but for the tokens given, each held once, which are all that keep it busy.</summary>
    public bool IsSettledBut(BusyToken[] held) =>
        !SwapDrawCheck() && tokens.Order().SequenceEqual(held.Select(token => (int)token).Order());

    /// <summary>A hand card is held under the pointer: the player is playing it, and may let go at any moment.</summary>
    public static bool IsCardHeld => GameMgr.Instance.SelectOfCard is { m_ClickCheck: true } held && held.IsInHand;

    /// <summary>Settled, with no hand card hovered or held.</summary>
    public bool IsFree => IsSettled && GameMgr.Instance.SelectOfShowCardID == 0;

    /// <summary>Free, with time neither stopped nor slowed.</summary>
    public bool IsAtRest => IsFree && IsTimeAtBase;

    public static bool IsTimeAtBase => Time.Scale == Func.Instance.m_BasicTime;

    /// <summary>Whether the deck is idle: no card moves and no panel is open.</summary>
    public bool CorCheck() => tokens.Count == 0;

    public bool CorNumCheck(BusyToken token) => tokens.Contains((int)token);

    public bool HoldsOnly(BusyToken token) => tokens is [var only] && only == (int)token;

    public bool SwapDrawCheck() => m_CurDeckState == CurDeckState.SwapDraw;

    /// <summary>Keeps the deck busy for a routine, however it ends: <c>using var busy = deck.Busy();</c>.</summary>
    public BusyScope Busy() => Take(FirstRoutineToken + GameMgr.Instance.GetCorID());

    public BusyScope Busy(BusyToken token) => Take((int)token);

    /// <summary>Keeps the deck busy for a panel, until it calls <see cref="Release"/>.</summary>
    public void Hold(BusyToken token) => tokens.Add((int)token);

    /// <summary>Gives back one such token, if any is held.</summary>
    public void Release(BusyToken token) => tokens.Remove((int)token);

    readonly List<Routine> waitingPlays = [];

    /// <summary>
    /// A play has yet to act on the deck: it waits for the deck to settle, or for the hand to be free, to draw, deal or
    /// open its chooser. A save taken meanwhile would hold the play spent and what it brings not come.
    /// </summary>
    public bool HasWaitingPlays
    {
        get
        {
            waitingPlays.RemoveAll(routine => !routine.IsRunning);
            return waitingPlays.Count > 0;
        }
    }

    /// <summary>Counts the routine as a play that has yet to act, until it ends.</summary>
    public Routine Awaits(Routine routine)
    {
        if (routine.IsRunning)
            waitingPlays.Add(routine);
        return routine;
    }

    /// <summary>Acts at once if the condition holds, or else in the first frame in which it does.</summary>
    public Routine When(Func<bool> condition, Action action)
    {
        return Awaits(Run(Steps()));

        IEnumerator<Wait> Steps()
        {
            if (!condition())
                yield return Wait.Until(condition);
            action();
        }
    }

    public void PrintAllCorList()
    {
        Log_Controller.Log("---- All List_Cor Num ----");
        tokens.ForEach(token => Log_Controller.Log($"CorNum : {token}"));
    }

    public void DeleteAllCorList() => tokens.Clear();

    BusyScope Take(int token)
    {
        tokens.Add(token);
        return new(tokens, token);
    }

    /// <summary>Starts the steps once the condition holds, and keeps the deck busy until they end.</summary>
    /// <param name="then">Runs right after the token is given back, ahead of all who wait.</param>
    Routine InTurn(Func<bool> condition, IEnumerator<Wait> steps, Action? then = null)
    {
        return Awaits(Run(Steps()));

        IEnumerator<Wait> Steps()
        {
            if (!condition())
                yield return Wait.Until(condition);
            using (Busy())
            using (steps)
            {
                while (steps.MoveNext())
                    yield return steps.Current;
            }
            then?.Invoke();
        }
    }
}
