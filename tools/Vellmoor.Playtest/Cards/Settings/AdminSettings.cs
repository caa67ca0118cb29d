namespace Vellmoor.Playtest;

sealed class AdminSettings : ICardSettings
{
    public IEnumerable<CardSetting> Settings =>
    [
        new(CardNo.WallRepair) { Before = (game, _) => game.Walls.ForEach(wall => wall.SetHP(-40)) },
        new(CardNo.ShiftChange) { PlayedFirst = [CardNo.Labour] },
    ];
}
