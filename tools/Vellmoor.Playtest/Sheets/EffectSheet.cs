namespace Vellmoor.Playtest;

/// <summary>Every particle effect at four moments of its life, and then the line, the bolt and the trail.</summary>
sealed class EffectSheet : Sheet
{
    const float WidestShown = 3;

    static readonly float[] Moments = [0.08f, 0.22f, 0.45f, 0.75f];

    public override string Kind => "effects";
    public override Vector2 CellSize => new(240, 244);
    public override Color Background => Color.Hex(0x4c5e74);
    public override float Seconds => 0.3f;

    public override IEnumerable<SheetCell> Cells(Driver game) =>
    [
        .. from preset in game.App.Content.Get<EffectLibrary>().All
           from share in Moments
           let seconds = share * (preset.Duration + preset.Afterglow) * (preset.Loops ? 2 : 1)
           select new SheetCell($"{preset.Name} {seconds:0.00} s", cell => Show(cell, preset, seconds)),
        new("line", cell => cell.Add(new Line { Color = Color.Hex(0x9fe87a), EdgeColor = Color.Hex(0x2b1d22), EdgeWidth = 0.03f })
            .SetCurve(new(-1, -0.5f), new(0, 1.5f), new(1, -0.5f), 12)),
        new("bolt", cell => cell.Add(new LightningBolt { At = new(-0.6f, 1) }).End.At = new(1.2f, -2)),
        new("trail", cell => cell.Run(FlyC(cell.Add(new Trail { RealTime = true })))),
    ];

    /// <summary>Time stands still, so each emitter stays at the moment that it was skipped to.</summary>
    public override void OpenScene(Driver game) => game.Open(_ => Time.Scale = 0);

    void Show(Node cell, EffectPreset preset, float seconds)
    {
        var pane = cell.Add(new Pane(Rect.Around(default, CellSize / Sprite.PixelsPerUnit)));
        var emitter = pane.Add(new Emitter(preset.Name) { LocalY = -0.5f });
        if (preset.Area.X > WidestShown)
        {
            // Weather: a narrow strip of it, falling in from above.
            emitter.LocalY = 2;
            emitter.Area = preset.Area with { X = 2 * WidestShown };
            emitter.Density = emitter.Area.X / preset.Area.X;
        }
        emitter.Skip(seconds);
    }

    static IEnumerator<Wait> FlyC(Trail trail)
    {
        for (var x = -1f; x <= 1; x += 0.25f)
        {
            trail.At = new(x, 0.4f - x * x / 2);
            yield return Wait.Frame;
        }
    }

    sealed class Pane(Rect box) : Group
    {
        public override Rect? Clip => box;
    }
}
