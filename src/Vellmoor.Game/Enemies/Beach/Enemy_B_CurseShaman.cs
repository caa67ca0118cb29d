namespace Vellmoor.Game;

/// <summary>
/// A lizard shaman whose staff strikes all who stand with the target, and whose every third attack is a curse that
/// takes the cards played meanwhile, unless a Kraken eats them first. It gives them back when it dies.
/// </summary>
sealed class Enemy_B_CurseShaman : Enemy
{
    public const string skill2 = "skill2";

    const int SwingsBetweenCurses = 2;

    static readonly Clip Curse = Sfx.CurseShamanSpell, Taken = Sfx.CardTakenCardBurn;

    static readonly EnemyKind Kind = new(UnitKind.B_CurseShaman)
    {
        Enters = new(EnemyFamily.Lizard, Y: -1.66f, Z: -1.102f) { Out = 14 },
        Rank = EnemyRank.Elite,
        Sent = new(EnemyBand.Late, MapThema.Beach, 1),
        Reach = 2.2f,
        BodyWidth = 0.8f,
        HasBar = true,
        Stun = StunGate.Never,
        Cleaves = true,
        Clips = [(skill2, 5)],
        AttackSound = Sfx.CurseShamanBolt,
        SoundDelay = EnemyKind.AtHit,
        DeathSound = Sfx.CurseShamanWail,
    };

    readonly CardMeal meal;

    int m_SkillCheck;

    public Enemy_B_CurseShaman() : base(Kind) => meal = new(AddFlourish("curse", 0.6f, 1.6f, size: 1.4f));

    /// <summary>The window in which it takes the cards that are played.</summary>
    public bool m_Eating { get => meal.IsOpen; set => meal.IsOpen = value; }

    /// <summary>What it has taken, in order. The deck fills it.</summary>
    public List<Card> List_EatCard => meal.Cards;

    protected override void OnShown()
    {
        m_SkillCheck = 0;
        meal.Close();
    }

    protected override void OnEntered() => Waves.List_CurseShaman.Add(this);

    protected override string NextSwing()
    {
        if (++m_SkillCheck <= SwingsBetweenCurses)
            return Defines.attack;
        m_SkillCheck = 0;
        return skill2;
    }

    protected override IEnumerator<Wait> AttackCheckC()
    {
        m_Eating = false;
        return m_SkelAni.Clip == skill2 ? meal.EatC(Curse, Taken) : base.AttackCheckC();
    }

    protected override void OnDeath()
    {
        Waves.List_CurseShaman.Remove(this);
        meal.GiveBack(XY);
    }
}
