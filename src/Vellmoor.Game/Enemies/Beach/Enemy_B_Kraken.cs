namespace Vellmoor.Game;

/// <summary>
/// The sea-monster boss. Its arms strike all who stand with the target, and every third attack it feeds: the cards
/// played while it eats are swallowed, make it stronger and heal it, and come back to the discard pile at its death.
/// </summary>
sealed class Enemy_B_Kraken : Boss
{
    public const string attack_A = "attack_A", attack_B = "attack_B", eat = "eat";

    const int SwingsBetweenMeals = 2;

    static readonly Clip Slurp = Sfx.KrakenFeeds, Gulp = Sfx.CardTakenCardBurn;

    static readonly BossKind Kind = new(UnitKind.B_Kraken)
    {
        Enters = new(EnemyFamily.Lizard, Y: -1.24f, Z: -1.1f) { Out = 14 },
        BossPartner = UnitKind.B_MushroomCrab,
        Rank = EnemyRank.Boss,
        Reach = 3,
        BodyWidth = 2.2f,
        Attack = attack_A,
        IsFinal = true,
        Cleaves = true,
        MusicBack = 1,
        Footsteps = (Sfx.KrakenStepsSplat[0], Sfx.KrakenStepsSplat[1]),
        Clips = [(attack_B, 0), (eat, 5)],
        AttackSound = Sfx.KrakenHeavySwing,
        DeathSound = Sfx.KrakenGurgle,
    };

    readonly CardMeal meal;

    int m_SkillCheck;

    /// <summary>Which arm strikes next. It carries over from one life to the next.</summary>
    bool m_AtkSwitch;

    public Enemy_B_Kraken() : base(Kind) => meal = new(AddFlourish("curse-breath", 1.2f, 1.3f, size: 1.6f));

    /// <summary>The window in which it swallows the cards that are played.</summary>
    public bool m_Eating { get => meal.IsOpen; set => meal.IsOpen = value; }

    /// <summary>What it has swallowed, in order. The deck fills it.</summary>
    public List<Card> List_EatCard => meal.Cards;

    protected override void OnShown()
    {
        m_SkillCheck = 0;
        meal.Close();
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

    protected override IEnumerator<Wait> AttackCheckC()
    {
        m_Eating = false;
        return m_SkelAni.Clip == eat ? meal.EatC(Slurp, Gulp) : base.AttackCheckC();
    }

    /// <summary>Gives back what it swallowed, where it dies.</summary>
    protected override void OnDeath()
    {
        Waves.List_Kraken.Remove(this);
        meal.GiveBack(XY);
        base.OnDeath();
    }
}
