namespace Vellmoor.Game;

// The answers that act on the field: walls, buildings, units, weather and waves.
sealed partial class RandEvent
{
    const float PlagueFog = 0.4f, SnowSeconds = 60, LeafSeconds = 30, SandSeconds = 120, AuroraSeconds = 120;
    const float ScrapSeconds = 120, ScrapSoundSeconds = 20, LockSeconds = 90, FeastSeconds = 180, DepositSeconds = 180;
    const float DepositReturn = 1.9f, ForGood = 999999;
    const int Seeds = 10, ShakeStrength = 8, MorePicks = 50, MoreButterflies = 3, ArmedAttack = 5, RobotAttack = 3;
    const int RobotHealth = 12, CursedPicks = 5, ScrapPieces = 10, Overkill = -99999;

    static readonly Clip ScrapSound = Sfx.ScrapFallsJunkRain, ShopSound = Sfx.BlackMarketSneak, GhostsSound = Sfx.SoulsLetLooseGhost;

    static readonly BuffIdx[] Protections =
        [BuffIdx.HealDbuff, BuffIdx.HealBuff, BuffIdx.Invincibility, BuffIdx.Shield, BuffIdx.Persistence];

    /// <summary>The enemies that come from both sides at once, by map: three of the first kind, then of the second.</summary>
    static readonly Dictionary<MapThema, (UnitKind, UnitKind)> Ambushers = new()
    {
        [MapThema.Basic] = (UnitKind.Enemy4, UnitKind.Enemy5),
        [MapThema.Desert] = (UnitKind.D_WeaselWarrior, UnitKind.D_WeaselSummoner),
        [MapThema.Beach] = (UnitKind.B_WeaselPirate, UnitKind.B_WeaselShield),
    };

    static PoolMgr Army => GameMgr._PoolMgr;
    static BuildingMgr Buildings => GameMgr._BuildingMgr;

    /// <summary>The wheel of event 31.</summary>
    public RouletteUI m_roulette => field ??= Scene.Add(new RouletteUI());

    /// <summary>The shooting range of event 53.</summary>
    public ShootTraining m_ShootTraining => field ??= Scene.Add(new ShootTraining());

    static void RaiseWalls(RandBtn _)
    {
        foreach (var wall in Buildings.List_Wall.Where(wall => wall.m_level == 1).ToArray())
            wall.SetLevel(2);
        foreach (var wall in Buildings.List_BrokenWall.Where(wall => wall.m_level == 1).ToArray())
        {
            wall.SetLevel(2);
            wall.SetState(WallState.Stop);
        }
    }

    static void EnemiesFromBothSides(RandBtn _)
    {
        var (first, second) = Ambushers.GetValueOrDefault(Map, Ambushers[MapThema.Basic]);
        for (var time = 0; time < 3; time++)
        {
            foreach (var kind in (UnitKind[])[first, second])
            {
                GameMgr._WaveMgr.MakeEnemy(kind, true, WaveMgr.AtOnce);
                GameMgr._WaveMgr.MakeEnemy(kind, false, WaveMgr.AtOnce);
            }
        }
    }

    static void Leaves(RandBtn _)
    {
        var leaves = GameMgr._EnvMgr.m_LeafEffect;
        leaves.LeafEffectActive(true, LeafSeconds);
        leaves.MakeSeed(Seeds);
    }

    static void Snow(RandBtn _)
    {
        GameMgr._EnvMgr.ActiveSnowEffect(SnowSeconds);
        Snowing(true);
    }

    static void SandStorm(RandBtn _)
    {
        var fog = GameMgr._EnvMgr.m_FogSystem;
        fog.SandStormSet();
        fog.SandStormOff(SandSeconds);
    }

    static void Shake(RandBtn _) => GameMgr._ScreenScroll.CameraShake(ShakeStrength);

    /// <summary>Breaks this share of the buildings, picking at random among them all, broken ones too.</summary>
    static RandStep BreakBuildings(float share) => _ =>
    {
        Building[] all = [.. Buildings.List_Building];
        var due = (int)(all.Length * share);
        for (var (pick, broken) = (0, 0); pick < MorePicks && broken < due; pick++)
        {
            var building = all[Rand.Range(0, all.Length)];
            if (building.m_Destroy)
                continue;
            building.BuildingDestroy();
            broken++;
        }
    };

