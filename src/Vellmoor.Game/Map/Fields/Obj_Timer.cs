namespace Vellmoor.Game;

/// <summary>A bar in the world, one unit wide, that fills as a time runs out. Its owner writes the seconds.</summary>
sealed class Obj_Timer : Node
{
    public readonly Gauge m_Gauge;
    public readonly Label Txt;

    public Obj_Timer()
    {
        var canvas = Add(Canvas.InWorld(SortLayer.WorldUi));
        m_Gauge = canvas.Add(new Gauge(new(Sprite.PixelsPerUnit, 18), UiColor.Gold) { Value = 0 });
        Txt = canvas.Add(new Caption(TextStyle.Number with { Size = 24 }) { At = new(0, 26) });
    }

    /// <param name="per">The share of the time that has passed, from 0 to 1.</param>
    public void UpdateTimer(float per) => m_Gauge.Value = per;
}
