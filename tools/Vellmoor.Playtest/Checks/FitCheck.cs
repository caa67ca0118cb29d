namespace Vellmoor.Playtest;

/// <summary>
/// Every text that a shot shows fits the label that shows it, at a readable size and with no short line left alone
/// above the rest of its paragraph, in each language that has texts.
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
        var languages = Languages.All.Where(language => library.In(language).Count > 0).ToList();
        // Each shot in each language is staged by a game of its own, on whichever core is free; what they found is
        // then gone through in order, so the report is the same however the work was shared out.
        var found = new List<(string Key, string Fault)>[languages.Count, scenes.Count];
        Parallel.For(0, languages.Count * scenes.Count, pair =>
        {
            var (language, shot) = (languages[pair / scenes.Count], scenes[pair % scenes.Count]);
            report.Try($"text/{language.Code}: shot \"{shot.Name}\"",
                () => found[pair / scenes.Count, pair % scenes.Count] = Faults(report, library.In(language), language, shot));
        });
        report.Game.App.MakeCurrent();

        for (var l = 0; l < languages.Count; l++)
        {
            var texts = library.In(languages[l]);
            // What one label has shown is not reported again from the next shot that shows it.
            HashSet<string> reported = [];
            for (var s = 0; s < scenes.Count; s++)
            {
                foreach (var (key, fault) in found[l, s] ?? [])
                    if (reported.Add(key))
                        report.Broken(texts[key].Error($"{fault} in the shot \"{scenes[s].Name}\"").Message);
            }
        }
    }

    /// <summary>The faults of the labels that one shot shows in one language, in the order that the scene holds them.</summary>
    static List<(string Key, string Fault)> Faults(ContentReport report, IReadOnlyDictionary<string, Entry> texts,
        Language language, Shot shot)
    {
        // A label given a text rather than bound to a key is known by its text, when no placeholder was filled.
        var keysByText = texts.GroupBy(text => text.Value.Text).ToDictionary(same => same.Key, same => same.First().Key);
        List<(string, string)> faults = [];
        using var game = new Driver(content: report.Content);
        game.Speak(language);
        shot.Stage(game);
        foreach (var label in game.Scene.Root.Descendants().OfType<Label>())
        {
            if (!label.IsLive || label.Language is { } own && own != language
                || (label.Key ?? keysByText.GetValueOrDefault(label.Text)) is not { } key || !texts.ContainsKey(key))
                continue;
            if (Fault(label, language) is { } fault)
                faults.Add((key, fault));
        }
        return faults;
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
        if (label.StrandedLine is { } stranded)
            return $"its line \"{stranded}\" stands alone above the rest of its paragraph in its box of {box}";
        // Thai has no spaces to fall back on: a word cut between its letters reads as two other words.
        return language == Language.Thai && label.CutsWords ? $"it cuts a word to fit its box of {box}" : null;
    }
}
