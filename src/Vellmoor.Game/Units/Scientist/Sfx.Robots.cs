namespace Vellmoor.Game;

static partial class Sfx
{
    /// <summary>The clank of a robot's blow.</summary>
    public static Clip RobotBlow => RobotBlowServo;
}
