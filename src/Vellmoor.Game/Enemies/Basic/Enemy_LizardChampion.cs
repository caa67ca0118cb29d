/*
 * Chooses between a blow and a heal as each swing begins. NextSwing names the clip, and
 * AttackCheckC reads that clip back to run either HealC or the base attack. m_SkillCheck spends
 * the single heal, and OnShown gives it back for the next life.
 */
namespace Vellmoor.Game;

/// <summary>A lizard that stops once in its life, when badly hurt, to heal itself.</summary>
sealed class Enemy_LizardChampion : Enemy
{
    const int Heals = 3;
    const float BadlyHurt = 0.6f, HealShare = 0.1f, HealDelay = 0.7f;

    static readonly Clip Chant = Sfx.LizardChampionHealing;

    static readonly EnemyKind Kind = new(UnitKind.LizardChampion)
    {
        Enters = new(EnemyFamily.Lizard, Y: -1.65f, Z: -1.105f),
        Sent = new(EnemyBand.Late, MapThema.Basic, 2),
        Reach = 2,
        BodyWidth = 0.7f,
        PoolWait = 1,
        Clips = [(Defines.heal, HealDelay + Heals)],
        AttackSound = Sfx.LizardChampionHeavySwing,
        DeathSound = Sfx.LizardChampionRasp,
    };

    readonly Flourish Obj_HealEffect;

    bool m_SkillCheck;

    public Enemy_LizardChampion() : base(Kind) => Obj_HealEffect = AddFlourish("heal", size: 1.4f);

    protected override void OnShown() => m_SkillCheck = false;

    protected override string NextSwing()
    {
        // A heal broken off midway never reaches its own Hide, so the next swing clears the
        // effect.
        Obj_HealEffect.Hide();
        // The cast avoids whole-number division. With 200 at most, 121 still attacks and 120
        // heals.
        if (m_SkillCheck || (float)m_HP / m_MaxHP > BadlyHurt)
            return Defines.attack;
        m_SkillCheck = true;
        return Defines.heal;
    }

    protected override IEnumerator<Wait> AttackCheckC() => m_SkelAni.Clip == Defines.heal ? HealC() : base.AttackCheckC();

    IEnumerator<Wait> HealC()
    {
        Chant.Play();
        yield return Wait.Seconds(HealDelay);
        Obj_HealEffect.Show();
        for (var heal = 0; heal < Heals; heal++)
        {
            // With 205 at most, each heal is 20.5 rounded up to 21.
            SetHP(Func.Ceil(m_MaxHP * HealShare));
            yield return Wait.Seconds(1);
        }
        Obj_HealEffect.Hide();
    }
}
