using static Vellmoor.Game.GameMgr;

namespace Vellmoor.Game;

/// <summary>What a card has to be released on.</summary>
enum CardAim
{
    Nothing,

    /// <summary>Anywhere above the hand.</summary>
    Anywhere,
    Wall,

    /// <summary>A free wall slot, or a wall that it may upgrade.</summary>
    WallSlot,

    /// <summary>Free tiles to build on, or a building of its own kind.</summary>
    Plot,

    /// <summary>The tiles that its effect covers.</summary>
    Ground,
    Building,
    WallOrBuilding,
    Soldier,
    Enemy,
}

// Whether a release plays the card. The targets write themselves into its fields when its collider meets theirs: they
// hear ContactLayer.Card and test `other.Owner is Card card`.
sealed partial class Card
{
    /// <summary>The world y that the pointer must reach with a card that needs no target.</summary>
    const float AnywhereHeight = -2;

    const float SoldierReach = 0.5f;

    public readonly List<GroundTile> List_gTile = [];
    public readonly List<Wall> List_Wall = [];
    public Building? m_Building;
    public WallReady? m_WallReady;

    /// <summary>The wall that the wall card would upgrade.</summary>
    public Wall? m_Wall;

    public GameUnit? m_Unit;

    /// <summary>The wall or free wall site that a release would play it on, if it is over one.</summary>
    public Node? WallTarget => List_Wall.Count > 0 ? List_Wall[0] : (Node?)m_Wall ?? m_WallReady;

    /// <summary>
    /// What a release would play it on, if it is over something that it aims at: a wall or wall site, a building that it
    /// works on, free ground to build on, the ground that its effect would cover, or a unit. Cards that are played
    /// anywhere aim at nothing in particular.
    /// </summary>
    public Node? AimedAt => Aim switch
    {
        CardAim.Wall or CardAim.WallSlot => WallTarget,
        CardAim.WallOrBuilding => (Node?)m_Building ?? WallTarget,
        CardAim.Plot => m_Building is { } building && building.m_CardInfo.Index == Index ? building : List_gTile.FirstOrDefault(),
        CardAim.Ground => List_gTile.FirstOrDefault(),
        CardAim.Building => m_Building is { } building && WorksOn(building) ? building : null,
        CardAim.Soldier or CardAim.Enemy => m_Unit,
        _ => WallTarget,
    };

    /// <summary>
    /// What the pointer itself is on that the card could be played on: an enemy, a building that it works on, a wall or
    /// a wall site. The card is held above the pointer, so a player who points at an enemy, a low building or the top
    /// of a wall may hold the card over it, touching nothing yet.
    /// </summary>
    public Node? PointedAt => !m_ClickCheck || m_OverScreen || m_OnRowControl ? null : Aim switch
    {
        CardAim.Enemy => UnderPointer<GameUnit>(ContactLayer.Enemy, enemy => enemy.CanBeAimedAtBy(this)),
        CardAim.Building => UnderPointer<Building>(ContactLayer.Building, building => building.Takes(this) && WorksOn(building)),
        CardAim.WallOrBuilding => (Node?)UnderPointer<Building>(ContactLayer.Building, building => building.Takes(this))
            ?? WallUnderPointer(),
        CardAim.Plot => UnderPointer<Building>(ContactLayer.Building,
            building => building.m_CardInfo.Index == Index && building.Takes(this)),
        CardAim.Wall => WallUnderPointer(),
        CardAim.WallSlot => (Node?)UnderPointer<WallReady>(ContactLayer.WallSlot, slot => slot.Takes(this)) ?? WallUnderPointer(),
        _ => null,
    };

    /// <summary>
    /// The wall that the pointer is on, or on whose own panel: the panel that a carried card opens stands over the
    /// wall's top, where a player lets go to play the card on it. A panel kept at the view's edge for a wall out of
    /// sight leads the view there instead.
    /// </summary>
    Wall? WallUnderPointer() =>
        _BuildingMgr.List_Wall.Find(wall => (wall.Shows(m_Point) || wall == m_PanelWall) && wall.Takes(this));

    /// <summary>The wall whose own panel the pointer was last on while the card was carried; the drop may close it.</summary>
    Wall? m_PanelWall;

    void FindPanelUnderPointer() => m_PanelWall = _BuildingMgr.List_Wall.Find(wall =>
        wall.m_WallUI is { Img_Beyond.IsLive: false, ShownBox: { } box } panel
        && (box.Contains(m_Point) || (panel.Obj_UI.IsLive && WorldBox(panel.Labels.Plate).Contains(m_Point))));

    // Far out the counts grow back to be read, and their plate with them, past the panel's own box.
    static Rect WorldBox(Panel part) => part.Bounds.Transformed(part.ToWorld);

    T? UnderPointer<T>(uint layer, Func<T, bool> takes)
        where T : Node => Scene.Contacts.At(m_Point, layer).Select(body => body.Owner).OfType<T>().FirstOrDefault(takes);

