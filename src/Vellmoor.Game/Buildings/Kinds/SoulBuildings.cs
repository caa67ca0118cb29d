/*
 * Defines the buildings that gather souls and what each does when it pays them out. Kinds ties
 * each card to its settings and to a product method below, which reads its strength from the
 * building's ValueA and ValueB. Ward, QuickenCurses and Cow last for a time and open a slot
 * through OpenSlot; ReopenSlot starts those again in a continued run. The ziggurat works
 * otherwise: Awaken adds seconds to m_SaveTime, the SpireC loop uses them up while shooting, and
 * Quench clears them when the building is destroyed.
 */
namespace Vellmoor.Game;

/// <summary>The buildings that fill with the souls of the dead, and spend them at a click.</summary>
static class SoulBuildings
{
    /// <summary>
    /// The seconds awake that one payment of souls adds, and the load that a shot needs, which is
    /// one second at an m_AccelTime of 1.
    /// </summary>
    const float SpireSeconds = 10, SpireReload = 1;

    static readonly Clip SoulShot = Sfx.SoulArrowBolt;

    /// <summary>
    /// Builds a new array at each read, so a change made to a returned record does not reach the
    /// next reader.
    /// </summary>
    public static BuildingKind[] Kinds =>
    [
        new(CardNo.MushroomFarm, Template: 111)
        {
            FeedsOnSouls = true,
            Panel = new(0, 50),
            Repair = new(-17, 33),
            List = city => city.List_SoulBuilding,
            Product = new("Mushroom Farm", Sfx.MushroomFarmHarvest, Producers.Harvest),
        },
        new(CardNo.Shrine, Template: 42)
        {
            FeedsOnSouls = true,
            Panel = new(150, 190),
            Repair = new(163, 203),
            List = city => city.List_SoulBuilding,
            Product = new("Shrine", Sfx.ShrineSpell, Ward),
        },
        new(CardNo.Ziggurat, Template: 118)
        {
            Attacks = true,
            FeedsOnSouls = true,
            ScaffoldAtHeight = true,
            Panel = new(50, 75),
            Repair = new(33, 58),
            Gains = "",
            List = city => city.List_SoulBuilding,
            Bonus = card => new(Population: GameMgr._DeckMgr.Record(card.Index, card.Upgrade).Effect_ValueA),
            Notice = PopulationNotice.WhenBuilt,
            Reach = new(8),
            Sight = Sight.BothSides,
            Clock = SpireC,
            Changed = Quench,
            Product = new("ziggurat", Sfx.ZigguratWakesSoul, Awaken) { ReloadsItself = true },
        },
        new(CardNo.SummonPit, Template: 44)
        {
            FeedsOnSouls = true,
            Panel = new(0, 90),
            Repair = new(-17, 73),
            List = city => city.List_SoulBuilding,
            Product = new("SummonPit", default, SummonGolems) { CanGive = () => City.List_Wall.Count > 0 },
        },
        new(CardNo.Crypt, Template: 27)
        {
            FeedsOnSouls = true,
            Panel = new(0, 30),
            Repair = new(-17, 13),
            List = city => city.List_SoulBuilding,
            Product = new("Coffin", Sfx.CardsReturnDiscardSoul, RecallTheFallen) { Await = Await.DeckAndChooser },
        },
        new(CardNo.GhostTower, Template: 109)
        {
            FeedsOnSouls = true,
            Panel = new(210, 260),
            Repair = new(193, 243),
            List = city => city.List_SoulBuilding,
            Rig = new("animation"),
            Product = new("ghost_tower", Sfx.GhostTowerCurse, CurseAll),
        },
        new(CardNo.Altar, Template: 108)
        {
            FeedsOnSouls = true,
            Panel = new(30, 30),
            Gains = "",
            List = city => city.List_SoulBuilding,
            Product = new("Sacrifice", Sfx.AltarSummon, QuickenCurses),
        },
        new(CardNo.Totem, Template: 26)
        {
            FeedsOnSouls = true,
            ScaffoldAtHeight = true,
            Panel = new(30, 80),
            Repair = new(-17, 63),
            List = city => city.List_SoulBuilding,
            Product = new("Totem", Sfx.TotemDrums, Cow),
        },
    ];

