/*
 * Lights a held card's possible places on the field and shrinks the card as it rises. A press that
 * is not a discard pick calls ShowPressHighlights, which lights tiles, matching buildings and
 * walls, then runs the drag pass. DragUpdate repeats that pass in each frame of such a hold and
 * calls ShrinkWithHeight after it. What gets lit follows from the card's Aim, Type and Index, and
 * ClearHighlights puts it all out again.
 */
using static Vellmoor.Game.GameMgr;

namespace Vellmoor.Game;

// What the field shows while a card is held: every place where it could go is lit, and the card gets out of the way.
sealed partial class Card
{
    const float LargestShrunk = 0.7f, SmallArmyCard = 0.3f;

    /// <summary>A small army card still has to reach the walls.</summary>
    static readonly Vector2 ReachingBox = new(2200, 3000);

    static bool CanUpgradeByCard => SaveData.LeaderIndex == LeaderKind.Builder || Advisor.Architect2.IsOwned;

    bool MarksWalls => Type == CardType.Army || _GroundTileMgr.WallCheck(Index);

    /// <summary>
    /// The floor for the shrinking scale; 0 means that the card has no floor and may shrink to
    /// nothing.
    /// </summary>
    float SmallestScale => Type switch
    {
        CardType.Army => 0.15f,
        CardType.Quest when m_Info.Scale == 1 => 0.15f,
        CardType.Admin or CardType.Build or CardType.Product => 0.1f,
        _ => 0,
    };

    void ShowPressHighlights()
    {
        if (Aim == CardAim.Plot || _GroundTileMgr.AdminBuildTileCheck(Index))
            _GroundTileMgr.ActiveBuildableTile(true, D);
        // A building card can also go onto a building of its own kind, but only while that one is
        // not yet upgraded.
        if (Aim == CardAim.Plot && CanUpgradeByCard)
            Light(Buildings.Where(building => building.m_BuildIndex == Index && !building.m_CardInfo.Upgrade));
        if (MarksWalls)
            Light(Walls);
        ShowDragHighlights();
    }

    /// <summary>Only lights what is not lit, so that the target under the card keeps its own outline.</summary>
    void ShowDragHighlights()
    {
        // This runs every frame, so walls whose arrow is already active are passed over.
        if (MarksWalls)
        {
            foreach (var wall in Walls.Where(wall => !wall.Obj_Arrow.Active))
                ShowGarrison(wall, true);
        }
        else if (Aim == CardAim.WallSlot)
        {
            if (_WallMgr.m_ExtendEnable)
                _WallMgr.List_WallReady.ForEach(slot => slot.WallHighlight(true));
            if (CanUpgradeByCard)
                Light(Walls.Where(wall => wall.m_level == 1));
        }
        else if (Aim is CardAim.Building or CardAim.WallOrBuilding)
        {
            Light(Buildings.Where(Suits));
            if (Index == CardNo.Relocation)
                Light(_BuildingMgr.List_DisturbStone.Where(IsInsideWalls));
            if (Aim == CardAim.WallOrBuilding)
                Light(Walls.Where(wall => Index != CardNo.Renovation || wall.m_level == 1));
        }
    }

    /// <summary>
    /// In the last case any building suits, unless the card is a buff for attacking buildings; then
    /// the building must attack.
    /// </summary>
    bool Suits(Building building) => Index switch
    {
        CardNo.QualityControl => BuildingMgr.MakeCardBuilding(building.m_BuildIndex),
        CardNo.Renovation => !building.m_CardInfo.Upgrade,
        CardNo.EarlyHarvest or CardNo.RushJob or CardNo.HandsOn =>
            building.CorIsRunning() && !_BuildingMgr.List_SoulBuilding.Contains(building),
        _ => !DeckMgr.IsAtkBuildBuffCard(Index) || DeckMgr.IsAtkBuildCard(building.m_BuildIndex),
    };

    /// <summary>
    /// Skips m_Building, the card's present target, as well as destroyed buildings.
    /// </summary>
    void Light(IEnumerable<Building> buildings)
    {
        foreach (var building in buildings.Where(building => !building.m_Destroy && building != m_Building))
            building.m_BuildingGlow.SubGlowSet(true);
    }

    static void Light(IEnumerable<Wall> walls)
    {
        foreach (var wall in walls.Where(wall => !wall.m_Outline.Active))
            wall.GlowSet(true);
    }

    static void ShowGarrison(Wall wall, bool shown)
    {
        wall.Highlight(shown);
        wall.m_WallUI.CardCheck(shown);
    }

    void ClearHighlights()
    {
        _GroundTileMgr.ActiveBuildableTile(false, 0);
        _WallMgr.List_WallReady.ForEach(slot => slot.WallHighlight(false));
        foreach (var wall in Walls)
        {
            // MarksWalls reads the card's current Type and Index, so clear before the object takes
            // on another card, or the garrison marks stay.
            if (MarksWalls)
                ShowGarrison(wall, false);
            wall.GlowSet(false);
        }
        foreach (var building in Buildings.Concat(_BuildingMgr.List_DisturbStone))
        {
            building.m_BuildingGlow.GlowOff();
            building.m_BuildingGlow.SubGlowSet(false);
        }
    }

    void ShrinkWithHeight()
    {
        if (m_Info.Scale is 1 or 3)
        {
            var depth = Y / Camera.DefaultSize;
            // With a floor of 0.15, a Y of -0.5 times DefaultSize gives 0.25, -0.9 gives 0.81 cut
            // to 0.7, and -0.2 gives 0.04 raised to 0.15. Above 0 the square would grow again, so
            // the floor is used there.
            UniformScale = SmallestScale == 0 ? depth * depth
                : Y > 0 ? SmallestScale
                : Math.Clamp(depth * depth, SmallestScale, LargestShrunk);
        }
        // MouseUp sets the collider back to Size.
        if (Type == CardType.Army && UniformScale < SmallArmyCard)
            m_Collider.Size = ReachingBox;
    }
}
