namespace Vellmoor.Engine;

/// <summary>
/// One state of an <see cref="Animator"/>, written as a chain of tracks. A key is (seconds, value), in rising order;
/// before its first key and after its last a track holds that key's value. Placements are local.
/// </summary>
public sealed class AnimatorState
{
    readonly Animator animator;
    readonly List<Action<float>> tracks = [];
    bool isSmooth;

    internal AnimatorState(Animator animator, string name, float seconds, bool loops) =>
        (this.animator, Name, Seconds, Loops) = (animator, name, seconds, loops);

    public string Name { get; }
    public float Seconds { get; }
    public bool Loops { get; }

    internal string? Next { get; private set; }
    internal List<(float At, Action Action)> Calls { get; } = [];

    /// <summary>Makes every track of the state ease into and out of its keys.</summary>
    public AnimatorState Smooth()
    {
        isSmooth = true;
        return this;
    }

    /// <summary>Names the state that follows this one's end.</summary>
    public AnimatorState Then(string next)
    {
        Next = next;
        return this;
    }

    /// <summary>Starts the state whenever the animator is shown.</summary>
    public AnimatorState AutoPlay()
    {
        animator.PlayWhenShown(this);
        return this;
    }

    /// <summary>Calls code once in every round, however long the frame.</summary>
    public AnimatorState Call(float at, Action action)
    {
        at = Math.Min(at, Seconds);
        Calls.Insert(Calls.FindLastIndex(call => call.At <= at) + 1, (at, action));
        return this;
    }

    public AnimatorState Move(Node node, params (float At, float X, float Y)[] keys) =>
        Blend(at => node.At = at, Vector2.Lerp, Pairs(keys));

    public AnimatorState MoveX(Node node, params (float At, float X)[] keys) => Value(x => node.LocalX = x, keys);

    public AnimatorState MoveY(Node node, params (float At, float Y)[] keys) => Value(y => node.LocalY = y, keys);

    public AnimatorState Turn(Node node, params (float At, float Degrees)[] keys) => Value(angle => node.LocalAngle = angle, keys);

    public AnimatorState Scale(Node node, params (float At, float Scale)[] keys) => Value(scale => node.UniformScale = scale, keys);

    public AnimatorState Stretch(Node node, params (float At, float X, float Y)[] keys) =>
        Blend(scale => node.LocalScale = scale, Vector2.Lerp, Pairs(keys));

    public AnimatorState Fade(Visual visual, params (float At, float Alpha)[] keys) => Value(alpha => visual.Alpha = alpha, keys);

    public AnimatorState Tint(Visual visual, params (float At, Color Color)[] keys) =>
        Blend(color => visual.Color = color, Color.Lerp, keys);

    /// <summary>Blends any number.</summary>
    public AnimatorState Value(Action<float> set, params (float At, float Value)[] keys) => Blend(set, float.Lerp, keys);

    public AnimatorState Show(Node node, params (float At, bool Active)[] keys) => Steps(active => node.Active = active, keys);

    /// <summary>Switches a collider. It needs to be on at the end of a frame to touch anything.</summary>
    public AnimatorState Switch(Collider collider, params (float At, bool Enabled)[] keys) =>
        Steps(enabled => collider.Enabled = enabled, keys);

    /// <summary>Shows the pictures one after another, each for an equal share of the state.</summary>
    public AnimatorState Frames(SpriteNode node, params string[] paths) =>
        Steps(sprite => node.Sprite = sprite, [.. paths.Select((path, i) => (Seconds * i / paths.Length, Art.Get(path)))]);

    /// <summary>Sets anything to the value of the last key that was passed.</summary>
    public AnimatorState Steps<T>(Action<T> set, params (float At, T Value)[] keys) => Blend(set, (from, _, _) => from, keys);

    internal void Pose(float seconds)
    {
        foreach (var track in tracks)
            track(seconds);
    }

    AnimatorState Blend<T>(Action<T> set, Func<T, T, float, T> blend, (float At, T Value)[] keys)
    {
        tracks.Add(seconds => set(Sample(keys, seconds, blend)));
        return this;
    }

    T Sample<T>((float At, T Value)[] keys, float seconds, Func<T, T, float, T> blend)
    {
        var next = 0;
        while (next < keys.Length && keys[next].At <= seconds + Clock.Tolerance)
            next++;
        if (next == 0 || next == keys.Length)
            return keys[Math.Max(next - 1, 0)].Value;
        var (from, to) = (keys[next - 1], keys[next]);
        var share = Math.Max(0, seconds - from.At) / (to.At - from.At);
        return blend(from.Value, to.Value, isSmooth ? share * share * (3 - 2 * share) : share);
    }

    static (float, Vector2)[] Pairs((float At, float X, float Y)[] keys) =>
        [.. keys.Select(key => (key.At, new Vector2(key.X, key.Y)))];
}
