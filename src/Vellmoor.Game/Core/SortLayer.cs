namespace Vellmoor.Game;

/// <summary>Sort orders, back to front. Within one order the smaller z is nearer.</summary>
static class SortLayer
{
    public const int Sky = -900;
    public const int Scenery = -500;
    public const int Buildings = -100;

    /// <summary>Tiles, walls, units and projectiles, told apart by their z.</summary>
    public const int Field = 0;

    public const int Effects = 100;
    public const int Water = 200;

    /// <summary>What floats on the water, and weather, fog and darkness.</summary>
    public const int Foreground = 300;

    /// <summary>Bars, gauges, numbers and buttons that stand in the world.</summary>
    public const int WorldUi = 500;

    public const int Hud = 1000;
    public const int Cards = 1100;

    /// <summary>The Paused banner, which reads whole over the cards that a pause catches on their way.</summary>
    public const int Paused = 1150;

    public const int Windows = 1200;

    /// <summary>The tutorial's veil and notes, and what a lesson lifts above them.</summary>
    public const int Tutorial = 1300, TutorialLift = 1350;

    public const int Overlay = 1500;
}
