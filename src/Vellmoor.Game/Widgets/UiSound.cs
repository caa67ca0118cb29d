namespace Vellmoor.Game;

/// <summary>The sounds that the windows of a run share.</summary>
static class UiSound
{
    public static readonly Clip Open = new(1, 10), Click = new(1, 11), Close = new(1, 12), Pick = new(1, 13);
    public static readonly Clip Upgrade = new(1, 46);
}
