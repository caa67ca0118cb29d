namespace Vellmoor.Game;

static partial class Sfx
{
    public static readonly Clip Chosen = new(1, 11), Declined = new(1, 12);
}
