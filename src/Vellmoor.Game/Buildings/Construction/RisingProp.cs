namespace Vellmoor.Game;

/// <summary>Something that slides out of the ground and back into it. What is below the ground line is not drawn.</summary>
abstract class RisingProp : Group
{
    const float Reach = 10;

    public override Rect? Clip => new Rect(new(-Reach, Defines.GroundLine - Y), new(Reach));
}
