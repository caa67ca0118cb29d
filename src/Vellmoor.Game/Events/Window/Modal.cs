namespace Vellmoor.Game;

/// <summary>What a window holds while it is open: a token of the deck, a scroll lock and the clock.</summary>
sealed record Modal(BusyToken Token, int Lock)
{
    /// <summary>Nothing moves, is held or is open: an event may interrupt the player.</summary>
    public static bool IsGameIdle =>
        GameMgr._CurDeck.IsAtRest && !GameMgr._ScreenScroll.LockCheck() && !GameMgr._DeckViewMgr.m_UseCheck && IsPointerFree;

    /// <summary>
    /// No press is under way. A window that opens by itself waits for this, so that a click or drop that began before
    /// it showed ends where it began, rather than on the window.
    /// </summary>
    public static bool IsPointerFree => !Input.IsHeld(PointerButton.Left);

    /// <summary>
    /// How long, in real seconds, the game stays idle and the pointer at rest before a window that comes by itself
    /// opens. The moment after a drop, when the player reaches for the next card, is idle too: a window that stopped
    /// time then would stop it under the press that follows, and the card would go back to the hand unplayed. A reach
    /// takes the pointer across the field for a second or two, and a window waits it out.
    /// </summary>
    public const float QuietSeconds = 1;

    /// <summary>How far, in canvas units, a pointer at rest may drift, as a hand on it does.</summary>
    public const float RestSlack = 12;

    /// <summary>
    /// Ends once <paramref name="idle"/> has held, no press has been under way and the pointer has stayed within
    /// <see cref="RestSlack"/> of one point, for <see cref="QuietSeconds"/> on end.
    /// </summary>
    public static Wait UntilQuiet(Func<bool> idle)
    {
        var (quiet, rest) = (0f, Input.ScreenPoint);
        return Wait.Until(() =>
        {
            var moved = Vector2.Distance(Input.ScreenPoint, rest) > RestSlack;
            if (moved || !IsPointerFree || !idle())
                (quiet, rest) = (0, Input.ScreenPoint);
            else
                quiet += Time.RealDelta;
            return quiet >= QuietSeconds;
        });
    }

    /// <summary>What keeps the game from being idle, for the log.</summary>
    public static string WhatKeepsBusy
    {
        get
        {
            var (deck, hub) = (GameMgr._CurDeck, GameMgr.Instance);
            return string.Join(", ", new (bool Busy, string What)[]
            {
                (!deck.CorCheck(), $"the deck's tokens {string.Join(' ', deck.List_CorCheck)}"),
                (deck.SwapDrawCheck(), "a draw that waits for the shuffle"),
                (hub.SelectOfShowCardID != 0, $"the raised card {hub.SelectOfShowCardID}"),
                (!CurDeck.IsTimeAtBase, $"time at {Time.Scale} for {Func.Instance.m_BasicTime}"),
                (GameMgr._ScreenScroll.LockCheck(), $"the scroll locks {string.Join(' ', GameMgr._ScreenScroll.List_ScreenLock)}"),
                (GameMgr._DeckViewMgr.m_UseCheck, "a chooser asked for"),
                (!IsPointerFree, "a press"),
            }.Where(reason => reason.Busy).Select(reason => reason.What));
        }
    }

    /// <summary>
    /// Counts the seconds of play for which the same things have kept the game from being idle, for a press that waits
    /// on them. The game's own work starts the count again at each of its steps, as a redraw does card after card: only
    /// a hold that stays as it is means that the wait may never end.
    /// </summary>
    public sealed class Holdup
    {
        string what = "";
        float seconds;

        /// <summary>Counts this frame; whether the same hold has lasted <paramref name="limit"/> seconds.</summary>
        public bool HasLasted(float limit)
        {
            if (WhatKeepsBusy is var now && now != what)
                (what, seconds) = (now, 0);
            return (seconds += Time.Delta) >= limit;
        }
    }

    /// <summary>
    /// Gives time back as a window closes, unless the player's pause holds: then it stays stopped, for the pause to
    /// give back. A window can come up in one, as a chooser does or a list that its cancel brings back, and time running
    /// on under the Paused banner would tell the player that the pause holds when it does not.
    /// </summary>
    public static void ResumeUnlessPaused() => Func.SetTimeScale(GameMgr._KeyMap.m_Pause ? 0 : Func.tweens.SaveTimeScale);

    /// <summary>Also puts every card of the hand back in its place.</summary>
    public void Open()
    {
        foreach (var card in GameMgr._CurDeck.ShowCardList.ToArray())
            card.StateReset();
        GameMgr._CurDeck.Hold(Token);
        GameMgr._ScreenScroll.ScreenScrollLock(Lock);
        Func.SetTimeScale(0);
    }

    /// <param name="keepTime">Leaves time stopped, for a window that takes over.</param>
    public void Close(bool keepTime = false)
    {
        GameMgr._CurDeck.Release(Token);
        GameMgr._ScreenScroll.ScreenUnlock(Lock);
        if (!keepTime)
            ResumeUnlessPaused();
    }
}
