namespace Vellmoor.Playtest;

/// <summary>Something that a test or a scripted player counted on did not happen.</summary>
sealed class DriverException(string message) : Exception(message);

/// <summary>Runs a strict, seeded app without a window on a temporary data folder, and plays it as a person would.</summary>
partial class Driver : IDisposable
{
    readonly bool ownsFolder;

    /// <param name="strict">Off, errors are reported to <see cref="App.ErrorReported"/> and play goes on, as in the shipped game.</param>
    /// <param name="dataRoot">The data folder, that of another driver for a second copy of the game; left out, a new one.</param>
    public Driver(int seed = 1, ContentStore? content = null, bool strict = true, string? dataRoot = null)
    {
        ownsFolder = dataRoot is null;
        dataRoot ??= Directory.CreateTempSubdirectory("vellmoor-").FullName;
        App = new App(new AppOptions(content ?? SharedContent, dataRoot) { Seed = seed, Strict = strict });
    }

    /// <summary>The game's content, loaded once for all drivers.</summary>
    public static ContentStore SharedContent { get; } = new(ContentStore.FindRoot());

    static int isLoadingAhead;

    /// <summary>
    /// Starts loading every kind of the shared content, each on a thread of its own, as the game does when it starts: a
    /// whole run asks for them all, and would otherwise load them one after another as it first needs each.
    /// </summary>
    public static void LoadContentAhead()
    {
        if (Interlocked.Exchange(ref isLoadingAhead, 1) == 0)
            SharedContent.LoadAll(typeof(VellmoorGame).Assembly);
    }

    public App App { get; private set; }
    public Scene Scene => App.Scene;
    public string DataRoot => App.DataRoot;

    public T Add<T>(T node) where T : Node => Scene.Add(node);

    public void Open(Action<Scene> build, string name = "Test")
    {
        // A run is normally reached through the title scene, which puts the chosen language in force.
        App.MakeCurrent();
        if (name == GameScene.Name)
            SaveData.Profile.LanguageIndex = SaveData.Profile.LoadLanguageIndex;
        App.OpenScene(name, build);
    }

    /// <summary>Opens the title and skips its opening, as a player would, so that the menu is ready for clicks.</summary>
    public void OpenTitleMenu()
    {
        Open(TitleScene.Build, TitleScene.Name);
        Step();
        Tap(Key.Escape);
        StepSeconds(1.2f);
    }

    /// <summary>Begins a run with the default choices and waits until its first hand is dealt and still.</summary>
    public CurDeck DealFirstHand()
    {
        new RunChoices().Begin(App);
        var deck = GameMgr._CurDeck;
        StepUntil(() => deck.ShowCardList.Count > 0 && deck.IsSettled);
        return deck;
    }

    /// <summary>Opens the title as on coming back from a run, so that no opening plays.</summary>
    public void OpenTitleAfterRun()
    {
        Mgr.Instance.m_TitleLoad = true;
        Open(TitleScene.Build, TitleScene.Name);
        Step();
    }

    /// <summary>
    /// Ends the program and starts it again, with an empty scene, on the same data folder: as the game does when it
    /// asked to start again, else as the player would after it ended without notice.
    /// </summary>
    public void Restart()
    {
        App.Dispose();
        App = new App(App.Options with { StartsAgain = App.IsRestarting });
    }

    /// <summary>Puts a language in force as the title scene does. A run opened on a fresh profile without it is Korean.</summary>
    public void Speak(Language language)
    {
        App.Language = language;
        SaveData.Profile.LanguageIndex = SaveData.Profile.LoadLanguageIndex = (int)language;
    }

    /// <summary>Puts a language in force drawn in the fonts of a player's machine, where its words' places are to be seen.</summary>
    public void SpeakInSystemFonts(Language language)
    {
        App.Fonts = Desktop.SystemFonts.Shared;
        Speak(language);
    }

    /// <summary>Called before every frame that this driver steps.</summary>
    public Action? BeforeFrame { get; set; }

    /// <summary>Called after every frame that this driver steps, the player's own waits included.</summary>
    public Action? AfterFrame { get; set; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            StepOne();
    }

    /// <summary>Plays for this long in real time, whatever the time scale.</summary>
    public void StepSeconds(float seconds) => Step(Frames(seconds));

    /// <summary>Plays until the condition holds, and fails when it does not in time.</summary>
    /// <returns>The real seconds that it took.</returns>
    public float StepUntil(Func<bool> condition, float withinSeconds = 60,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var frames = 0;
        for (; !condition(); frames++)
        {
            if (frames >= Frames(withinSeconds))
                throw new DriverException($"Not within {withinSeconds} s: {what}");
            StepOne();
        }
        return frames * Clock.FrameSeconds;
    }

    void StepOne()
    {
        // A frame moves things: what took the pointer where is found anew.
        topsThisLook?.Clear();
        BeforeFrame?.Invoke();
        App.Step();
        AfterFrame?.Invoke();
    }

    public void Dispose()
    {
        App.Dispose();
        if (ownsFolder && Directory.Exists(DataRoot))
            Directory.Delete(DataRoot, recursive: true);
    }

    static int Frames(float seconds) => (int)MathF.Ceiling(seconds / Clock.FrameSeconds - 0.01f);
}
