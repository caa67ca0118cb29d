/*
 * Shows short particle effects, such as blasts, hits and puffs, each given by a preset, a lifetime
 * and a size. The constructor builds the emitter once, and each show goes through EffectActive,
 * which sets the position and books the release. Many classes only supply constants; others adjust
 * the point first, through a method of their own or an override. An override has to reach the base
 * EffectActive, or the effect is never placed or released by it.
 */
namespace Vellmoor.Game;

/// <summary>An effect that shows a particle preset at a point for a fixed time.</summary>
abstract class BEffect : PooledNode
{
    readonly float seconds;

    /// <summary>
    /// The size scales the emitter and not the node, so a scale set on the node multiplies with it.
    /// </summary>
    protected BEffect(string preset, float seconds, float size = 1) =>
        (this.seconds, AddEmitter(preset).UniformScale) = (seconds, size);

    public virtual void EffectActive(Vector3 position)
    {
        Position = position;
        ReleaseAfter(seconds);
    }
}

/// <summary>A blast that always lies at one height.</summary>
abstract class GroundBlast(string preset, float y, float size) : BEffect(preset, 2, size)
{
    public void EffectSet(float x) => EffectActive(new(x, y, 0));
}

sealed class ExplosionEffect() : GroundBlast("explosion", -1.68f, 1.3f);

sealed class ExplosionElec() : GroundBlast("electric-blast", -1.43f, 1);

sealed class PoisonBoomEffect() : GroundBlast("plague-burst", -1.6f, 1.5f);

sealed class HitFlash() : BEffect("hit", 0.35f, 0.8f);

sealed class DustPuff() : BEffect("dust", 0.8f);

sealed class MiniSmoke() : BEffect("poof", 2, 0.6f);

sealed class LightningHitEffect() : BEffect("lightning", 1);

sealed class SwordFlash() : BEffect("slash", 1);

sealed class LionEffect() : BEffect("roar", 2);

sealed class MiningEffect() : BEffect("spark", 0.5f);

sealed class AtkCardEffect() : BEffect("slash", 0.5f, 0.7f);

sealed class CardUseSparkle() : BEffect("coins", 2.2f);

sealed class BoomEffect() : BEffect("explosion", 4, 1.5f)
{
    /// <summary>
    /// Only X is taken from the caller; the height is fixed, unlike in GrenadeEffect, which keeps
    /// the caller's.
    /// </summary>
    public void BoomEffectActive(Vector3 position) => EffectActive(new(position.X + 0.15f, -1.7f, -3.9f));
}

sealed class GrenadeEffect() : BEffect("explosion", 4, 0.8f)
{
    public void GrenadeEffectActive(Vector3 position) => EffectActive(new(position.X + 0.15f, position.Y, -3.9f));
}

sealed class CannonBoomEffect() : BEffect("explosion", 1.4f)
{
    public void EffectAcitve(Vector3 position) => EffectActive(position);
}

/// <summary>The dust where a fortress ball first touches the ground.</summary>
sealed class CannonBallEffect() : BEffect("dust", 2, 1.5f)
{
    public void Effect(Vector3 position) => EffectActive(position with { Y = -1.59f });
}

sealed class TimerOutEffect() : BEffect("time-out", 4)
{
    /// <summary>
    /// The height is read from the unit's m_HealEffect, which must exist, and only once, so the
    /// effect does not follow the unit.
    /// </summary>
    public void TimerOutEffectSet(GameUnit unit) => EffectActive(new(unit.X, unit.m_HealEffect.Y, 0));
}

/// <summary>The splash of a spitter's ball.</summary>
sealed class BallEffect() : BEffect("spit-splash", 0.8f, 1.6f)
{
    public override void EffectActive(Vector3 position) => EffectActive(position, 0.6f);

    public void EffectActive(Vector3 position, float scale)
    {
        // Multiplies with the emitter's 1.6, so the default 0.6 shows at 0.96. It is set at each
        // show, so no earlier scale lingers.
        UniformScale = scale;
        // Calling this without base would land in the override above, which calls back here
        // without end.
        base.EffectActive(position with { Z = 0 });
    }
}

/// <summary>The puff, and the little ghost that rises from it, where a figure died.</summary>
sealed class DeathEffect : BEffect
{
    const float Seconds = 0.5f;

    readonly Figure ghost;

    public DeathEffect() : base("death-puff", Seconds) => (ghost = AddFigure("death-ghost")).SortOrder = SortLayer.Effects + 1;

    public override void EffectActive(Vector3 position)
    {
        base.EffectActive(position with { Y = position.Y + 0.2f });
        ghost.Play("animation");
        // The cube keeps the ghost nearly solid until late: at t = 0.5 its alpha is still 0.875,
        // and it reaches 0 as the release falls due.
        Tweens.Over(this, Seconds, t => ghost.Alpha = 1 - t * t * t);
        Tweens.MoveTo(new(0, 0.5f), Seconds, this);
    }
}
