/*
 * Animates copies of a sent card with a ring of three card objects, each made on first use and
 * then reused in turn, so a fourth send during three running slides takes over the oldest
 * likeness.
 */
namespace Vellmoor.Game;

/// <summary>Shows a likeness of a card slipping into the draw pile. The deck does not wait for it.</summary>
sealed class ActCardBox() : ScreenCanvas(SortLayer.Cards + 1)
{
    const int RingSize = 3;

    readonly Card?[] m_Card = new Card?[RingSize];
    int m_index;

    public void ActSendCard(Card card)
    {
        var likeness = m_Card[m_index] ??= Add(new Card());
        m_index = (m_index + 1) % RingSize;

        // Comes before the new set-up and Run, because a reused likeness may still be in its last
        // slide.
        likeness.EndLife();
        likeness.SetInfo(card.m_Info);
        likeness.SetState(CardState.Used);
        (likeness.At, likeness.LocalAngle, likeness.UniformScale) = (Vector2.Zero, 0, CurDeck.PiledScale);
        likeness.Run(SlideC(likeness));
    }

    static IEnumerator<Wait> SlideC(Card likeness)
    {
        likeness.Active = true;
        yield return Wait.For(Flight.Resize(likeness, CurDeck.PresentedScale, 0.3f));
        likeness.m_TrailEffect.Active = true;
        yield return Wait.For(Flight.ToDrawPile(likeness));
        likeness.Active = likeness.m_TrailEffect.Active = false;
    }
}
