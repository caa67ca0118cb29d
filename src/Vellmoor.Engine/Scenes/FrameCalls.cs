namespace Vellmoor.Engine;

/// <summary>A node that is called every 0.02 s of scaled time.</summary>
public interface IFixedStep
{
    void FixedStep();
}

/// <summary>A node that is called every frame, before routines resume.</summary>
public interface IUpdate
{
    void Update();
}

/// <summary>A figure, animator or emitter: advanced every frame, after routines.</summary>
public interface IAnimated
{
    void Animate(float scaledSeconds, float realSeconds);
}

/// <summary>A node that is called every frame, after everything has moved.</summary>
public interface ILateUpdate
{
    void LateUpdate();
}

/// <summary>A node that hears when the window is minimised or closed, and when it is back.</summary>
public interface IPauseListener
{
    void OnAppPause(bool paused);
}

/// <summary>The nodes that take one kind of call, in the order in which they joined the scene.</summary>
sealed class FrameCalls<T>(App app, Action<T> call) where T : class
{
    readonly List<(Node Node, T Target)> members = [];

    public void Offer(Node node)
    {
        if (node is T target)
            members.Add((node, target));
    }

    public void Run()
    {
        var anyGone = false;
        for (int i = 0, count = members.Count; i < count; i++)
        {
            var (node, target) = members[i];
            anyGone |= !node.Exists;
            if (!node.IsLive || !node.HasStarted)
                continue;
            try
            {
                call(target);
            }
            catch (Exception error) when (!app.Options.Strict)
            {
                app.Report(error);
            }
        }
        if (anyGone)
            members.RemoveAll(static member => !member.Node.Exists);
    }
}
