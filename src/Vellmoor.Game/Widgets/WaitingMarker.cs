namespace Vellmoor.Game;

/// <summary>
/// Bobs over someone in the world who waits for a click, and counts their time down. Once the run is over nobody can
/// be answered, so it leaves the ending's pictures clear.
/// </summary>
abstract class WaitingMarker : Canvas, IUpdate
{
    readonly Animator m_Animator;

    /// <param name="reach">
    /// How far beside its bubble, in canvas units, a press is still the marker's. One over someone who runs to and fro
    /// has moved on by the time the player's press comes: aimed where it stood a moment before, the press must not fall
    /// on the empty ground beside it.
    /// </param>
    protected WaitingMarker(string picture, float reach = 0)
    {
        (SortOrder, UniformScale) = (SortLayer.WorldUi, 1 / Sprite.PixelsPerUnit);
        // Behind the rest, so that the bubble takes what lies on it: it covers the bubble as it bobs and the seconds over
        // it, which a player presses as readily as the bubble.
        var pad = Add(new Widget { Pivot = new(0.5f, 0) });
        pad.Pointer.Down += Press;
        // Hidden until the tutorial's hint points at the marker: left on, its frame reads as a button larger than the marker.
        Halo = Add(new Highlight(new(104)) { LocalY = 40, Active = false });
        Marker = Add(new Image(picture));
        Marker.Pointer.Down += Press;
        // The seconds stand on a plaque of their own, read as the marker's wherever its owner stands: bare, over the City
        // Hall they read as the numbers of its clock.
        TimePlate = Add(new Panel(new(86, 44), PanelStyle.Plate) { BlocksPointer = false, LocalY = TimeY });
        Txt = Add(new Caption(TextStyle.Number with { Size = 26 }) { Size = new(74, 34), LocalY = TimeY });
        var bottom = BobLow - (Marker.Height / 2);
        (pad.Size, pad.LocalY) = (new(Marker.Width + (2 * reach), TimeY + (TimePlate.Height / 2) - bottom), bottom);
        m_Animator = Add(new Animator());
        m_Animator.Loop("Idle", 1.4f).Smooth().MoveY(Marker, (0, BobLow), (0.7f, BobHigh), (1.4f, BobLow)).Fade(Marker, (0, 1));
        m_Animator.Loop("FadeInOut", 0.6f).Smooth().Fade(Marker, (0, 1), (0.3f, 0.35f), (0.6f, 1));
    }

    const float TimeY = 122, BobLow = 26, BobHigh = 36;

    /// <summary>How far the bubble bobs, in world units.</summary>
    public const float BobUnits = (BobHigh - BobLow) / Sprite.PixelsPerUnit;

    public Image Marker { get; }

    /// <summary>The plaque that the seconds are written on.</summary>
    public Panel TimePlate { get; }
    public Label Txt { get; }

    /// <summary>Shown by the tutorial's hint.</summary>
    public Node Halo { get; }

    public void ShowTime(float seconds, bool urgent)
    {
        Txt.Text = Texts.Get("clock.seconds", (int)seconds);
        var state = urgent ? "FadeInOut" : "Idle";
        if (m_Animator.Current != state)
            m_Animator.Play(state);
    }

    public void Update()
    {
        var events = GameMgr._EventMgr;
        if (events.m_GameOver || events.m_GOevent.IsFraming)
            Active = false;
    }

    protected abstract void Press();
}
