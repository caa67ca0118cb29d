namespace Vellmoor.Playtest;

/// <summary>Takes the first card that the chooser lists.</summary>
sealed class CardChooserAnswer : IChooserAnswer
{
    public bool Answer(RunDriver game)
    {
        if (!game.Chooser.Grid.Active)
            return false;
        game.AnswerChooser();
        return true;
    }
}
