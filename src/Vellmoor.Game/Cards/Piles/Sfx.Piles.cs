namespace Vellmoor.Game;

static partial class Sfx
{
    public static readonly Clip Redraw = new(1, 11), RedrawReady = new(1, 44);
    public static readonly Clip CardDealt = new(1, 40), CardAway = new(1, 41), CardBurnt = new(1, 43);
}
