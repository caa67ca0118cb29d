namespace Vellmoor.Playtest;

/// <summary>The walls in every level and state, their panel, and building sites.</summary>
sealed class WallShots : IShots
{
    public IEnumerable<Shot> Shots =>
        [
            new("walls", Gallery), new("garrison", Garrison), new("scaffolds", Scaffolds), new("repair-blocked", RepairBlocked), new("wall-site", Site),
            new("garrison-crowd", game => Crowd(game, zoom: 1)), new("garrison-crowd-near", game => Crowd(game, zoom: 2)),
            new("garrison-crowd-open", game => Crowd(game, zoom: 1, open: true)),
            new("garrison-crowd-notices", game => Crowd(game, zoom: 2, notices: true)),
            new("ending-garrison", game => Ending(game, win: true)), new("ending-garrison-lost", game => Ending(game, win: false)),
            new("wall-heap", game => Heap(game, zoom: 1)), new("wall-heap-near", game => Heap(game, zoom: 2)),
            new("garrison-box", game => GarrisonBox(game, zoom: 2)), new("garrison-box-far", game => GarrisonBox(game, zoom: 1)),
            new("garrison-gains", Gains), new("garrison-none", Unguarded),
            new("garrison-edge", game => AtTheEdge(game, zoom: 2)), new("garrison-edge-far", game => AtTheEdge(game, zoom: 1)),
            new("wall-beyond", Beyond), new("garrison-hired-left", HiredLeft),
            new("garrison-hired-far", game => Hired(game, zoom: 1)), new("garrison-hired", game => Hired(game, zoom: 2)),
            new("garrison-hired-near", game => Hired(game, zoom: 3)),
            new("garrison-hired-crowd", game => Hired(game, zoom: 2, count: 14)),
            new("garrison-hired-crowd-far", game => Hired(game, zoom: 1, count: 14)),
            new("garrison-hired-stone", game => Hired(game, zoom: 2, stone: true)),
            new("garrison-hired-open", game => Hired(game, zoom: 2, open: true)),
            new("garrison-hired-open-far", game => Hired(game, zoom: 1, open: true)),
            new("garrison-hired-open-near", game => Hired(game, zoom: 3, open: true)),
            new("wall-card-held-far", game => HeldWallCard(game, zoom: 1)), new("wall-card-held", game => HeldWallCard(game, zoom: 2)),
            new("wall-card-held-near", game => HeldWallCard(game, zoom: 3)),
            new("army-card-held-near", game => HeldWallCard(game, zoom: 3, CardNo.MilitiaShield)),
            new("building-card-held-near", game => HeldWallCard(game, zoom: 3, CardNo.RushJob, farms: true)),
            new("wave-both-walls", BothWalls),
        ];

    /// <summary>
    /// For trying by hand: a dozen soldiers with a medic at each wall, a wave coming and foes at both walls.
    /// </summary>
    static void BothWalls(Driver game)
    {
        Begin(game);
        int[] cards = [CardNo.MilitiaShield, CardNo.SwordM2, CardNo.MedicM2, CardNo.BowM2, CardNo.MaceM, CardNo.LongBowM];
        foreach (var wall in GameMgr._BuildingMgr.List_Wall)
            Post(wall, 12, cards);
        game.StepSeconds(3);
        GameMgr._WaveMgr.CallCheatWave(5, 0);
        foreach (var right in new[] { false, true })
            foreach (var kind in new[] { UnitKind.Enemy2, UnitKind.WeaselShield, UnitKind.Enemy4, UnitKind.Enemy2, UnitKind.Enemy5 })
                RunDriver.Call(kind, right);
        game.StepSeconds(1);
    }

    /// <summary>A wall just out of sight, hit: its gauge stands at the screen's edge and points the way to it.</summary>
    static void Beyond(Driver game)
    {
        var wall = Begin(game);
        var scroll = GameMgr._ScreenScroll;
        ZoomTo(game, wall.X, 2);
        game.StepSeconds(1);
        scroll.CameraMoveBy(new(wall.X - scroll.CamWidth - (wall.m_BoxCollider.Bounds.Size.X / 2) - 0.1f, game.Scene.Camera.Y), 0.1f);
        game.StepSeconds(0.5f);
        wall.SetHP(-107);
        game.StepSeconds(0.2f);
    }

