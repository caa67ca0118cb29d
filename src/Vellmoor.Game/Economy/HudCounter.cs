namespace Vellmoor.Game;

/// <summary>An icon and a number on the top left of the HUD, with a note that shows under the pointer.</summary>
sealed class HudCounter : Widget
{
    /// <summary>The counters stand in one row from here; whatever else the corner holds starts below the row.</summary>
    public const float Left = -936, Top = 520, RowHeight = 68;

    const float IconSize = 48, Margin = 14;

    /// <param name="icon">The path of its picture.</param>
    /// <param name="from">How far along the row it starts.</param>
    /// <param name="width">How much of the row it takes.</param>
    /// <param name="key">The key above the note's "name" and "text".</param>
    public HudCounter(string icon, float from, float width, string key)
    {
        (Size, At) = (new(width, RowHeight), new(Left + from + width / 2, Top - RowHeight / 2));
        Add(new Panel(Size, PanelStyle.Plate));
        Icon = Add(new Image(icon) { Size = new(IconSize), At = new((IconSize - width) / 2 + Margin, 0) });
        Number = Add(new Caption(TextStyle.Number)
        {
            Size = new(width - IconSize - Margin * 2.5f, 50),
            At = new(IconSize / 2 + Margin / 4, 0),
            Wrap = false,
        });
        // Far enough below the row to leave the wave panel beside it clear.
        InfoBox = Add(new Tooltip(420) { OnTop = true, Pivot = new(0, 1), At = new(-width / 2, -RowHeight / 2 - 10) });
        Pointer.Enter += () => InfoBox.Show(Texts.Get(key + ".text"), Texts.Get(key + ".name"));
        Pointer.Exit += () => InfoBox.Active = false;
    }

    public Image Icon { get; }
    public Label Number { get; }
    public Tooltip InfoBox { get; }
}
