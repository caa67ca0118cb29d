namespace Vellmoor.Game;

/// <summary>
/// A garrison counted by kind, in rows of three that stack upward under a line with the total. A wall that nobody
/// guards says so in their place, so that a bare wall is seen before the enemy finds it.
/// </summary>
sealed class GarrisonLabels : Node
{
    const int Columns = 3;
    const float RowHeight = 40, FirstRowY = -18;
    const float LineX = 60, LineAboveRow = 30;
    const float NoneHeight = 34;
    /// <summary>The plate's width behind the counts.</summary>
    public const float CountsWidth = 206;

    /// <summary>How wide the words over a bare wall may be drawn, inside the plate.</summary>
    public const float NoneWidth = 190;

    /// <summary>How far in from the plate's edges its brass rim reaches, with a little room beside it.</summary>
    public const float PlateRim = 14;

    /// <summary>The x of each label in a row of one, two and three.</summary>
    static readonly float[][] RowXs = [[75], [45, 115], [15, 75, 135]];

    readonly Dictionary<UnitKind, GarrisonLabel> labels = [];
    readonly Action<UnitKind> pressed;
    readonly Panel backing;

    public GarrisonLabels(Action<UnitKind> pressed)
    {
        (this.pressed, Active) = (pressed, false);
        backing = Add(new Panel(new(CountsWidth, 80), PanelStyle.Plate) { Pivot = new(0.5f, 0), At = new(LineX + 2, -46) });
        Tf_Line = Add(new Node());
        Tf_Line.Add(new Image { Size = new(170, 2), Color = UiColor.Gold with { A = 0.5f }, At = new(2, -5) });
        Tf_Line.Add(new Image("icon/swords") { Size = new(24), At = new(-16, 12) });
        Txt_AllUnitNum = Tf_Line.Add(new Caption(TextStyle.Number with { Size = 24 }) { At = new(20, 12) });
        Txt_None = Add(new Caption(TextStyle.Number with { Size = 22, Color = UiColor.Red }, "garrison.none")
        {
            Size = new(NoneWidth, NoneHeight),
            At = new(LineX + 2, FirstRowY),
            Wrap = false,
            Active = false,
        });
    }

    public Node Tf_Line { get; }

    /// <summary>The plate behind the counts or the words.</summary>
    public Panel Plate => backing;

    /// <summary>The garrison's total, beside the line.</summary>
    public Label Txt_AllUnitNum { get; }

    /// <summary>Shown in place of the counts while nobody stands at the wall.</summary>
    public Label Txt_None { get; }
    public int Total { get; private set; }

    /// <summary>The labels that are shown, in the order of their kinds.</summary>
    public List<GarrisonLabel> Shown { get; } = [];

    /// <summary>The local y of its upper edge.</summary>
    public float Top => backing.LocalY + (Active ? backing.Height : 0);

    /// <param name="soldiers">The kind of each soldier.</param>
    public void Show(IEnumerable<UnitKind> soldiers)
    {
        var counts = soldiers.CountBy(kind => kind).ToDictionary();
        Shown.Clear();
        foreach (var (kind, label) in labels)
            label.Active = counts.ContainsKey(kind);
        foreach (var (kind, count) in counts.OrderByDescending(pair => pair.Key))
        {
            if (!labels.TryGetValue(kind, out var label))
                labels[kind] = label = Add(new GarrisonLabel(kind, pressed));
            label.Count.Text = Defines.NumberText(count);
            Shown.Add(label);
        }
        Total = counts.Values.Sum();
        Active = true;
        (Tf_Line.Active, Txt_None.Active) = (Total > 0, Total == 0);
        // The words may grow wider than the counts' rows, and the plate widens with them to keep its rim clear.
        backing.Width = Total > 0 ? CountsWidth : NoneWidth + 2 * PlateRim;
        if (Total > 0)
            LayOut();
        else
            backing.Height = Txt_None.LocalY + NoneHeight / 2 + 8 - backing.LocalY;
    }

    void LayOut()
    {
        foreach (var (rowIndex, row) in Shown.Chunk(Columns).Index())
        {
            foreach (var (column, label) in row.Index())
                label.At = new(RowXs[row.Length - 1][column], FirstRowY + RowHeight * rowIndex);
        }
        Tf_Line.At = new(LineX, Shown[^1].LocalY + LineAboveRow);
        Txt_AllUnitNum.Text = Defines.NumberText(Total);
        backing.Height = Tf_Line.LocalY + 34 - backing.LocalY;
    }
}

/// <summary>One kind of a garrison: its figure in small and its number. It turns gold under the pointer.</summary>
sealed class GarrisonLabel : Widget
{
    static readonly Vector2 IconSize = new(46, 38);

    /// <summary>The size of its number, the smallest on the panel.</summary>
    public const float CountSize = 21;

    public GarrisonLabel(UnitKind kind, Action<UnitKind> pressed)
    {
        (Kind, Size, Pivot) = (kind, new(60, 40), new(0.72f, 0.5f));
        var icon = Add(IconOf(kind.ToString()));
        icon.At += new Vector2(-21, 0);
        Count = Add(new Caption(TextStyle.Number with { Size = CountSize }) { At = new(4, -7) });
        Pointer.Enter += () => icon.Color = Count.Color = Collector.Color_Gold2;
        Pointer.Exit += () => icon.Color = Count.Color = Color.White;
        Pointer.Click += () => pressed(kind);
    }

    public UnitKind Kind { get; }
    public Label Count { get; }

    static Visual IconOf(string name)
    {
        if (!Figure.IsDefined(name))
            return new Image("icon/population") { Size = IconSize * 0.8f, KeepAspect = true };
        var figure = new Figure(name) { FootOffset = 0 };
        var box = figure.Rig.Bounds();
        // Tails and weapons may hang over the sides.
        figure.UniformScale = Math.Min(IconSize.Y / (figure.Height * Sprite.PixelsPerUnit), 1.4f * IconSize.X / box.Width);
        figure.LocalY = -figure.Height * Sprite.PixelsPerUnit * figure.UniformScale / 2;
        return figure;
    }
}
