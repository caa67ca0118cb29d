namespace Vellmoor.Playtest;

/// <summary>
/// Every text that goes by itself can be read whole before it does: its letters as shown, tags left out, take no
/// longer at an ordinary reading pace than it stays on screen. These are the tutorial notes that close by themselves
/// and the red lines in the centre and the one that tells of a save, which fade.
/// </summary>
/// <param name="timed">The texts by key, with their seconds on screen; the game's own unless given.</param>
sealed class ReadingTimeCheck(IEnumerable<(string Key, float Seconds)>? timed) : IContentCheck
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
        [Language.Japanese] = 6.6f,
        [Language.Korean] = 8,
        [Language.Chinese] = 4.9f,
        [Language.Taiwan] = 4.9f,
    };

    static float Pace(Language language) => SignsPerSecond.GetValueOrDefault(language, LettersPerSecond);

    /// <summary>The tutorial's notes that close by themselves and every red line that fades.</summary>
    static IEnumerable<(string Key, float Seconds)> GamesOwn =>
    [
        .. new TutorialMgr().TimedNotes.Select(note => ($"tutorial.{note.Row}", note.Seconds)),
        .. AlarmMgr.TimedTexts,
        ErSystem.SavedNotice,
    ];

    public void Check(ContentReport report)
    {
        var library = report.Content.Get<TextLibrary>();
        var texts = (timed ?? GamesOwn).ToList();
        foreach (var language in Languages.All)
        {
            var entries = library.In(language);
            foreach (var (key, seconds) in texts)
            {
                if (!entries.TryGetValue(key, out var entry))
                    continue;
                var characters = RichText.Strip(entry.Text).EnumerateRunes().Count();
                var reading = characters / Pace(language);
                if (reading > seconds)
                    report.Broken(entry.Error($"its {characters} characters take {reading:0.0} s to read at {Pace(language):0.#} a second, "
                        + $"and it goes from the screen by itself after {seconds:0.#} s").Message);
            }
        }
    }
}
