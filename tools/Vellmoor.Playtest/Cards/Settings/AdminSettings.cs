namespace Vellmoor.Playtest;

sealed class AdminSettings : ICardSettings
{
    public IEnumerable<CardSetting> Settings =>
    [
        new(CardNo.WallRepair) { Before = (game, _) => game.Walls.ForEach(wall => wall.SetHP(-40)) },
        new(CardNo.ShiftChange) { PlayedFirst = [CardNo.Labour] },
        new(CardNo.Renewal, CardNo.Pension, CardNo.DangerPay, CardNo.Debriefing, CardNo.BackPay)
        {
            Before = (game, _) => game.Army.ForEach(unit => unit.TimeSet(60)),
        },
    ];
}
