namespace Vellmoor.Game;

static partial class Sfx
{
    /// <summary>The clank of a robot's blow.</summary>
    public static readonly Clip RobotBlow = new(2, 152, 153);
}
