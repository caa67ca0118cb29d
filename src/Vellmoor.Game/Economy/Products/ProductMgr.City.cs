/*
 * Turns the ground, walls and buildings into gold when a city card is played. CityCards ties each
 * card number to a handler, which takes its values and target from the ProductPlay it is given.
 * Some handlers pay at once through Gain, while others hand over a delegate that counts the city
 * later, so what is built meanwhile still matters. Where a handler changes a wall or building for
 * the length of a slot, it also hands over the callback that undoes the change.
 */
namespace Vellmoor.Game;

// Cards that make gold out of ground, walls and buildings.
sealed partial class ProductMgr
{
    static readonly Clip EarlyHarvestSound = Sfx.EarlyHarvestTill;

    static Effect[] CityCards =>
    [
        new(CardNo.Pasture, Pasture, Sfx.MeadowMeadow),
        new(CardNo.SecretLedgers, play => play.WorkFor(() => play.A * CoveredSites), Sfx.SecretLedgersQuill, Sfx.SecretLedgersCoinShower),
        new(CardNo.EarlyHarvest, EarlyHarvest),
        new(CardNo.Exhibition, Exhibition, Sfx.ExhibitionRatchet, Sfx.ExhibitionCoins),
        new(CardNo.SellBricks, SellBricks, Sfx.SellBricksWallHit),
        new(CardNo.Spectacle, Spectacle, Sfx.Stamp451Building447),
        new(CardNo.Lease, Lease, Sfx.LeaseWreck),
        new(CardNo.ForeignTrade, play => play.WorkFor(() => play.A * ForeignBuildings), Sfx.ForeignTradePurse),
    ];

    static BuildingMgr City => GameMgr._BuildingMgr;

    /// <summary>
    /// A stopped building does not count even while it is a ghost, whereas walls have no such test:
    /// three ghost buildings, one of them stopped, and two ghost walls give 4.
    /// </summary>
    static int CoveredSites => City.List_Building.Count(building => building.IsGhost() && !building.m_Stop)
        + City.List_Wall.Count(wall => wall.IsGhost());

    /// <summary>
    /// Buildings open to any leader are left out, as are those of the leader now being played, so
    /// what remains belongs to some other leader.
    /// </summary>
    static int ForeignBuildings => City.List_Building.Count(building => building.m_CardInfo.LeaderIndex is var leader
        && leader != CardInfo.AnyLeader && leader != CardInfo.LeaderIndexOf(SaveData.LeaderIndex));

    static void Pasture(ProductPlay play)
    {
        GameMgr._GroundTileMgr.ShowOffBluePrint();
        var field = PoolMgr.Pool<Meadow>().GetNextObj();
        field.MeadowPosSet(play.Card, _ =>
        {
            // Paid from the callback, so at the place the field has by then. The field goes back
            // to the pool last, because its position is still needed here.
            Gold.SetGoldValue(play.A, field.Position, GoldType.Card);
            MemoryPool.Return(field);
        });
    }

    static void EarlyHarvest(ProductPlay play)
    {
        if (play.Card.m_Building is not { } building)
            return;
        EarlyHarvestSound.Play();
        // The cast cuts off the fraction after multiplying: A of 2 and a time of 7.6 pay 15.
        play.Gain((int)(play.A * (building.m_CorCheck ? building.m_CheckTime : building.m_SaveTime)));
        if (!building.m_CorCheck)
        {
            // The time just paid for is cleared, or a second card could be paid for it again.
            building.m_SaveTime = 0;
        }
        else if (building.m_BuildUI is { m_GoldObj: not null } panel)
        {
            // The card takes the waiting product, and with it goes the notice that announced it.
            panel.HideProduct();
            panel.BuildReload();
        }
    }

    static void Exhibition(ProductPlay play) =>
        Shut(play, reopened: () => Harvest(play.A * (City.List_Building.Count + City.List_Wall.Count)));

    static void Lease(ProductPlay play)
    {
        // Shut needs the target, so the card lets go of it last.
        GainA(play);
        Shut(play);
        play.Card.m_Building = null;
    }

    /// <summary>Shuts the target building for as long as the slot runs.</summary>
    /// <remarks>
    /// The slot notes the building before it shuts, since a shut building lets go of the card aimed at it, and a
    /// saved run finds the building again by that note.
    /// </remarks>
    static void Shut(ProductPlay play, Action? reopened = null)
    {
        // Held in a local so that the end callback reopens this same building, even after Lease
        // has cleared the card's target.
        var building = play.Building;
        play.Work(_ =>
        {
            building.m_Box2D.Enabled = true;
            building.BuildRepair();
            reopened?.Invoke();
        });
        (building.m_Stop, building.m_Box2D.Enabled) = (true, false);
        building.BuildingStop(demolish: true);
    }

    static void SellBricks(ProductPlay play)
    {
        var gauge = play.Wall.m_WallUI;
        // The pay follows what the maximum really lost, not B: a fall from 100 to 79.5 counts as
        // 20, which at A of 3 pays 60.
        var before = gauge.m_MaxSum;
        gauge.HP_MaxUpdate(-play.B, cardCheck: true);
        play.Gain(play.A * (int)(before - gauge.m_MaxSum));
        City.SmokeEffect(play.Wall.Position);
    }

    static void Spectacle(ProductPlay play)
    {
        var wall = play.Wall;
        // Plays on one wall add up, and each end takes back its own share: two plays at A of 3
        // give 6, then 3 when the first ends.
        wall.m_Product451Value += play.A;
        wall.List_451Slot.Add(play.Slot(record =>
        {
            wall.m_Product451Value -= play.A;
            wall.List_451Slot.RemoveAll(slot => slot.m_CardInfo == record);
        }));
    }
}
