/*
 * Swings two mirrored hammers over a site for about three seconds after a short pause.
 * HammerActive sets their distance and restarts the routine HammerC, which turns both by AngleAt
 * in each frame and finally returns the object to its pool, unless m_PoolCheck is set.
 */
namespace Vellmoor.Game;

/// <summary>The two hammers that work at a building site.</summary>
sealed class HammerEft : Node
{
    const float StartDelay = 0.5f, WorkSeconds = 3;
    const float SpreadPerTile = 0.3f, LeftY = 0.3f, RightY = 0.55f;
    const float SwingsPerSecond = 2.5f, RaisedAngle = 35, StruckAngle = -55;

    readonly SpriteNode left, right;
    Routine _corhandle;

    public HammerEft()
    {
        left = AddHammer(LeftY, facing: +1);
        right = AddHammer(RightY, facing: -1);
    }

    /// <summary>It belongs to a repair button, and never goes back to its pool.</summary>
    public bool m_PoolCheck { get; set; }

    /// <param name="size">The site's width in tiles.</param>
    public void HammerActive(int size)
    {
        // Size 3 puts them at -0.9 and 0.9. Any other size keeps the spread of the last use, as
        // the object is reused.
        if (size is >= 1 and <= 5)
            (left.Parent!.LocalX, right.Parent!.LocalX) = (-SpreadPerTile * size, SpreadPerTile * size);
        Restart(ref _corhandle, HammerC());
    }

    /// <summary>
    /// Stopping the routine also skips its return to the pool, so this only hides the hammers.
    /// </summary>
    public void HammerOff()
    {
        _corhandle.Stop();
        Active = false;
    }

    /// <summary>A slow lift and a quick blow.</summary>
    static float AngleAt(float swings) => (swings % 1) switch
    {
        < 0.75f and var lift => float.Lerp(StruckAngle, RaisedAngle, TweenFunc.Accel(1, lift / 0.75f)),
        var blow => float.Lerp(RaisedAngle, StruckAngle, (blow - 0.75f) * 4),
    };

    /// <summary>
    /// The outer node carries the mirroring, so the sprite's offset of -0.25 is mirrored too.
    /// </summary>
    SpriteNode AddHammer(float y, int facing) => Add(new Node { LocalY = y, LocalScale = new(facing, 1) })
        .Add(new SpriteNode("construction/hammer") { SortOrder = SortLayer.Effects, LocalX = -0.25f });

    IEnumerator<Wait> HammerC()
    {
        Active = true;
        left.LocalAngle = right.LocalAngle = RaisedAngle;
        yield return Wait.Seconds(StartDelay);
        for (var seconds = 0f; seconds < WorkSeconds; seconds += Time.Delta)
        {
            // Phase 0.75 is the top of the lift, so the left hammer strikes at once, after 0.1
            // seconds. The right one is half a swing behind and lands 0.2 seconds later.
            left.LocalAngle = AngleAt(0.75f + seconds * SwingsPerSecond);
            right.LocalAngle = AngleAt(0.25f + seconds * SwingsPerSecond);
            yield return Wait.Frame;
        }
        if (!m_PoolCheck)
            MemoryPool.Return(this);
    }
}
