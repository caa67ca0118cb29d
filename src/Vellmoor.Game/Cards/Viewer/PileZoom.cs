namespace Vellmoor.Game;

/// <summary>A card that rises over a pile's icon, to be seen being upgraded or burnt.</summary>
sealed class PileZoom : Node
{
    const float ZoomSeconds = 0.3f, ZoomedScale = 0.3f;

    readonly Vector2 home, zoomed;
    readonly Card card;
    readonly Highlight frame;
    Routine showing;

    /// <summary>A show is playing; a new one only changes the face.</summary>
    public bool IsShowing => showing.IsRunning;

    public CardInfo Shown => card.m_Info;

    public PileZoom(Vector2 home, Vector2 zoomed)
    {
        (this.home, this.zoomed) = (home, zoomed);
        card = Add(new Card { Active = false });
        frame = card.Add(new Highlight(Card.Size));
    }

    /// <summary>While one show runs, another only changes its face.</summary>
    public void Show(PileShow show, CardInfo info)
    {
        card.m_CardUI.CardAlphaReset();
        card.FixSetInfo(info);
        if (!showing.IsRunning)
            showing = Run(ShowC(show));
    }

    IEnumerator<Wait> ShowC(PileShow show)
    {
        (card.At, card.UniformScale, card.Active, frame.Alpha) = (home, CurDeck.PiledScale, true, 1);
        yield return Zoom(zoomed, ZoomedScale);
        if (show == PileShow.Upgrade)
        {
            UiSound.Upgrade.Play();
            card.Mark(CardSkillType.Upgrade);
            card.Mark(CardSkillType.Reinforce);
            yield return Wait.Seconds(1.8f);
            yield return Zoom(home, 0);
        }
        else
        {
            Func.tweens.FadeOut(ZoomSeconds, 0, frame);
            card.m_CardUI.CardBurning(1);
            yield return Wait.Seconds(1);
        }
        card.Active = false;
    }

    Wait Zoom(Vector2 to, float scale)
    {
        Flight.Slide(card, to, ZoomSeconds);
        Flight.Resize(card, scale, ZoomSeconds);
        return Wait.Seconds(ZoomSeconds);
    }
}