    static void AdvisorOfSource(RandBtn button) => button.PreviewAdvisor(GameMgr._AdvisorUI.GetTypeAdvisorIndex(
        button.m_EffectValue switch { 1 => CardType.Army, 2 => CardType.Build, 3 => CardType.Admin, _ => CardType.Product }));

    static void Butterflies(RandBtn button)
    {
        foreach (var butterfly in Army.List_Butterfly)
            butterfly.Obj_Twinkle.Active = true;
        (Events.m_ButterFly, Events.m_ButterFlyPrice) = (true, button.m_EffectValue);
        for (var made = 0; made < MoreButterflies; made++)
            Army.MakeButterfly();
    }

    static RandStep DelayWave(float seconds) => _ => GameMgr._WaveMgr.m_AltarTime += seconds;

    static void WeakenSoldiers(RandBtn button) => Array.ForEach(Soldiers, unit => unit.m_Attack -= button.m_EffectValue);

    /// <summary>So many of our units wander off, while any are left.</summary>
    static void Desert(RandBtn button)
    {
        for (var left = button.m_EffectValue; left > 0 && Army.List_OurUnit.Count > 0; left--)
            Rand.Pick(Army.List_OurUnit).UnitRunAway(false);
    }

    static void Dazzle(RandBtn button)
    {
        foreach (var unit in Soldiers)
            unit.m_Buff.BuffSet(BuffIdx.AtkDown, -button.m_EffectValue, AuroraSeconds);
    }

    static void SlowRepairs(RandBtn button)
    {
        GameMgr._WaveMgr.m_FixWaveTime += 5;
        Buildings.m_RepairPlusTime += button.m_EffectValue * 0.01f;
        RefreshRepairs();
    }

    static void HastenRepairs(RandBtn button)
    {
        Buildings.m_RepairPlusTime -= button.m_EffectValue * 0.01f;
        RefreshRepairs();
    }

    static void RefreshRepairs()
    {
        Buildings.RepairTimeUpdate();
        foreach (var building in Buildings.List_Building)
            building.m_RepairUI.Active = false;
        foreach (var wall in Buildings.List_BrokenWall)
            wall.m_WallUI.m_RepairUI.Active = false;
    }

    static void HealSoldiers(RandBtn _)
    {
        foreach (var unit in Soldiers)
        {
            unit.SetHP(unit.m_MaxHP);
            unit.m_HealEffect.EffectActive();
        }
    }

    /// <summary>Opens the merchant's list once the window has closed and the game runs again.</summary>
    IEnumerator<Wait> EventBtn40_0C()
    {
        while (!Deck.IsAtRest || !Modal.IsPointerFree)
            yield return Wait.Frame;
        Deck.Hold(BusyToken.Shop);
        ShopSound.Play();
        GameMgr._RewardUI.Market.B_ListPopUp(8, false);
    }

    /// <summary>Our units with a limited life live longer by this share of what they had left.</summary>
    static void LengthenLives(RandBtn button)
    {
        foreach (var unit in Soldiers.Where(unit => unit.m_LifeTime > 0))
        {
            unit.m_VarTime -= (unit.m_LifeTime - unit.m_VarTime) * button.m_EffectValue * 0.01f;
            unit.m_HealEffect.LifeEffectActive();
            // This event's text reads the time lived, turned back, not the seconds gained: a unit that has lived part
            // of its life shows a loss, and only one whose time lived went below nought shows, and is paid for, a gain.
            unit.UnitLifeUpdate(Func.Ceil(-unit.m_VarTime));
            if (unit.m_VarTime < 0)
                (unit.m_LifeTime, unit.m_VarTime) = (unit.m_LifeTime - unit.m_VarTime, 0);
        }
    }

    static void EndLives(RandBtn _)
    {
        foreach (var unit in Soldiers.Where(unit => unit.m_LifeTime > unit.m_VarTime))
        {
            unit.m_VarTime += unit.m_LifeTime;
            unit.UnitLifeUpdate(Func.Ceil(-unit.m_LifeTime));
        }
    }

