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

    [Fact]
    public void ACardSeldomPlayableIsPutDownToItsNumbersOnlyWhenNoCardThatAsksAsMuchWasPlayed()
    {
        // Cards 2 and 3 are soldiers at a soldier's price, outlined for a moment at a time like every such soldier; card
        // 1, like them, was played, so 2 was not held back by its numbers. Card 3 needs another population; card 4, a
        // building, costs as much as 1 but is of another kind; card 6 costs more than a sixth above 1.
        Dictionary<int, CardNumbers> numbers = new()
        {
            [1] = new(CardType.Army, 135, 1),
            [2] = new(CardType.Army, 150, 1),
            [3] = new(CardType.Army, 135, 2),
            [4] = new(CardType.Build, 135, 1),
            [6] = new(CardType.Army, 170, 1),
        };
        var runs = Enumerable.Range(0, 3).Select(_ => Run((1, 30, 2, 1), (2, 30, 2, 0), (3, 30, 2, 0), (4, 30, 2, 0), (6, 30, 2, 0)))
            .Select(run => (run.Item1, run.Item2 with { Numbers = numbers })).ToList();

        var unplayed = BalanceCommand.CardLines(runs).SkipWhile(line => line != "Held but never played:").Skip(1).Select(line => line.Trim()).ToList();

        Assert.Equal(
        [
            "2 card 2: held in 3 runs, never played, playable at 7% of its turns (not its numbers: cards of its kind and cost were played, as card 1)",
            "3 card 3: held in 3 runs, never played, playable at 7% of its turns (its numbers)",
            "4 card 4: held in 3 runs, never played, playable at 7% of its turns (its numbers)",
            "6 card 6: held in 3 runs, never played, playable at 7% of its turns (its numbers)",
        ], unplayed);
    }

    [Fact]
    public void ACardWhoseGoldDiffersBetweenRunsIsLabelledAlikeWhicheverRunEndedFirst()
    {
        // Card 2 asked 150 gold in one run, like the soldier played, and 200 in another, after an event raised its cost.
        List<(RunChoices, RunResult)> Runs(params int[] golds) =>
            [.. golds.Select(gold => Run((1, 30, 2, 1), (2, 30, 2, 0)) is var (choices, result)
                ? (choices, result with { Numbers = new Dictionary<int, CardNumbers> { [1] = new(CardType.Army, 135, 1), [2] = new(CardType.Army, gold, 1) } })
                : default)];

        var (cheapFirst, dearFirst) = (BalanceCommand.CardLines(Runs(150, 200, 200)).ToList(), BalanceCommand.CardLines(Runs(200, 200, 150)).ToList());

        Assert.Equal(cheapFirst, dearFirst);
        Assert.Contains(cheapFirst, line => line.EndsWith("(not its numbers: cards of its kind and cost were played, as card 1)", StringComparison.Ordinal));
    }
}
