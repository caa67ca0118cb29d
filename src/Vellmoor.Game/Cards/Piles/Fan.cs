namespace Vellmoor.Game;

/// <summary>The shape of the hand, on the card layer.</summary>
static class Fan
{
    const int ScreenWidth = 1920, WideHand = 8;
    const float Unit = 100, Top = 4.5f, Dip = 0.15f;

    /// <summary>The distance between neighbours in a hand of this size, in hundreds.</summary>
    public static float ReturnGap(int num) => num switch
    {
        <= 0 => 0,
        <= 4 => num * (ScreenWidth / num * 0.001f),
        < WideHand => ScreenWidth / num * 0.005f,
        _ => ScreenWidth / num * 0.006f,
    };

    /// <summary>
    /// The top of the hand's strip across the bottom of the screen, in the hand's own units: the top of a card resting
    /// highest in the fan, with its glow. The strip is the hand's whether it holds cards or not.
    /// </summary>
    public static float StripTop => -Top * Unit + Card.Size.Y * Card.RestScale * (0.5f + Card.GlowShare);

    /// <summary>Where a card rests. Slots count from 1, on the left.</summary>
    public static (Vector2 At, float Angle) Slot(int slot, int count)
    {
        var offset = ReturnGap(count) * (slot - (count + 1) / 2f);
        var dips = offset == 0 || (count >= WideHand && (slot == 1 || slot == count));
        var drop = 0.2f * MathF.Abs(offset) + (dips ? Dip : 0);
        return (new Vector2(offset, -Top - drop) * Unit, -4 * offset);
    }
}
