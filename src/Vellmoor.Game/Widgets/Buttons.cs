namespace Vellmoor.Game;

/// <summary>Wood for most things, green to agree, red to refuse or destroy, gold for a screen's main action.</summary>
enum ButtonStyle { Wood, Green, Red, Gold, Paper }

/// <summary>The small signs that go on buttons.</summary>
static class Marks
{
    public const string Close = "ui/mark/close", Tick = "ui/mark/tick", Plus = "ui/mark/plus", Minus = "ui/mark/minus";
    public const string Left = "ui/mark/left", Right = "ui/mark/right", Up = "ui/mark/up", Down = "ui/mark/down";
}

/// <summary>A button in the game's skin, whose face sinks when it is pressed and greys when it is disabled.</summary>
abstract class SkinnedButton : Button
{
    const float Raised = 4;

    protected SkinnedButton(ButtonSkin skin, Action? clicked)
    {
        Face = Add(new Group { Name = nameof(Face) });
        Skin = skin;
        Clicked = clicked;
    }

    /// <summary>Holds the caption and icons.</summary>
    public Group Face { get; }

    /// <summary>Played on a click. Leave it unset where the handler plays a sound itself.</summary>
    public Clip? Sound { get; set; }

    /// <summary>The drawings <paramref name="path"/>, "-hovered" and "-pressed".</summary>
    public static ButtonSkin SkinOf(string path, string disabled) =>
        new(Art.Get(path), Art.Get(path + "-hovered"), Art.Get(path + "-pressed"), Art.Get(disabled));

    protected static ButtonSkin SkinOf(string shape, ButtonStyle style) =>
        SkinOf($"ui/{shape}/{style.ToString().ToLowerInvariant()}", $"ui/{shape}/disabled");

    protected virtual float FaceHeight => IsHeld || !Interactable ? 0 : Raised;

    protected override void OnClick()
    {
        Sound?.Play();
        base.OnClick();
    }

    protected override void Refresh()
    {
        base.Refresh();
        Face.LocalY = FaceHeight;
        Face.Look = Interactable ? Look.Plain : Look.Grey;
        Face.Color = Interactable ? Color.White : UiColor.Grey;
    }
}

/// <summary>A skinned button whose caption fills it, whatever size it is given.</summary>
abstract class CaptionedButton : SkinnedButton
{

    /// <summary>A caption that one line holds only below this share of its style's size takes two lines instead.</summary>
    const float LeastOneLineShare = 0.8f;

    protected CaptionedButton(ButtonSkin skin, Vector2 size, TextStyle style, string? key, Action? clicked)
        : base(skin, clicked)
    {
        Size = size;
        Caption = Face.Add(new Caption(style, key) { Size = size - Margins, Wrap = false, SecondLineBelow = LeastOneLineShare });
        KeepToFace();
    }

    public Label Caption { get; }

    /// <summary>What the caption keeps clear of on both sides together: the skin's rim, and its corners.</summary>
    protected virtual Vector2 Margins => new(40, 10);

    /// <summary>How much of the height the skin's rim and base take above and below its face, where it has them.</summary>
    protected virtual float Rims => 0;

    protected override void OnResized()
    {
        // The base class sizes itself before the caption exists.
        Caption?.Size = Size - Margins;
        KeepToFace();
    }

    /// <summary>One line may reach over the rim with its spacing, but two lines of letters would lie on it.</summary>
    void KeepToFace() => Caption?.SecondLineRoom = Rims > 0 ? Size.Y - Rims : 0;
}

/// <summary>The ordinary button, 280 by 80 unless it is given another size.</summary>
sealed class TextButton(string? key, Action? clicked = null, ButtonStyle style = ButtonStyle.Wood) : CaptionedButton(
    SkinOf("button", style), new(280, 80), CaptionStyle(style), key, clicked)
{
    public ButtonStyle Style { get; private set; } = style;

    // The drawing's face lies 11 below its top and 23 above its bottom, whatever the button's size.
    protected override float Rims => 34;

    /// <summary>Gives the button another colour, for a screen whose main action changes.</summary>
    public void Restyle(ButtonStyle style)
    {
        Style = style;
        Skin = SkinOf("button", style);
        CaptionStyle(style).ApplyTo(Caption);
    }

    static TextStyle CaptionStyle(ButtonStyle style) =>
        style is ButtonStyle.Gold or ButtonStyle.Paper ? TextStyle.DarkButton : TextStyle.Button;
}

/// <summary>A line of a list or a drop-down, which lights up under the pointer.</summary>
sealed class RowButton(Vector2 size, TextStyle style, string? key = null, Action? clicked = null)
    : CaptionedButton(SkinOf("ui/row", "ui/row"), size, style, key, clicked)
{
    const float MarkSize = 26;

    protected override float FaceHeight => 0;

    /// <summary>The mark at the right end of a row that opens a list, once <see cref="ShowDropMark"/> has put it there.</summary>
    public Image? DropMark { get; private set; }

    /// <summary>Marks the row as one that opens a list below it; the caption keeps clear of the mark.</summary>
    public RowButton ShowDropMark()
    {
        DropMark ??= Face.Add(new Image(Marks.Down) { Size = new(MarkSize, MarkSize), KeepAspect = true, Name = nameof(DropMark) });
        DropMark.At = new(Size.X / 2 - MarkSize, 0);
        Caption.Size = new(Size.X - 40 - 2 * MarkSize, Caption.Size.Y);
        Caption.At = new(-MarkSize / 2, 0);
        return this;
    }
}

/// <summary>A round button with an icon or one of the <see cref="Marks"/>, 80 across unless it is given another size.</summary>
sealed class IconButton : SkinnedButton
{
    const float IconShare = 0.58f;

    public IconButton(string icon, Action? clicked = null, ButtonStyle style = ButtonStyle.Wood)
        : base(SkinOf("round", style), clicked) =>
        Icon = Face.Add(new Image(icon) { Size = Size * IconShare, KeepAspect = true });

    public Image Icon { get; }

    protected override void OnResized() => Icon?.Size = Size * IconShare;
}
