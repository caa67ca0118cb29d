namespace Vellmoor.Game;

/// <summary>A small bar over a soldier: its HP, its experience or the time that it has left.</summary>
sealed class UnitHP : OverheadBar
{
    public static readonly Color HealthColor = Color.Hex(0x8fd46a);
    public static readonly Color ExpColor = Color.Hex(0xf6d071);
    public static readonly Color LifeColor = Color.Hex(0x8fd0e8);

    readonly Image frame, fill;

    public UnitHP(Color color)
    {
        (SortOrder, UniformScale) = (SortLayer.WorldUi, 1 / Sprite.PixelsPerUnit);
        frame = Add(new Image("unit/bar-frame"));
        fill = Add(new Image("unit/bar-fill") { Color = color });
    }

    public float Fraction => fill.Fill;

    protected override Vector2 FrameSize => frame.Size;

    /// <summary>Shows the bar if the player wants to see bars.</summary>
    public void InitHP() => Active = SaveData.Profile.HPLook;

    public void UpdatePosX(float x) => LocalX = x;

    // The fill is the image's own, which draws at most its whole width: a share above one, as a shield or an overheal
    // gives, shows a full bar rather than one that reaches over a neighbour's.
    public void UpdateHp(float value) => fill.Fill = value;
}
