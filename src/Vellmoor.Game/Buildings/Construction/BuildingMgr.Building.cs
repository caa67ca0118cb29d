namespace Vellmoor.Game;

// The road from a played card to a standing building or wall.
sealed partial class BuildingMgr
{
    public const float BuildSeconds = 3.5f;

    const int WallsCostPopulationPollution = 10;
    const float BuildDepth = -1;

    /// <summary>How far outward of its slot the work on a wall goes on.</summary>
    const float WallSiteOffset = 0.3f;

    static readonly int[] CardsThatCountBuildings =
        [CardNo.SecretLedgers, CardNo.GhostTown, CardNo.ForeignTrade, CardNo.PropertyTax, CardNo.Exhibition];

    int buildsUnderWay;

    /// <summary>
    /// Some card has been spent on what does not stand yet, so the run must not be saved. Every build counts, walls
    /// and buildings alike: a save made meanwhile would hold neither the card nor what it builds.
    /// </summary>
    public bool IsBuilding => buildsUnderWay > 0;

    /// <summary>The width in tiles, as far as scaffolds go.</summary>
    public static int ReturnBuildSize(CardInfo info) => Math.Min(info.Effect_ValueD, LargestScaffold);

    /// <summary>Where a card that is aimed at the ground acts. One without a target acts below itself.</summary>
    public Vector3 ReturnBuildPos(Card card)
    {
        var x = card switch
        {
            { Index: CardNo.Wall, m_WallReady: { } slot } => slot.X + (slot.X > 0 ? WallSiteOffset : -WallSiteOffset),
            { List_gTile.Count: > 0 } => card.List_gTile.Average(tile => tile.X),
            _ => card.X,
        };
        return new(x, BuildingKind.Find(card.Index)?.Height ?? EffectHeight(card.Index), BuildDepth);
    }

    public void Build(Card card)
    {
        GameMgr._GroundTileMgr.ShowOffBluePrint();
        Run(BuildC(card));
    }

    /// <summary>Only the first step reads the card, which is deleted straight after.</summary>
    public IEnumerator<Wait> BuildC(Card card)
    {
        GameMgr._EventMgr.m_BuildNum++;
        var upgrade = AdvanceDesigner() | card.m_Info.Upgrade;
        var finish = card.Index == CardNo.Wall ? BeginWall(card, upgrade) : BeginBuilding(card, upgrade);
        if (finish is not null)
        {
            buildsUnderWay++;
            try
            {
                yield return Wait.Seconds(BuildSeconds);
                finish();
            }
            finally
            {
                buildsUnderWay--;
            }
        }
        RefreshAfterBuild();
    }

    /// <summary>Raises a stone at once, with no scaffold and without counting as a build.</summary>
    public void BuildDisturbStone(GroundTile tile, bool upgrade)
    {
        tile.BuildEnable(false);
        Place(BuildingKind.Find(CardNo.DisturbStone)!, new(tile.X, Defines.GroundLine, BuildDepth))
            .BuildEffect(upgrade, [tile]);
    }

    /// <summary>Puts a building of this kind on the field, not yet set up or listed.</summary>
    public Building Place(BuildingKind kind, Vector3 position) => Add(new Building(kind) { LocalPosition = position });

    /// <summary>Counts one build for the designer, and tells whether it is the one that comes upgraded.</summary>
    public static bool AdvanceDesigner()
    {
        if (GameMgr._AdvisorUI.Ad_Designer is not { } designer)
            return false;
        var isDue = Advisor.Designer.IsOwned && designer.m_Value >= Advisor.Designer.ValueA;
        designer.NumUpdate(isDue ? 0 : designer.m_Value + 1);
        return isDue;
    }

    /// <returns>What to do when the work is done; null when there is nothing to build.</returns>
    Action? BeginBuilding(Card card, bool upgrade)
    {
        // No card builds without a kind and the tiles under it; should one come, its tiles are left free rather than
        // taken for a building that never stands.
        if (BuildingKind.Find(card.Index) is not { } kind || card.List_gTile.Count == 0)
            return null;
        var (info, cardWasUpgraded, position) = (card.m_Info.Clone(), card.m_Upgrade, ReturnBuildPos(card));
        var tiles = TakeTiles(card);
        if (info.Index is CardNo.Vault or CardNo.TrickAttack)
            info.Effect_ValueG = TakeAllGold(position);
        if (info.Index == CardNo.DisturbStone)
            info.Effect_ValueE = info.Effect_ValueG = info.Effect_ValueI = 0;
        ShowWorks(position, info.Index == CardNo.Landmark ? LargestScaffold : info.Effect_ValueD, kind.ScaffoldAtHeight);
        return () =>
        {
            var building = Place(kind, position);
            building.BuildEffect(upgrade, tiles, info.Effect_ValueE, info.Effect_ValueG, info.Effect_ValueI);
            if (info.Index != CardNo.DisturbStone)
                List_Building.Add(building);
            if (info.Index == CardNo.Slum)
                SendSlumBack(cardWasUpgraded);
        };
    }

