namespace Vellmoor.Game;

/// <summary>The bar over a boss or an elite. More HP make it longer, but ever less so.</summary>
sealed class EnemyHP : OverheadBar
{
    const float Height = 22, Rim = 5, ShortestWidth = 70, WidthPerLength = 0.22f, LengthBeyondScale = 1000;

    static readonly (int UpTo, float LengthPerHP)[] Scale =
        [(100, 1), (5_000, 0.3f), (10_000, 0.2f), (20_000, 0.1f), (40_000, 0.05f), (80_000, 0.025f), (160_000, 0.012f)];

    readonly Gauge m_Slider;
    int maximum;

    public EnemyHP()
    {
        (SortOrder, UniformScale, Active) = (SortLayer.WorldUi, 1 / Sprite.PixelsPerUnit, false);
        m_Slider = Add(new Gauge(new(ShortestWidth, Height), UiColor.Red));
    }

    public float Fraction => m_Slider.Value;

    protected override Rect Extent => Rect.Around(Vector2.Zero, new(m_Slider.Width, Height));

    public static float LengthOf(int maxHP) =>
        Array.Find(Scale, step => maxHP <= step.UpTo) is { UpTo: > 0 } found ? maxHP * found.LengthPerHP : LengthBeyondScale;

    /// <summary>
    /// The length that the scale gives is drawn at <see cref="WidthPerLength"/> beyond a shortest bar: at full length a
    /// weak elite's bar would be too short to read, and the strongest boss's far wider than its body.
    /// </summary>
    public void Init(int maxHP)
    {
        (maximum, Active, m_Slider.Value) = (maxHP, true, 1);
        m_Slider.Width = ShortestWidth + LengthOf(maxHP) * WidthPerLength;
        m_Slider.Bar.Width = m_Slider.Width - 2 * Rim;
    }

    public void UpdateHP(float value) => m_Slider.Value = value / maximum;
}
