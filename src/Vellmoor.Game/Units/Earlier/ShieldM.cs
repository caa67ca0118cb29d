namespace Vellmoor.Game;

/// <summary>
/// An earlier shield bearer: blows aimed at our units within 1 of it land on it instead, the heavy-armour advisor cuts
/// what it takes, and at its post it stands on guard.
/// </summary>
sealed class ShieldM() : Soldier(Kind)
{
    const string GuardStance = "battleidle";

    static readonly SoldierKind Kind = new(UnitKind.Shield)
    {
        Spawn = new(1.5f),
        PostOffset = 1.5f,
        RedrawsPost = true,
        WalkingOnKeepsSetback = true,
        Greeting = Sfx.ShieldGuardGrunt,
        DeathCry = Sfx.OldShieldMFall,
        Attack = "attack1",
        OtherClips = [GuardStance],
        OrderCutsStun = false,
    };

    static readonly Clip ClangSound = Sfx.ShieldHoofStoneBash;

    /// <summary>It is out strolling, or has just come, so it stands at ease rather than on guard.</summary>
    bool m_FreeCheck;

    protected override string IdleClip => m_FreeCheck ? Defines.idle : GuardStance;

    protected override void OnShown() => m_FreeCheck = true;

    public override void IdleSet(float time)
    {
        m_FreeCheck = false;
        base.IdleSet(time);
    }

    protected override IEnumerator<Wait> FreeMoveC()
    {
        m_FreeCheck = true;
        return base.FreeMoveC();
    }

    protected override void TakeHP(int value)
    {
        if (value < 0 && Advisor.HeavyArmor.IsOwned)
            value = (int)(value * (1 - Advisor.HeavyArmor.Fraction));
        base.TakeHP(value);
    }

    /// <summary>It rings on the enemy that its blow struck, as the stunner stuns, not on one taken up after a miss.</summary>
    protected override void OnHit(GameUnit enemy)
    {
        if (enemy.m_State is UnitState.Idle or UnitState.Walk or UnitState.Attack)
            ClangSound.Play();
    }
}
