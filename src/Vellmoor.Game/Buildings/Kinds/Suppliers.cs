namespace Vellmoor.Game;

/// <summary>The buildings that serve other buildings, the walls or the army without being clicked.</summary>
static class Suppliers
{
    public static BuildingKind[] Kinds =>
    [
        new(CardNo.Granary, Template: 11)
        {
            Repair = new(27, 27),
            List = city => city.List_Granary,
            Changed = _ => Refresh(City.List_Farm),
        },
        new(CardNo.FireStation, Template: 49)
        {
            Repair = new(90, 140),
            List = city => city.List_FireStation,
            Changed = _ => RetimeRepairs(),
        },
        new(CardNo.SecurityHouse, Template: 66)
        {
            Reach = new(1),
            Sound = Sfx.SecurityHouseArmour,
            Repair = new(13, 123),
            List = city => city.List_SecurityHouse,
        },
        new(CardNo.Sewer, Template: 103) { Height = -2.98f, Repair = new(-88, -88), List = city => city.List_Sewer },
        new(CardNo.ShoesShop, Template: 39)
        {
            Sound = Sfx.ShoesShopDrawBlade,
            Repair = new(-17, 3),
            List = city => city.List_ShoesShop,
            Changed = _ => Array.ForEach(Crowds.Soldiers, Repace),
        },
        new(CardNo.ShootingGallery, Template: 45)
        {
            Sound = Sfx.ShootingGalleryRatchet,
            Repair = new(53, 133),
            List = city => city.List_ShootingGallery,
            Changed = _ => RearmAll(),
        },
        new(CardNo.AmmoDepot, Template: 89)
        {
            Reach = new(1),
            Sound = Sfx.AmmoDepotHammer,
            Repair = new(-57, -17),
            Part = depot => new NeighbourBoost(depot),
            Changed = depot => depot.Part<NeighbourBoost>().Refresh(),
        },
        new(CardNo.MasonryShop, Template: 90)
        {
            Sound = Sfx.Stamp451Building447,
            Repair = new(-17, 73),
            List = city => city.List_MasonryShop,
            // A wall that is down takes the new maximum too, and comes back to it when it is repaired, as a continued
            // run's walls, which stand while the buildings are put back, do.
            Changed = _ => City.RefitWalls(),
        },
        new(CardNo.Storage, Template: 9)
        {
            Reach = new(2),
            Sound = Sfx.CarpenterWheels,
            Repair = new(-17, 60),
            List = city => city.List_Storage,
            Changed = _ => City.List_Building.ForEach(building => building.StorageCheck(true)),
        },
        new(CardNo.PurificationPlant, Template: 133)
        {
            Repair = new(-17, 33),
            List = city => city.List_PurificationPlant,
            Changed = _ => City.PurificationCheck(),
        },
        new(CardNo.TrickAttack, Template: 76)
        {
            HoldsDeposit = true,
            Derive = CardMakers.ValueDeposit,
            Built = gift => City.List_Wall.ForEach(wall => Reinforce(wall, gift.ValueB)),
        },
    ];

    static BuildingMgr City => GameMgr._BuildingMgr;

    extension(Building building)
    {
        /// <summary>An enemy has died: a guardhouse hurries what stands at the ends of its first level's reach.</summary>
        public void BuildEffect309_Call()
        {
            var reach = GameMgr._DeckMgr.Record(CardNo.SecurityHouse).Effect_ValueA;
            foreach (var outer in (bool[])[false, true])
                building.TilesBeside(outer, reach).LastOrDefault()?.m_Building?.SaveTimeDecrease(building.ValueA);
        }

        /// <summary>An administration card was played: a drain hurries its neighbours.</summary>
        public void BuildEffect524(int time)
        {
            // Looked for anew each time: a neighbour that is no longer found was demolished, and has no clock to hurry.
            foreach (var outer in (bool[])[false, true])
                FarthestOn(building.TilesBeside(outer, building.Tiles))?.SaveTimeDecrease(time);
        }
    }

    public static Building? FarthestOn(IEnumerable<GroundTile> tiles) =>
        tiles.LastOrDefault(tile => tile.m_Building is not null)?.m_Building;

    static void Refresh(List<Building> buildings) => buildings.ForEach(building => building.m_BuildInfo.BuildInfoUpdate());

    static void RetimeRepairs()
    {
        City.RepairTimeUpdate();
        City.List_Building.ForEach(building => building.m_RepairUI.SetActive(false));
        City.List_BrokenWall.ForEach(wall => wall.m_WallUI.m_RepairUI.SetActive(false));
    }

    static void Repace(GameUnit soldier)
    {
        soldier.MoveSpeedUpdate();
        soldier.MoveReCall();
    }

    static void RearmAll()
    {
        Refresh(City.List_Building);
        GameMgr._CurDeck.SpecialValueUpdate(CardType.Build);
    }

    static void Reinforce(Wall wall, int hp)
    {
        wall.m_WallUI.m_MaxHP = Math.Min(wall.m_WallUI.m_MaxHP + hp, Defines.MaximumDamage);
        // The raised maximum holds at once, so that a wall at full strength takes the gift too, instead of only at
        // the next change of its bonuses.
        wall.m_WallUI.HP_MaxUpdate(0, cardCheck: false);
        wall.SetHP(hp);
        City.SmokeEffect(wall.Position);
    }
}

/// <summary>Raises the attack of one neighbour on each side of a shot locker, and looks for new ones every second.</summary>
sealed class NeighbourBoost(Building depot) : Node
{
    (Building? Building, int Percent) inner, outer;

    public void Refresh()
    {
        // The tile next to the City Hall is not served.
        Settle(ref inner, depot.TilesBeside(outer: false, depot.Tiles).Where(tile => tile.RowPosition > 0));
        Settle(ref outer, depot.TilesBeside(outer: true, depot.Tiles));
    }

    protected override void SetUp() => Run(WatchC());

    static void Boost(Building? building, int percent)
    {
        building?.m_VarAtkValue += percent;
        building?.m_BuildInfo.BuildInfoUpdate();
    }

    void Settle(ref (Building? Building, int Percent) given, IEnumerable<GroundTile> tiles)
    {
        var neighbour = depot.m_Destroy ? null : given.Building is { IsDemolished: false } kept ? kept : Suppliers.FarthestOn(tiles);
        if (given == (neighbour, depot.ValueA))
            return;
        Boost(given.Building, -given.Percent);
        given = (neighbour, depot.ValueA);
        Boost(given.Building, given.Percent);
    }

    IEnumerator<Wait> WatchC()
    {
        while (!depot.IsDemolished && !GameMgr._EventMgr.m_GameOver)
        {
            yield return Wait.Seconds(1);
            Refresh();
        }
    }
}