    /// <summary>Two hired soldiers' time runs out at the right wall while the view is at the left one.</summary>
    static void HiredLeft(Driver game)
    {
        var wall = Begin(game);
        foreach (var hire in Post(wall, 2, CardNo.HiredM))
            hire.m_VarTime = hire.m_LifeTime - 2;
        Post(wall, 1, CardNo.MilitiaShield);
        ZoomTo(game, -wall.X, 2);
        game.StepSeconds(3.5f);
    }

    /// <summary>
    /// Hired soldiers among others on a wall, their time partly run, before its wood or its stone, the hills and the sky.
    /// </summary>
    /// <param name="open">Opens the wall's panel over them, as a pointer on the wall does.</param>
    static void Hired(Driver game, int zoom, int count = 6, bool stone = false, bool open = false)
    {
        var wall = Begin(game);
        if (stone)
            wall.SetLevel(2);
        int[] cards = [CardNo.WatchMan, CardNo.MilitiaShield, CardNo.HiredM, CardNo.BowM2, CardNo.HiredM, CardNo.SwordM2];
        var soldiers = Post(wall, count, cards);
        foreach (var (i, hire) in soldiers.Where(soldier => soldier.m_UnitTimer is not null).Index())
            hire.m_VarTime = hire.m_LifeTime * (0.2f + 0.3f * (i % 3));
        ZoomTo(game, wall.X, zoom);
        game.StepSeconds(4);
        if (open)
        {
            game.MoveTo(wall.m_BoxCollider);
            game.StepSeconds(0.3f);
        }
    }

    /// <summary>
    /// The first wall card of a run, or another, held over the middle of the field, the sites and walls for it out of
    /// sight at both sides, seen at one of the player's zoom levels.
    /// </summary>
    /// <param name="farms">Raises a farm by each wall first, out of sight near in, for a card that is played on buildings.</param>
    static void HeldWallCard(Driver game, int zoom, int number = CardNo.Wall, bool farms = false)
    {
        Begin(game);
        if (farms)
        {
            RunDriver.Erect(CardNo.Farm, 5, right: false);
            RunDriver.Erect(CardNo.Farm, 5, right: true);
            game.StepSeconds(1);
        }
        var card = GameMgr._CurDeck.ShowCardList[^1];
        card.Become(GameMgr._DeckMgr.Record(number));
        // As the game does after it changes a card in the hand: the card takes its place there, to go back to.
        GameMgr._CurDeck.SetCardPosNow(all: true);
        GameMgr._GoldUI.m_GoldValue = 500;
        GameMgr._GoldUI.UpdateGoldTxt();
        GameMgr._CurDeck.ShowLineCheck(CardLine.Green);
        ZoomTo(game, 0, zoom);
        game.StepSeconds(1);
        game.Press(card.m_Collider);
        game.SlideTo(game.ScreenPointOf(new(1.5f, 1)), frames: 8);
        game.Step(8);
    }

    /// <summary>
    /// For the window: a dozen soldiers on a wall under mixed buffs who, every few seconds, all gain HP from one card
    /// at once and learn from the fight while three of them take blows, as a long game brings them.
    /// </summary>
    static void Gains(Driver game)
    {
        var wall = Begin(game);
        GameMgr._WaveMgr.List_WaveDir.Add(WaveDir.Right);
        var soldiers = Post(wall, 12, CardNo.MilitiaShield, CardNo.SwordM2, CardNo.MaceM, CardNo.BowM2, CardNo.LongBowM, CardNo.MilitiaMace);
        game.StepSeconds(4);
        GiveMixedBuffs(soldiers);
        ZoomTo(game, wall.X, 1);
        game.StepSeconds(1);
        wall.Run(Again());

        IEnumerator<Wait> Again()
        {
            while (true)
            {
                foreach (var soldier in soldiers.Where(soldier => soldier.IsAlive))
                {
                    soldier.ShowMaxHPGain(5);
                    soldier.m_UnitPlusExp.ActiveExp(1);
                }
                for (var blow = 0; blow < 6; blow++)
                {
                    foreach (var soldier in soldiers.Where((soldier, i) => soldier.IsAlive && i % 4 == 0))
                        soldier.m_UnitDmg.ActiveDmg(4);
                    yield return Wait.Seconds(0.1f);
                }
                yield return Wait.Seconds(2.5f);
            }
        }
    }

