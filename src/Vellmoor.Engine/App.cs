using System.Runtime.ExceptionServices;

namespace Vellmoor.Engine;

/// <summary>What an <see cref="App"/> is started with.</summary>
/// <param name="Content">The content folder. It is read-only, so many apps may share one.</param>
/// <param name="DataRoot">The folder for saves and logs.</param>
public sealed record AppOptions(ContentStore Content, string DataRoot)
{
    /// <summary>Makes every generator repeat itself. The shipped game leaves it unset.</summary>
    public int? Seed { get; init; }

    /// <summary>Throws errors and missing resources at the caller instead of logging them and going on.</summary>
    public bool Strict { get; init; }

    /// <summary>The machine around the game; left unset, a <see cref="HeadlessPlatform"/>.</summary>
    public IPlatform? Platform { get; init; }

    /// <summary>
    /// This app follows one of the same process that asked to start again (<see cref="App.Restart"/>). To the player
    /// it is the same program going on, so what a program does once, it has done already.
    /// </summary>
    public bool StartsAgain { get; init; }
}

/// <summary>One running program: its scene, clock, generators and singletons.</summary>
public sealed partial class App : IDisposable
{
    [ThreadStatic]
    static App? current;

    readonly TypeSlots singletons = new();
    readonly List<IDisposable> owned = [];
    (string Name, Action<Scene> Build)? nextScene;
    Exception? escaping;
    int ownThread = Environment.CurrentManagedThreadId;

    public App(AppOptions options)
    {
        Options = options;
        Random = Draws = Generator(0);
        ShuffleRandom = Generator(1);
        LookRandom = Generator(2);
        MakeCurrent();
        Scene = new Scene(this, "");
        Scene.Open(_ => { });

        Random Generator(int stream) => options.Seed is { } seed ? new Random(unchecked(seed * 3 + stream)) : new();
    }

    /// <summary>The app that this thread last made or stepped.</summary>
    public static App Current => current ?? throw new InvalidOperationException("No app runs on this thread.");

    public AppOptions Options { get; }
    public ContentStore Content => Options.Content;
    public string DataRoot => Options.DataRoot;
    public Clock Clock { get; } = new();
    public Scene Scene { get; private set; }

    /// <summary>The generator of the rules; see <see cref="Rand"/>.</summary>
    public Random Random { get; }

    /// <summary>What <see cref="Rand"/> draws from: <see cref="Random"/>, unless <see cref="Rand.From"/> lends it another.</summary>
    internal Random Draws { get; set; }

    /// <summary>The generator that shuffles piles.</summary>
    public Random ShuffleRandom { get; }

    /// <summary>For what is only seen or heard, so that drawing never changes the course of a run.</summary>
    public Random LookRandom { get; }

    public bool IsQuitting { get; private set; }

    /// <summary>Whether the program, once it has ended, is to start again on the same data folder.</summary>
    public bool IsRestarting { get; private set; }

    /// <summary>An exception that ended one routine or callback, or a missing resource.</summary>
    public event Action<Exception>? ErrorReported;

    public void MakeCurrent() => current = this;

    /// <summary>Whether this is the thread that steps the app, the only one that may touch its scene.</summary>
    public bool IsOwnThread => Environment.CurrentManagedThreadId == ownThread;

    /// <summary>The one <typeparamref name="T"/> of this app, made on first use. It outlives scenes.</summary>
    public T Singleton<T>() where T : class, new() => singletons.Find<T>() ?? singletons.Set(new T());

    /// <summary>Keeps a resource for as long as the app lives: it is disposed with the app.</summary>
    public T Own<T>(T resource) where T : IDisposable
    {
        owned.Add(resource);
        return resource;
    }

    /// <summary>Replaces the scene when the running frame ends.</summary>
    public void LoadScene(string name, Action<Scene> build) => nextScene = (name, build);

    /// <summary>Replaces the scene at once. For the first scene; from within a frame use <see cref="LoadScene"/>.</summary>
    public void OpenScene(string name, Action<Scene> build)
    {
        MakeCurrent();
        nextScene = null;
        Scene.Close();
        Scene = new Scene(this, name);
        Scene.Open(build);
    }

    /// <summary>Plays one frame that took <paramref name="realSeconds"/>.</summary>
    public void Step(float realSeconds = Clock.FrameSeconds)
    {
        MakeCurrent();
        ownThread = Environment.CurrentManagedThreadId;
        try
        {
            Clock.BeginFrame(realSeconds);
            Input.Deliver(Scene);
            Clock.ApplyScale();
            Scene.Step();
            if (nextScene is var (name, build))
                OpenScene(name, build);
        }
        catch (Exception error) when (ReportEscaping(error))
        {
            throw;
        }
    }

    /// <summary>Tells the scene that the window was minimised or is closing, or that it is back.</summary>
    public void NotifyPause(bool paused)
    {
        MakeCurrent();
        Scene.NotifyPause(paused);
    }

    public void Quit() => IsQuitting = true;

    /// <summary>Ends the program after this frame and has it start again, as the player would by hand.</summary>
    public void Restart() => IsQuitting = IsRestarting = true;

    /// <summary>
    /// Hands an error on, or throws it in a strict app. A fault of the content is told once, however often the text
    /// or drawing is asked for.
    /// </summary>
    public void Report(Exception error)
    {
        if (Options.Strict)
            ExceptionDispatchInfo.Throw(error);
        if (error is ContentException)
        {
            lock (contentFaults)
            {
                if (!contentFaults.Add(error.Message))
                    return;
            }
        }
        ErrorReported?.Invoke(error);
    }

    readonly HashSet<string> contentFaults = [];

    /// <summary>
    /// Reports an error that nothing caught, as it goes up and ends the program, so that the log says why. Meant for an
    /// exception filter: it never catches, and each error is reported once on its way out.
    /// </summary>
    public bool ReportEscaping(Exception error)
    {
        if (!Options.Strict && error != escaping)
        {
            escaping = error;
            ErrorReported?.Invoke(error);
        }
        return false;
    }

    /// <summary>
    /// Until disposed, reports an error that nothing caught on any thread of the process, as the one that escapes a
    /// frame is, since the runtime then ends the program. The window's own errors, met here again, are not reported twice.
    /// </summary>
    public IDisposable ReportUnhandledOnEveryThread()
    {
        UnhandledExceptionEventHandler heard = (_, args) =>
        {
            if (args.ExceptionObject is Exception error)
                ReportUnhandled(error);
        };
        AppDomain.CurrentDomain.UnhandledException += heard;
        return new Unhook(() => AppDomain.CurrentDomain.UnhandledException -= heard);
    }

    /// <summary>Reports an error that nothing caught on the calling thread, whichever it is, as it ends the program.</summary>
    public void ReportUnhandled(Exception error)
    {
        // The reporters find the app, and with it the data folder, through the thread they run on.
        MakeCurrent();
        ReportEscaping(error);
    }

    sealed class Unhook(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }

    /// <summary>Calls the game so that an error ends this one call only.</summary>
    internal void Guarded<T>(Action<T> call, T argument)
    {
        try
        {
            call(argument);
        }
        catch (Exception error) when (!Options.Strict)
        {
            Report(error);
        }
    }

    /// <summary>Reports a sprite, clip, text or sound that is asked for and does not exist.</summary>
    public void ReportMissing(string kind, string name) => Report(new ContentException($"Missing {kind} \"{name}\""));

    public void Dispose()
    {
        MakeCurrent();
        Scene.Close();
        foreach (var resource in owned)
            resource.Dispose();
        owned.Clear();
        current = null;
    }
}
