namespace Vellmoor.Game;

// Cards that make a building work faster or better, or burn it down.
sealed partial class AdminMgr
{
    /// <summary>Seconds that every unfinished building gains when a product is collected.</summary>
    public float m_Admin469Num;

    Effect[] ProductionCards =>
    [
        new(CardNo.RushJob, OnBuilding(RushJob), Sfx.BuiltRepairedUpgradedConstruction),
        new(CardNo.SupplyChain, play => play.Hold(play.A, seconds => m_Admin469Num += seconds), Sfx.SupplyChainRatchet),
        new(CardNo.QualityControl, OnBuilding(MakeUpgraded), Sfx.QualityControlUpgrade),
        new(CardNo.HandsOn, OnBuilding(LendAHand), Sfx.HandsOnClock),
        new(CardNo.FireShot, OnBuilding(ChargeWithFire), Sfx.FireShotPower),
        new(CardNo.Arson, SetAlight),
    ];

    /// <summary>
    /// Each use: the building works A % faster for C seconds, which its Working buff shows. Uses multiply. A continued
    /// run brings buff and speed back with the building, so it only reopens the slot.
    /// </summary>
    static void RushJob(AdminPlay play, Building building)
    {
        play.EachUse(() =>
        {
            if (!AdminPlay.IsReplay)
                Hurry(building, play.A, play.C);
            play.Slot();
        });
    }

    /// <summary>A Working stack of so many per cent, and the speed that it stands for.</summary>
    public static void Hurry(Building building, float percent, float seconds)
    {
        building.m_Buff.BuffSet(BuffIdx.Working, percent, seconds);
        building.BuildTimeAccel(seconds, 1 + percent * 0.01f);
    }

    /// <summary>While the slot runs, the building's cards come upgraded, whatever the uses.</summary>
    static void MakeUpgraded(AdminPlay play, Building building)
    {
        building.m_UpgradeMaking++;
        play.Slot(_ => building.m_UpgradeMaking--);
    }

    /// <summary>Each use advances the production by A % of its period, and puts C seconds on the leader's ability.</summary>
    static void LendAHand(AdminPlay play, Building building)
    {
        building.m_SaveTime += play.Uses * ((building.m_CheckTime - building.m_AdminTime) * play.A * 0.01f);
        var hero = GameMgr._HeroAbility;
        hero.m_OnceCoolTime += play.C * play.Uses;
        if (hero.Img_FadeBox.Fill == 0)
            hero.CoolTimeActive_ForOnce();
    }

    /// <summary>B fire charges of A for each use, each spent by one of the building's shots.</summary>
    static void ChargeWithFire(AdminPlay play, Building building)
    {
        for (var charge = 0; charge < play.B * play.Uses; charge++)
            building.m_Buff.BuffSet(BuffIdx.FireReady, play.A, NewBuff.Permanent);
    }

    /// <summary>Burns a building or a wall down, leaving fires of A on its ground; once, whatever the uses.</summary>
    static void SetAlight(AdminPlay play)
    {
        var damage = (int)(play.A * Defines.FireDmg);
        if (play.Building is { } building)
        {
            foreach (var offset in FireSpots(building.m_CardInfo.Effect_ValueD))
                Ignition.Kindle(damage, building.Position with { X = building.X + offset });
            building.BuildingDestroy();
        }
        else if (play.Wall is { } wall)
        {
            foreach (var offset in FireSpots(3))
                Ignition.Kindle(damage, wall.Position with { X = wall.X + offset });
            KnockDown(wall);
        }
    }

    /// <summary>Where the fires stand from the middle of something so many tiles wide; none past four.</summary>
    static float[] FireSpots(int tiles) => tiles switch
    {
        1 => [0],
        2 => [-0.5f, 0.5f],
        3 => [-1, 0, 1],
        4 => [-0.5f, -1.5f, 0.5f, 1.5f],
        _ => [],
    };

    /// <summary>
    /// Breaks a wall for certain, whatever bonus or shield it has; only invulnerable walls stand. The blow is what the
    /// wall has left and one more, not a share of its maximum: a wall raised by bonuses would otherwise survive the one
    /// card whose point is to bring it down.
    /// </summary>
    static void KnockDown(Wall wall)
    {
        var shield = (int)wall.m_Buff.GetValue(BuffIdx.Shield);
        wall.SetHP(-((int)Math.Ceiling(wall.m_WallUI.m_HP) + shield + 1));
    }

    /// <summary>Gives a card that was lent to a building's work back to the pool, once the work is surely over.</summary>
    public IEnumerator<Wait> AdminEffect466C(Card card)
    {
        yield return Wait.Seconds(LentCardSeconds);
        Deck.CardAddPool(card);
    }

    const float LentCardSeconds = 3.7f;
}
