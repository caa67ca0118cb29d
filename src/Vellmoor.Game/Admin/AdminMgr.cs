using System.Reflection;

namespace Vellmoor.Game;

/// <summary>
/// Carries out administration cards. Each part of the class has a table of the cards that touch one thing: any
/// property of the type <c>Effect[]</c> is such a table.
/// </summary>
sealed partial class AdminMgr : Node
{
    readonly Dictionary<int, Effect> effects;

    public AdminMgr() => effects = typeof(AdminMgr)
        .GetProperties(BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static)
        .Where(property => property.PropertyType == typeof(Effect[]))
        .SelectMany(table => (Effect[])table.GetValue(this)!)
        .ToDictionary(effect => effect.Card);

    /// <summary>How a card takes the further uses that a multi-use has granted.</summary>
    enum Uses
    {
        /// <summary>As many as can be paid are paid at once, and the effect runs once, knowing their number.</summary>
        Together,

        /// <summary>The card is paid and played again for each.</summary>
        Repeated,

        /// <summary>They are dropped unpaid.</summary>
        Dropped,

        /// <summary>They stay for the next card, unless the effect changes them itself.</summary>
        Kept,
    }

    static GoldUI Gold => GameMgr._GoldUI;
    static PopulationUI Population => GameMgr._PopUI;
    static BuildingMgr City => GameMgr._BuildingMgr;
    static CurDeck Deck => GameMgr._CurDeck;
    static List<Card> Hand => Deck.ShowCardList;
    static List<GameUnit> OurUnits => GameMgr._PoolMgr.List_OurUnit;

    /// <summary>The ground fields that are running, each counting its own time.</summary>
    public List<Meadow> List_Meadow { get; } = [];

    /// <summary>The type of the card that the chooser last swapped away. No card of ours reads it.</summary>
    public CardType Type_Admin263 { get; set; }

    /// <summary>Runs a paid card's effect. A continued run replays its slots, fields and drop phase through here.</summary>
    public void AdminCardCheck(Card card)
    {
        var effect = card.Type == CardType.Admin ? effects.GetValueOrDefault(card.Index) : null;
        if (effect is not null)
            CarryOut(effect, card);
        PayExperimentGold();
        if (effect?.Uses != Uses.Kept && !AdminPlay.IsReplay)
            RepeatIfDue(card);
    }

    /// <summary>An effect that is skipped when its card has no wall, as a replayed one may not.</summary>
    static Action<AdminPlay> OnWall(Action<AdminPlay, Wall> act) => On(play => play.Wall, act);

    static Action<AdminPlay> OnBuilding(Action<AdminPlay, Building> act) => On(play => play.Building, act);

    static Action<AdminPlay> OnUnit(Action<AdminPlay, GameUnit> act) => On(play => play.Unit, act);

    static Action<AdminPlay> On<T>(Func<AdminPlay, T?> find, Action<AdminPlay, T> act) where T : Node => play =>
    {
        if (find(play) is { } target)
            act(play, target);
    };

    /// <summary>An effect that is carried out anew for each use.</summary>
    static Action<AdminPlay> PerUse(Action<AdminPlay> act) => play => play.EachUse(() => act(play));

    static T Take<T>() where T : Node, new() => PoolMgr.Pool<T>().GetNextObj();

    /// <summary>At most so many of the things, chosen at random and in their own order.</summary>
    static List<T> Some<T>(int count, IEnumerable<T> from)
    {
        List<T> kept = [.. from];
        while (kept.Count > Math.Max(count, 0))
            kept.RemoveAt(Rand.Range(0, kept.Count));
        return kept;
    }

    /// <summary>Plays again the card whose discards a continued run still owes, as many times over as it was played.</summary>
    public void ReplayDropPhase(Card card, int uses)
    {
        if (effects.GetValueOrDefault(card.Index) is { } effect)
            CarryOut(effect, card, uses);
    }

    /// <param name="replayed">The uses of a card that a continued run plays again; its own play takes the multi-use's.</param>
    void CarryOut(Effect effect, Card card, int replayed = 1)
    {
        // A replay only rebuilds what was saved, so it leaves a restored multi-use alone.
        var mode = AdminPlay.IsReplay ? Uses.Kept : effect.Uses;
        if (mode == Uses.Dropped)
            EndMultiUse();
        else if (mode == Uses.Together && m_UseNum > 1)
            m_UseNum = GameMgr.RePayCheck(card.m_Info.PopCost, card.m_CurCost, m_UseNum);

        effect.Sound.Play();
        effect.Run(new AdminPlay(card, mode == Uses.Together ? m_UseNum : replayed, effect.EndSound));
        if (mode == Uses.Together)
            EndMultiUse();
    }

    /// <summary>A row of the tables: what a card does, with its sounds at the play and at the end of its slot.</summary>
    sealed record Effect(int Card, Action<AdminPlay> Run, Clip Sound = default, Clip EndSound = default)
    {
        public Uses Uses { get; init; }
    }
}
