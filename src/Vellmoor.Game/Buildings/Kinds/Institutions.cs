/*
 * Describes buildings whose entries carry no product, weapon, bonus or Changed action, just their
 * looks and mostly a list to stand in. The List function picks that list from the building
 * manager, so other rules can find the building there and read its effect. The Exhibition names no
 * list at all. To give one of these an effect of its own when it changes, follow the entries in
 * DeckInstitutions, which pair List with Changed.
 */
namespace Vellmoor.Game;

/// <summary>The buildings that only stand in their list, where the rules that they change look them up.</summary>
static class Institutions
{
    /// <summary>
    /// List is a function and not the list itself, so reading this table does not touch the
    /// building manager; the list is looked up when the function is called. Several entries
    /// override a default where their picture or sound calls for it, such as Height for the Temple
    /// and the Wharf or Rig for the OilStorage.
    /// </summary>
    public static BuildingKind[] Kinds =>
    [
        new(CardNo.Library, Template: 1) { Repair = new(13, 65), List = city => city.List_Library },
        new(CardNo.BathHouse, Template: 15)
        {
            Sound = Sfx.FarmHarvest269,
            Repair = new(23, 82),
            List = city => city.List_BathHouse,
        },
        new(CardNo.DisturbStone, Template: 53) { Gains = "", List = city => city.List_DisturbStone },
        new(CardNo.Restaurant, Template: 40)
        {
            Sound = Sfx.RestaurantRatchet,
            Repair = new(13, 123),
            List = city => city.List_Restaurant,
        },
        new(CardNo.ArrowMakeHouse, Template: 77)
        {
            MakesCards = true,
            Sound = Sfx.ArrowMakeHouseCoins,
            Repair = new(-17, 33),
            List = city => city.List_ArrowMakeHouse,
        },
        new(CardNo.Stable, Template: 19) { Sound = Sfx.StableQuill, Repair = new(31, 100), List = city => city.List_Stable },
        new(CardNo.DrugStore, Template: 61) { Sound = Sfx.DrugStoreCoins, List = city => city.List_DrugStore },
        new(CardNo.InnerCourt, Template: 70) { Sound = Sfx.InnerCourtBugle, List = city => city.List_InnerCourt },
        new(CardNo.OilStorage, Template: 94)
        {
            Sound = Sfx.CarpenterWheels,
            Repair = new(13, 43),
            List = city => city.List_OilStorage,
            Rig = new("animation"),
        },
        new(CardNo.Factory, Template: 13) { Repair = new(86, 196), List = city => city.List_Factory },
        new(CardNo.BioLab, Template: 104) { List = city => city.List_BioLab },
        new(CardNo.Temple, Template: 43) { Height = -1.76f, Repair = new(64, 64), List = city => city.List_Temple },
        new(CardNo.MagicTree, Template: 113) { Repair = new(83, 83), List = city => city.List_MagicTree },
        new(CardNo.CollectionOffice, Template: 127)
        {
            ScaffoldAtHeight = true,
            Repair = new(-17, 43),
            List = city => city.List_CollectionOffice,
        },
        new(CardNo.Wharf, Template: 28)
        {
            Height = -1.722f,
            Sound = Sfx.WharfRatchet,
            Repair = new(-22, -22),
            Gains = "AB",
            List = city => city.List_Wharf,
        },
        new(CardNo.TreasureValuation, Template: 122)
        {
            ScaffoldAtHeight = true,
            Sound = Sfx.TreasureValuationSplash,
            Repair = new(-17, 23),
            List = city => city.List_TreasureValuation,
        },
        new(CardNo.AntiqueShop, Template: 18)
        {
            Sound = Sfx.AntiqueShopStrum,
            Repair = new(-17, 63),
            List = city => city.List_AntiqueShop,
        },
        new(CardNo.Exhibition, Template: 87) { Gains = "" },
    ];
}
