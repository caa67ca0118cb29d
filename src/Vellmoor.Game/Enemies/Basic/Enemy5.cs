namespace Vellmoor.Game;

/// <summary>A weasel that heals those around it with every third swing, and shakes off any stun within a second.</summary>
sealed class Enemy5() : Enemy(Kind)
{
    const int SwingsPerHeal = 3, Healing = 8;
    const float HealDelay = 1.3f, HealRadius = 3.5f;

    static readonly Clip Chant = Sfx.HealingWeaselHealing;

    static readonly EnemyKind Kind = new(UnitKind.Enemy5)
    {
        Enters = new(EnemyFamily.Weasel, Y: -1.64f, Z: -1.111f),
        Sent = new(EnemyBand.Middle, MapThema.Basic, 1),
        Reach = 1.5f,
        Clips = [(Defines.heal, HealDelay)],
        AttackSound = Sfx.HealingWeaselSwish,
        DeathSound = Sfx.HealingWeaselWhimper,
    };

    int m_HealCheck;

    protected override void OnShown() => m_HealCheck = 0;

    protected override string NextSwing() => ++m_HealCheck % SwingsPerHeal == 0 ? Defines.heal : Defines.attack;

    protected override IEnumerator<Wait> AttackCheckC() =>
        m_SkelAni.Clip == Defines.heal ? UsingHealC() : base.AttackCheckC();

    /// <summary>It does not turn from a wall or a building to a soldier.</summary>
    protected override void FightOn()
    {
        if (Target is null)
            base.FightOn();
        else
            AttackSet();
    }

    protected override float StunSeconds(float given) => Rand.Range(0f, 1f);

    IEnumerator<Wait> UsingHealC()
    {
        Chant.Play();
        yield return Wait.Seconds(HealDelay);
        using var near = EnemiesWithin(HealRadius);
        foreach (var enemy in near)
            enemy.Heal(PerClear(Healing, Defines.WeaselHpNum));
    }
}
