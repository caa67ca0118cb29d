/*
 * Work cards hand their reward to play.Work as a callback, while Resettle, Annex and ChangeShifts
 * act directly. Entries wrapped in PerUse pass plain values; the others multiply by play.Uses
 * themselves, so moving one between the two styles would miscount uses. Running Whips add up
 * rather than multiply: 2 and 3 give 5, and an empty list gives 1.
 */
namespace Vellmoor.Game;

// Cards that put citizens to work, or bring more of them.
sealed partial class AdminMgr
{
    static readonly Vector3 OverTheCard = new(0, 2.5f, 0);

    /// <summary>For each running Whip, how many times as fast labour goes.</summary>
    public readonly List<int> List_Admin25 = [];

    Effect[] PopulationCards =>
    [
        new(CardNo.Scouting, PerUse(play => play.Work(_ => Deck.PlusNumSet(play.A))), Sfx.ScoutingHammer, Sfx.ScoutingGrowth),
        new(CardNo.Settlers, PerUse(Settle), Sfx.PopulationGrowsGrowth),
        new(CardNo.Peacetime, PerUse(Settle), Sfx.PeacetimeTownBell, Sfx.PeacetimeCheer),
        new(CardNo.Inspection, PerUse(play => play.Work(_ => RandomCardUpgrade(play.A))), Sfx.InspectionAnvil, Sfx.InspectionUpgrade),
        new(CardNo.Whip, PerUse(play => play.Enlist(List_Admin25, play.A)), Sfx.WhipSlash),
        new(CardNo.ShiftChange, ChangeShifts, Sfx.ShiftChangeClock),
        new(CardNo.Resettlement, Resettle, Sfx.ResettlementDiscard),
        new(CardNo.Annexation, Annex, Sfx.AnnexationGrowth),
    ];

    /// <summary>The factor on the speed of labour.</summary>
    public float GetAdmin25Value() => List_Admin25.Sum() is not 0 and var sum ? sum : 1;

    static void Settle(AdminPlay play) => play.Work(_ => Population.MaxPopUpdate(play.A));

    /// <summary>
    /// Shortens the redraw's wait by A for each labour slot and use: A 2, three labours and two
    /// uses take off 12.
    /// </summary>
    static void ChangeShifts(AdminPlay play)
    {
        // A slot without card info compares as false, so it isn't counted.
        var labours = GameMgr._SlotMgr.List_BSlot.Count(slot => slot.m_CardInfo?.Shows(ToolTip.Labor) == true);
        Deck.m_OnceDrawCoolTime -= play.A * labours * play.Uses;
    }

    /// <summary>
    /// The growth is a callback, so B and the uses are read when it runs.
    /// </summary>
    static void Resettle(AdminPlay play) =>
        play.OpenDropPhase(play.A * play.Uses, after: () => Population.MaxPopUpdate(play.B * play.Uses));

    static void Annex(AdminPlay play)
    {
        GrowPopulation(play.A * play.Uses, play.Position + OverTheCard);
        AddToDrawPile(CardNo.Provocation, play.Uses);
    }

    /// <summary>
    /// Kidnap shares this, so a change here affects both cards.
    /// </summary>
    static void GrowPopulation(int citizens, Vector3 shownAt)
    {
        Population.MaxPopUpdate(citizens);
        GameMgr._BEffectMgr.ActivePopBonus(shownAt, citizens);
    }

    /// <summary>Adds new cards at once, and shows one of them over the pile.</summary>
    static void AddToDrawPile(int number, int copies = 1)
    {
        // Stands outside the loop, so several copies still show one card.
        GameMgr._DisplaySystem.GetCardEffect(number, false);
        for (var i = 0; i < copies; i++)
            Deck.MakeCard(number, curdeck: true);
    }
}
