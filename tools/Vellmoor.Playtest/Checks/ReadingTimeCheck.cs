namespace Vellmoor.Playtest;

/// <summary>
/// Every tutorial note that closes by itself can be read whole before it does: its letters as shown, tags left out,
/// take no longer at an ordinary reading pace than the note stays on screen.
/// </summary>
/// <param name="notes">The notes by text row, with their seconds on screen; the tutorial's own unless given.</param>
sealed class ReadingTimeCheck(IEnumerable<(int Row, float Seconds)>? notes) : IContentCheck
{
    public ReadingTimeCheck() : this(null) { }

    /// <summary>Letters a second, spaces and marks included, in the languages written in letters.</summary>
    const float LettersPerSecond = 15;

    /// <summary>
    /// Where one sign is a syllable or a word, fewer signs are read in a second. The pace is the letters' one, scaled by
    /// how many signs these languages' notes hold for the same lessons (0.44, 0.53 and 0.33 of the English letters).
    /// </summary>
    static readonly Dictionary<Language, float> SignsPerSecond = new()
    {
        [Language.Japanese] = 6.6f, [Language.Korean] = 8, [Language.Chinese] = 4.9f, [Language.Taiwan] = 4.9f,
    };

    static float Pace(Language language) => SignsPerSecond.GetValueOrDefault(language, LettersPerSecond);

    public void Check(ContentReport report)
    {
        var library = report.Content.Get<TextLibrary>();
        var timed = (notes ?? new TutorialMgr().TimedNotes).ToList();
        foreach (var language in Languages.All)
        {
            var texts = library.In(language);
            foreach (var (row, seconds) in timed)
            {
                if (!texts.TryGetValue($"tutorial.{row}", out var entry))
                    continue;
                var characters = RichText.Strip(entry.Text).EnumerateRunes().Count();
                var reading = characters / Pace(language);
                if (reading > seconds)
                    report.Broken(entry.Error($"its {characters} characters take {reading:0.0} s to read at {Pace(language):0.#} a second, "
                        + $"and its note closes by itself after {seconds:0.#} s").Message);
            }
        }
    }
}
