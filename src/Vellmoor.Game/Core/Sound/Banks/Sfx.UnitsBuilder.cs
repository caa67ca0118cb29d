/*
 * Names the sounds of the builder's units and machines, mostly in pairs of a three-clip range and
 * a two-clip range. The pairing lives in the names alone: nothing in Clip ties a Greet to a Fall,
 * so the caller has to choose the right one. The two halves of a pair can lie apart in number, and
 * even in bank.
 */
namespace Vellmoor.Game;

// The clips of content/sound/banks/units-builder.yaml, by the names that the bank gives them. The content check holds each
// name to its numbers there.
static partial class Sfx
{
    /// <summary>
    /// The grunts end at 187 and the groans start at 223, so one range can't be worked out from the
    /// other.
    /// </summary>
    public static readonly Clip ShieldGuardGrunt = new(1, 185, 187);
    public static readonly Clip ShieldGuardGroan = new(1, 223, 224);
    public static readonly Clip PikemanGreet = new(1, 170, 172);
    public static readonly Clip PikemanFall = new(1, 113, 114);
    public static readonly Clip CrossbowmanGreet = new(1, 318, 320);
    public static readonly Clip CrossbowmanFall = new(1, 321, 322);
    /// <summary>
    /// In bank 1, while BallistaWheels is in bank 2, so the two are played by different nodes and
    /// don't compete for voices.
    /// </summary>
    public static readonly Clip BallistaFallsWreck = new(1, 38, 39);
    public static readonly Clip StoneThrowerGrunt = new(2, 303, 305);
    public static readonly Clip StoneThrowerGroan = new(2, 306, 307);
    public static readonly Clip FireTankWheels = new(2, 112, 114);
    public static readonly Clip FireTankWreck = new(2, 115, 116);
    public static readonly Clip BallistaWheels = new(2, 117, 119);
    /// <summary>
    /// Three clips, 122 to 124 of bank 2. The wreck of the same cart is in bank 3, at 432 and 433.
    /// </summary>
    public static readonly Clip SiegeCartWheels = new(2, 122, 124);
    public static readonly Clip ArmourerGrunt = new(3, 121, 123);
    public static readonly Clip ArmourerGroan = new(3, 124, 125);
    public static readonly Clip FireArcherGreet = new(3, 126, 128);
    public static readonly Clip FireArcherFall = new(3, 129, 130);
    public static readonly Clip AmbusherGreet = new(3, 407, 409);
    public static readonly Clip AmbusherFall = new(3, 410, 411);
    public static readonly Clip WallRepairerGreet = new(3, 412, 414);
    public static readonly Clip WallRepairerFall = new(3, 415, 416);
    public static readonly Clip TrapLayerGreet = new(3, 417, 419);
    public static readonly Clip TrapLayerFall = new(3, 420, 421);
    public static readonly Clip FlamethrowerGrunt = new(3, 422, 424);
    public static readonly Clip FlamethrowerGroan = new(3, 425, 426);
    public static readonly Clip SiegeCartFallsWreck = new(3, 432, 433);
}
