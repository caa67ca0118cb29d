namespace Vellmoor.Game;

/// <summary>The icon of one advisor.</summary>
sealed partial class AdvisorIcon : Node
{
    // PENDING: the whole class.

    // PENDING: the advisor.
    public int m_index;

    public int m_Value;
    public void NumUpdate(int value) => m_Value = value;
    public Image Img_Icon = new(); // PENDING: what the buildings ask of it
    public bool m_GrayScale; // PENDING: what the buildings ask of it
}
