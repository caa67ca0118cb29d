namespace Vellmoor.Game;

/// <summary>The centre messages, which say why something was refused.</summary>
enum Mid_Alarm
{
    Gold, Pop, Unit_Wall, Hero_Ability, Build_Ground, WallReady, Repair, Unit_Card, Card_Ground, WallReady_Enemy, CardFull,
    AutoSave, NoSupply,

    /// <summary>A card for a building, or for a wall or a building, let go over none that it works on.</summary>
    Card_Building, Card_WallOrBuilding,

    /// <summary>A card for an enemy let go over none: the one for a unit speaks of our own soldiers.</summary>
    Card_Enemy,
}

/// <summary>What an entry of the side list announces.</summary>
enum AlarmATT { Monster, Wave, Attack, Treasure, Merchant, Building, NPC }
