/*
 * Shows the deck viewer in its two uses, browsing a pile and choosing a card. Each script first
 * deals a hand and enlarges the deck through Deal, then opens the viewer and waits until its grid
 * is still before pointing at a card, since a moving card could slip from under the pointer.
 */
namespace Vellmoor.Playtest;

/// <summary>The pile viewer and the card chooser.</summary>
sealed class ViewerShots : IShots
{
    public IEnumerable<Shot> Shots =>
        [new("viewer", Viewer), new("viewer-card", EnlargedCard), new("upgrade-choice", Upgrade), new("remove-choice", Remove)];

    static CurDeck Deal(Driver game)
    {
        var deck = game.DealFirstHand();
        int[] more = [CardNo.MaceM, CardNo.Farm, CardNo.Slash, CardNo.Wall, CardNo.House, CardNo.Cheese];
        // With curdeck true the cards join the run's deck, so the lists have more to show than the
        // first hand's deck.
        foreach (var number in more)
            deck.MakeCard(number, curdeck: true);
        return deck;
    }

    static DeckViewMgr Open(Driver game)
    {
        Deal(game);
        var viewer = GameMgr._DeckViewMgr;
        viewer.SetCurDeckView(Pile.Draw);
        game.StepUntil(() => viewer.Grid.IsStill);
        return viewer;
    }

    static void Viewer(Driver game) => game.MoveTo(Open(game).Grid.Cards[1].m_Collider);

    static void EnlargedCard(Driver game)
    {
        var viewer = Open(game);
        game.Click(viewer.Grid.Cards[1].m_Collider);
        game.StepUntil(() => viewer.Grid.IsStill);
        game.StepSeconds(0.3f);
    }

    /// <summary>The list of cards to remove, with copies of a card that counts the hand held and in the draw pile.</summary>
    static void Remove(Driver game)
    {
        Deal(game);
        var chooser = GameMgr._DeckViewMgr;
        chooser.Ask(new(ChooserMode.Delete));
        // The pattern is false for a null or inactive grid too, so the wait covers the time before
        // the chooser appears.
        game.StepUntil(() => chooser.Grid is { Active: true, IsStill: true });
        game.StepSeconds(0.3f);
    }

    static void Upgrade(Driver game)
    {
        Deal(game);
        var chooser = GameMgr._DeckViewMgr;
        chooser.Ask(new(ChooserMode.Reinforce));
        game.StepUntil(() => chooser.Grid is { Active: true, IsStill: true });
        game.Click(chooser.Grid.Cards[0].m_Collider);
        // Waits for the confirm button as well but doesn't press it, so the choice stays open.
        game.StepUntil(() => chooser.Grid.IsStill && chooser.ConfirmButton.Active);
        game.StepSeconds(0.3f);
    }
}