    /// <summary>Soldiers of these cards, one after another, posted on the wall.</summary>
    static List<Soldier> Post(Wall wall, int count, params int[] cards) => [.. Enumerable.Range(0, count).Select(i =>
    {
        var card = GameMgr._CurDeck.MakeCard(cards[i % cards.Length], curdeck: false);
        var soldier = GameMgr._PoolMgr.MakeUnit(card, wall)!;
        MemoryPool.Return(card);
        return soldier;
    })];

    static void ZoomTo(Driver game, float x, int zoom)
    {
        GameMgr._ScreenScroll.CameraMoveBy(new(x, game.Scene.Camera.Y), 0.1f);
        RunDriver.ZoomTo(zoom);
    }

    /// <summary>A dozen foes heaped at a wall, burning and some slowed, before a garrison that has drilled.</summary>
    static void Heap(Driver game, int zoom)
    {
        var wall = Begin(game);
        GameMgr._WaveMgr.List_WaveDir.Add(WaveDir.Right);
        var soldiers = Post(wall, 6, CardNo.MilitiaShield, CardNo.BowM2, CardNo.SwordM2);
        game.StepSeconds(3);
        var foes = Enumerable.Range(0, 12).Select(_ => RunDriver.Call(UnitKind.Enemy1, right: true)).ToList();
        game.StepUntil(() => foes.TrueForAll(foe => foe.m_State is UnitState.Walk or UnitState.Attack), withinSeconds: 20);
        foreach (var (i, foe) in foes.Index())
        {
            (foe.X, foe.m_MaxHP, foe.m_HP) = (wall.X + 1.2f + 0.08f * i, 10000, 10000);
            foe.MoveReCall();
        }
        game.StepSeconds(2);
        SetAlight(foes, soldiers);
        ZoomTo(game, wall.X + 1, zoom);
        game.StepSeconds(1);
    }

    /// <summary>A treasure box dropped among a posted garrison, as when the wave's last foe falls at the wall.</summary>
    static void GarrisonBox(Driver game, int zoom)
    {
        var wall = Begin(game);
        GameMgr._WaveMgr.List_WaveDir.Add(WaveDir.Right);
        var soldiers = Post(wall, 6, CardNo.MilitiaShield, CardNo.SwordM2, CardNo.MaceM, CardNo.BowM2);
        game.StepSeconds(4);
        GameMgr._RewardUI.LoadRewardBox(RewardBoxUI.Ordinary, new(soldiers.Max(soldier => soldier.X) - 0.2f, 0, 0));
        ZoomTo(game, wall.X, zoom);
        game.StepSeconds(1);
    }

    /// <summary>The right wall at the view's right edge, its panel open and a soldier there chosen, under the edge arrow.</summary>
    static void AtTheEdge(Driver game, int zoom)
    {
        var wall = Begin(game);
        GameMgr._WaveMgr.List_WaveDir.Add(WaveDir.Right);
        var soldier = Post(wall, 1, CardNo.SwordM2)[0];
        game.StepSeconds(3);
        ZoomTo(game, wall.X, zoom);
        game.StepSeconds(1);
        var scroll = GameMgr._ScreenScroll;
        scroll.CameraMoveBy(new(soldier.X + 0.2f - scroll.CamWidth, game.Scene.Camera.Y), 0.1f);
        game.StepSeconds(0.5f);
        wall.m_WallUI.OnCheck();
        wall.m_WallUI.HP_OnCheck();
        soldier.MoveUI_On();
        game.StepSeconds(0.2f);
    }

    /// <summary>A wall just raised, with nobody at it, under the pointer at the widest zoom.</summary>
    static void Unguarded(Driver game)
    {
        Begin(game);
        var wall = RunDriver.AddWall();
        game.StepSeconds(2);
        ZoomTo(game, wall.X, 1);
        game.StepSeconds(1);
        game.MoveTo(wall.m_BoxCollider);
        game.StepSeconds(0.5f);
    }

    static Wall Begin(Driver game)
    {
        new RunChoices().Begin(game.App);
        game.StepSeconds(4);
        return GameMgr._BuildingMgr.List_Wall[^1];
    }

