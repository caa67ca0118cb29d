namespace Vellmoor.Engine;

/// <summary>Picks a value from 0 to 1, left to right. Its parts have no pictures until they are given some.</summary>
public class Slider : Widget
{
    public Slider(Vector2 size)
    {
        Size = size;
        Track = Add(new Image());
        Bar = Add(new Image { Fill = 0 });
        Handle = Add(new Image());
        Pointer.Down += FollowPointer;
        Pointer.Drag += _ => FollowPointer();
    }

    public Image Track { get; }

    /// <summary>Filled up to the value.</summary>
    public Image Bar { get; }

    public Image Handle { get; }

    /// <summary>Setting it does not raise <see cref="Changed"/>.</summary>
    public float Value
    {
        get => Bar.Fill;
        set
        {
            Bar.Fill = value;
            Handle.LocalX = Bounds.Centre.X + (Value - 0.5f) * Travel;
        }
    }

    /// <summary>The player moved it.</summary>
    public Action<float>? Changed { get; set; }

    float Travel => Width - Handle.Width;

    protected override void SetUp() => Value = Bar.Fill;

    void FollowPointer()
    {
        var before = Value;
        Value = (PointToLocal(Input.WorldPoint).X - Bounds.Centre.X) / Travel + 0.5f;
        if (Value != before)
            Changed?.Invoke(Value);
    }
}
