/*
 * Describes buildings that give tax, population or bounty while they stand. Most entries supply a
 * Bonus function that turns a card's values into a CityBonus. The Landmark also rewrites its
 * card's values by level through Derive, and the Zoo has no Bonus but adjusts the population
 * itself in Changed. The value columns do not mean the same for each kind, so read the entry's
 * Bonus before changing card data.
 */
namespace Vellmoor.Game;

/// <summary>The buildings that bring tax, population or bounty for as long as they stand.</summary>
static class Dwellings
{
    /// <summary>
    /// From this level on, GrowLandmark marks the card as upgraded.
    /// </summary>
    public const int HighestLandmark = 5;

    public static BuildingKind[] Kinds =>
    [
        new(CardNo.House, Template: 0)
        {
            Gains = "AB",
            Bonus = TaxAndPopulation,
            Notice = PopulationNotice.AlsoWhenUpgraded,
            HasLamp = true,
        },
        new(CardNo.Mansion, Template: 41)
        {
            Repair = new(73, 183),
            Gains = "AB",
            Bonus = TaxAndPopulation,
            Notice = PopulationNotice.WhenBuilt,
            HasLamp = true,
        },
        new(CardNo.Shophouse, Template: 57)
        {
            Sound = Sfx.ShophouseTill,
            Gains = "AB",
            Bonus = TaxAndPopulation,
            Notice = PopulationNotice.WhenBuilt,
            HasLamp = true,
        },
        new(CardNo.Landmark, Template: 134)
        {
            Repair = new(183, 183),
            Gains = "AB",
            Bonus = TaxAndPopulation,
            Notice = PopulationNotice.WhenBuilt,
            Derive = GrowLandmark,
            HasLamp = true,
        },
        new(CardNo.Slum, Template: 25)
        {
            Gains = "AB",
            Bonus = card => new(Tax: -card.Effect_ValueB, Population: card.Effect_ValueA),
            Notice = PopulationNotice.AlsoWhenUpgraded,
        },
        new(CardNo.Shelter, Template: 121)
        {
            ScaffoldAtHeight = true,
            Sound = Sfx.ShelterMasonry,
            List = city => city.List_Shelter,
            Bonus = card => new(Population: card.Effect_ValueA),
            HasLamp = true,
        },
        new(CardNo.Camp, Template: 71)
        {
            Sound = Sfx.CampHammer,
            Gains = "",
            List = city => city.List_Camp,
            // An upgrade adds no room, and the room is read from the base row, not the built card: taken from that,
            // each repair would count its room again and the camp would grow without a card.
            Bonus = _ => new(Population: GameMgr._DeckMgr.Record(CardNo.Camp).Effect_ValueB),
            Notice = PopulationNotice.WhenBuilt,
            Changed = _ => GameMgr._CurDeck.AllDeckRefresh(),
        },
        new(CardNo.TaxOffice, Template: 8)
        {
            Sound = Sfx.TaxOfficePurse,
            Repair = new(-17, 16),
            Gains = "B",
            List = city => city.List_TaxOffice,
            Bonus = HeadTax,
        },
        new(CardNo.HuntingLodge, Template: 12) { Sound = Sfx.HuntingLodgeMasonry, Bonus = card => new(Bounty: card.Effect_ValueA) },
        new(CardNo.Zoo, Template: 125)
        {
            ScaffoldAtHeight = true,
            Sound = Sfx.ZooRaisedArmour,
            List = city => city.List_Zoo,
            Rig = new("animation"),
            Changed = CountExhibits,
        },
    ];

    /// <summary>
    /// Effect_ValueA is tax and Effect_ValueB population here; the Slum uses them the other way
    /// round, with its tax negative.
    /// </summary>
    static CityBonus TaxAndPopulation(CardInfo card) => new(card.Effect_ValueA, card.Effect_ValueB);

    /// <summary>
    /// The division is whole and comes first, so just full groups pay: with 95 people, a group of
    /// 10 and a rate of 3, the tax is 9 * 3 = 27. A group size of zero gives no tax instead of a
    /// division by zero.
    /// </summary>
    static CityBonus HeadTax(CardInfo card) =>
        new(Tax: card.Effect_ValueA == 0 ? 0 : GameMgr._PopUI.m_MaxPopNum / card.Effect_ValueA * card.Effect_ValueB);

    /// <summary>Each level beyond the second adds as much again as the second did.</summary>
    static void GrowLandmark(Building landmark)
    {
        // The card must hold its plain second-level values on entry, because the steps are added
        // to them in place; running this twice on the same values would add the steps twice.
        var (card, first) = (landmark.m_CardInfo, GameMgr._DeckMgr.Record(CardNo.Landmark));
        var steps = Math.Max(0, landmark.Level - 2);
        // With 10 in the base row and 15 on the card, level 4 has two steps, giving 15 + 2 * 5 =
        // 25. Levels 1 and 2 have none and keep the card's value.
        card.Effect_ValueA += steps * (card.Effect_ValueA - first.Effect_ValueA);
        card.Effect_ValueB += steps * (card.Effect_ValueB - first.Effect_ValueB);
        card.Upgrade = landmark.Level >= HighestLandmark;
    }

    static void CountExhibits(Building zoo)
    {
        var city = GameMgr._BuildingMgr;
        // The old share is taken back before m_ZooValue is overwritten, since the total lives in
        // that one field on the manager. Going from 6 to 8 calls for -6 and then +8, a net gain of
        // 2; without this step each recount would add the full share again.
        zoo.ChangeMaxPopulation(-city.m_ZooValue);
        city.m_ZooValue = GameMgr._AllCardView.GetOtherNum() * city.GetListValue(city.List_Zoo);
        zoo.ChangeMaxPopulation(city.m_ZooValue);
    }
}
