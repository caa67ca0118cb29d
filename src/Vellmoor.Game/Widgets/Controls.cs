namespace Vellmoor.Game;

/// <summary>A box to tick, with a caption on its right that can be clicked too.</summary>
sealed class CheckBox : Toggle
{
    public CheckBox(string? key = null, TextStyle? style = null, float captionWidth = 320) : base(mark: Art.Get(Marks.Tick))
    {
        Skin = SkinnedButton.SkinOf("ui/check", "ui/check-disabled");
        Caption = Add(new Caption(style ?? TextStyle.DarkBody, key)
        {
            Size = new(captionWidth, Height),
            Pivot = new(0, 0.5f),
            At = new(Width / 2 + 12, 0),
            Align = TextAlign.Left,
        });
    }

    public Label Caption { get; }

    /// <inheritdoc cref="SkinnedButton.Sound"/>
    public Clip? Sound { get; set; }

    public override bool Covers(Vector2 worldPoint) => base.Covers(worldPoint) || (Caption.Text != "" && Caption.Covers(worldPoint));

    public override Rect? CoverBox => Caption.Text == "" ? base.CoverBox : Rect.Union(base.CoverBox, Caption.CoverBox);

    protected override void OnClick()
    {
        Sound?.Play();
        base.OnClick();
    }
}

/// <summary>A brass groove with a knob.</summary>
sealed class ValueSlider : Slider
{
    public ValueSlider(float width = 400) : base(new(width, 56))
    {
        Handle.Sprite = Art.Get("ui/knob");
        (Track.Sprite, Track.Size) = (Art.Get("ui/gauge"), new(width - 12, 30));
        (Bar.Sprite, Bar.Size, Bar.Color) = (Art.Get("ui/gauge-fill"), new(width - 26, 16), UiColor.Gold);
    }
}

/// <summary>A scroll view with a brass bar, which takes the rightmost 24 units.</summary>
sealed class ScrollArea : ScrollView
{
    public ScrollArea(Vector2 size) : base(size) =>
        (Track.Sprite, Thumb.Sprite) = (Art.Get("ui/scroll-track"), Art.Get("ui/scroll-thumb"));
}

/// <summary>A sunken line to type in.</summary>
sealed class TextField : TextInput
{
    public TextField(float width = 420, string? placeholderKey = null) : base(new(width, 60), Panel.SpriteOf(PanelStyle.Well))
    {
        TextStyle.Body.ApplyTo(Label);
        TextStyle.Small.ApplyTo(Placeholder);
        Placeholder.Key = placeholderKey;
    }
}
