namespace Vellmoor.Game;

/// <summary>An earlier musketeer: its shot hits at once, and it reloads after each.</summary>
sealed class GunM() : ReloadingSoldier(Kind, "attack_reload")
{
    static readonly RangedKind Kind = new(UnitKind.Gun)
    {
        Spawn = new(1),
        PostOffset = 1,
        PostSpread = 0.1f,
        Reach = 8,
        Sight = 10,
        Greeting = Sfx.RiflemanGreet,
        HitSound = Sfx.Musket,
        Attack = "attack_fire",
        OtherClips = ["attack_reload"],
        Muzzle = new(0.46f, 0.4f),
        CallsGarrison = false,
    };

    /// <summary>The gun goes off in any case; a target that has no HP left is spared the shot, and the gun stays loaded.</summary>
    protected override void OnImpact()
    {
        Traits.HitSound.Play();
        m_AttackRange.RangeOutCheck();
        if (m_Enemy is { m_HP: > 0 } target)
            Shoot(target);
        else
            CompleteEvent();
    }

    protected override void Fire(GameUnit target)
    {
        FlashMuzzle();
        Strike(target);
    }

    /// <summary>
    /// It stands a moment at its post before it aims again, turned outward first: a shot at an enemy behind it would
    /// otherwise leave it facing the city through the whole of its reload.
    /// </summary>
    protected override void Reloaded() => IdleSet(0);
}
