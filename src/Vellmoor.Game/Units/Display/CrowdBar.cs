namespace Vellmoor.Game;

/// <summary>
/// Over a crowd so thick that its bars would climb the screen in a ladder, one side's bars in one: the health of all
/// its units that carry a bar together, as a bar twice the width of one, and how many they are. Their own bars are put
/// away meanwhile (<see cref="GameUnit.SharedBar"/>), and come back once the crowd thins.
/// </summary>
sealed class CrowdBar : Canvas
{
    /// <summary>Between the bar and the count, in canvas units.</summary>
    const float CountGap = 4;

    const float Widening = 2;

    readonly UnitHP bar;
    readonly Label count;

    public CrowdBar(bool ours)
    {
        (SortOrder, Active) = (SortLayer.WorldUi, false);
        bar = Add(new UnitHP(ours ? UnitHP.HealthColor : UiColor.Red) { UniformScale = 1 });
        bar.LocalScale = new(Widening, 1);
        count = Add(new Label(fontSize: BuffSlot.NumberSize) { Bold = true, Outline = 2.5f, Wrap = false, Align = TextAlign.Left, Color = UiColor.Parchment });
    }

    /// <summary>The share of their whole health that the units under it have left.</summary>
    public float Fraction { get; private set; }

    /// <summary>How many units' bars it stands for.</summary>
    public int Count { get; private set; }

    /// <summary>Where the bar and its count are drawn, in world units.</summary>
    public Rect Room
    {
        get
        {
            var frame = BarWidth;
            var box = new Rect(new(-frame / 2, -BarHeight / 2), new((frame / 2) + CountGap + count.MeasuredSize.X, BarHeight / 2));
            return box.Transformed(ToWorld);
        }
    }

    float BarWidth => bar.FrameSize.X * Widening;

    float BarHeight => Math.Max(bar.FrameSize.Y, count.MeasuredSize.Y);

    /// <summary>Shows these units' health together, with its bar's foot at <paramref name="foot"/>, centred on <paramref name="x"/>.</summary>
    public void Show(float health, float most, int units, float x, float foot, float scale)
    {
        (Fraction, Count) = (most > 0 ? Math.Clamp(health / most, 0, 1) : 0, units);
        bar.UpdateHp(Fraction);
        // How many it stands for is a count of the garrison, and reads as high as the wall's own counts at every zoom.
        var countSize = BuffSlot.NumberSize * Math.Max(1, WallUI.LeastCountPixels / WallUI.PixelsOnScreen(BuffSlot.NumberSize * scale, Scene.Camera));
        if (count.FontSize != countSize)
            count.FontSize = countSize;
        count.Text = BuffSummary.Counts.Of(units);
        count.At = new((BarWidth / 2) + CountGap, 0);
        UniformScale = scale / Sprite.PixelsPerUnit;
        Active = true;
        Position = new(x, foot + (BarHeight / 2 * scale / Sprite.PixelsPerUnit), 0);
    }
}
