namespace Vellmoor.Playtest;

/// <summary>
/// Every text that a shot shows fits the label that shows it, at a readable size, in each language that has texts.
/// The letters have the estimated widths of a game without a window, so a text that only just fits may still overflow
/// with the fonts of some machine, and a text that no shot shows is not looked at.
/// </summary>
/// <param name="shots">The scenes to look in; every shot unless given.</param>
sealed class FitCheck(IEnumerable<Shot>? shots) : IContentCheck
{
    public FitCheck() : this(null) { }

    /// <summary>In canvas units, which are pixels on a screen 1080 high.</summary>
    public const float ReadableSize = 14;

    readonly IEnumerable<Shot>? shots = shots;

    public void Check(ContentReport report)
    {
        var library = report.Content.Get<TextLibrary>();
        var scenes = (shots ?? ShotCommand.All).ToList();
        foreach (var language in Languages.All.Where(language => library.In(language).Count > 0))
        {
            var texts = library.In(language);
            // A label given a text rather than bound to a key is known by its text, when no placeholder was filled.
            var keysByText = texts.GroupBy(text => text.Value.Text).ToDictionary(same => same.Key, same => same.First().Key);
            // What one label has shown is not reported again from the next shot that shows it.
            HashSet<string> reported = [];
            foreach (var shot in scenes)
            {
                report.Try($"text/{language.Code}: shot \"{shot.Name}\"", () =>
                {
                    using var game = new Driver(content: report.Content);
                    game.Speak(language);
                    shot.Stage(game);
                    foreach (var label in game.Scene.Root.Descendants().OfType<Label>())
                    {
                        if (!label.IsLive || label.Language is { } own && own != language
                            || (label.Key ?? keysByText.GetValueOrDefault(label.Text)) is not { } key
                            || !texts.TryGetValue(key, out var entry) || reported.Contains(key))
                            continue;
                        if (Fault(label, language) is { } fault && reported.Add(key))
                            report.Broken(entry.Error($"{fault} in the shot \"{shot.Name}\"").Message);
                    }
                });
            }
        }
    }

    static string? Fault(Label label, Language language)
    {
        if (string.IsNullOrWhiteSpace(label.PlainText))
            return null;
        var box = $"{label.Size.X:0}x{label.Size.Y:0}";
        if (!label.Fits)
            return $"it does not fit its box of {box} at size {label.FittedSize:0.#}";
        if (label.FittedSize < ReadableSize)
            return $"it fits its box of {box} only at size {label.FittedSize:0.#}";
        // Thai has no spaces to fall back on: a word cut between its letters reads as two other words.
        return language == Language.Thai && label.CutsWords ? $"it cuts a word to fit its box of {box}" : null;
    }
}
