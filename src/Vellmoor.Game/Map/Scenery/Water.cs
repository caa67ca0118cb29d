namespace Vellmoor.Game;

/// <summary>The water in front of the city, which mirrors it in slow ripples.</summary>
sealed class Water : WaterSurface, IUpdate
{
    const float scrollSpeed = 0.5f, Shore = 0.4f, MaskDepth = 4.4f;

    /// <summary>The red that lies on the water at night.</summary>
    public readonly Gradient Mask;

    public Water(LandscapePlan plan)
    {
        (Shallow, Deep, Depth, BankHeight) = (plan.Shallow, plan.Deep, 3.2f, Shore);
        (LocalY, SortOrder) = (Defines.GroundLine - Shore, SortLayer.Water);
        Color red = new(1, 0.05f, 0.1f), clear = red with { A = 0 };
        Mask = Add(new Gradient(MaskDepth, clear, clear, red, red, clear));
        (Mask.LocalY, Mask.SortOrder, Mask.Alpha) = (-MaskDepth, SortLayer.Water + 1, 0);
    }

    public void Update() => Phase = (Phase + Time.Delta * scrollSpeed) % 1;

    /// <param name="x">The camera's x.</param>
    /// <param name="raised">How far the zoom has raised the camera.</param>
    public void Follow(float x, float raised) => (X, Mask.LocalY) = (x, -MaskDepth - 0.5f * raised);
}
