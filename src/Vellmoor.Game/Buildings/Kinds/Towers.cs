/*
 * Defines the towers that shoot at enemies and how each one fires. Kinds gives each tower its
 * reach, sight and a Weapon, whose method is an iterator: it makes the shot and yields the waits
 * that belong to it. The spear and fire towers take a missile from a pool, set it up for the
 * tower, place it and throw it at the spot Aim returns. The fortress throws one spear for each
 * army card, while the tesla coil has no missile and strikes all units in range directly.
 */
namespace Vellmoor.Game;

/// <summary>The buildings that shoot at the enemies on either side.</summary>
static class Towers
{
    /// <summary>
    /// The z given to missiles, and the seconds a tower waits after a single shot.
    /// </summary>
    const float ShotDepth = -0.1f, Recoil = 0.1f;
    /// <summary>
    /// The number of spears from which a volley is thrown at the faster rate.
    /// </summary>
    const int BigVolley = 10;

    static readonly Clip Throw = Sfx.TowerShotCrossbow, Volley = Sfx.SpearTowerThrowsSwish, Thunder = Sfx.LightningThunder;

    public static BuildingKind[] Kinds =>
    [
        new(CardNo.PostGuard, Template: 6)
        {
            Attacks = true,
            Repair = new(82, 95),
            Gains = "AB",
            Retimes = true,
            Reach = new(9),
            Sight = Sight.BothSides,
            Weapon = new(tower => ThrowSpear(tower, 1.8f)) { Hurry = Hurry.Always },
            HasLamp = true,
        },
        new(CardNo.GoldTower, Template: 65)
        {
            Attacks = true,
            Sound = Sfx.GoldTowerArmour,
            Repair = new(163, 223),
            Retimes = true,
            List = city => city.List_GoldTower,
            Reach = new(7),
            Sight = Sight.BothSides,
            Weapon = new(tower => ThrowSpear(tower, tower.Level > 1 ? 3 : 2.2f)) { Hurry = Hurry.Always },
            Changed = _ => GameMgr._GoldUI.UpdateGoldTxt(),
        },
        new(CardNo.HuntTower, Template: 75)
        {
            Attacks = true,
            Repair = new(163, 223),
            Gains = "B",
            Retimes = true,
            List = city => city.List_HuntTower,
            Reach = new(7),
            Sight = Sight.BothSides,
            Weapon = new(tower => ThrowSpear(tower, 1.8f)) { Hurry = Hurry.Always },
            Changed = _ => GameMgr._GoldUI.HuntGoldUpdate(0),
        },
        new(CardNo.FireTower, Template: 78)
        {
            Sound = Sfx.FireTowerMasonry,
            Repair = new(163, 213),
            Retimes = true,
            Reach = new(7),
            Sight = Sight.BothSides,
            Weapon = new(ShootFire) { Hurry = Hurry.Never },
        },
        new(CardNo.Fortress, Template: 35)
        {
            Attacks = true,
            Sound = Sfx.SpearTowerRatchet,
            Panel = new(140, 140),
            Repair = new(130, 210),
            Retimes = true,
            List = city => city.List_Fortress,
            Reach = new(9),
            Sight = Sight.BothSides,
            Weapon = new(ThrowVolley) { Hurry = Hurry.Never },
            Apply = CountArmy,
        },
        new(CardNo.TeslaCoil, Template: 96)
        {
            Attacks = true,
            Panel = new(100, 140),
            Repair = new(83, 123),
            Retimes = true,
            Reach = new(4),
            Sight = Sight.BothSides,
            Weapon = new(Discharge),
        },
    ];

    /// <summary>
    /// Counted anew at each read, so callers that need a steady number must keep it in a local.
    /// </summary>
    static int ArmyCards => GameMgr._CurDeck.GetTypeNum(CardType.Army);

    /// <summary>Where its target is. It must have had one.</summary>
    public static Vector3 Aim(Building tower)
    {
        // Picks the target again before reading it, so a shot does not go to the place of an
        // earlier one.
        tower.m_BuildingRange.SetTarget();
        return tower.m_BuildingRange.m_Target!.Position;
    }

    /// <summary>
    /// Takes a spear from the pool and places it, but leaves the throw to the caller, since single
    /// shots and volleys use different throws.
    /// </summary>
    static WatchSpear ReadySpear(Building tower, float height, float x = 0)
    {
        var spear = PoolMgr.Pool<WatchSpear>().GetNextObj();
        spear.SpearSet(tower);
        spear.Position = tower.Above(height, x, ShotDepth);
        return spear;
    }

    static IEnumerable<Wait> ThrowSpear(Building tower, float height)
    {
        Throw.Play();
        var spear = ReadySpear(tower, height);
        spear.ThrowSpear_Pg(spear.Position, Aim(tower));
        yield return Wait.Seconds(Recoil);
    }

    static IEnumerable<Wait> ShootFire(Building tower)
    {
        Throw.Play();
        var arrow = PoolMgr.Pool<RedArrow>().GetNextObj();
        arrow.SpearSet(tower);
        arrow.Position = tower.Above(2.5f, z: ShotDepth);
        arrow.ThrowSpear_NoColider2(arrow.Position, Aim(tower));
        yield return Wait.Seconds(Recoil);
    }

    /// <summary>
    /// Writes the number of army cards into the card's Effect_ValueH and refreshes the building's
    /// note, so the text can follow the deck. It runs as the fortress's Apply hook and again at
    /// each volley.
    /// </summary>
    static void CountArmy(Building citadel)
    {
        citadel.m_CardInfo.Effect_ValueH = ArmyCards;
        citadel.m_BuildInfo.BuildInfoUpdate();
    }

    static IEnumerable<Wait> ThrowVolley(Building citadel)
    {
        // Fixed for the whole volley, so cards gained or lost during its waits do not change the
        // number of spears. With no army cards the sound plays but nothing is thrown.
        var count = ArmyCards;
        CountArmy(citadel);
        Volley.Play();
        for (var i = 0; i < count; i++)
        {
            var spear = ReadySpear(citadel, 2, Rand.Range(-0.3f, 0.3f));
            // Aims again for each spear, so the volley follows a moving target, and scatters each
            // by up to 1 to either side.
            spear.ThrowSpear_Pg2(spear.Position, Aim(citadel) + new Vector3(Rand.Range(-1f, 1f), 0, 0));
            // Nine spears take 0.9 seconds and ten take 0.5, so a large army does not stretch the
            // volley as much.
            yield return Wait.Seconds(count < BigVolley ? 0.1f : 0.05f);
        }
    }

    static IEnumerable<Wait> Discharge(Building coil)
    {
        yield return Wait.Seconds(0.3f);
        coil.Flash("lightning", coil.Body.Height * 0.9f);
        Thunder.Play();
        // Read after the opening wait, so the units struck are those in range when the lightning
        // flashes, not when the coil began.
        foreach (var enemy in coil.UnitsInRange)
        {
            coil.SpendFireCharge(enemy.Position);
            enemy.SetHP(-coil.ValueA);
            GameMgr._BEffectMgr.UnitLightningHitEffect(enemy.Position);
            // Adds up to ValueB stacks and stops as soon as the enemy dies. With a ValueB of 3,
            // one killed by the hit above gets none.
            for (var i = 0; i < coil.ValueB && !enemy.IsDead; i++)
                GameMgr._AdminMgr.ElectronicStack(enemy);
        }
    }
}