    static void Gallery(Driver game)
    {
        Begin(game);
        (int Level, WallState State, bool Thorns)[] looks =
        [
            (1, WallState.Basic, false), (1, WallState.Damage, false), (1, WallState.Stop, false), (1, WallState.Basic, true),
            (2, WallState.Basic, false), (2, WallState.Damage, false), (2, WallState.Stop, false), (2, WallState.Damage, true),
        ];
        foreach (var (place, (level, state, thorns)) in looks.Index())
        {
            // Four on either side of the City Hall, closer than walls ever stand.
            var x = place < 4 ? -7.3f + place * 1.5f : 2.5f + (place - 4) * 1.5f;
            var wall = game.Add(new Wall(x > 0 ? WallType.RightWall : WallType.LeftWall) { At = new(x, Defines.GroundLine) });
            wall.InitWall();
            wall.SetLevel(level);
            wall.SetState(state);
            if (thorns)
                wall.ReflectSet(1, 0, 60);
        }
        GameMgr._BuildingMgr.List_Wall[^1].SetLevel(2);
        game.StepSeconds(3);
    }

    static void Garrison(Driver game)
    {
        var (first, second) = (Begin(game), RunDriver.AddWall(level: 2));
        UnitKind[] kinds = [UnitKind.Watch, UnitKind.MilitiaBow, UnitKind.MilitiaBow, UnitKind.MilitiaMace, UnitKind.Sword2, UnitKind.DuckCavarly];
        foreach (var (place, kind) in kinds.Index())
            StandIn.Place(kind, first.X + (place < 3 ? -2.6f : -1.3f) + place * 0.8f);
        game.StepSeconds(3);
        GameMgr._ScreenScroll.CameraMoveBy(new(13, game.Scene.Camera.Y), 0.1f);
        first.SetHP(-25);
        game.StepSeconds(0.5f);
        game.MoveTo(first.m_BoxCollider);
        game.Click(first.m_WallUI.Obj_Flag);
        first.m_WallUI.Obj_UI.Active = true;
        first.GlowSet(true, ColorType.Green, CardNo.MilitiaBow);
        game.MoveToWorld(second.XY);
    }

    /// <summary>A heap of foes burning, every third of them slowed, before a garrison under a drill.</summary>
    internal static void SetAlight(IEnumerable<GameUnit> foes, IEnumerable<Soldier> soldiers)
    {
        foreach (var (i, foe) in foes.Index())
        {
            foe.m_Buff.BuffSet(BuffIdx.Fire, 2, 60);
            if (i % 3 == 0)
                foe.m_Buff.BuffSet(BuffIdx.SpdDown, -0.2f, 60);
        }
        foreach (var soldier in soldiers)
            soldier.m_Buff.BuffSet(BuffIdx.AtkUp, 2, 60);
    }

    /// <summary>Drills, shields and quickened arms spread over a garrison, each on some of its soldiers.</summary>
    internal static void GiveMixedBuffs(IEnumerable<Soldier> soldiers)
    {
        foreach (var (i, soldier) in soldiers.Index())
        {
            if (i % 3 == 0)
                soldier.m_Buff.BuffSet(BuffIdx.AtkUp, 2 + i % 4, 60);
            if (i % 4 == 1)
                soldier.m_Buff.BuffSet(BuffIdx.Shield, 1, NewBuff.Permanent);
            if (i % 5 == 2)
                soldier.m_Buff.BuffSet(BuffIdx.AtkSpdUp, 0.2f, 60);
        }
    }

    /// <summary>
    /// The end of a run framed, with a garrison under buffs at a wall in the frame and its panel open as it came: the
    /// city shows without the bars, icons and panels of the play.
    /// </summary>
    static void Ending(Driver game, bool win)
    {
        var wall = Begin(game);
        var soldiers = Post(wall, 12, CardNo.MilitiaShield, CardNo.SwordM2, CardNo.MaceM, CardNo.BowM2);
        game.StepSeconds(4);
        GiveMixedBuffs(soldiers);
        wall.m_WallUI.OnCheck();
        wall.m_WallUI.HP_OnCheck();
        game.StepSeconds(0.5f);
        if (win)
            GameMgr._EventMgr.m_GOevent.GameWinSet();
        else
            GameMgr._EventMgr.GameOver();
        // Framed, with the result yet to come.
        game.StepSeconds(win ? 3.5f : 2.8f);
    }

