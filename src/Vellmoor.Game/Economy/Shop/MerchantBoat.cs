/*
 * Sails the merchant's boat in along a fixed course, moors it, and sails it off again when the
 * stay is over. The base class drives it: a new visit runs ArriveC, a continued one calls
 * TakeStand instead, and the stay ends by running DepartC. The stay runs beside the arrival, so
 * the stall is already selling while its opening animation plays.
 */
namespace Vellmoor.Game;

/// <summary>The merchant of the later waves and of the endless night, who moors below the City Hall.</summary>
sealed class MerchantBoat : Merchant
{
    const float Depth = -2, MooringSeconds = 0.65f, StallSeconds = 6.7f, LeaveSeconds = 3.5f;

    static readonly Vector2 Offing = new(-13, -7.5f), Mooring = new(-1.3f, -3), Downstream = new(2, -7);
    static readonly (Vector2 To, float Seconds)[] Course =
        [(new(-11, -3.5f), 2.5f), (new(-2, -3.5f), 5), (Mooring, 1.5f)];

    public MerchantBoat() : base("merchant-boat") => m_FigureAni.SortOrder = SortLayer.Foreground;

    protected override Vector2 MarkerSpot => new(-2, -0.7f);

    protected override IEnumerator<Wait> ArriveC()
    {
        Position = new(Offing, Depth);
        m_FigureAni.Loop("seafaring");
        foreach (var (to, seconds) in Course)
            yield return Wait.For(Func.tweens.MoveBy(to, seconds, this));
        // Started, not awaited: its delay equals the wait below, so the stall opens about when the
        // hint pointing at its marker is due.
        Run(BuyActive(MooringSeconds));
        yield return Wait.Seconds(MooringSeconds);
        ShowHint();
        m_FigureAni.Play("sale_start");
        yield return Wait.Seconds(StallSeconds);
        m_FigureAni.Loop("sale");
    }

    protected override void TakeStand()
    {
        Position = new(Mooring, Depth);
        m_FigureAni.Loop("sale");
    }

    protected override IEnumerator<Wait> DepartC()
    {
        m_FigureAni.Play("sale_end");
        yield return Wait.Seconds(StallSeconds);
        // Its course ends in sight of a camera that is zoomed out.
        Func.tweens.FadeOut(LeaveSeconds, 0, m_FigureAni);
        yield return Wait.For(Func.tweens.MoveBy(Downstream, LeaveSeconds, this));
    }
}
