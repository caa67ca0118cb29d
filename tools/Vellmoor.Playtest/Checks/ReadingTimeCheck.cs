namespace Vellmoor.Playtest;

/// <summary>
/// Every text that goes by itself can be read whole before it does: its letters as shown, tags left out, take no
/// longer at an ordinary reading pace than a reader has for it. These are the tutorial notes that close by themselves
/// the red lines in the centre, the one that tells of a save and the settings' saved line, which fade.
/// </summary>
/// <param name="timed">The texts by key, with the seconds a reader has for them; the game's own unless given.</param>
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

    /// <summary>
    /// A tutorial note is about something that it lifts above the veil, and a newcomer looks at that as well as at the
    /// words: these seconds of its time on screen are not for reading.
    /// </summary>
    public const float LookingSeconds = 2;

    /// <summary>The tutorial's notes that close by themselves and every red line that fades.</summary>
    public static IEnumerable<(string Key, float Seconds)> GamesOwn =>
    [
        .. new TutorialMgr().TimedNotes.Select(note => ($"tutorial.{note.Row}", note.Seconds - LookingSeconds)),
        .. AlarmMgr.TimedTexts,
        ErSystem.SavedNotice,
        SavedNote.Timed,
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
                        + $"and a reader has {seconds:0.#} s before it goes from the screen by itself").Message);
            }
        }
    }
}