    /// <summary>
    /// Two dozen soldiers posted on one wall, as a long game gathers them, under the buffs that a banner, drills and
    /// hired time give, while they learn from a fight at the wall; seen at one of the player's zoom levels.
    /// </summary>
    /// <param name="open">Opens the wall's panel over the crowd, as a pointer on the wall does.</param>
    /// <param name="notices">Lists six notices and leaves the crowd at the left of the view, under them.</param>
    static void Crowd(Driver game, int zoom, bool open = false, bool notices = false)
    {
        var wall = Begin(game);
        int[] cards =
        [
            CardNo.MilitiaShield, CardNo.SwordM2, CardNo.MaceM, CardNo.BowM2, CardNo.LongBowM, CardNo.MilitiaBow,
            CardNo.MilitiaMace, CardNo.ArmorM2, CardNo.FlagM, CardNo.HiredM,
        ];
        var soldiers = Post(wall, 24, cards);
        game.StepSeconds(4);
        GiveMixedBuffs(soldiers);
        foreach (var (i, soldier) in soldiers.Index())
            if (i % 7 == 3)
                soldier.m_Buff.BuffSet(BuffIdx.Fight, 2, 60);
        ZoomTo(game, wall.X, zoom);
        game.StepSeconds(1);
        foreach (var soldier in soldiers)
            soldier.ExpUpdate(2);
        if (open)
        {
            wall.m_WallUI.OnCheck();
            wall.m_WallUI.HP_OnCheck();
        }
        if (notices)
        {
            for (var wave = 1; wave <= 6; wave++)
                GameMgr._AlarmMgr.MakeWaveAlarm(wave);
            GameMgr._ScreenScroll.CameraMoveBy(new(wall.X + 6.5f, game.Scene.Camera.Y), 0.1f);
            game.StepSeconds(0.5f);
        }
        game.StepSeconds(0.3f);
    }

    /// <summary>
    /// For trying by hand: a wall to repair, the card for the next one and soldiers to send there; on the left, a worn
    /// wall that an enemy is breaking, with an archer who holds the ground behind it.
    /// </summary>
    static void Site(Driver game)
    {
        var wall = Begin(game);
        var worn = GameMgr._BuildingMgr.List_Wall[0];
        GameMgr._CurDeck.ShowCardList[^1].Become(GameMgr._DeckMgr.Record(CardNo.Wall));
        GameMgr._CurDeck.SetCardPosNow(all: true);
        foreach (var (number, post) in ((int, Wall)[])[(CardNo.MilitiaShield, wall), (CardNo.MilitiaShield, wall), (CardNo.MilitiaBow, worn)])
        {
            var card = GameMgr._CurDeck.MakeCard(number, curdeck: false);
            GameMgr._PoolMgr.MakeUnit(card, post);
            MemoryPool.Return(card);
        }
        game.StepSeconds(3);
        RunDriver.BreakWall(wall);
        worn.SetHP(6 - (int)worn.m_WallUI.m_HP);
        var enemy = RunDriver.Call(UnitKind.Enemy1, right: false);
        game.StepUntil(() => enemy.m_State == UnitState.Walk);
        enemy.X = worn.X - 0.8f;
        enemy.MoveReCall();
        GameMgr._ScreenScroll.CameraMoveBy(new(12, game.Scene.Camera.Y), 0.1f);
        game.StepSeconds(3);
    }

    /// <summary>A broken wall whose hammer an enemy inside the wall refuses; the window's player presses it.</summary>
    static void RepairBlocked(Driver game)
    {
        var wall = Begin(game);
        RunDriver.BreakWall(wall);
        GameMgr._WaveMgr.List_Enemy.Add(StrawFoe.Place(wall.X - Math.Sign(wall.X) * 3));
        ZoomTo(game, wall.X, 2);
        game.StepSeconds(1);
    }

    static void Scaffolds(Driver game)
    {
        var wall = Begin(game);
        RunDriver.BreakWall(wall);
        game.StepSeconds(3);
        GameMgr._ScreenScroll.CameraMoveBy(new(3, game.Scene.Camera.Y), 0.1f);
        foreach (var (width, x) in ((int, float)[])[(1, -5.7f), (2, -3.6f), (3, 0), (4, 4.3f)])
        {
            GameMgr._BuildingMgr.HammerEffect(width, new(x, Defines.GroundLine, 0));
            GameMgr._BuildingMgr.MakeBuildEffect(new(x, Defines.GroundLine, 0), width);
        }
        var slot = RunDriver.FreeSlot(right: false);
        slot.WallHighlight(true);
        slot.X = 11.3f;
        game.StepSeconds(0.5f);
        game.Press(wall.m_WallUI.m_RepairUI.Button);
        game.StepSeconds(2);
    }
}
