namespace Vellmoor.Playtest;

/// <summary>
/// What some cards need before they show their effect, beyond the usual setting of <see cref="CardTrial"/>. Most cards
/// need none.
/// </summary>
sealed record CardSetting(params int[] Cards)
{
    /// <summary>More cards for the hand and the draw pile; from 1000 on, upgraded.</summary>
    public int[] Hand { get; init; } = [];
    public int[] DrawPile { get; init; } = [];

    /// <summary>Cards that are played first and whose slots still run: buildings, soldiers, labour.</summary>
    public int[] PlayedFirst { get; init; } = [];

    /// <summary>Puts an enemy outside the right wall, though the card is not aimed at one.</summary>
    public bool Enemy { get; init; }

    /// <summary>Anything else. What it changes does not count as the card's doing.</summary>
    public Action<RunDriver, Card>? Before { get; init; }

    /// <summary>How the card acts, if not by being played on the first target that suits it.</summary>
    public Action<RunDriver, Card>? Use { get; init; }

    /// <summary>What happens after the play and before its slots are hurried to their end.</summary>
    public Action<RunDriver>? Then { get; init; }

    /// <summary>
    /// The proof that it worked, asked until it holds. Give one where <see cref="Use"/> or <see cref="Then"/> changes
    /// the run by itself, or where the effect is not among the <see cref="Readings"/>.
    /// </summary>
    public Func<RunDriver, bool>? Proof { get; init; }
}

/// <summary>The settings of one subject's cards.</summary>
interface ICardSettings
{
    IEnumerable<CardSetting> Settings { get; }
}

/// <summary>Answers one kind of window or question that a card can open, through the pointer.</summary>
interface IChooserAnswer
{
    /// <summary>Asked every frame. Makes one move towards closing its chooser, if that is open.</summary>
    /// <returns>Whether its chooser was open.</returns>
    bool Answer(RunDriver game);
}

/// <summary>Discards the leftmost card for as long as a drop phase asks for one.</summary>
sealed class DropPhaseAnswer : IChooserAnswer
{
    public bool Answer(RunDriver game)
    {
        if (GameMgr._ProductMgr.m_DropPhaseNum == 0)
            return false;
        game.WaitForDeck();
        game.DropAt(game.Hand.FirstOrDefault() ?? game.GiveCard(CardNo.Labour), game.Scene.Camera.X);
        return true;
    }
}
