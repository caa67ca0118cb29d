namespace Vellmoor.Game;

/// <summary>The product of the factors in force. Dividing one back out would drift, so they are kept apart.</summary>
sealed class Multiplier
{
    readonly List<float> factors = [];

    public float Value => factors.Aggregate(1f, (product, factor) => product * factor);

    public void Apply(float factor) => factors.Add(factor);

    public void Withdraw(float factor) => factors.Remove(factor);
}
