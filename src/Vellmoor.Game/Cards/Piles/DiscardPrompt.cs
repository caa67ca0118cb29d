namespace Vellmoor.Game;

/// <summary>
/// While cards are owed for discarding, the hand's red outlines alone do not say that the player is the one to pick
/// them: this line over the hand says how many are still owed, and that they are picked by playing them.
/// </summary>
sealed class DiscardPrompt : Node
{
    public const string OwedKey = "piles.discarding.owed";

    /// <summary>
    /// Just over the tops of the resting cards, which a raised card covers: below the feet of the units even when the
    /// view is zoomed in closest and the ground comes down to the hand.
    /// </summary>
    const float PlateWidth = 900, PlateHeight = 52, AboveStrip = 30, Margin = 30;

    public DiscardPrompt()
    {
        var plate = Add(new Panel(new(PlateWidth, PlateHeight), PanelStyle.Plate)
        {
            BlocksPointer = false,
            LocalY = Fan.StripTop + AboveStrip,
        });
        Owed = plate.Add(new Caption(TextStyle.Number with { Size = 26, Color = UiColor.Red })
        {
            Size = new(PlateWidth - 2 * Margin, PlateHeight - 12),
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
