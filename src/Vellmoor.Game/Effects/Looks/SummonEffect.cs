namespace Vellmoor.Game;

/// <summary>The flash of the circle about a soldier that has just been called up.</summary>
sealed class SummonEffect() : BEffect("summon", 4)
{
    // At the soldier's feet, where its heal looks hang too, and a little nearer than the soldier, so that the
    // circle is drawn over the figure that it calls up rather than behind it.
    public void SummonEffectSet(GameUnit unit) => EffectActive(unit.Position with { Z = -0.1f });
}
