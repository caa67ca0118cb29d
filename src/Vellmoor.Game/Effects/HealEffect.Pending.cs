namespace Vellmoor.Game;

/// <summary>A unit's status looks. It stands at the unit's feet.</summary>
sealed partial class HealEffect(float bodyHeight) : Node
{
    // PENDING: the whole class.
    public float BodyHeight => bodyHeight;
    public Node Obj_Invincibility { get; } = new() { Active = false };
    public Node Obj_Shield { get; } = new() { Active = false };
    public void ShielEffectActive(bool on) => Obj_Shield.Active = on;
    public void EffectActive() { }
    public void PowerEffectActive() { }
    public void SpeedUpEffect() { }
    public void AllEffectOff() { }
    public void SoulChainEffectActive(float time) { } // PENDING: the chain
    public void LifeEffectActive() { } // PENDING: what the buildings ask of it
    public void InvincibilityEffect(float time, float size) { } // PENDING: what the buildings ask of it
}
