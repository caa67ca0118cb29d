namespace Vellmoor.Game;

/// <summary>One tab: wood at rest, parchment when it is the chosen one.</summary>
sealed class TabButton(string? key, Action? clicked = null)
    : CaptionedButton(SkinOf("ui/tab", "ui/tab-disabled"), new(200, 68), Resting, key, clicked)
{
    static readonly TextStyle Resting = TextStyle.Button with { Size = 25 }, Chosen = TextStyle.DarkButton with { Size = 25 };

    public bool IsChosen
    {
        get;
        set
        {
            field = value;
            (value ? Chosen : Resting).ApplyTo(Caption);
            Refresh();
        }
    }

    protected override float FaceHeight => 0;

    /// <summary>A tab rounds only its upper corners, so its name may come nearer its sides than on a button.</summary>
    protected override Vector2 Margins => new(24, 10);

    protected override void Refresh()
    {
        base.Refresh();
        if (IsChosen)
            Sprite = Art.Get("ui/tab-chosen");
    }
}

/// <summary>A row of tabs around its origin, of which one is chosen.</summary>
sealed class TabBar : Node
{
    public TabBar(float tabWidth, params string?[] keys)
    {
        Tabs = [.. keys.Select((key, index) => Add(new TabButton(key, () => Choose(index)) { Width = tabWidth }))];
        Layout.Row(Vector2.Zero, tabWidth, Tabs);
        Chosen = 0;
    }

    public IReadOnlyList<TabButton> Tabs { get; }

    /// <summary>Setting it does not raise <see cref="Changed"/>.</summary>
    public int Chosen
    {
        get;
        set
        {
            field = value;
            for (var i = 0; i < Tabs.Count; i++)
                Tabs[i].IsChosen = i == value;
        }
    }

    /// <summary>The player chose another tab.</summary>
    public Action<int>? Changed { get; set; }

    void Choose(int index)
    {
        if (index == Chosen)
            return;
        Chosen = index;
        Changed?.Invoke(index);
    }
}
