namespace Vellmoor.Playtest;

// Short cuts to the card chooser.
sealed partial class RunDriver
{
    public DeckViewMgr Chooser => GameMgr._DeckViewMgr;

    /// <summary>Plays until the viewer or the chooser has dealt its cards, and gives them.</summary>
    public List<Card> WaitForChooser()
    {
        StepUntil(() => Chooser.Grid is { Active: true, IsStill: true });
        return Chooser.Grid.Cards;
    }

    /// <summary>Scrolls to a listed card and clicks it.</summary>
    public void SelectInChooser(Card card)
    {
        WaitForChooser();
        if (Chooser.Grid.Scroll.CanScroll)
            Chooser.Grid.Scroll.ScrollTo(card);
        Click(card.m_Collider);
        WaitForChooser();
    }

    /// <summary>
    /// Answers the next chooser through the pointer, and plays until it has closed: takes the first card that suits,
    /// or leaves when there is nothing to pick.
    /// </summary>
    public void AnswerChooser(Predicate<Card>? suits = null)
    {
        var card = WaitForChooser().Find(suits ?? (_ => true));
        var request = Chooser.Request;
        if (card is null || request is null or { Mode: ChooserMode.ViewAll })
        {
            Click(Chooser.CloseButton);
            NoteFruitlessOption();
            return;
        }
        SelectInChooser(card);
        Click(Chooser.ConfirmButton);
        StepUntil(() => !ReferenceEquals(Chooser.Request, request));
    }
}