    public CardAim Aim => Type switch
    {
        _ when _GroundTileMgr.AdminBuildTileCheck(Index) => CardAim.Ground,
        CardType.Army => CardAim.Wall,
        CardType.Build => Index == CardNo.Wall ? CardAim.WallSlot : CardAim.Plot,
        CardType.Product or CardType.Admin => EffectAim,
        CardType.Disturb => CardAim.Anywhere,
        CardType.Quest when Index == CardNo.RewardTreasureShip => CardAim.Anywhere,
        _ => CardAim.Nothing,
    };

    CardAim EffectAim => Index switch
    {
        _ when _GroundTileMgr.WallCheck(Index) && (Type == CardType.Admin || m_Info.Scale == 1) => CardAim.Wall,
        _ when Index == CardNo.Renovation || _GroundTileMgr.WBCheck(Index) => CardAim.WallOrBuilding,
        CardNo.EarlyHarvest or CardNo.RushJob or CardNo.QualityControl or CardNo.HandsOn => CardAim.Building,
        _ when BuildingMgr.OnlyBuildingCheck(Index) || DeckMgr.IsAtkBuildBuffCard(Index) => CardAim.Building,
        _ when DeckMgr.IsTeamTargetCard(Index) => CardAim.Soldier,
        _ when DeckMgr.IsEnemyTargetCard(Index) => CardAim.Enemy,
        _ when _GroundTileMgr.GroundTileCheck(Index) => CardAim.Ground,
        _ => CardAim.Anywhere,
    };

    /// <summary>
    /// Whether a release here and now plays the card. A miss says why in the middle of the screen, unless the card was
    /// let go below the field, back over the hand.
    /// </summary>
    public bool CardUseCheck()
    {
        if (!FieldCheck())
        {
            m_WallReady = null;
            return false;
        }
        if (!CardUseEnableCheck(this))
        {
            // Over what it aims at, but no longer to be paid for: what the press would have said.
            NoLineCheck();
            m_WallReady = null;
            return false;
        }
        if (Type == CardType.Admin && TargetSite() is { } site)
            _ProductMgr.ProductEffect434Check(site.Position);
        return true;
    }

    /// <summary>Says in the middle of the screen, and in the log, why the card was not played where it was let go.</summary>
    static bool Refuse(Mid_Alarm message)
    {
        Log_Controller.Log($"Warning : {LogName} took no drop: {DropRefusal(message)}");
        _AlarmMgr.TxtAlarmSet(message);
        return false;
    }

    static string DropRefusal(Mid_Alarm message) => message switch
    {
        Mid_Alarm.Card_Ground => "it is played on the city's ground",
        Mid_Alarm.Card_Building => "it is played on a lit building",
        Mid_Alarm.Card_WallOrBuilding => "it is played on a lit wall or building",
        Mid_Alarm.Unit_Card => "it is played on one of our soldiers",
        Mid_Alarm.Card_Enemy => "it is played on an enemy",
        Mid_Alarm.Unit_Wall => "it is played on a wall",
        Mid_Alarm.WallReady => "a wall needs a marked site",
        Mid_Alarm.WallReady_Enemy => "enemies stand between the city and that site",
        Mid_Alarm.Build_Ground => "no free ground is there",
        _ => message.ToString(),
    };

    static bool IsInsideWalls(Node site) => _WallMgr.WallSafeCheck(site.X);

    static bool IsCutOff(WallReady slot) => _WaveMgr.List_Enemy.Concat(_WaveMgr.List_Zombie).Any(enemy =>
        enemy is { Active: true, IsDead: false } && enemy.X > Math.Min(slot.X, 0) && enemy.X < Math.Max(slot.X, 0));

    /// <summary>Says why a press did not pick the card up, if it is for want of gold, population or stock.</summary>
    void NoLineCheck()
    {
        Mid_Alarm? gold = _GoldUI.GoldEnableCheck(m_CurCost) ? null : Mid_Alarm.Gold;
        Mid_Alarm? population = _PopUI.PopNumCheck(m_Info.PopCost) ? null : Mid_Alarm.Pop;
        Mid_Alarm? stock = m_Info.Has(ToolTip.Stock) && J < 1 ? Mid_Alarm.NoSupply : null;
        var reason = Type switch
        {
            CardType.Army or CardType.Product => population ?? gold ?? stock,
            CardType.Admin => gold ?? population ?? stock,
            CardType.Build => gold,
            _ => null,
        };
        _KeyMap.RefusedPress(LogName, reason switch
        {
            Mid_Alarm.Gold => "gold is short",
            Mid_Alarm.Pop => "citizens are short",
            Mid_Alarm.NoSupply => "its stock is used up",
            _ => "it cannot be played now",
        });
        if (reason is { } message)
            _AlarmMgr.TxtAlarmSet(message);
    }

