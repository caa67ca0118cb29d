/*
 * Describes buildings that work on cards or the leader through the lists they stand in. Each entry
 * names its list on the building manager and a Changed action that brings the affected figures up
 * to date. These actions mostly ignore the building passed to them and refresh a whole group, such
 * as one card type or the draw cost. The Museum is the exception: it recomputes its own card value
 * first.
 */
namespace Vellmoor.Game;

/// <summary>The buildings that change the values or costs of cards, or the leader.</summary>
static class DeckInstitutions
{
    /// <summary>
    /// The Square alone also has Apply, which hands its ValueA to the leader's ability; its Changed
    /// then just renews the text.
    /// </summary>
    public static BuildingKind[] Kinds =>
    [
        new(CardNo.Square, Template: 14)
        {
            Sound = Sfx.SquareHammer,
            Repair = new(-17, 35),
            List = city => city.List_Square,
            Apply = square => GameMgr._HeroAbility.LevelUpEffect(square.ValueA),
            Changed = _ => GameMgr._HeroAbility.InfoTxtUpdate(),
        },
        new(CardNo.WorkShop, Template: 56)
        {
            Sound = Sfx.WorkShopHammer,
            List = city => city.List_WorkShop,
            Pictures = ("205_1", "205_2_1"),
            Changed = _ => GameMgr._BuildingMgr.WorkShopUpdate(),
        },
        new(CardNo.ArmoryHouse, Template: 50)
        {
            Sound = Sfx.ArmoryHouseArmour,
            Repair = new(-17, 43),
            List = city => city.List_Armory,
            Changed = _ => Deck.AllListRefresh(),
        },
        new(CardNo.MilitaryAcademy, Template: 74)
        {
            Sound = Sfx.MilitaryAcademyDrums,
            Repair = new(58, 128),
            Gains = "AB",
            List = city => city.List_MilitaryAcademy,
            Changed = _ => Deck.SelectTypeRefresh(CardType.Army),
        },
        new(CardNo.Carpenter, Template: 17)
        {
            Sound = Sfx.CarpenterWheels,
            Repair = new(-17, 57),
            List = city => city.List_Carpenter,
            Changed = _ => Deck.AllListRefresh(),
        },
        new(CardNo.Agit, Template: 46)
        {
            List = city => city.List_Agit,
            Changed = _ => GameMgr._AdminMgr.AdminCardUpdate(),
        },
        new(CardNo.Pituitary, Template: 97)
        {
            Repair = new(383, 433),
            List = city => city.List_Pituitary,
            Changed = _ => Deck.CardToolTipUpdate(ToolTip.Electric),
        },
        new(CardNo.Museum, Template: 107) { List = city => city.List_Museum, Changed = CountCollection },
        new(CardNo.Lighthouse, Template: 55)
        {
            Sound = Sfx.LighthouseTownBell,
            Repair = new(183, 233),
            List = city => city.List_Lighthouse,
            Changed = _ => Deck.DrawCostUpdate(),
        },
    ];

    static CurDeck Deck => GameMgr._CurDeck;

    /// <summary>
    /// The value is assigned rather than added, so repeated calls do not pile up. With 12 from
    /// GetDiffrenceNum and a ValueA of 2, it is 24 each time.
    /// </summary>
    static void CountCollection(Building museum)
    {
        museum.m_CardInfo.Effect_ValueH = Deck.GetDiffrenceNum() * museum.ValueA;
        museum.m_BuildInfo.BuildInfoUpdate();
        // Comes last, so that the deck's costs are renewed with the new Effect_ValueH already in
        // place.
        Deck.AllDeckCostInfoUpdate();
    }
}
