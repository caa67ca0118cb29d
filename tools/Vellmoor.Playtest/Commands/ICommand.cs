namespace Vellmoor.Playtest;

/// <summary>One verb of ./playtest.</summary>
interface ICommand
{
    string Name { get; }

    /// <summary>Its arguments, as the help shows them.</summary>
    string Usage { get; }

    /// <returns>The exit code: 0 unless something failed.</returns>
    int Run(Arguments arguments);
}

sealed class UsageException(string message) : Exception(message);

/// <summary>The words after the verb. Take the flags and options first, then the rest in order.</summary>
sealed class Arguments(IEnumerable<string> words)
{
    readonly List<string> left = [.. words];

    public bool Flag(string name) => left.Remove(name);

    /// <summary>The word after <paramref name="name"/>, or null when the option is not given.</summary>
    public string? Option(string name)
    {
        var at = left.IndexOf(name);
        if (at < 0)
            return null;
        var value = left.ElementAtOrDefault(at + 1) ?? throw new UsageException($"{name} needs a value.");
        left.RemoveRange(at, 2);
        return value;
    }

    public int Number(string name, int fallback) => Option(name) is not { } text ? fallback
        : int.TryParse(text, out var number) ? number
        : throw new UsageException($"{name} needs a whole number, not \"{text}\".");

    /// <summary>One of <typeparamref name="T"/>, by name or number.</summary>
    public T Choice<T>(string name, T fallback) where T : struct, Enum => Option(name) is not { } text ? fallback
        : Enum.TryParse<T>(text, ignoreCase: true, out var choice) && Enum.IsDefined(choice) ? choice
        : throw new UsageException($"{name} needs one of {string.Join(", ", Enum.GetNames<T>())}, or its number.");

    /// <summary>The next plain word, or null when none is left.</summary>
    public string? Next()
    {
        if (left is not [var word, ..])
            return null;
        left.RemoveAt(0);
        return word.StartsWith("--") ? throw new UsageException($"Unknown option {word}.") : word;
    }

    public string Required(string what) => Next() ?? throw new UsageException($"{what} is missing.");

    /// <summary>Rejects whatever has not been taken.</summary>
    public void End()
    {
        if (Next() is { } word)
            throw new UsageException($"Unexpected \"{word}\".");
    }
}
