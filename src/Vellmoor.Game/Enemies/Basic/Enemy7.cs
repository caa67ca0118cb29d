/*
 * Waits for the attack clip to end, then lets Swallow decide whether the swing closes with the
 * eating clip or the plain one. A meal schedules Grow, which raises attack, reach and body size.
 * m_ScaleLimit counts the meals of this life, and OnShown uses that count to take back the raised
 * marks.
 */
namespace Vellmoor.Game;

/// <summary>The toad: it swallows the soldiers that it kills, and grows with every meal.</summary>
sealed class Enemy7() : Enemy(Kind)
{
    const int AttackPerMeal = 2, FatteningMeals = 10;
    const float DigestSeconds = 0.5f, Growth = 1.1f, MarkRise = 0.15f;

    static readonly Clip Gulp = Sfx.ToadGrows;

    static readonly EnemyKind Kind = new(UnitKind.Enemy7)
    {
        Devours = true,
        Enters = new(EnemyFamily.Lizard, Y: -1.65f, Z: -1.111f),
        Rank = EnemyRank.Elite,
        Sent = new(EnemyBand.Late, MapThema.Basic, 1),
        Reach = 4.5f,
        BodyWidth = 1.8f,
        BodyHeight = 1.4f,
        HasBar = true,
        Stun = StunGate.EasyOnly,
        Clips = [(str_atkend, 0), (str_eat, 0)],
        AttackSound = Sfx.ToadCroak,
        DeathSound = Sfx.ToadCroak155,
    };

    int m_ScaleLimit;

    public override void CompleteEvent()
    {
        // Only the end of the attack clip in the Attack state may swallow; the closing clips go to
        // the base, so one swing cannot eat twice.
        if (m_State != UnitState.Attack || m_SkelAni.Clip != Defines.attack)
        {
            base.CompleteEvent();
            return;
        }
        var eats = Swallow();
        if (eats)
            After(Wait.Seconds(DigestSeconds), Grow);
        m_SkelAni.Play(eats ? str_eat : str_atkend);
    }

    protected override void OnShown()
    {
        RaiseMarks(-m_ScaleLimit * MarkRise);
        (m_ScaleLimit, m_Box2d.Size) = (0, new(Kind.BodyWidth, Height));
    }

    protected override void StartEvent()
    {
        if (!IsEndingSwing)
            base.StartEvent();
    }

    void Grow()
    {
        Gulp.Play();
        RaiseMarks(MarkRise);
        m_Attack = int.CreateSaturating((long)m_Attack + AttackPerMeal);
        m_AttackRange.m_BoxCollider.Size *= Growth;
        m_Box2d.Size *= Growth;
        // The count runs on past ten, but healing and drawn size stop there: meal three scales to
        // 1.331, meal eleven leaves the figure alone.
        if (++m_ScaleLimit <= FatteningMeals)
        {
            SetHP(m_MaxHP / 2);
            Func.tweens.ScaleTo(0.3f, MathF.Pow(Growth, m_ScaleLimit), m_SkelAni);
        }
        m_HealEffect.EffectActive();
    }

    void RaiseMarks(float rise)
    {
        m_EnemyHP!.Rest += rise;
        m_Buff.LocalY += rise;
    }
}
