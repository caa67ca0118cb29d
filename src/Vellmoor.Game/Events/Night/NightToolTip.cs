namespace Vellmoor.Game;

/// <summary>A note in the title scene that explains one entry of the tooltip table.</summary>
sealed class NightToolTip : Panel
{
    public NightToolTip(ToolTip m_Index) : base(new(420, 220), PanelStyle.Tooltip)
    {
        Add(new Caption(TextStyle.Heading, $"tooltip.{m_Index}.name") { Size = new(380, 48), LocalY = 70 });
        Add(new Caption(TextStyle.Body, $"tooltip.{m_Index}.text") { Size = new(380, 130), LocalY = -26 });
    }
}
