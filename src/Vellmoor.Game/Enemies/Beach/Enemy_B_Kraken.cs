namespace Vellmoor.Game;

/// <summary>
/// The sea-monster boss. Its arms strike all who stand with the target, and every third attack it feeds: the cards
/// played while it eats are swallowed, make it stronger and heal it, and come back to the discard pile at its death.
/// </summary>
sealed class Enemy_B_Kraken : Boss
{
    public const string attack_A = "attack_A", attack_B = "attack_B", eat = "eat";

    const int SwingsBetweenMeals = 2;
    const float MealStart = 1, MealSeconds = 4, CardScale = 0.2f;

    static readonly Clip Slurp = new(2, 63), Gulp = new(2, 64), StepA = new(1, 132), StepB = new(1, 133);

    static readonly BossKind Kind = new(UnitKind.B_Kraken)
    {
        Reach = 3,
        BodyWidth = 2.2f,
        Attack = attack_A,
        IsFinal = true,
        Cleaves = true,
        MusicBack = 1,
        Clips = [(attack_B, 0), (eat, MealStart + MealSeconds)],
        AttackSound = new Clip(2, 60, 61),
        DeathSound = new Clip(2, 62),
    };

    readonly Flourish Obj_Effect;

    int m_SkillCheck;

    /// <summary>Which arm strikes next. It carries over from one life to the next.</summary>
    bool m_AtkSwitch;

    Routine _corFootStep;

    public Enemy_B_Kraken() : base(Kind) => Obj_Effect = AddFlourish("curse-breath", 1.2f, 1.3f, size: 1.6f);

    /// <summary>The window in which it swallows the cards that are played.</summary>
    public bool m_Eating;

    /// <summary>What it has swallowed, in order. The deck fills it.</summary>
    public List<Card> List_EatCard { get; } = [];

    protected override void OnShown()
    {
        (m_SkillCheck, m_Eating) = (0, false);
        Obj_Effect.Hide();
    }

    protected override void OnEntered()
    {
        Waves.List_Kraken.Add(this);
        base.OnEntered();
    }

    protected override string NextSwing()
    {
        if (++m_SkillCheck > SwingsBetweenMeals)
        {
            m_SkillCheck = 0;
            return eat;
        }
        m_AtkSwitch = !m_AtkSwitch;
        return m_AtkSwitch ? attack_B : attack_A;
    }

    protected override void StartEvent()
    {
        base.StartEvent();
        if (m_State == UnitState.Walk)
            Restart(ref _corFootStep, FootStepC());
    }

    protected override IEnumerator<Wait> AttackCheckC()
    {
        m_Eating = false;
        return m_SkelAni.Clip == eat ? EatC() : base.AttackCheckC();
    }

    /// <summary>Gives back what it swallowed, where it dies.</summary>
    protected override void OnDeath()
    {
        m_Eating = false;
        Waves.List_Kraken.Remove(this);
        foreach (var card in List_EatCard)
        {
            (card.Active, card.XY, card.LocalAngle, card.LocalScale) = (true, XY, 0, new(CardScale));
            GameMgr._CurDeck.KrakenCardDrop(card);
        }
        List_EatCard.Clear();
        base.OnDeath();
    }

    /// <summary>However the meal is cut short, the window closes with it.</summary>
    IEnumerator<Wait> EatC()
    {
        Obj_Effect.Hide();
        try
        {
            yield return Wait.Seconds(MealStart);
            Slurp.Play();
            Gulp.Play();
            Obj_Effect.Show();
            m_Eating = true;
            yield return Wait.Seconds(MealSeconds);
        }
        finally
        {
            m_Eating = false;
            Obj_Effect.Hide();
        }
    }

    IEnumerator<Wait> FootStepC()
    {
        yield return Wait.Seconds(0.1f);
        while (m_State == UnitState.Walk)
        {
            StepA.Play();
            yield return Wait.Seconds(1);
            if (m_State != UnitState.Walk)
                yield break;
            StepB.Play();
            yield return Wait.Seconds(0.1f);
        }
    }
}
