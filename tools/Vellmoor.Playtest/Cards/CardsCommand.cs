/*
 * Runs the card trials in parallel and reports them together. Wanted picks the cards, Run adds the
 * upgraded form of each, and Try turns an exception into that form's result, so that one JSON line
 * sums up the trials and the exit code is 1 if a form failed.
 */
namespace Vellmoor.Playtest;

/// <summary>Plays every finished card, or those named, base and upgraded, each in a run of its own.</summary>
sealed class CardsCommand : ICommand
{
    public string Name => "cards";
    public string Usage => "[NUMBER...] [--trace]";

    public int Run(Arguments arguments)
    {
        var trace = arguments.Flag("--trace");
        var forms = Wanted(arguments).SelectMany(card => new[] { card, CardNo.Upgraded(card) }).ToList();
        var errors = new Exception?[forms.Count];
        // Each trial writes only its own slot of errors, so the report keeps the order of forms,
        // whichever ends first.
        Parallel.For(0, forms.Count, new() { MaxDegreeOfParallelism = Environment.ProcessorCount },
            i => errors[i] = Try(forms[i]));

        var failed = forms.Zip(errors).Where(result => result.Second is not null).ToList();
        foreach (var (number, error) in failed)
            Console.Error.WriteLine($"card {number}: {(trace ? error : error!.GetBaseException().Message)}");
        var numbers = string.Join(", ", failed.Select(result => result.First));
        // Naming two cards gives a "played" of 4, since each is tried in both forms.
        Console.WriteLine($$"""{"played": {{forms.Count}}, "failed": [{{numbers}}]}""");
        return failed.Count == 0 ? 0 : 1;
    }

    static List<int> Wanted(Arguments arguments)
    {
        using var driver = new Driver();
        driver.Speak(Language.English);
        List<int> named = [];
        while (arguments.Next() is { } word)
        {
            named.Add(int.TryParse(word, out var number) && CardTable.Current.Rows.Any(row => row.Index == number)
                ? number
                : throw new UsageException($"\"{word}\" is not the number of a card."));
        }
        // Without a number, the finished cards among the indexes from 0 to Count - 1.
        return named.Count > 0 ? named : [.. Enumerable.Range(0, CardNo.Count).Where(CardTable.Current.IsFinished)];
    }

    static Exception? Try(int number)
    {
        try
        {
            CardTrial.Run(number);
            return null;
        }
        catch (Exception error)
        {
            // Whatever goes wrong is this card's result, and must not keep the others from being tried.
            return error;
        }
    }
}
