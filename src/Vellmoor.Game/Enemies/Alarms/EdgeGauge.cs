namespace Vellmoor.Game;

/// <summary>
/// A clock at the left or right of the screen, with a picture of what it times and a hand that points that way.
/// </summary>
abstract class EdgeGauge : Group
{
    readonly Node Tf_Pivot;

    protected EdgeGauge(bool right, Vector2 place, float diameter, Color color)
    {
        (Outward, Active) = (right ? 1 : -1, false);
        At = place with { X = Outward * place.X };
        Add(new Image("alarm/pointer") { LocalX = Outward * diameter * 0.5f, LocalScale = new Vector2(Outward, 1) * diameter / 128 });
        Face = Add(new Dial(diameter, color) { BlocksPointer = true });
        Img_Icon = Face.Add(new Image { Size = new(diameter * 0.5f), KeepAspect = true });
        Tf_Pivot = Face.Add(new Group());
        Tf_Pivot.Add(new Image("alarm/hand") { LocalY = diameter / 3, UniformScale = diameter / 128 });
    }

    public Dial Face { get; }
    public Image Img_Icon { get; }

    protected int Outward { get; }

    protected void Show(float passed, float fill) => (Active, Tf_Pivot.LocalAngle, Face.Value) = (true, -360 * passed, fill);
}
