namespace Vellmoor.Game;

/// <summary>
/// The window in which an enemy takes the cards that the player plays, and the cards that it holds until its death.
/// The deck offers it every card that would go to the discard pile.
/// </summary>
sealed class CardMeal(Flourish look)
{
    const float Opens = 1, Lasts = 4, ReturnScale = 0.2f;

    /// <summary>Whether a played card is taken now.</summary>
    public bool IsOpen { get; set; }

    /// <summary>What it has taken, in order.</summary>
    public List<Card> Cards { get; } = [];

    public void Close()
    {
        IsOpen = false;
        look.Hide();
    }

    /// <summary>One meal: it opens a second into the clip and lasts four, however it is cut short.</summary>
    public IEnumerator<Wait> EatC(Clip first, Clip second)
    {
        Close();
        try
        {
            yield return Wait.Seconds(Opens);
            first.Play();
            second.Play();
            look.Show();
            IsOpen = true;
            yield return Wait.Seconds(Lasts);
        }
        finally
        {
            Close();
        }
    }

    /// <summary>Sends every card that it took to the discard pile, from where it stands.</summary>
    public void GiveBack(Vector2 from)
    {
        Close();
        foreach (var card in Cards)
        {
            (card.Active, card.XY, card.LocalAngle, card.LocalScale) = (true, from, 0, new(ReturnScale));
            GameMgr._CurDeck.KrakenCardDrop(card);
        }
        Cards.Clear();
    }
}
