namespace Vellmoor.Engine;

/// <summary>
/// Plays one named state at a time: keys that move, turn and fade nodes, switch colliders and call code.
/// <code>
/// animator.State("Bash", 0.5f).Smooth()
///     .MoveX(shield, (0, 0), (0.2f, 0.4f), (0.5f, 0))
///     .Call(0.2f, Strike);
/// animator.Play("Bash");
/// </code>
/// </summary>
public class Animator : Node, IAnimated
{
    readonly Dictionary<string, AnimatorState> states = [];
    AnimatorState? state, automatic;
    int nextCall, plays;

    /// <summary>While off, the state stands still and leaves its nodes to others.</summary>
    public bool Enabled { get; set; } = true;

    public float Speed { get; set => field = Math.Max(0, value); } = 1;

    /// <summary>Goes on while the game is paused.</summary>
    public bool RealTime { get; set; }

    /// <summary>The state last played, also once it has reached its end; null after <see cref="Stop"/>.</summary>
    public string? Current => state?.Name;

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the state, or into its present round.</summary>
    public float Elapsed { get; private set; }

    /// <summary>Defines a state that plays once and holds its last pose.</summary>
    public AnimatorState State(string name, float seconds) => Define(name, seconds, loops: false);

    /// <summary>Defines a state that goes round for ever.</summary>
    public AnimatorState Loop(string name, float seconds) => Define(name, seconds, loops: true);

    /// <summary>Starts a state from its beginning. Its first pose is taken at once; its calls come with the frames.</summary>
    public void Play(string name)
    {
        if (!states.TryGetValue(name, out var found))
        {
            Scene.App.ReportMissing("animator state", name);
            return;
        }
        Begin(found);
        if (Enabled)
            found.Pose(0);
    }

    /// <summary>Leaves the nodes as they are now.</summary>
    public void Stop() => Begin(null);

    void IAnimated.Animate(float scaledSeconds, float realSeconds)
    {
        var left = (RealTime ? realSeconds : scaledSeconds) * Speed;
        while (left > 0 && Enabled && IsPlaying && state is { } playing)
            left = Advance(playing, left);
    }

    internal void PlayWhenShown(AnimatorState shown)
    {
        automatic = shown;
        if (IsLive)
            Begin(shown);
    }

    protected override void OnEnable()
    {
        if (automatic is not null)
            Play(automatic.Name);
    }

    protected override void OnLifeEnded() => Stop();

    AnimatorState Define(string name, float seconds, bool loops)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        return states[name] = new AnimatorState(this, name, seconds, loops);
    }

    void Begin(AnimatorState? next)
    {
        (state, IsPlaying, Elapsed, nextCall) = (next, next is not null, 0, 0);
        plays++;
    }

    /// <summary>Plays up to the end of the round at most, and returns the seconds that remain for what follows.</summary>
    float Advance(AnimatorState playing, float seconds)
    {
        var (play, reached) = (plays, Elapsed + seconds);
        var ends = reached >= playing.Seconds - Clock.Tolerance;
        Elapsed = ends ? playing.Seconds : reached;
        playing.Pose(Elapsed);
        while (play == plays && nextCall < playing.Calls.Count && playing.Calls[nextCall].At <= Elapsed + Clock.Tolerance)
            playing.Calls[nextCall++].Action();

        // A call may have played another state or stopped this one.
        if (play != plays || !ends)
            return 0;
        if (playing.Loops)
            Begin(playing);
        else if (playing.Next is { } next)
            Play(next);
        else
            IsPlaying = false;
        return reached - playing.Seconds;
    }
}
