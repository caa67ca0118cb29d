namespace Vellmoor.Game;

/// <summary>A small bar over a soldier: its HP, its experience or the time that it has left.</summary>
sealed class UnitHP : Canvas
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

    /// <summary>Its height over the unit's feet while no bar beside it is in the way.</summary>
    public float Rest
    {
        get;
        init => LocalY = field = value;
    }

    /// <summary>How far it is lifted over <see cref="Rest"/>, clear of the bars of the units that stand by it.</summary>
    public float Lift
    {
        get;
        set => LocalY = Rest + (field = value);
    }

    /// <summary>Where its frame would be in the world at rest.</summary>
    public Rect RestingBox => Rect.Around(new(LocalX, Rest), frame.Size / Sprite.PixelsPerUnit).Transformed(Parent!.ToWorld);

    /// <summary>Shows the bar if the player wants to see bars.</summary>
    public void InitHP() => Active = SaveData.Profile.HPLook;

    public void UpdatePosX(float x) => LocalX = x;

    public void UpdateHp(float value) => fill.Fill = value;
}
