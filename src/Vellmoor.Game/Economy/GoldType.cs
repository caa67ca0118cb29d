namespace Vellmoor.Game;

/// <summary>The source of a change of gold. A building's value is the number of its card.</summary>
enum GoldType
{
    House = 3, Catapult = 14, Farm = 17, Wall = 18, Library = 19, Barrack = 20, FishingHole = 22, AidStation = 27,
    TaxOffice = 36, Granary = 38, PostGuard = 39, HoneyComb = 44, Storage = 46, Mine = 47, Tannery = 51, Factory = 52,
    Monastery = 53, BathHouse = 60, Square = 61, WoodWork = 66, Pub = 67, Stable = 70, Market = 82, Wharf = 100,

    Except = 300, Card, Tax, CardAndTax, Enemy, Box, Leader, Event, Buy, Draw,
}
