namespace Vellmoor.Game;

/// <summary>The interface's colours for letters and gauge fills.</summary>
static class UiColor
{
    public static readonly Color Ink = Color.Hex(0x2b1d22);
    public static readonly Color FadedInk = Color.Hex(0x76593f);
    public static readonly Color Crimson = Color.Hex(0x7d2b35);
    public static readonly Color Parchment = Color.Hex(0xf8ecd0);
    public static readonly Color Gold = Color.Hex(0xf0c55a);

    /// <summary>Gold that still reads on parchment, where the bright gold fades into the page.</summary>
    public static readonly Color InkGold = Color.Hex(0x8a5a0c);

    public static readonly Color Red = Color.Hex(0xf2604f);
    public static readonly Color Green = Color.Hex(0x9fe87a);
    public static readonly Color Blue = Color.Hex(0x7cc4f5);
    public static readonly Color Violet = Color.Hex(0xb98cf0);
    public static readonly Color Grey = Color.Hex(0xc4bab4);
}
