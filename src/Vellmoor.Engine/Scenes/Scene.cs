namespace Vellmoor.Engine;

/// <summary>A tree of nodes with its routines. Leaving the scene ends them all.</summary>
public sealed partial class Scene
{
    readonly TypeSlots managers = new();
    readonly List<Node> awaitingFirstStep = [];
    readonly FrameCalls<IFixedStep> fixedSteps;
    readonly FrameCalls<IUpdate> updates;
    readonly FrameCalls<IAnimated> animations;
    readonly FrameCalls<ILateUpdate> lateUpdates;
    List<Node>? setUpOrder = [];

    internal Scene(App app, string name)
    {
        App = app;
        Name = name;
        Scheduler = new Scheduler(app);
        Contacts = new Contacts(app);
        fixedSteps = new(app, node => node.FixedStep());
        updates = new(app, node => node.Update());
        animations = new(app, node => node.Animate(app.Clock.Delta, app.Clock.RealDelta));
        lateUpdates = new(app, node => node.LateUpdate());
    }

    public static Scene Current => App.Current.Scene;

    public App App { get; }
    public string Name { get; }
    public Node Root { get; private set; } = null!;
    public Camera Camera { get; private set; } = null!;
    public Contacts Contacts { get; }
    internal Scheduler Scheduler { get; }

    /// <summary>Where the emitters that share among their likes stood in the last frame.</summary>
    internal LookCrowds LookCrowds { get; } = new();

    /// <summary>The visuals that have ever been set to <see cref="Visual.AppearsWhenPainted"/>.</summary>
    internal List<Visual> AppearingWhenPainted { get; } = [];

    readonly List<Visual> expected = [];

    /// <summary>
    /// Tells a window of a visual that the scene may show later, such as the figure of a kind that may come: kept out of
    /// the tree, it is walked as the scene's hidden parts are, so that its pictures are painted ahead and its code has
    /// run before the frame that first shows it.
    /// </summary>
    public void Expect(Visual visual) => expected.Add(visual);

    /// <summary>The visuals expected since the last call, for a window to walk once.</summary>
    public Visual[] TakeExpected()
    {
        if (expected.Count == 0)
            return [];
        Visual[] taken = [.. expected];
        expected.Clear();
        return taken;
    }

    /// <summary>Stops every routine of the scene; those started afterwards run as usual.</summary>
    public void StopAllRoutines() => Scheduler.StopAll();

    /// <summary>Adds a node at the top of the tree; a <see cref="ScreenCanvas"/> goes on the camera's screen.</summary>
    public T Add<T>(T node) where T : Node
    {
        setUpOrder?.Add(node);
        return (node is ScreenCanvas ? Camera.Screen : Root).Add(node);
    }

    /// <summary>Makes <paramref name="manager"/> the scene's one <typeparamref name="T"/>.</summary>
    public T Register<T>(T manager) where T : class => managers.Set(manager);

    /// <summary>Adds a node at the top of the tree and registers it.</summary>
    public T AddManager<T>(T manager) where T : Node => Register(Add(manager));

    /// <summary>The registered <typeparamref name="T"/>, or null when this scene has none.</summary>
    public T? Find<T>() where T : class => managers.Find<T>();

    /// <summary>The whole tree is built first, then set up in the order of adding: every set-up finds every manager.</summary>
    internal void Open(Action<Scene> build)
    {
        Root = new Node { Name = Name };
        Camera = Root.Add(new Camera());
        build(this);
        (var added, setUpOrder) = (setUpOrder!, null);
        List<Node> frame = [Root, Camera, Camera.Screen];
        frame.ForEach(node => node.Arrive());
        added.ForEach(node => node.Enter());
        frame.ForEach(node => node.EnterChildren());
    }

    internal void Close()
    {
        Contacts.Shut();
        Root.Destroy();
        Scheduler.StopAll();
    }

    internal void Join(Node node)
    {
        fixedSteps.Offer(node);
        updates.Offer(node);
        animations.Offer(node);
        lateUpdates.Offer(node);
    }

    internal void AwaitFirstStep(Node node) => awaitingFirstStep.Add(node);

    /// <summary>
    /// Whether a frame has stepped the scene. Until then its nodes have not taken their first steps, so pictures that
    /// they choose there are still missing, and the scene is not drawn.
    /// </summary>
    public bool HasStepped { get; private set; }

    internal void Step()
    {
        HasStepped = true;
        RunFirstSteps();
        while (App.Clock.TakeFixedStep())
        {
            fixedSteps.Run();
            Contacts.ReportStays();
        }
        RunFirstSteps();
        updates.Run();
        Scheduler.Resume();
        RunFirstSteps();
        animations.Run();
        lateUpdates.Run();
        Contacts.ReportChanges();
    }

    internal void NotifyPause(bool paused)
    {
        foreach (var node in Root.Descendants().Where(node => node.IsLive).ToList())
        {
            if (node is IPauseListener listener)
                App.Guarded(listener.OnAppPause, paused);
        }
    }

    void RunFirstSteps()
    {
        // A first step may wake more nodes; they join the end of the list.
        for (var i = 0; i < awaitingFirstStep.Count; i++)
            App.Guarded(static node => node.TakeFirstStep(), awaitingFirstStep[i]);
        awaitingFirstStep.Clear();
    }
}
