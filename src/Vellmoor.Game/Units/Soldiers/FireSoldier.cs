namespace Vellmoor.Game;

/// <summary>The values of a kind that sets the ground ahead of it on fire.</summary>
sealed record FireKind : SoldierKind
{
    public FireKind(UnitKind unit) : base(unit) { }

    /// <summary>How far ahead the middle of the fire lies.</summary>
    public float FireAhead { get; init; }

    /// <summary>It lays a broad wall of fire rather than a narrow strip.</summary>
    public bool LaysFireWall { get; init; }

    /// <summary>Where the flame leaves it, ahead of and above its feet.</summary>
    public Vector2 Nozzle { get; init; }

    public float FlameSize { get; init; } = 1;
}

/// <summary>
/// A soldier who never strikes its target: each swing sends a flame ahead, and the ground where it falls burns for a
/// few seconds, hurting whoever stands there, our own fire crews excepted.
/// </summary>
abstract class FireSoldier(FireKind kind) : Soldier(kind)
{
    const string Flame = "flame-jet";

    /// <summary>From the flame to the burning ground, whatever the attack speed.</summary>
    const float FlameSeconds = 0.2f;

    Flourish? flame;

    protected override void OnShown() => flame?.Hide();

    protected override void OnLeaving() => flame?.Hide();

    /// <summary>The fire is laid at its distance ahead whether the target is still there or not.</summary>
    protected override IEnumerator<Wait> AttackCheckC()
    {
        flame?.Hide();
        yield return WindUp();
        (flame ??= Feet.Add(new Flourish(this, Flame, kind.Nozzle, kind.FlameSize))).Show();
        yield return Wait.Seconds(FlameSeconds);
        Traits.HitSound.Play();
        var (fire, at) = (PoolMgr.Pool<Ignition>().GetNextObj(), Position with { X = X + Facing * kind.FireAhead });
        var damage = (int)((m_Attack + m_Buff.GetAtkValue()) * Defines.FireDmg);
        if (kind.LaysFireWall)
            fire.FireWallActive(damage, at, Defines.FireTime);
        else
            fire.BowIgnitionActive(damage, at, Defines.FireTime);
    }
}
