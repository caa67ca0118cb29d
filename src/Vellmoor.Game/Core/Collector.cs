/*
 * Shared palette and rendering looks, with two small helpers, one for making a colour transparent
 * and one for ranking enemies. Everything is held in static read-only fields, so users refer to
 * one definition instead of building their own. The outline looks are built from colours in the
 * same class, and a change to such a colour therefore also changes its outline.
 */
namespace Vellmoor.Game;

/// <summary>The colours and looks that many objects share.</summary>
static class Collector
{
    public static readonly Color m_Col_Green = Color.Bytes(50, 250, 50);
    public static readonly Color m_Col_Build = Color.Bytes(200, 150, 50);
    public static readonly Color m_Col_Army = Color.Bytes(250, 50, 50);
    public static readonly Color m_Col_Admin = Color.Bytes(50, 50, 200);
    public static readonly Color m_Col_SlotBlue = Color.Bytes(60, 127, 255);
    public static readonly Color m_Col_Red = Color.Bytes(200, 50, 50);
    public static readonly Color m_Col_LRed = Color.Bytes(255, 50, 50);
    public static readonly Color m_Col_Yel = Color.Bytes(250, 200, 50);
    public static readonly Color m_Col_Basic = Color.White;
    public static readonly Color Color_Transparent = Color.Clear;
    public static readonly Color Color_Red = new(1, 0, 0);
    public static readonly Color Color_Basic = Color.White;
    public static readonly Color Color_White = Color.White;
    /// <summary>
    /// Has the same value as m_Col_Yel but is a separate field, so changing one leaves the other.
    /// Mat_Highlight follows this one.
    /// </summary>
    public static readonly Color Color_Gold = Color.Bytes(250, 200, 50);
    public static readonly Color Color_Blue = Color.Bytes(18, 102, 255);
    public static readonly Color Color_Pupple = Color.Bytes(193, 50, 255);
    public static readonly Color Color_Orange = Color.Bytes(255, 200, 21);
    public static readonly Color Color_Gold2 = Color.Bytes(255, 200, 50);
    public static readonly Color Color_Gray = Color.Bytes(158, 158, 158);

    public static readonly Look Mat_SprDefault = Look.Plain;
    public static readonly Look Mat_GrayScale = Look.Grey;
    /// <summary>
    /// Static fields are initialised in textual order, so the colours used here and in the outlines
    /// below must stay declared above. Moved below, they would still be unset when read.
    /// </summary>
    public static readonly Look Mat_Highlight = Look.Outline(Color_Gold);
    public static readonly Look Mat_Brightness = Look.Bright;
    public static readonly Look Mat_ColorTint = Look.WhiteFill;
    public static readonly Look Mat_GhostBuilding = Look.Ghost;
    public static readonly Look Mat_FireReflectBuilding = Look.Outline(Color.Hex(0xff7a2f));
    public static readonly Look Mat_OutlineEnemy = Look.Outline(m_Col_LRed);
    public static readonly Look Mat_OutlineTeam = Look.Outline(m_Col_Green);

    /// <summary>
    /// Returns a changed copy that keeps red, green and blue.
    /// </summary>
    public static Color GetNoAlphaColor(Color color) => color with { A = 0 };

    /// <summary>The rank of an enemy kind: 0 for an ordinary one, 1 for an elite, 2 for a boss.</summary>
    public static int IsSpEnemy(UnitKind kind) => (int)(EnemyRoster.Of(kind)?.Rank ?? EnemyRank.Ordinary);
}
