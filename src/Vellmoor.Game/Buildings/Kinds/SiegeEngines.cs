/*
 * Describes buildings that strike far outside the walls, in two ways. Five have a Weapon, whose
 * iterator fires by itself and yields the pauses between its steps; the other three have a Product
 * and act when the player clicks. Most shots take a projectile from a pool and hand it the
 * building or a landing place, and the projectile does the rest. The Birdhouse also keeps a Perch,
 * which remembers its bird so that it can be called off when the building stops.
 */
namespace Vellmoor.Game;

/// <summary>The buildings that send something heavy, or alive, far out beyond the walls.</summary>
static class SiegeEngines
{
    /// <summary>
    /// Distances from the battery's own position; FireCannon multiplies the two horizontal ones by
    /// Outward, so they mirror with the side it faces.
    /// </summary>
    const float CannonReach = 5.5f, MuzzleX = 0.3f, MuzzleY = 1.25f;

    static readonly Clip Cannon = Sfx.CannonTowerCannon;

    /// <summary>
    /// Blind cuts the near part out of Reach: with 8 tiles and 6 blind, the Catapult can hit just
    /// the seventh and eighth tile. The Trebuchet and the HogThrower set a Reach but no Sight, as a
    /// click and not a sighted enemy starts their shot.
    /// </summary>
    public static BuildingKind[] Kinds =>
    [
        new(CardNo.Catapult, Template: 81)
        {
            Attacks = true,
            Panel = new(-10, -10),
            Retimes = true,
            Rig = BuildingRig.WithLevels,
            FacesOutward = true,
            Reach = new(8, OutwardOnly: true, Blind: 6),
            Sight = Sight.Outward,
            Weapon = new(HurlStone),
        },
        new(CardNo.VineTower, Template: 82)
        {
            Panel = new(290, 290),
            Repair = new(263, 263),
            Retimes = true,
            Rig = new(),
            FacesOutward = true,
            Reach = new(10, OutwardOnly: true, Blind: 8),
            Sight = Sight.BothSides,
            Weapon = new(SowVines),
        },
        new(CardNo.Ballista, Template: 23)
        {
            Attacks = true,
            Sound = Sfx.BallistaIgnite,
            Panel = new(190, 190),
            Repair = new(160, 160),
            Retimes = true,
            Rig = new(),
            FacesOutward = true,
            Reach = new(8, OutwardOnly: true, Blind: 6),
            Sight = Sight.Outward,
            Weapon = new(ShootBolt),
        },
        new(CardNo.CoastFortress, Template: 126)
        {
            Attacks = true,
            Height = -2.82f,
            ScaffoldAtHeight = true,
            Sound = Sfx.CoastFortressWheels,
            Panel = new(-60, -60),
            Repair = new(-72, -72),
            Gains = "",
            Retimes = true,
            List = city => city.List_CoastFortress,
            Rig = new(),
            FacesOutward = true,
            Reach = new(6, OutwardOnly: true),
            Sight = Sight.Outward,
            Weapon = new(FireCannon) { UsesTactics = false, Hurry = Hurry.Never },
        },
        new(CardNo.Birdhouse, Template: 51)
        {
            Attacks = true,
            ScaffoldAtHeight = true,
            Panel = new(100, 100),
            Repair = new(130, 130),
            Gains = "AB",
            Retimes = true,
            FacesOutward = true,
            Reach = new(19, OutwardOnly: true),
            Sight = Sight.Outward,
            Part = loft => new Perch(loft),
            Weapon = new(SendSparrow) { UsesTactics = false, StartsUnprovoked = true },
        },
        new(CardNo.Trebuchet, Template: 83)
        {
            Attacks = true,
            Reach = new(19, OutwardOnly: true),
            Sound = Sfx.TrebuchetSteam,
            Panel = new(100, 130),
            Repair = new(93, 93),
            Retimes = true,
            Rig = new(),
            FacesOutward = true,
            Product = new("Stone", default, DropBoulder) { Hook = AfterCollect.LeftToProduct },
        },
        new(CardNo.Beehive, Template: 21)
        {
            Panel = new(-40, -3),
            Repair = new(-17, -9),
            Retimes = true,
            Product = new("Bee", Sfx.BeesBuzz, hive => GameMgr._BuildingMgr.Bee2Active(hive.Position, hive.ValueA)),
        },
        new(CardNo.HogThrower, Template: 115)
        {
            Attacks = true,
            Reach = new(7, OutwardOnly: true, Blind: 5),
            Height = -1.68f,
            ScaffoldAtHeight = true,
            Panel = new(120, 170),
            Repair = new(130, 130),
            Gains = "AB",
            Retimes = true,
            Rig = BuildingRig.WithLevels,
            FacesOutward = true,
            Product = new("HogThrower", default, LaunchHedgehogs) { ReloadsItself = true },
        },
    ];

