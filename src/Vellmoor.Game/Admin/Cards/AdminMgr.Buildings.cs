namespace Vellmoor.Game;

// Cards that work on standing buildings: covers, a delay, faster work, attack, a copy in the deck and a rebuild.
sealed partial class AdminMgr
{
    static readonly Clip FinishedCopySound = Sfx.BlueprintDraw;

    Effect[] BuildingCards =>
    [
        new(CardNo.Tarpaulin, CoverTiles, Sfx.TarpaulinMasonry),
        new(CardNo.Blackout, CoverEverything, Sfx.BlackoutMasonry),
        new(CardNo.GhostTown, DelayTheWave, Sfx.GhostTownTownBell),
        new(CardNo.NightShift, HastenCoveredWork, Sfx.NightShiftRatchet),
        new(CardNo.Garrisoning, OnBuilding(ArmForGood)),
        new(CardNo.Overcharge, OnBuilding((play, building) => play.EachUse(() => ArmForAWhile(play, building))), Sfx.OverchargePower),
        new(CardNo.Blueprint, PerUse(CopyIntoTheDeck)),
        new(CardNo.Remodel, Remodel) { Uses = Uses.Dropped },
    ];

    /// <summary>Covers or uncovers what stands on each tile: its building, or else its wall.</summary>
    public void CoverUpTiles(IEnumerable<GroundTile> tiles)
    {
        foreach (var tile in tiles)
        {
            if (tile.m_Building is { } building)
                building.GhostImgSet(tile.m_CoverUpNum > 0);
            else
                tile.m_Wall?.GhostImgSet(tile.m_CoverUpNum > 0);
        }
        Deck.SelectCardUpdate(CardNo.GhostTown);
    }

    /// <summary>Covers stack: a tile stays covered until the last of its covers has ended.</summary>
    void Cover(AdminPlay play, List<GroundTile> tiles)
    {
        tiles.ForEach(tile => tile.m_CoverUpNum++);
        CoverUpTiles(tiles);
        play.Slot(_ =>
        {
            tiles.ForEach(tile => tile.m_CoverUpNum--);
            CoverUpTiles(tiles);
        });
    }

    void CoverTiles(AdminPlay play) => Cover(play, [.. play.Card.List_gTile]);

    void CoverEverything(AdminPlay play) => Cover(play, [.. GameMgr._GroundTileMgr.AllTiles]);

    /// <summary>The next wave and its alarm come H seconds later, whatever the uses.</summary>
    static void DelayTheWave(AdminPlay play)
    {
        var waves = GameMgr._WaveMgr;
        (waves.m_AltarTime, waves.m_AlarmTime) = (waves.m_AltarTime + play.H, waves.m_AlarmTime + play.H);
    }

    static void HastenCoveredWork(AdminPlay play)
    {
        foreach (var building in City.List_Building.Where(building => building.IsGhost() && building.CorIsRunning()))
            building.BuildTimeAccel(play.C, 1 + play.A * play.Uses * 0.01f);
        play.Slot();
    }

    /// <summary>Attack for good, paid for with the city's room.</summary>
    static void ArmForGood(AdminPlay play, Building building)
    {
        Sfx.GarrisoningAnvil.Play();
        var attack = play.A * play.Uses;
        building.m_Buff.BuffSet(BuffIdx.AtkUp, attack, NewBuff.Permanent);
        building.m_CardInfo.Description = CardInfo.ColorSave(building.m_CardInfo.Description, ("A", TextColor.Green));
        building.m_CardInfo.Effect_ValueI += attack;
        building.m_BuildInfo.BuildInfoUpdate();
        Population.MaxPopUpdate(-play.B * play.Uses);
    }

    static void ArmForAWhile(AdminPlay play, Building building)
    {
        building.m_VarAtkValue += play.A;
        building.m_BuildInfo.BuildInfoUpdate();
        play.Slot(_ =>
        {
            building.m_VarAtkValue -= play.A;
            building.m_BuildInfo.BuildInfoUpdate();
        });
    }

    /// <summary>After C seconds one more card of the building or the wall lies in the draw pile.</summary>
    static void CopyIntoTheDeck(AdminPlay play)
    {
        Sfx.BlueprintWreck.Play();
        var number = play.Building is { } building
            ? CardNo.Upgraded(building.m_CardInfo.Index, building.m_CardInfo.Upgrade)
            : CardNo.Upgraded(CardNo.Wall, play.Wall?.m_level == 2);
        // Aimed at neither, it does nothing: there is no card to copy.
        if (play.Building is null && play.Wall is null)
            return;
        play.Work(_ =>
        {
            FinishedCopySound.Play();
            Deck.MakeCard(number, curdeck: true);
            GameMgr._DisplaySystem.GetCardEffect(number);
        });
    }

    /// <summary>
    /// The building comes down when the slot ends and another of the same width, of the Builder's or of any leader, rises
    /// on its tiles. A slot that ends with nothing rebuilt leaves no mark on the building.
    /// </summary>
    void Remodel(AdminPlay play)
    {
        if (play.Building is not { m_Destroy: false } building)
            return;
        Sfx.RemodelConstruction.Play();
        var candidates = RemodelCandidates(building.m_CardInfo);
        if (building.Md_Effect is null)
        {
            var scaffold = PoolMgr.Pool<BuildEffect>().GetNextObj(building.Position, Vector2.One);
            scaffold.RepairActive(BuildingMgr.ReturnBuildSize(building.m_CardInfo));
            scaffold.BoneUp();
            building.Md_Effect = scaffold;
        }
        List<GroundTile> tiles = [.. building.List_GroundTile];
        BonusSlot slot = null!;
        slot = play.Work(_ =>
        {
            building.List_460Slot.Remove(slot);
            if (candidates.Count > 0 && building is { Exists: true, Active: true, m_Destroy: false }
                && building.m_CardInfo.Index != CardNo.Landmark)
            {
                Rebuild(building, Rand.Pick(candidates), tiles);
            }
            else if (building.List_460Slot.Count == 0 && building.Md_Effect is { } scaffold)
            {
                scaffold.BoneDown();
                building.Md_Effect = null;
            }
        });
        building.List_460Slot.Add(slot);
    }

    void Rebuild(Building building, int number, List<GroundTile> tiles)
    {
        building.Demolish();
        var card = Deck.MakeCard(number, curdeck: false);
        card.Active = false;
        card.List_gTile.AddRange(tiles);
        City.Run(City.BuildC(card));
        Run(AdminEffect466C(card));
    }

    /// <summary>The unlocked building cards of the same width, of the Builder or of any leader, but for the wall.</summary>
    static List<int> RemodelCandidates(CardInfo standing)
    {
        var builder = CardInfo.LeaderIndexOf(LeaderKind.Builder);
        var unlocked = GameMgr._DeckMgr.List_CardUnlock;
        return [.. GameMgr._DeckMgr.List_CardDB
            .Where(row => row.Type == CardType.Build && row.Effect_ValueD == standing.Effect_ValueD && row.Index != standing.Index
                && unlocked.Contains(row.Index) && (row.LeaderIndex == CardInfo.AnyLeader || row.LeaderIndex == builder)
                && row.Index != CardNo.Wall)
            .Select(row => row.Index)];
    }
}
