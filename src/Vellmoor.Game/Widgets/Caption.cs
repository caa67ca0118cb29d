namespace Vellmoor.Game;

/// <summary>The interface's kinds of text. The dark ones are for parchment, the others for wood and the open field.</summary>
sealed record TextStyle(float Size, Color Color, Face Face = Face.Sans, bool Bold = false, bool Outlined = false)
{
    public static readonly TextStyle Title = new(44, UiColor.Parchment, Face.Serif, Bold: true, Outlined: true);
    public static readonly TextStyle Heading = new(32, UiColor.Gold, Face.Serif, Bold: true, Outlined: true);
    public static readonly TextStyle Body = new(26, UiColor.Parchment);
    public static readonly TextStyle Small = new(21, UiColor.Grey);
    public static readonly TextStyle Number = new(34, Color.White, Bold: true, Outlined: true);
    public static readonly TextStyle Button = new(28, UiColor.Parchment, Face.Serif, Bold: true, Outlined: true);
    public static readonly TextStyle DarkHeading = new(34, UiColor.Crimson, Face.Serif, Bold: true);
    public static readonly TextStyle DarkBody = new(27, UiColor.Ink);
    public static readonly TextStyle DarkSmall = new(21, UiColor.FadedInk);
    public static readonly TextStyle DarkButton = new(28, UiColor.Ink, Face.Serif, Bold: true);

    public void ApplyTo(Label label)
    {
        (label.FontSize, label.Color, label.Face, label.Bold) = (Size, Color, Face, Bold);
        label.Outline = Outlined ? Size / 10 : 0;
    }
}

/// <summary>A label in one of the interface's styles. Given a size, it shrinks a long translation to fit.</summary>
sealed class Caption : Label
{
    /// <param name="key">The text's key; leave it out and set <see cref="Label.Text"/> for numbers and names.</param>
    public Caption(TextStyle style, string? key = null)
    {
        style.ApplyTo(this);
        BestFit = true;
        Key = key;
    }
}
