using System.Diagnostics;
using Raylib_cs;

namespace Vellmoor.Desktop;

/// <summary>Shows an app in a window: feeds input in, steps it and draws it, until it quits or the window closes.</summary>
sealed class GameWindow : IWindow, IDisposable
{
    const int FirstWidth = 1280, FirstHeight = 720;

    readonly App app;
    readonly Display display;
    readonly Surface surface;
    readonly WindowInput input;
    readonly Speaker speaker;
    readonly List<string> screenshots = [];
    readonly Stopwatch clock = Stopwatch.StartNew();
    readonly SpareCollections collections = new();
    bool isPaused, isClosing, isPending;
    Scene? prepared;

    /// <summary>The part of the window that the frame being drawn takes, and the whole window, for <see cref="ShowLast"/>.</summary>
    PixelBox drawing, drawingWhole;

    /// <summary><see cref="ShowLast"/>, made once rather than at every frame.</summary>
    Action? showLast;

    /// <param name="place">
    /// Where the window of the program's last start was left, when the game started again: to the player it is the same
    /// program going on, and its window stays as they made it. Null opens it at its first size, in the middle.
    /// </param>
    public GameWindow(App app, WindowPlace? place = null)
    {
        display = place is { } at ? new(at.Width, at.Height, isHidden: false, (at.X, at.Y)) : new(FirstWidth, FirstHeight, isHidden: false);
        // It draws with the window's OpenGL, which the window brings.
        surface = new(isLive: true);
        (this.app, input) = (app, new WindowInput(app.Input));
        Raylib.SetWindowMinSize(FirstWidth / 4, FirstHeight / 4);
        if (place?.IsMaximised == true)
            Raylib.MaximizeWindow();
        Place = place ?? CurrentPlace();
        app.Window = this;
        speaker = new Speaker(app.Content);
    }

    /// <summary>Raised after each frame has been shown on the screen.</summary>
    public event Action? FrameShown;

