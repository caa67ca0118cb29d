namespace Vellmoor.Playtest;

// Which card of the hand goes first, and where it is let go.
partial class SkilledPlayer
{
    /// <summary>A card that could not be played where it was aimed is left alone for this long.</summary>
    const float PassOverSeconds = 20;

    /// <summary>Enemies this close to one another are struck by one area card.</summary>
    const float CrowdReach = 2.5f;

    readonly Dictionary<int, float> passedOver = [];

    bool PlayCard(RunDriver game)
    {
        var threatened = ThreatenedSide(game);
        var playable = game.Hand.Where(card => card.m_Line == CardLine.Green && !IsPassedOver(card)).ToList();
        foreach (var card in playable.OrderBy(card => Rank(card, threatened, game)))
        {
            if (Rank(card, threatened, game) == int.MaxValue)
                return false;
            if (TargetFor(card, threatened, game) is not { } x)
                continue;
            LookAt(game, x);
            // A played card may go back to its pool at once, and be another card the next time it is looked at.
            var (type, number) = (card.Type, card.m_Info.Number);
            try
            {
                game.PlayAt(card, x);
                Count($"play {type}");
                CountPlayed(number);
            }
            catch (DriverException error)
            {
                Console.Error.WriteLine($"  {Name}: {error.Message}");
                passedOver[card.m_ID] = Now;
                game.Release();
            }
            game.LookAway();
            return true;
        }
        return false;
    }

    bool IsPassedOver(Card card) => passedOver.TryGetValue(card.m_ID, out var since) && Now - since < PassOverSeconds;

    /// <summary>Lower goes first; <see cref="int.MaxValue"/> waits for now.</summary>
    int Rank(Card card, bool? threatened, RunDriver game)
    {
        // Gold is kept back for soldiers only while one waits in the hand and there are hands free to field him.
        var soldierWaits = threatened is not null && game.Hand.Exists(other => other.Type == CardType.Army && other != card
            && other.m_Info.PopCost <= GameMgr._PopUI.GetCurPopNum());
        var keepsChest = game.Gold - card.m_CurCost >= WarChest || !soldierWaits;
        return card.Type switch
        {
            _ when RaisesPopulation(card) && GameMgr._PopUI.GetCurPopNum() <= 1 => 0,
            CardType.Army when threatened is not null || Guards(game, right: true) < Wanted(right: true)
                || Guards(game, right: false) < Wanted(right: false) => 0,
            CardType.Build when card.Index == CardNo.Wall => keepsChest && !WallTakesLastRoom() ? 1 : int.MaxValue,
            CardType.Build => keepsChest ? 2 : int.MaxValue,
            CardType.Product => 3,
            CardType.Admin => 4,
            CardType.Army => 5,
            CardType.Disturb when game.Deck.HandRoom == 0 => 6,
            _ => int.MaxValue,
        };
    }

    /// <summary>
    /// Where the run's rules (the note of the wave counter's badge) say that each new wall lowers the population limit, a
    /// wall waits while the army is at its cap: it would take the room that the next soldier needs.
    /// </summary>
    static bool WallTakesLastRoom() => GameMgr._PopUI.GetCurPopNum() <= 1
        && GameMgr.Instance.Str_PollutionDescript.Contains("new wall lowers your maximum population", StringComparison.OrdinalIgnoreCase);

    /// <summary>What its text promises, read as a person reads it.</summary>
    static bool RaisesPopulation(Card card) => card.m_Info.DescriptSetting().Contains("population +", StringComparison.OrdinalIgnoreCase);

    /// <summary>Where to let go of a card, or null when it has nothing worth aiming at.</summary>
    float? TargetFor(Card card, bool? threatened, RunDriver game)
    {
        var walls = game.Walls;
        return card.Aim switch
        {
            CardAim.Wall when card.Type == CardType.Army => BareWallUnderAttack(walls)?.X
                ?? Outermost(walls, PostingSide(game, threatened))?.X,
            CardAim.Wall or CardAim.WallOrBuilding => walls.MinBy(wall => wall.m_WallUI.m_HP / wall.m_WallUI.m_MaxHP)?.X,
            CardAim.WallSlot => GameMgr._WallMgr.List_WallReady
                .MinBy(slot => (walls.Count(wall => wall.IsRight == slot.X > 0), Math.Abs(slot.X)))?.X,
            CardAim.Ground when StrikesEnemies(card) => Crowd(),
            CardAim.Plot or CardAim.Ground => FreeStretch(Math.Max(card.m_Info.Effect_ValueD, 1)),
            CardAim.Building => BuildingFor()?.X,
            CardAim.Soldier => game.Army.FirstOrDefault(unit => !unit.IsDead)?.X,
            CardAim.Enemy => WorstThreat()?.X,
            CardAim.Anywhere when card.Type != CardType.Disturb && StrikesEnemies(card) => Crowd(),
            CardAim.Anywhere => game.Scene.Camera.X,
            _ => null,
        };
    }

    /// <summary>The newest standing building that works at something, or else any but the City Hall and the stones.</summary>
    static Building? BuildingFor()
    {
        var standing = RunDriver.City.List_Building
            .Where(building => !building.m_Destroy && building.m_BuildIndex is not (CardNo.CityHall or CardNo.DisturbStone)).ToList();
        return standing.FindLast(building => building.m_BuildUI is not null) ?? standing.LastOrDefault();
    }

    /// <summary>What its text says it does to enemies, as a person reads it: such a card waits for them.</summary>
    static bool StrikesEnemies(Card card) => card.m_Info.DescriptSetting().Contains("enem", StringComparison.OrdinalIgnoreCase);

    /// <summary>The enemy that a person strikes first: one that is hitting a wall or the City Hall, the nearest in.</summary>
    static GameUnit? WorstThreat() =>
        Enemies().OrderBy(enemy => IsHitting(enemy) ? 0 : 1).ThenBy(enemy => Math.Abs(enemy.X)).FirstOrDefault();

    /// <summary>Where the enemies stand thickest, those hitting something counting double; null when there are none.</summary>
    static float? Crowd()
    {
        var enemies = Enemies().ToList();
        return enemies.Count == 0 ? null : enemies.MaxBy(centre => enemies.Where(enemy => Math.Abs(enemy.X - centre.X) <= CrowdReach)
            .Sum(enemy => IsHitting(enemy) ? 2 : 1) - Math.Abs(centre.X) / 100)!.X;
    }

    /// <summary>An enemy seen swinging or shooting.</summary>
    static bool IsHitting(GameUnit enemy) => enemy.m_State is UnitState.Attack or UnitState.Attack2;

    /// <summary>The middle of the free stretch of this width that is nearest to the City Hall.</summary>
    static float? FreeStretch(int width) => (
        from row in new[] { GameMgr._GroundTileMgr.List_RTile, GameMgr._GroundTileMgr.List_LTile }
        from start in Enumerable.Range(0, Math.Max(0, row.Count - width))
        where row.GetRange(start, width).TrueForAll(tile => tile.IsBuildEnable())
        orderby start
        select (float?)row.GetRange(start, width).Average(tile => tile.X)).FirstOrDefault();
}