    static BuildingMgr City => GameMgr._BuildingMgr;

    /// <summary>The slot of what a building gave, which keeps the building for a saved run.</summary>
    static void OpenSlot(Building building, float seconds, Action? ended = null) => GameMgr._SlotMgr.EventSlotSet(
        building.m_CardInfo.Name, building.m_BuildInfo.Description, seconds, building.m_CardInfo.Picture.Path, ended)
        .m_Building = building;

    /// <summary>
    /// Opens again, in a continued run, the slot that a shrine, an altar or a totem had running, with the seconds that
    /// were left, and gives back what it holds for them: the buildings' shield, the quicker curses. The foes that a totem
    /// cowed are not saved, so only its slot comes back.
    /// </summary>
    /// <returns>False for a building that opens no slot.</returns>
    public static bool ReopenSlot(Building building, float seconds)
    {
        // These cases must match the products that call OpenSlot. A new timed product needs a case
        // here as well, or its slot is lost when a run is continued.
        switch (building.m_BuildIndex)
        {
            case CardNo.Shrine:
                OpenSlot(building, seconds);
                City.ActiveInvicibility(seconds);
                return true;
            case CardNo.Altar:
                // Held in a local so that the callback takes back exactly what was added, even if
                // the altar's ValueA has changed by then.
                var quicker = building.ValueA;
                City.m_AltarValue += quicker;
                OpenSlot(building, seconds, () => City.m_AltarValue -= quicker);
                return true;
            case CardNo.Totem:
                OpenSlot(building, seconds);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Shields the city's buildings and the soldiers who stand at this moment for ValueA seconds. A
    /// soldier who arrives later gets nothing from this call.
    /// </summary>
    static void Ward(Building shrine)
    {
        OpenSlot(shrine, shrine.ValueA);
        City.ActiveInvicibility(shrine.ValueA);
        foreach (var unit in Crowds.Soldiers)
            unit.m_HealEffect.InvincibilityEffect(shrine.ValueA, 0.1f);
    }

    static void Awaken(Building spire)
    {
        // Time still left is kept: 4 seconds become 14. The last frame in SpireC can leave the
        // value a little under zero, and Math.Max stops that from shortening the new spell.
        spire.m_SaveTime = Math.Max(spire.m_SaveTime, 0) + SpireSeconds;
        spire.Flash("soul", spire.Body.Height * 0.8f);
    }

    /// <summary>
    /// Runs as the ziggurat's Changed hook and acts only when it is destroyed. With m_SaveTime at
    /// zero SpireC passes over its whole waking branch, so the SoulInit call there is not reached
    /// for this spell.
    /// </summary>
    static void Quench(Building spire)
    {
        if (spire.m_Destroy)
            spire.m_SaveTime = 0;
    }

    /// <summary>
    /// Shoots while it is awake, and keeps its souls until it falls asleep again. While a saved run is being put back, it
    /// keeps its seconds awake, as the other buildings keep their cycles.
    /// </summary>
    static IEnumerator<Wait> SpireC(Building spire)
    {
        // The load lives only in this loop and is not saved, so a ziggurat starts with none. It
        // stays as it is while the building sleeps.
        var loaded = 0f;
        while (true)
        {
            if (spire.m_SaveTime > 0 && !SaveData.Profile.CallGameData)
            {
                // The time is lowered first and then tested, so SoulInit runs once, in the frame
                // that crosses zero; from the next frame the outer check fails. A loaded shot can
                // still go off in that last frame.
                if ((spire.m_SaveTime -= Time.Delta) <= 0)
                    spire.SoulInit(true);
                // Loading is scaled by m_AccelTime but the waking time above is not: at a pace of
                // 2 a shot loads in half a second, while the 10 seconds awake stay 10. A full load
                // is held while nobody is in range, so the next enemy to come is shot at without a
                // wait.
                if (loaded < SpireReload)
                {
                    loaded += Time.Delta * spire.m_AccelTime;
                }
                else if (spire.m_BuildingRange.List_RangeUnit.Count > 0)
                {
                    loaded = 0;
                    ShootSoul(spire);
                }
            }
            // Stands outside the check so that a sleeping ziggurat also gives up the frame;
            // without it the endless loop would never hand control back.
            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// Needs a unit in range, because Towers.Aim reads the target's position without a null check.
    /// SpireC tests the range list just before the call.
    /// </summary>
    static void ShootSoul(Building spire)
    {
        SoulShot.Play();
        var arrow = PoolMgr.Pool<SoulArrow>().GetNextObj();
        arrow.SpearSet(spire);
        arrow.Position = spire.Above(spire.m_CardInfo.Upgrade ? 1.8f : 1.5f, z: -0.1f);
        arrow.ThrowSpear_Pg(arrow.Position, Towers.Aim(spire));
    }

    static void SummonGolems(Building pit)
    {
        // A pit on the right uses the last wall of the list, any other the first. Both lookups
        // throw on an empty list, which is why the product's CanGive asks for at least one wall.
        var wall = pit.IsRight ? City.List_Wall[^1] : City.List_Wall[0];
        for (var i = 0; i < pit.ValueA; i++)
        {
            // Done once for each golem and before the unit is made, so the gold changes even when
            // MakeUnit returns null.
            GameMgr._GoldUI.SetGoldValue(GameMgr._ProductMgr.m_Product640Value, GoldType.Card);
            var card = GameMgr._CurDeck.MakeCard(
                CardNo.Upgraded(CardNo.StoneGolem2, GameMgr._AdminMgr.m_Admin641Num > 0), curdeck: false);
            var golem = GameMgr._PoolMgr.MakeUnit(card, wall);
            // The card joins the pool before the null check, so it is added whether or not a golem
            // came of it.
            GameMgr._CurDeck.CardAddPool(card);
            if (golem is null)
                continue;
            // It gives its population back when it falls, so it takes it as every summon does.
            GameMgr._PopUI.SetPopNum(golem.m_PopCost);
            if (Advisor.SummonMaster.IsOwned && Rand.OneIn(2))
                PoolMgr.Pool<BombBox>().GetNextObj().SurpriseBoxSet(golem.X, Advisor.SummonMaster.ValueA);
        }
    }

    /// <summary>
    /// Offers fallen army cards from the discard pile, cut down to the crypt's yield. FindAll
    /// builds a new list, so the thinning works on that and not on the pile itself.
    /// </summary>
    static void RecallTheFallen(Building crypt) => GameMgr._CurDeck.DropToShow(
        GameMgr._DropDeck.DropCardList.FindAll(card => card.Type == CardType.Army).ThinnedTo(CardMakers.Yield(crypt)));

    /// <summary>
    /// Curses the living foes of this moment for good. As the curse has no end to show, no slot is
    /// opened, and ReopenSlot has no case for this building.
    /// </summary>
    static void CurseAll(Building belfry)
    {
        belfry.Flash("soul", belfry.Body.Height * 0.8f);
        foreach (var foe in Crowds.Foes.Where(foe => !foe.IsDead))
            foe.m_Buff.BuffSet(BuffIdx.Curse, belfry.ValueA, NewBuff.Permanent);
    }

    /// <summary>
    /// Adds ValueA to the shared m_AltarValue for ValueB seconds. Overlapping altars add up, and
    /// each callback removes only its own share: 2 and 3 make 5, and 3 remain when the first ends.
    /// </summary>
    static void QuickenCurses(Building altar)
    {
        var seconds = altar.ValueA;
        altar.Flash("soul", altar.Body.Height * 0.6f);
        City.m_AltarValue += seconds;
        OpenSlot(altar, altar.ValueB, () => City.m_AltarValue -= seconds);
    }

    /// <summary>
    /// ValueA is negated because the buff is a change to attack. The slot and the buff both take
    /// ValueB, so that the time shown matches the time the foes are weakened.
    /// </summary>
    static void Cow(Building totem)
    {
        OpenSlot(totem, totem.ValueB);
        foreach (var foe in Crowds.Foes)
            foe.m_Buff.BuffSet(BuffIdx.AtkDown, -totem.ValueA, totem.ValueB);
    }
}
