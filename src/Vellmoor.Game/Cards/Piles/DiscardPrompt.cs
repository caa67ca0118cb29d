namespace Vellmoor.Game;

/// <summary>
/// While cards are owed for discarding, the hand's red outlines alone do not say that the player is the one to pick
/// them: this line over the hand says how many are still owed, and that the cards played now go unpaid to the discard
/// pile instead of taking effect.
/// </summary>
sealed class DiscardPrompt : Node
{
    public const string OwedKey = "piles.discarding.owed", HowKey = "piles.discarding.how";

    /// <summary>Over the river between the ground and the tops of the resting cards, which a raised card covers.</summary>
    const float PlateWidth = 820, PlateHeight = 84, AboveStrip = 50, Margin = 34;

    public DiscardPrompt()
    {
        var plate = Add(new Panel(new(PlateWidth, PlateHeight), PanelStyle.Plate)
        {
            BlocksPointer = false,
            LocalY = Fan.StripTop + AboveStrip,
        });
        Owed = plate.Add(new Caption(TextStyle.Number with { Size = 27, Color = UiColor.Red })
        {
            Size = new(PlateWidth - 2 * Margin, 34),
            LocalY = 17,
            Wrap = false,
        });
        plate.Add(new Caption(TextStyle.Body with { Size = 21 }, HowKey)
        {
            Size = new(PlateWidth - 2 * Margin, 30),
            LocalY = -18,
            Wrap = false,
        });
        Active = false;
    }

    public Label Owed { get; }

    public void Show(int owed)
    {
        Active = owed > 0;
        if (Active)
            Owed.Text = Texts.Count(OwedKey, owed);
    }
}
