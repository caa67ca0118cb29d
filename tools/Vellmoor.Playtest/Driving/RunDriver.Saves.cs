namespace Vellmoor.Playtest;

sealed partial class RunDriver
{
    RunDriver(int seed, bool strict) : base(seed, strict: strict)
    {
    }

    /// <summary>A driver on an empty data folder that starts nothing, for a tool that puts saves there and starts the game itself.</summary>
    public static RunDriver BeforeStart(int seed, bool strict) => new(seed, strict);
}
