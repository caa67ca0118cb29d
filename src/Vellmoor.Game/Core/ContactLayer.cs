namespace Vellmoor.Game;

/// <summary>
/// The layers of colliders. A collider's <c>Layer</c> says what it is and its <c>Mask</c> whom its handlers want to
/// hear of: <c>new BoxCollider(3, 2) { Layer = ContactLayer.Area, Mask = ContactLayer.Enemy }</c>.
/// </summary>
static class ContactLayer
{
    /// <summary>The body of one of our units.</summary>
    public const uint Soldier = 1 << 0;

    public const uint Enemy = 1 << 1;
    public const uint Citizen = 1 << 2;

    /// <summary>The box by which a unit or a building finds its targets.</summary>
    public const uint TargetBox = 1 << 3;

    /// <summary>A standing wall.</summary>
    public const uint Wall = 1 << 4;

    /// <summary>A standing building.</summary>
    public const uint Building = 1 << 5;

    /// <summary>A broken wall or a stopped building. Once repaired it enters the target boxes around it anew.</summary>
    public const uint Ruin = 1 << 6;

    public const uint WallSlot = 1 << 7;
    public const uint Tile = 1 << 8;
    public const uint Card = 1 << 9;

    /// <summary>A projectile of ours, which shields listen for.</summary>
    public const uint Shot = 1 << 10;

    public const uint EnemyShot = 1 << 11;
    public const uint Shield = 1 << 12;

    /// <summary>A blast, trap, spell or field.</summary>
    public const uint Area = 1 << 13;

    /// <summary>What is only there to be clicked: minerals, treasure, visitors.</summary>
    public const uint Clickable = 1 << 14;

    public const uint Bodies = Soldier | Enemy | Citizen;
    public const uint Structures = Wall | Building;

    /// <summary>All that an enemy's target box looks for.</summary>
    public const uint EnemyTargets = Soldier | Structures;
}
