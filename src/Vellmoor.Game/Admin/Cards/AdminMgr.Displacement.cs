namespace Vellmoor.Game;

// Cards that stop the enemy or move it: pollen, a vine, a tornado and a door home.
sealed partial class AdminMgr
{
    Effect[] DisplacementCards =>
    [
        new(CardNo.Pollen, play => Take<Pollen>().PollenSet(play.Spot.X, play.Spot.Y, play.Spot.Z), Sfx.PollenLullaby),
        new(CardNo.Vine, play => Take<Vine>().ActiveVine(play.C, play.A * play.Uses, new(play.Spot.X, play.Spot.Y))),
        new(CardNo.Tornado, play => Take<Tornado>().TorandoSet(play.Spot.X, play.Spot.Y, play.Spot.Z), Sfx.TornadoGust),
        new(CardNo.DimensionDoor, OpenDimensionDoor, Sfx.DimensionDoorPortal),
    ];

    /// <summary>The door sends back as many as the card has souls to spend.</summary>
    void OpenDimensionDoor(AdminPlay play)
    {
        Take<DimensionDoor>().DimensionSet(play.Spot.X, play.Spot.Y, play.Spot.Z, play.H);
        SoulCardUseInit(play.Card);
    }
}