    Action? BeginWall(Card card, bool upgrade)
    {
        if (card.m_WallReady is not { } slot)
            return null;
        TakeTiles(card);
        if (Advisor.Explorer.IsOwned)
            GameMgr._CurDeck.AllRandomOneUpgrade(card);
        if (GameMgr._WaveMgr.m_Pollution[WallsCostPopulationPollution])
            GameMgr._PopUI.MaxPopUpdate(-1);
        var (position, extraHP) = (ReturnBuildPos(card), card.m_Info.Effect_ValueI);
        slot.Reserve();
        ShowWorks(position, card.m_Info.Effect_ValueD, scaffoldAtHeight: false);
        return () =>
        {
            var wall = GameMgr._WallMgr.SetWall(slot.X > 0, position.X, slot.m_TileIndex, upgrade ? 2 : 1);
            GameMgr._WallMgr.RemoveWallReady(slot);
            wall.m_WallUI.HP_MaxUpdate(extraHP, cardCheck: true);
            if (Advisor.SpeedMan.IsOwned)
                HurrySoldiers();
        };
    }

    static List<GroundTile> TakeTiles(Card card)
    {
        List<GroundTile> tiles = [.. card.List_gTile];
        tiles.ForEach(tile => tile.BuildEnable(false));
        return tiles;
    }

    static int TakeAllGold(Vector3 position)
    {
        var balance = GameMgr._GoldUI.m_GoldValue;
        GameMgr._GoldUI.SetGoldValue(-balance, position, GoldType.Card);
        return balance;
    }

    static void SendSlumBack(bool upgraded)
    {
        List<int> cards = [CardNo.Slum];
        if (upgraded)
            GameMgr._CurDeck.SendAddUpgradeCard(cards);
        else
            GameMgr._CurDeck.SendAddCard(cards, false);
        GameMgr._DeckMgr.QuestCheck(CardNo.QuestGainBuildings, CardNo.Slum);
    }

    static void HurrySoldiers()
    {
        foreach (var soldier in GameMgr._PoolMgr.List_OurUnit.ToArray())
        {
            soldier.RefreshSpeed();
            soldier.m_HealEffect.SpeedUpEffect();
        }
    }

    void RefreshAfterBuild()
    {
        AdvisorSettlerUpdate();
        foreach (var slot in GameMgr._SlotMgr.List_BSlot)
        {
            if (slot.m_CardInfo is not { Index: CardNo.ForeignTrade } trade)
                continue;
            trade.Effect_ValueH = List_Building.Count(IsForeign) * trade.Effect_ValueA;
            slot.DescriptUpdate();
        }
        RefreshCards(CardsThatCountBuildings);
        GameMgr._GoldUI.TaxTextUpdate();
    }

    static bool IsForeign(Building building) => building.m_CardInfo.LeaderIndex is var leader
        && leader != CardInfo.AnyLeader && leader != CardInfo.LeaderIndexOf(SaveData.LeaderIndex);

    static void RefreshCards(params int[] numbers) => Array.ForEach(numbers, GameMgr._AdminMgr.IndexCardUpdate);

    /// <summary>The height at which a card that raises no building puts its effect.</summary>
    static float EffectHeight(int index) => index switch
    {
        CardNo.OldAreaStrike or CardNo.OldEnemyStrike or CardNo.OldSoulBlast or CardNo.FireWall or CardNo.SoulBlast => -1.2f,
        CardNo.Withdrawal or CardNo.Oil => -1.21f,
        CardNo.Vine => -1.29f,
        CardNo.OldAreaStrike2 or CardNo.ForcedMarch or CardNo.TimeBomb or CardNo.DarkMagic or CardNo.Wail
            or CardNo.Exemption or CardNo.Pollen or CardNo.DimensionDoor => -1.3f,
        CardNo.Egg => -1.34f,
        CardNo.OldGroundCard or CardNo.OldGroundCard2 => -1.65f,
        CardNo.OldHogThrower or CardNo.OldLowBuilding or CardNo.OldLowBuilding2 => -1.68f,
        CardNo.ScrapRain or CardNo.Broadside => -1.71f,
        CardNo.Pasture or CardNo.Picnic => -1.73f,
        CardNo.OldAreaSpell => -1.8f,
        CardNo.OldWaterWheel => -2.83f,
        _ => Defines.GroundLine,
    };
}
