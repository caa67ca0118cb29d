namespace Vellmoor.Engine;

/// <summary>A button's picture in each state.</summary>
public sealed record ButtonSkin(Sprite Normal, Sprite Hovered, Sprite Pressed, Sprite Disabled);

/// <summary>An image to click. Without a <see cref="Skin"/> it keeps its sprite, and darkens when pressed or disabled.</summary>
public class Button : Image
{
    static readonly Color PressedTint = new(0.8f, 0.8f, 0.8f), DisabledTint = new(0.6f, 0.6f, 0.6f);

    public Button(Sprite? sprite = null) : base(sprite)
    {
        Pointer.Click += Click;
        Pointer.Enter += Refresh;
        Pointer.Exit += Refresh;
        Pointer.Down += Refresh;
        Pointer.Up += Refresh;
    }

    public Button(string path) : this(Art.Get(path)) { }

    public Action? Clicked { get; set; }

    /// <summary>A click that came while the button was not <see cref="Interactable"/>.</summary>
    public Action? ClickRefused { get; set; }

    /// <summary>When false the button ignores clicks, but still keeps them from what lies behind it.</summary>
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    public ButtonSkin? Skin
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    public bool IsHeld => Interactable && Pointer is { IsPressed: true, IsHovered: true };

    public override void Draw(ISurface surface, in Paint paint)
    {
        var tint = Skin is not null ? Color.White : !Interactable ? DisabledTint : IsHeld ? PressedTint : Color.White;
        base.Draw(surface, paint with { Tint = paint.Tint * tint });
    }

    protected virtual void OnClick() => Clicked?.Invoke();

    /// <summary>Shows the button's state; called whenever it may have changed.</summary>
    protected virtual void Refresh()
    {
        if (Skin is not null)
            Sprite = !Interactable ? Skin.Disabled : IsHeld ? Skin.Pressed : Pointer.IsHovered ? Skin.Hovered : Skin.Normal;
    }

    void Click()
    {
        if (Interactable)
            OnClick();
        else
            ClickRefused?.Invoke();
    }
}
