/*
 * Describes buildings whose clicked product acts at once, without a card choice. Each Product
 * carries a method from this class, which receives the building and works on the gold, the
 * population, the leader or the shown hand. Several of them pick cards from ShowCardList, change
 * them and then refresh them, in that order. The ScrapStation alone waits for an idle deck, as its
 * product both drops and draws cards.
 */
namespace Vellmoor.Game;

/// <summary>The buildings whose product is gold, population, or a favour to the hand or the leader.</summary>
static class Producers
{
    public static BuildingKind[] Kinds =>
    [
        new(CardNo.Farm, Template: 2)
        {
            Panel = new(-20, 58),
            Repair = new(-17, 50),
            Retimes = true,
            List = city => city.List_Farm,
            StaysListed = true,
            Product = new("Wheat", Sfx.FarmHarvest, Harvest),
        },
        new(CardNo.Nursery, Template: 31)
        {
            Panel = new(100, 170),
            Repair = new(63, 183),
            Retimes = true,
            Product = new("Milk", Sfx.PopulationGrowsGrowth, RaiseYoung),
        },
        new(CardNo.AuctionHouse, Template: 130)
        {
            Sound = Sfx.AuctionHouseGavel,
            Panel = new(80, 80),
            Repair = new(43, 73),
            Retimes = true,
            Product = new("Auction_house", Sfx.AuctionGavel, HoldAuction),
        },
        new(CardNo.Bakery, Template: 131)
        {
            Sound = Sfx.BakeryAnvil,
            Panel = new(-20, 20),
            Repair = new(-17, 23),
            Retimes = true,
            Product = new("Bakery", Sfx.BakeryCollectedUpgrade, Discount),
        },
        new(CardNo.Inhibitor, Template: 98)
        {
            Panel = new(40, 90),
            Repair = new(13, 63),
            Retimes = true,
            Rig = new("animation"),
            Product = new("Inhibitor", Sfx.InhibitorTransform, Preserve),
        },
        new(CardNo.University, Template: 36)
        {
            Panel = new(70, 180),
            Repair = new(50, 180),
            Retimes = true,
            Product = new("University", default, ChargeLeader),
        },
        new(CardNo.ScrapStation, Template: 105)
        {
            Panel = new(-30, 20),
            Repair = new(-17, 33),
            Gains = "B",
            Retimes = true,
            Rig = new("basic idle") { UpgradedLoop = "elite idle" },
            Product = new("Scrap Station", Sfx.CardReworkedTransform, SwapDisturbances) { Await = Await.Deck },
        },
        new(CardNo.Guillotine, Template: 120)
        {
            ScaffoldAtHeight = true,
            Sound = Sfx.GuillotineRaisedTownBell,
            Panel = new(180, 180),
            Repair = new(163, 163),
            Retimes = true,
            Rig = new(),
            Product = new("Guillotine", Sfx.GuillotineClearsANameQuill, Pardon),
        },
    ];

    static CurDeck Deck => GameMgr._CurDeck;

    /// <summary>
    /// The gold appears at the building's icon, so m_BuildUI must exist when this is called; a null
    /// there would throw.
    /// </summary>
    public static void Harvest(Building field) =>
        GameMgr._GoldUI.SetGoldValue(field.ValueA, new(field.m_BuildUI!.XY, 0), GoldType.Farm);

    static void RaiseYoung(Building nursery)
    {
        GameMgr._BEffectMgr.ActivePopBonus(nursery.Above(nursery.m_CardInfo.Upgrade ? 2.8f : 2.1f, x: 0.15f), nursery.ValueA);
        GameMgr._PopUI.MaxPopUpdate(nursery.ValueA);
    }

    static void HoldAuction(Building rooms)
    {
        // Set before the draw, so that the auction's building is known by the time cards arrive.
        // There is one such field, and a later auction replaces the building in it.
        GameMgr._BuildingMgr.m_Auction = rooms;
        Deck.DrawCard_CorCheck(rooms.ValueA, DrawType.Auction);
    }

    static void Discount(Building bakery)
    {
        foreach (var card in Deck.ShowCardList)
        {
            // The discount adds to what the card already has, so two collects worth 1 each take
            // off 2. Refresh has to follow the change.
            card.m_Discount += bakery.ValueA;
            card.Refresh();
            card.Mark(CardSkillType.Reinforce);
        }
    }

    static void Preserve(Building jar)
    {
        // Cards that already have the mark are left out, so none of the picks is spent on them.
        // FindAll makes a new list, so thinning it does not remove cards from the hand: with five
        // fitting cards and a ValueA of 2, three are struck out at random.
        foreach (var card in Deck.ShowCardList.FindAll(card => card.m_CantDrop < 1).ThinnedTo(jar.ValueA))
        {
            // A card below zero is first passed through zero, and then gets the same call as the
            // others.
            if (card.m_CantDrop < 0)
                card.CantDropUpdate(0);
            card.CantDropUpdate(1);
        }
    }

    static void ChargeLeader(Building college)
    {
        var ability = GameMgr._HeroAbility;
        // A share of the full cooldown is credited, rounded up: with a cooldown of 90 and a ValueA
        // of 25, 22.5 becomes 23. The call after it then works with the new time.
        ability.m_SaveTime += Func.Ceil(ability.m_CoolTime * college.ValueA * 0.01f);
        ability.ActiveEffectCall();
    }

    static void SwapDisturbances(Building yard)
    {
        // ValueB is the upper limit, and the draw matches what was really dropped: with a limit of
        // 3 and two Disturb cards, two go and two are drawn. With none, the draw is for zero
        // cards.
        var junk = Deck.ShowCardList.FindAll(card => card.Type == CardType.Disturb).ThinnedTo(yard.ValueB);
        Deck.DropSelectCard(junk);
        Deck.DrawCard_CorCheck(junk.Count);
    }

    static void Pardon(Building pillory)
    {
        // The filter runs over the live hand while the loop works, so the calls inside must not
        // add or remove cards there.
        foreach (var card in Deck.ShowCardList.Where(card => card.m_Info.Sum_ValueK > 0))
        {
            card.NotorietyUpdate(-pillory.ValueA);
            // The cost is worked out after the notoriety has changed and before the card is
            // redrawn.
            card.CostInfoUpdate();
            card.CardUpdate();
            card.Mark(CardSkillType.Reinforce);
        }
        // Plays even when no card had any notoriety.
        pillory.Body.Play("animation");
    }
}
