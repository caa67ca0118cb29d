/*
 * Translates the window library's keys through a table built once, from pairs listed by hand,
 * digits and matching names.
 */
using Raylib_cs;

namespace Vellmoor.Desktop;

/// <summary>The engine's key for each key of the keyboard that it knows.</summary>
static class NativeKeys
{
    static readonly Dictionary<KeyboardKey, Key> Keys = Build();

    public static Key Of(KeyboardKey key) => Keys.GetValueOrDefault(key);

    static Dictionary<KeyboardKey, Key> Build()
    {
        Dictionary<KeyboardKey, Key> keys = new()
        {
            [KeyboardKey.KpEnter] = Key.Enter,
            [KeyboardKey.KpAdd] = Key.Plus,
            [KeyboardKey.Equal] = Key.Plus,
            [KeyboardKey.KpSubtract] = Key.Minus,
            [KeyboardKey.Apostrophe] = Key.Quote,
            [KeyboardKey.Grave] = Key.BackQuote,
        };
        // Relies on each run of ten digits being numbered in order in both enums.
        for (var digit = 0; digit <= 9; digit++)
            (keys[KeyboardKey.Zero + digit], keys[KeyboardKey.Kp0 + digit]) = (Key.Digit0 + digit, Key.Keypad0 + digit);
        // Adds keys that both enums spell alike, such as Minus; a name the library lacks is
        // skipped.
        foreach (var key in Enum.GetValues<Key>())
        {
            if (Enum.TryParse<KeyboardKey>(key.ToString(), out var ofSameName))
                keys[ofSameName] = key;
        }
        return keys;
    }
}