    /// <summary>
    /// An iterator, so nothing happens until it is stepped through. The closing wait is part of the
    /// shot and keeps it from ending in the same moment as the throw.
    /// </summary>
    static IEnumerable<Wait> HurlStone(Building catapult)
    {
        catapult.Body.Play(Defines.attack);
        PoolMgr.Pool<CatapultStone>().GetNextObj().StoneActive(catapult);
        yield return Wait.Seconds(0.3f);
    }

    static IEnumerable<Wait> SowVines(Building tower)
    {
        tower.Body.Play("animation");
        PoolMgr.Pool<VineStone>().GetNextObj().VineActive2(tower);
        yield return Wait.Seconds(0.3f);
    }

    static IEnumerable<Wait> ShootBolt(Building ballista)
    {
        ballista.Body.Play("2_Fire");
        PoolMgr.Pool<BallistaArrow>().GetNextObj().ArrowActive(ballista);
        // Leaves the firing clip 0.4 seconds before the reload clip replaces it; the whole shot
        // lasts 0.7.
        yield return Wait.Seconds(0.4f);
        ballista.Body.Play("3_Relaod");
        yield return Wait.Seconds(0.3f);
    }

    /// <summary>The ball always comes down at the same spot.</summary>
    static IEnumerable<Wait> FireCannon(Building battery)
    {
        battery.Body.Play("animation");
        // Sound, smoke and ball are held back to this point of the clip, so that they come
        // together.
        yield return Wait.Seconds(0.55f);
        Cannon.Start();
        battery.Flash("poof", MuzzleY, MuzzleX * battery.Outward);
        // No target is looked up. A battery at -10 with an Outward of -1 fires from -10.3 and hits
        // the ground at -15.5, wherever the enemies are.
        Vector3 landing = new(battery.X + CannonReach * battery.Outward, Defines.GroundLine, 0);
        PoolMgr.Pool<CannonBall>().GetNextObj().FortressFire(battery.Above(MuzzleY, MuzzleX * battery.Outward), landing, 0, battery);
    }

    /// <summary>
    /// Starts without an enemy, so the bird is already sitting ready when one comes. The loft needs
    /// its Perch part for this.
    /// </summary>
    static IEnumerable<Wait> SendSparrow(Building loft)
    {
        var (perch, sparrow) = (loft.Part<Perch>(), PoolMgr.Pool<Sparrow>().GetNextObj());
        loft.Body.PlayParts("OpenClose");
        // Stored before the bird is used, so that a loft disabled during any of the waits below
        // can still call it away.
        perch.m_Sparrow = sparrow;
        sparrow.SparrowGetIn(loft);
        yield return Wait.Seconds(2);
        sparrow.SparrowIdle();
        // Looks again every 0.1 seconds with no time limit, so the shot stays open until an enemy
        // is in range or the iterator is no longer stepped.
        while (loft.m_BuildingRange.List_RangeUnit.Count == 0)
            yield return Wait.Seconds(0.1f);
        sparrow.SparrowFire();
        yield return Wait.Seconds(2);
    }

    /// <summary>With no enemy beyond it, the shot is lost.</summary>
    static void DropBoulder(Building trebuchet)
    {
        // Multiplying by Outward makes one test serve both sides. With the trebuchet at -10 and an
        // Outward of -1, enemies at -12 and -20 give 2 and 10 and pass, while one at -5 gives -5
        // and does not. Zombies are in another list and are not looked at.
        var beyond = GameMgr._WaveMgr.List_Enemy.Where(enemy => (enemy.X - trebuchet.X) * trebuchet.Outward > 0);
        // The smallest product is the nearest enemy outside: of 12 and 20 it takes 12, the one at
        // -12. An empty sequence gives null and ends the method before any animation.
        if (beyond.MinBy(enemy => enemy.X * trebuchet.Outward) is not { } target)
            return;
        trebuchet.Body.Play(Defines.attack);
        // The stone is given the enemy's x at this moment and not the enemy, so it does not follow
        // a target that walks on.
        PoolMgr.Pool<TrebucetStone>().GetNextObj().StoneSet(target.X, trebuchet.ValueA);
    }

    static void LaunchHedgehogs(Building ramp)
    {
        // One animal, or two once upgraded; num is 0 and then 1, which lets the second be told
        // from the first.
        for (var num = 0; num < (ramp.m_CardInfo.Upgrade ? 2 : 1); num++)
            PoolMgr.Pool<Docchi>().GetNextObj().DocchiStart(ramp, num);
    }

    /// <summary>Remembers the loft's last bird, and calls it away when the loft stops.</summary>
    sealed class Perch(Building loft) : Node
    {
        /// <summary>
        /// Null until the first shot, and again after each time the loft is disabled.
        /// </summary>
        public Sparrow? m_Sparrow { get; set; }

        protected override void OnDisable()
        {
            // The bird may have gone back to its pool since, and may now serve another loft.
            if (m_Sparrow is { Active: true } bird && bird.m_Master == loft)
                bird.FlyAway();
            // Cleared even if the bird was not called away, so a loft that is enabled again does
            // not hold on to a pooled bird.
            m_Sparrow = null;
        }
    }
}
