/*
 * Defines the traps, and the screen that covers neighbouring tiles. Kinds sets how each one is
 * started: the spring trap and the pounder have a Weapon iterator, the powder keg has Explode as
 * its Fell hook, and the thorn trap and the moat leave their work to a part of their own. The
 * striking methods go through UnitsInRange, take ValueA from each enemy's health and then or
 * before that stun or push it. The screen does no harm; it only adds marks to tiles and takes them
 * off again.
 */
namespace Vellmoor.Game;

/// <summary>The buildings that lie in wait for the enemies that reach them, and the screen that hides others.</summary>
static class Traps
{
    /// <summary>
    /// How far to each side of the keg a fire wall starts, and the fixed height at which the
    /// pounder's dust rises.
    /// </summary>
    const float FireWallOffset = 1.7f, DustY = -1.6f;

    static readonly Clip Twang = Sfx.FlameBurstFlameJet, Thump = Sfx.FireTowerFlameJet;

    public static BuildingKind[] Kinds =>
    [
        new(CardNo.ThornTrap, Template: 129)
        {
            Attacks = true,
            Sound = Sfx.TarpaulinMasonry,
            Rig = new(),
            IsCloaked = true,
            Part = pit => new ThornTrapBox(pit),
        },
        new(CardNo.SpringTrap, Template: 85)
        {
            Attacks = true,
            Sound = Sfx.TarpaulinMasonry,
            Panel = new(-20, -20),
            Retimes = true,
            Rig = new(),
            FacesOutward = true,
            IsCloaked = true,
            Reach = new(1, OutwardOnly: true),
            Sight = Sight.Outward,
            Weapon = new(Spring) { SecondLook = 0.3f },
        },
        new(CardNo.PowderKeg, Template: 79) { Attacks = true, Reach = new(3), Sight = Sight.BothSides, Fell = Explode },
        new(CardNo.Pounder, Template: 80)
        {
            Attacks = true,
            Sound = Sfx.PounderIgnite,
            Panel = new(140, 140),
            Repair = new(123, 123),
            Retimes = true,
            Rig = new(),
            Reach = new(3),
            Sight = Sight.BothSides,
            Weapon = new(Pound) { UsesTactics = false },
        },
        new(CardNo.Camouflage, Template: 88)
        {
            Reach = new(2) { UpgradedTiles = 3 },
            Sound = Sfx.TarpaulinMasonry,
            Repair = new(-17, 63),
            IsCloaked = true,
            Apply = screen => CoverNeighbours(screen, +1),
            Withdraw = screen => CoverNeighbours(screen, -1),
        },
        new(CardNo.Moat, Template: 86)
        {
            Height = -2.97f,
            Sound = Sfx.MoatMasonry,
            Repair = new(-107, -107),
            IsCloaked = true,
            Part = moat => new HaeZaBox(moat),
        },
    ];

    /// <summary>
    /// Strikes in its first step, with no wait before the blow, and then rests for two seconds.
    /// </summary>
    static IEnumerable<Wait> Spring(Building board)
    {
        board.Body.Play(Defines.attack);
        Twang.Play();
        foreach (var enemy in board.UnitsInRange)
        {
            board.SpendFireCharge(enemy.Position);
            // Positive only for an enemy on the outward side. With the board at 10 and Outward at
            // 1, an enemy at 12 gives 2 and is thrown back, while one at 9 gives -1 and stays;
            // both still take the damage below.
            if ((enemy.X - board.X) * board.Outward > 0)
                enemy.StunSet(StunCode.BigPush, null);
            enemy.SetHP(-board.ValueA);
        }
        yield return Wait.Seconds(2);
    }

    static IEnumerable<Wait> Pound(Building driver)
    {
        driver.Body.Play("animation");
        // Lets the hammer come down before the dust, the sound and the damage. The enemies are
        // looked up after this wait, so one that has left the range is spared.
        yield return Wait.Seconds(0.3f);
        GameMgr._BuildingMgr.SmokeEffect(new(driver.X, DustY, 0));
        // Set at each blow, so the animation keeps up with the building's current m_AccelTime.
        driver.Body.Pace = driver.m_AccelTime;
        Thump.Play();
        foreach (var enemy in driver.UnitsInRange)
        {
            driver.SpendFireCharge(enemy.Position);
            enemy.SetHP(-driver.ValueA);
            enemy.StunSet(driver.ValueB, null);
        }
        yield return Wait.Seconds(0.3f);
    }

    static void Explode(Building keg)
    {
        GameMgr._BEffectMgr.ActiveBoomEffect(keg.Above(0.7f));
        foreach (var enemy in keg.UnitsInRange)
        {
            enemy.SetHP(-keg.ValueA);
            enemy.StunSet(StunCode.BigPush, null);
        }
        // Without a fire charge the result is null and the blast is all there is. With one, its
        // damage is passed on to two fire walls, 1.7 to the right and 1.7 to the left of the keg.
        if (keg.TakeFireCharge() is not { } damage)
            return;
        foreach (var x in (float[])[FireWallOffset, -FireWallOffset])
            PoolMgr.Pool<Ignition>().GetNextObj().FireWallActive(damage, keg.Above(0, x), Defines.FireTime);
    }

    /// <summary>
    /// Called with +1 when the screen takes effect and -1 when it is withdrawn. ValueA must be the
    /// same both times, or some tiles keep a wrong count.
    /// </summary>
    static void CoverNeighbours(Building screen, int marks)
    {
        List<GroundTile> tiles =
            [.. screen.TilesBeside(outer: true, screen.ValueA), .. screen.TilesBeside(outer: false, screen.ValueA)];
        // A count and not a flag, so a tile under two screens goes from 2 to 1 when one is
        // withdrawn and stays covered by the other.
        tiles.ForEach(tile => tile.m_CoverUpNum += marks);
        // Comes after the marks are changed, because it works on the row of tiles they belong to.
        GameMgr._AdminMgr.CoverUpTiles(GameMgr._GroundTileMgr.Row(screen.IsRight));
    }
}