    static void SpeedSoldiers(RandBtn button)
    {
        foreach (var unit in Soldiers)
        {
            unit.m_Buff.BuffSet(BuffIdx.SpdUp, button.m_EffectValue * 0.01f, ForGood);
            unit.MoveSpeedUpdate();
            unit.MoveReCall();
            unit.m_HealEffect.SpeedUpEffect();
        }
    }

    static void SoundTheAlarm(RandBtn _)
    {
        var waves = GameMgr._WaveMgr;
        if (waves.m_WaveAlarm_left.Active)
            waves.m_WaveAlarm_left.AlarmClickActive();
        else if (waves.m_WaveAlarm_right.Active)
            waves.m_WaveAlarm_right.AlarmClickActive();
    }

    /// <summary>So many buildings gain a level; once all have, level-1 walls are raised with the rest.</summary>
    static void LevelUpBuildings(RandBtn button)
    {
        var left = button.m_EffectValue;
        List<Building> plain = [.. Buildings.List_Building.Where(building => !building.m_CardInfo.Upgrade)];
        for (; left > 0 && plain.Count > 0; left--)
        {
            var building = Rand.Pick(plain);
            building.BuildingLevelUp();
            plain.Remove(building);
        }
        List<Wall> low = [.. Buildings.List_Wall.Where(wall => wall.m_level == 1)];
        for (; left > 0 && low.Count > 0; left--)
        {
            var wall = Rand.Pick(low);
            wall.SetLevel(2);
            low.Remove(wall);
        }
    }

    /// <summary>Five of our units, picked at random, fall to the curse whatever protects them.</summary>
    static void Sacrifices(RandBtn _)
    {
        for (var pick = 0; pick < CursedPicks && Army.List_OurUnit.Count > 0; pick++)
        {
            var unit = Rand.Pick(Army.List_OurUnit);
            unit.OutLineSet(false);
            unit.m_HealEffect.Obj_Invincibility.Active = false;
            foreach (var protection in Protections)
                unit.m_Buff.BuffOff(protection);
            unit.SetHP(Overkill);
        }
    }

    static void ReleaseGhosts(RandBtn _)
    {
        GhostsSound.Play();
        for (var ghost = 0; ghost < SoulGhost.Released; ghost++)
            PoolMgr.Pool<SoulGhost>().GetNextObj().SoulGhostStart(SoulGhost.Lifetime);
    }

    static void StartShooting(RandBtn _) => Events.m_ShootTraining.ShootTrainingStart();

    /// <summary>Picks a leader's advisor whom the player lacks, other than the leader's own.</summary>
    static void MissingLeaderAdvisor(RandBtn button)
    {
        int[] missing = [.. Enum.GetValues<LeaderKind>().Where(leader => leader != Leader)
            .Select(leader => 100 + 10 * (int)leader).Where(advisor => !((Advisor)advisor).IsOwned)];
        button.PreviewAdvisor(missing.Length > 0 ? Rand.Pick(missing) : GameMgr._AdvisorUI.GetAllRandomAdvisorIndex());
    }

    /// <summary>The gold goes into the bank, and comes back with interest when the slot ends.</summary>
    static RandStep Deposit(float share) => button =>
    {
        var paid = share < 1 ? (int)(Gold * share) : Gold;
        Events.m_Event52_Gold = Gold * share * DepositReturn;
        Pay(paid);
        Events.EventSlot(button, DepositSeconds, Events.PayBackDeposit);
    };

    static void LowerMaxHP(RandBtn button)
    {
        var loss = button.m_EffectValue;
        foreach (var unit in Soldiers.Where(unit => unit.m_MaxHP > loss))
        {
            unit.m_MaxHP -= loss;
            unit.m_HP = Math.Min(unit.m_HP, unit.m_MaxHP);
            unit.ShowHP();
            unit.ShowMaxHPLoss(loss);
        }
    }

    static void SlowProduction(bool on)
    {
        Events.m_Event56Check = on;
        foreach (var building in Buildings.List_Building)
        {
            building.InfoUpdate();
            building.StorageCheck(true);
        }
    }

    static void Sappers(RandBtn _) => Events.m_Event59Check = true;
}
