namespace Vellmoor.Game;

sealed partial class GameData; // PENDING: the fields of the saved run