    /// <summary>Whether the card is high enough, and over what it aims at.</summary>
    bool FieldCheck()
    {
        if (AimedAt is null && m_State == CardState.Show)
            TakePointedAt();
        if (m_OnRowControl && AimedAt is null)
            return false;
        var (atHeight, above) = (LocalY >= Defines.UseHeight, LocalY > Defines.UseHeight);
        return Aim switch
        {
            CardAim.Anywhere => Type == CardType.Quest ? atHeight : m_Point.Y >= AnywhereHeight,
            CardAim.Wall => (Type == CardType.Admin ? atHeight : above) && IsOverWall(),
            CardAim.WallSlot => above && IsOverWallSlot(),
            CardAim.Plot => above && IsOverPlot(),
            CardAim.Ground => (atHeight && List_gTile.Count > 0) || Refuse(Mid_Alarm.Card_Ground),
            CardAim.Building => (m_Building is { } building && WorksOn(building)) || RefuseOnField(Mid_Alarm.Card_Building),
            CardAim.WallOrBuilding => IsOverWallOrBuilding(),
            CardAim.Soldier => m_Unit is not null || Refuse(Mid_Alarm.Unit_Card),
            CardAim.Enemy => m_Unit is not null || Refuse(Mid_Alarm.Card_Enemy),
            _ => false,
        };
    }

    /// <summary>
    /// Takes what the pointer is on, when the held card touches nothing that it aims at: the card is held above the
    /// pointer, so a player who points at the target and lets go may have the card itself clear above it. The tutorial's
    /// hand keeps to the targets that its lessons name.
    /// </summary>
    void TakePointedAt()
    {
        switch (PointedAt)
        {
            case GameUnit enemy:
                m_Unit = enemy;
                break;
            case Building building:
                m_Building = building;
                break;
            case WallReady slot:
                m_WallReady = slot;
                break;
            case Wall wall when Index == CardNo.Wall:
                m_Wall = wall;
                break;
            case Wall wall:
                List_Wall.Add(wall);
                break;
        }
    }

    bool IsOverWall()
    {
        if (List_Wall is [var wall, ..])
            return Type != CardType.Admin || !wall.m_Repair;
        return (Type != CardType.Army || LocalY >= Defines.GroundHeight) && Refuse(Mid_Alarm.Unit_Wall);
    }

    bool IsOverWallSlot()
    {
        if (m_WallReady is { } slot && IsCutOff(slot))
            return Refuse(Mid_Alarm.WallReady_Enemy);
        if (m_Wall is { } wall)
            return !wall.m_Repair;
        return m_WallReady is not null || List_gTile.Count > 0 || Refuse(Mid_Alarm.WallReady);
    }

    bool IsOverPlot()
    {
        if (List_gTile.Count > 0)
            return true;
        if (m_Building is not { } building)
            return RefuseOnField(Mid_Alarm.Build_Ground);
        return building.m_CardInfo.Index == Index && (IsInsideWalls(building) || Refuse(Mid_Alarm.Build_Ground));
    }

    bool IsOverWallOrBuilding() => m_Building is { } building
        ? Index is CardNo.Demolition or CardNo.Arson || IsInsideWalls(building) || Refuse(Mid_Alarm.Build_Ground)
        : List_Wall.Count > 0 || RefuseOnField(Mid_Alarm.Card_WallOrBuilding);

    /// <summary>Says why, unless the card was let go below the ground line, which puts it back in the hand.</summary>
    bool RefuseOnField(Mid_Alarm message) => LocalY >= Defines.GroundHeight && Refuse(message);

    bool WorksOn(Building building) => Index switch
    {
        CardNo.EarlyHarvest => building.m_CardInfo.Effect_ValueC != 0,
        CardNo.RushJob or CardNo.QualityControl or CardNo.HandsOn => C != 0,
        _ => true,
    };

    /// <summary>The wall or building that the card is played on.</summary>
    Node? TargetSite() => Aim switch
    {
        CardAim.Wall => List_Wall[0],
        CardAim.Building or CardAim.WallOrBuilding => (Node?)m_Building ?? List_Wall[0],
        _ => null,
    };

    void ForgetTargets()
    {
        List_Wall.Clear();
        List_gTile.Clear();
        (m_Building, m_Wall, m_WallReady, m_Unit) = (null, null, null, null);
    }

    void PickSoldier()
    {
        var soldiers = _PoolMgr.List_OurUnit;
        if (m_Unit is { } chosen && (!IsOver(chosen) || !soldiers.Contains(chosen) || m_OverScreen))
        {
            chosen.OutLineSet(false);
            m_Unit = null;
        }
        if (m_Unit is not null || LocalY <= Defines.UseHeight || m_OverScreen)
            return;
        m_Unit = soldiers.Find(soldier => (X > 0 ? soldier.X > 0 : soldier.X < 0) && IsOver(soldier));
        m_Unit?.OutLineSet(true);

        bool IsOver(GameUnit soldier) => Func.DistanceX(this, soldier) <= SoldierReach;
    }
}
