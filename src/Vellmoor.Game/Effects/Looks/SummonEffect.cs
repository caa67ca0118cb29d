namespace Vellmoor.Game;

/// <summary>The flash of the circle about a soldier that has just been called up.</summary>
sealed class SummonEffect() : BEffect("summon", 4)
{
    public void SummonEffectSet(GameUnit unit) => EffectActive(unit.Position with { Z = -0.1f });
}
