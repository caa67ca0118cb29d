/*
 * Starts battle effects at a position given by the caller, using nodes taken from the pools.
 * Requests go one of two ways: Take hands out a node whatever the state of the run, while
 * TakeDuringRun yields null once m_GameOver is set, and the null-conditional call then drops the
 * request. The bonus and gold numbers go the second way and pass a coin sound along. Several
 * methods adjust the point first, often its depth, before the effect receives it.
 */
namespace Vellmoor.Game;

/// <summary>Where the rest of the game asks for a battle effect. All positions are world points.</summary>
sealed class BEffectMgr : Node
{
    static readonly Clip NumberSound = Sfx.GoldComesCoin;

    /// <summary>Where the numbers over the field stand, so that a new one keeps clear of those still showing.</summary>
    public FloatingRoom Numbers { get; }

    public BEffectMgr() => Numbers = new(this);

    public void MiniSmokeEffect(Vector3 position) => Take<MiniSmoke>().EffectActive(position with { Z = 0 });

    public void UnitLightningHitEffect(Vector3 position) => Take<LightningHitEffect>().EffectActive(position with { Z = 0 });

    public void SwordAtkEffect(Vector3 position) => Take<SwordFlash>().EffectActive(new(position.X, position.Y + 0.5f, 0));

    /// <summary>
    /// Right of the middle the effect stands 0.3 further out, so x = 2 becomes 2.3 while x = -2
    /// stays. The given height is ignored.
    /// </summary>
    public void ActiveLionEffect(Vector3 position) =>
        Take<LionEffect>().EffectActive(new(position.X > 0 ? position.X + 0.3f : position.X, 0, 0));

    public void NogadaEffect(Vector3 position, CardInfo card) => Take<NogadaEffect>().EffectActive(position, card);

    public void AcitveDeathEffect(Vector3 position) => Take<DeathEffect>().EffectActive(position);

    public void AcitveCannonBoomEffect(Vector3 position) => Take<CannonBoomEffect>().EffectAcitve(position);

    /// <summary>The flash where a shot strikes.</summary>
    public void ActiveHitEffect(Vector3 position) => Take<HitFlash>().EffectActive(position);

    public void ActiveDustEffect(Vector3 position) => Take<DustPuff>().EffectActive(position);

    /// <summary>
    /// Returns the marker, so the caller can hold on to it for as long as the stun concerns it.
    /// </summary>
    public StunEffect ActiveStunEffect(Vector3 position, float time) => ActiveStunEffect(position, StunEffect.UsualScale, time);

    public StunEffect ActiveStunEffect(Vector3 position, Vector2 scale, float time)
    {
        var marker = Take<StunEffect>();
        marker.StunActive(position, scale, time);
        return marker;
    }

    /// <summary>
    /// Here the first argument is an offset that goes to the marker together with the unit, and the
    /// caller gets nothing back.
    /// </summary>
    public void ActiveStunEffect(Vector3 offset, Vector2 scale, float time, GameUnit unit) =>
        Take<StunEffect>().StunActive(offset, scale, time, unit);

    public void ActiveZZZEffect(Vector3 offset, GameUnit unit, float time) => Take<ZZZEffect>().ZZZActive(unit, offset, time);

    public void ActiveBallEffect(Vector3 position) => TakeDuringRun<BallEffect>()?.EffectActive(position);

    public void ActiveBallEffect(Vector3 position, float scale) => TakeDuringRun<BallEffect>()?.EffectActive(position, scale);

    public void ActiveUseEffect(Vector3 position) => TakeDuringRun<CardUseSparkle>()?.EffectActive(position with { Z = -3 });

    public void ActiveBoomEffect(Vector3 position) => TakeDuringRun<BoomEffect>()?.BoomEffectActive(position);

    public void ActiveGrenadeEffect(Vector3 position) => TakeDuringRun<GrenadeEffect>()?.GrenadeEffectActive(position);

    public void ActiveAtkCardEffect(Vector3 position) => TakeDuringRun<AtkCardEffect>()?.EffectActive(position with { Z = -2 });

    public void ActiveMiningEffect(Vector3 position) => TakeDuringRun<MiningEffect>()?.EffectActive(position with { Z = -2 });

    /// <summary>
    /// A bonus of 0 is dropped before a node is taken or a sound is played. The gold methods have
    /// no such check, so a value of 0 still reaches their effect.
    /// </summary>
    public void ActivePopBonus(Vector3 position, int value)
    {
        if (value != 0)
            TakeDuringRun<PopBEffect>(NumberSound)?.EffectActvie(position, value);
    }

    public void ActiveGoldBonus(Vector3 position, int value) => GoldNumber()?.EffectActvie(position, value);

    public void ActiveGoldBonus(Vector3 position, int value, string title) => GoldNumber()?.EffectActvie(position, value, title);

    public void ActiveGoldBonus_Tax(Vector3 position, int value) => GoldNumber()?.EffectActvie_Tax(position, value);

    public void ActiveGoldBonus_Enemy(Vector3 position, int value) => GoldNumber()?.EffectActvie_Enemy(position, value);

    static GoldBEffect? GoldNumber() => TakeDuringRun<GoldBEffect>(NumberSound);

    static T Take<T>() where T : Node, new() => PoolMgr.Pool<T>().GetNextObj();

    /// <summary>For the effects that are neither seen nor heard once the run has ended.</summary>
    static T? TakeDuringRun<T>(Clip sound = default) where T : Node, new()
    {
        if (GameMgr._EventMgr.m_GameOver)
            return null;
        // Comes after the check, so a dropped effect is silent too. Callers without a sound pass
        // the default clip, so Play has to accept that.
        sound.Play();
        return Take<T>();
    }
}
