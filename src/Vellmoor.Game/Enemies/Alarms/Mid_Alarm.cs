namespace Vellmoor.Game;

enum Mid_Alarm { Gold, Pop, Unit_Wall, Hero_Ability, Build_Ground, WallReady, Repair, Unit_Card = 7, Card_Ground, WallReady_Enemy, CardFull, NoSupply = 12 } // PENDING: the other messages
