namespace Vellmoor.Tests;

public sealed class BalanceCardsTests
{
    /// <summary>A won run of the General that held these cards, as (number, turns held, turns playable, plays).</summary>
    static (RunChoices, RunResult) Run(params (int Card, int Held, int Playable, int Plays)[] cards) =>
        (new RunChoices { Leader = LeaderKind.General }, new RunResult(RunResult.Won, 30, [], 2400, 60)
        {
            Held = cards.ToDictionary(card => card.Card, card => card.Held),
            Playable = cards.ToDictionary(card => card.Card, card => card.Playable),
            Played = cards.Where(card => card.Plays > 0).ToDictionary(card => card.Card, card => card.Plays),
            Names = cards.ToDictionary(card => card.Card, card => $"card {card.Card}"),
            Unplayable = cards.Select(card => card.Card).Where(card => card == UnplayableCard).ToHashSet(),
        });

    /// <summary>A card that no hand may play, as one that pays when it is discarded.</summary>
    const int UnplayableCard = 5;

    [Fact]
    public void ACardHeldButNeverPlayedIsToldByWhetherItCouldHaveBeenPlayed()
    {
        // Card 1 is played; 2 could be played at most of its turns and never was; 3 could seldom be played at all;
        // 4 was held in too few runs to tell; 5 is never outlined either, but no numbers would make it playable.
        List<(RunChoices, RunResult)> runs =
        [
            Run((1, 10, 10, 2), (2, 20, 15, 0), (3, 30, 1, 0), (4, 5, 0, 0), (5, 8, 0, 0)),
            Run((1, 10, 10, 1), (2, 20, 15, 0), (3, 30, 1, 0), (5, 8, 0, 0)),
            Run((1, 10, 10, 1), (2, 20, 15, 0), (3, 30, 1, 0), (5, 8, 0, 0)),
        ];

        var unplayed = BalanceCommand.CardLines(runs).SkipWhile(line => line != "Held but never played:").Skip(1).Select(line => line.Trim()).ToList();

        Assert.Equal(
        [
            "2 card 2: held in 3 runs, never played, playable at 75% of its turns (the player passed it over)",
            "3 card 3: held in 3 runs, never played, playable at 3% of its turns (its numbers)",
            "5 card 5: held in 3 runs, never played, playable at 0% of its turns (not playable by design)",
        ], unplayed);
    }
}
