namespace Vellmoor.Game;

// Cards that mend or raise a wall or a building.
sealed partial class AdminMgr
{
    Effect[] RepairCards =>
    [
        new(CardNo.WallRepair, OnWall(PatchUp), new(1, 50)),
        new(CardNo.Renovation, Renovate, new(1, 49)) { Uses = Uses.Dropped },
    ];

    /// <summary>The wall gains A HP, once whatever the uses.</summary>
    static void PatchUp(AdminPlay play, Wall wall)
    {
        City.SmokeEffect(wall.Position);
        wall.SetHP(play.A);
    }

    /// <summary>A building, or else a wall, rises a level.</summary>
    static void Renovate(AdminPlay play)
    {
        if (play.Building is { } building)
            building.BuildingLevelUp();
        else if (play.Wall is { } wall)
            wall.SetLevel(wall.m_level + 1);
    }
}