    public (int Width, int Height) MonitorSize =>
        (Raylib.GetMonitorWidth(Raylib.GetCurrentMonitor()), Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor()));

    public (int Width, int Height) Size => (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>
    /// Where the window stood when it was last seen out of full screen: when it went full screen, or when <see cref="Run"/>
    /// ended. Full screen itself is a setting, which the game puts back at its start.
    /// </summary>
    public WindowPlace Place { get; private set; }

    public bool FullScreen
    {
        get;
        set
        {
            if (value && !field)
                NotePlace();
            if (field != value)
                Raylib.ToggleBorderlessWindowed();
            // Borderless also means topmost to the library, which would hide every program that the player turns to.
            Raylib.ClearWindowState(ConfigFlags.TopmostWindow);
            field = value;
        }
    }

    public int FrameRate { get; set => field = Math.Max(1, value); } = 30;
    public Sprite? Cursor { get; set; }
    public int DrawCalls => surface.DrawCalls;

    /// <inheritdoc cref="Surface.Drawn"/>
    public DrawnShapes Drawn => surface.Drawn;

    /// <inheritdoc cref="Surface.Painting"/>
    public TimeSpan Painting => surface.Painting;

    /// <inheritdoc cref="Surface.IsPaintingAhead"/>
    public bool IsPaintingAhead => surface.IsPaintingAhead;

    /// <summary>The clips and tracks being made for the sound device; null without one.</summary>
    internal SampleCache? Samples => speaker.Samples;

    public void SaveScreenshot(string path) => screenshots.Add(path);

    /// <summary>Ends <see cref="Run"/> as the close button does. Any thread may call it.</summary>
    public void Close() => Volatile.Write(ref isClosing, true);

    public void Run()
    {
        var lastFrame = clock.Elapsed - TimeSpan.FromSeconds(1.0 / FrameRate);
        var due = clock.Elapsed;
        while (!app.IsQuitting && !Volatile.Read(ref isClosing))
        {
            var now = clock.Elapsed;
            SetPaused(Raylib.IsWindowMinimized());
            if (!isPaused)
                PlayFrame((float)(now - lastFrame).TotalSeconds);
            lastFrame = now;
            // Counting from when the frame was due keeps the rate exact; a late frame is not caught up.
            due = TimeSpan.FromTicks(Math.Max(due.Ticks + TimeSpan.TicksPerSecond / FrameRate, clock.Elapsed.Ticks));
            // With time to spare the frame is shown at once; a late one is shown by the next, after its step.
            if (clock.Elapsed < due)
            {
                Present();
                UseSpareTime(due - clock.Elapsed);
            }
            ListenUntil(due);
        }
        SetPaused(true);
        NotePlace();
    }

    public void Dispose()
    {
        speaker.Dispose();
        // The library keeps a window's modes after it has closed, and would open the next one borderless and think it
        // full screen already: the game's start again would then leave full screen rather than go back to it.
        FullScreen = false;
        display.Dispose();
        GC.KeepAlive(input);
    }

    /// <summary>
    /// Steps the app and draws the result, without waiting or reading input. The graphics card may still be drawing
    /// it on return: the next frame shows it once its own step is done, so that the two run side by side. What comes
    /// after a copy of what lies behind a backdrop is handed to the card only after that step, or by
    /// <see cref="Present"/>, since the copy waits for the card to draw all before it.
    /// </summary>
    public void PlayFrame(float seconds)
    {
        try
        {
            app.Step(seconds);
            Show();
        }
        catch (Exception error) when (app.ReportEscaping(error))
        {
            throw;
        }
    }

    /// <summary>
    /// Uses the time that a frame leaves before the next is due, as <see cref="Run"/> does once the frame is shown: the
    /// collector sweeps up there, rather than within a frame, what the frames have let go of.
    /// </summary>
    public void UseSpareTime(TimeSpan spare) => collections.Use(spare);

    /// <summary>Makes heard and seen what the last step left, as <see cref="PlayFrame"/> does after stepping.</summary>
    public void Show()
    {
        // A scene opened at the end of the frame waits for its first step; until then the last frame stays on screen.
        if (!app.Scene.HasStepped)
            return;
        speaker.Follow(app.Scene);
        SaveScreenshots();
        var picture = Draw();
        if (prepared != app.Scene)
        {
            // A scene's first frame goes on screen at once. Then what it keeps hidden is painted while it plays: walking
            // all of it takes longer than a frame, and would keep the first one back, the game's very first above all.
            Present();
            surface.Prepare(prepared = app.Scene, picture);
        }
        surface.PrepareExpected(app.Scene, picture);
    }

    /// <returns>The part of the window that shows the scene.</returns>
    PixelBox Draw()
    {
        var whole = new PixelBox(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        var picture = Letterbox.Fit(whole.Width, whole.Height);
        CursorPicture? cursor = Cursor is not null && input.Pointer is { } point ? new(Cursor, point) : null;
        ShowSystemCursor(cursor is null);
        // The frame stops at the copy behind the water, which waits for the card to draw all that lies behind it: the
        // next frame steps meanwhile, and draws the rest before it gathers.
        (drawing, drawingWhole) = (picture, whole);
        surface.Render(app.Scene, Framebuffers.Window, picture, cursor, leavesCopies: true, gathered: showLast ??= ShowLast);
        // Sets the card to draw it while the caller goes on.
        Framebuffers.Flush();
        isPending = true;
        return picture;
    }

    /// <summary>
    /// Puts the last frame on screen once the new one is gathered, so that the card drew it while this one was stepped
    /// and gathered, and clears the window around the part that the new one takes.
    /// </summary>
    void ShowLast()
    {
        Present();
        Rlgl.DisableFramebuffer();
        if (drawing != drawingWhole)
            Framebuffers.Clear(drawingWhole, Color.Black);
    }

    /// <summary>Shows the frame that was drawn last, once the graphics card has finished it.</summary>
    public void Present()
    {
        if (!isPending)
            return;
        surface.Finish();
        Raylib.SwapScreenBuffer();
        isPending = false;
        FrameShown?.Invoke();
    }

    static void ShowSystemCursor(bool isShown)
    {
        if (isShown != Raylib.IsCursorHidden())
            return;
        if (isShown)
            Raylib.ShowCursor();
        else
            Raylib.HideCursor();
    }

    void SaveScreenshots()
    {
        if (screenshots.Count == 0)
            return;
        var picture = Letterbox.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        string[] paths = [.. screenshots];
        screenshots.Clear();
        foreach (var path in paths)
        {
            try
            {
                Screenshot.Save(surface, app.Scene, picture.Width, picture.Height, path);
            }
            catch (Exception error) when (!app.Options.Strict)
            {
                // Reporting it would ask for another screenshot.
                Console.Error.WriteLine($"The screenshot {path} was not saved: {error.Message}");
            }
        }
    }

    /// <summary>Polls all through the wait, so that a click between two frames is seen.</summary>
    void ListenUntil(TimeSpan time)
    {
        while (true)
        {
            input.Poll();
            if (Raylib.WindowShouldClose())
                Close();
            if (clock.Elapsed >= time)
                return;
            Thread.Sleep(isPaused ? 50 : 2);
        }
    }

    /// <summary>
    /// Notes where the window stands, unless it is full screen or minimised, which says nothing of that. Maximised, it keeps
    /// the size and place noted before, to go back to: the library cannot tell them.
    /// </summary>
    void NotePlace()
    {
        if (FullScreen || Raylib.IsWindowMinimized())
            return;
        Place = Raylib.IsWindowMaximized() ? Place with { IsMaximised = true } : CurrentPlace();
    }

    static WindowPlace CurrentPlace()
    {
        var at = Raylib.GetWindowPosition();
        return new((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    void SetPaused(bool paused)
    {
        speaker.IsHeld = paused;
        if (paused != isPaused)
            app.NotifyPause(isPaused = paused);
    }
}
