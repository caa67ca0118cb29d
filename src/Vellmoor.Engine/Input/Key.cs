/*
 * Names the pointer buttons and keys that input code passes around and compares.
 */
namespace Vellmoor.Engine;

public enum PointerButton { Left, Right, Middle }

/// <summary>A keyboard key. Profiles store these numbers: a printable key is its (lower-case) character code.</summary>
public enum Key
{
    /// <summary>
    /// A name without a number is one more than the name before it: Comma is 44 and Slash 47. A
    /// name put in the middle of a run would shift those after it, and stored profiles would then
    /// mean other keys.
    /// </summary>
    None = 0, Backspace = 8, Tab = 9, Enter = 13, Escape = 27, Space = 32,
    DoubleQuote = 34, Quote = 39, Plus = 43, Comma, Minus, Period, Slash,
    Digit0 = 48, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Semicolon = 59, LeftBracket = 91, Backslash, RightBracket, BackQuote = 96,
    A = 97, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Delete = 127,
    Keypad0 = 256, Keypad1, Keypad2, Keypad3, Keypad4, Keypad5, Keypad6, Keypad7, Keypad8, Keypad9,
    RightControl = 305, LeftControl, RightAlt, LeftAlt, LeftShift, RightShift,
    Left = 400, Right, Up, Down, Home, End,
    F1 = 421, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
}
