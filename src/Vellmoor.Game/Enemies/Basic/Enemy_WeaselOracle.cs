/*
 * Alternates spells with ordinary blows. NextSwing returns a spell's clip name or the attack clip,
 * and AttackCheckC looks that clip up in Casts to choose between CastC and the base attack. CastC
 * waits for the moment of release, calls raiders if the field has room, then applies the spell to
 * enemies in range. ShowEventC runs a fixed opening of its own before normal fighting starts.
 */
namespace Vellmoor.Game;

/// <summary>A boss who summons raiders and blesses those around her, on arriving and with every second swing.</summary>
sealed class Enemy_WeaselOracle() : Boss(Kind)
{
    const string RedCast = "buff_red";
    const int CrowdedField = 20, Healing = 10;
    const float CastDelay = 2.1f, Radius = 5.5f, Haste = 0.3f, BuffSeconds = 5, OpeningMightSeconds = 10;

    static readonly UnitKind[] Raiders = [UnitKind.Enemy4, UnitKind.WeaselShield, UnitKind.Hunter];

    /// <summary>
    /// Must stay above Kind, whose Clips reads it: static initializers run in textual order, and
    /// Casts would still be null.
    /// </summary>
    static readonly Cast[] Casts =
    [
        new("buff_green", Sfx.OracleGreenYellowSpell, enemy => enemy.Heal(PerClear(Healing, Defines.WeaselHpNum))),
        new(RedCast, Sfx.RedRage, enemy => enemy.Empower(Might, BuffSeconds)),
        new("buff_blue", Sfx.BlueShield, enemy => Bless(enemy, BuffIdx.SpdUp, Haste)),
        new("buff_yellow", Sfx.OracleGreenYellowSpell, enemy => Bless(enemy, BuffIdx.Shield, 5 * Waves.m_ClearNum + 1)),
    ];

    static readonly BossKind Kind = new(UnitKind.WeaselOracle)
    {
        Enters = new(EnemyFamily.Weasel, Y: -1.68f, Z: -1.101f),
        BossPartner = UnitKind.WeaselKing,
        Rank = EnemyRank.Boss,
        Reach = 3.6f,
        BodyWidth = 1.3f,
        MusicBack = 1.5f,
        MusicBackLate = true,
        Clips = [.. Casts.Select(cast => (cast.Name, CastDelay))],
        AttackSound = Sfx.OracleBlowBolt,
        SoundDelay = EnemyKind.AtHit,
        DeathSound = Sfx.PriestBlowWhimper,
    };

    bool hasJustCast;

    protected override void OnShown() => hasJustCast = false;

    protected override IEnumerator<Wait> ShowEventC(float time)
    {
        yield return HideFor(time);
        yield return WalkInBlind();
        Perform(RedCast, Sfx.BlueShield);
        yield return Wait.Seconds(1);
        MonsterZen();
        yield return Wait.Seconds(2);
        // The opening gives might for 10 seconds but haste for only 5, and calls raiders without
        // testing the crowd limit.
        using (var near = EnemiesWithin(Radius))
        {
            foreach (var enemy in near)
            {
                enemy.Empower(Might, OpeningMightSeconds);
                enemy.m_Buff.BuffSet(BuffIdx.SpdUp, Haste, BuffSeconds);
            }
        }
        EndOpening();
    }

    /// <summary>
    /// OnShown clears the flag, so the first swing is a spell, the second a blow, and so on.
    /// </summary>
    protected override string NextSwing() => (hasJustCast = !hasJustCast) ? Rand.Pick(Casts).Name : Defines.attack;

    protected override IEnumerator<Wait> AttackCheckC() =>
        Array.Find(Casts, cast => cast.Name == m_SkelAni.Clip) is { } cast ? CastC(cast) : base.AttackCheckC();

    /// <summary>
    /// Read at each cast, so it follows the clear count: 5 at zero, 15 at two.
    /// </summary>
    static int Might => 5 * Waves.m_ClearNum + 5;

    static void Bless(GameUnit enemy, BuffIdx buff, float value)
    {
        enemy.m_Buff.BuffSet(buff, value, BuffSeconds);
        enemy.m_HealEffect.PowerEffectActive();
        enemy.MoveReCall();
    }

    IEnumerator<Wait> CastC(Cast cast)
    {
        cast.Sound.Play();
        yield return Wait.Seconds(CastDelay);
        // Tested once before the call, so either all three kinds of raider are called or none.
        if (Waves.List_Enemy.Count < CrowdedField)
            MonsterZen();
        using var near = EnemiesWithin(Radius);
        foreach (var enemy in near)
            cast.Effect(enemy);
    }

    void MonsterZen()
    {
        foreach (var raider in Raiders)
            Waves.MakeOracleEnemy(raider, X > 0, WaveMgr.AtOnce);
    }

    sealed record Cast(string Name, Clip Sound, Action<GameUnit> Effect);
}
