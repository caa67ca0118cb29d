namespace Vellmoor.Playtest;

partial class Driver
{
    /// <summary>Every <typeparamref name="T"/> that is active and not hidden, in tree order.</summary>
    public List<T> All<T>(Func<T, bool>? where = null) where T : Node =>
        [.. Shown(Scene.Root).OfType<T>().Where(where ?? (_ => true))];

    /// <summary>The one shown <typeparamref name="T"/>; fails when there is none, or several.</summary>
    public T Find<T>(Func<T, bool>? where = null) where T : Node => Single(All(where), typeof(T).Name);

    public T Find<T>(string name) where T : Node => Single(All<T>(node => node.Name == name), $"{typeof(T).Name} \"{name}\"");

    public Node Find(string name) => Find<Node>(name);

    public bool Shows<T>(Func<T, bool>? where = null) where T : Node => All(where).Count > 0;

    /// <summary>What the shown labels say, without tags.</summary>
    public List<string> ShownTexts() => [.. All<Label>().Select(label => label.PlainText).Where(text => text != "")];

    /// <summary>Whether some shown label has this in its text.</summary>
    public bool ShowsText(string part) => ShownTexts().Exists(text => text.Contains(part));

    /// <summary>The one shown label that says exactly this.</summary>
    public Label FindText(string text) => Single(Saying(text), $"text \"{text}\"");

    /// <summary>Clicks the one thing that says exactly this and that the pointer can get at.</summary>
    public void ClickText(string text) => Click(Saying(text).FindAll(CanReach) is [var only] ? only : FindText(text));

    /// <summary>Clicks the one button with this caption that the pointer can get at.</summary>
    public void ClickButton(string caption) =>
        Click(Find<TextButton>(button => button.Caption.PlainText == caption && CanReach(button)));

    List<Label> Saying(string text) => All<Label>(label => label.PlainText == text);

    /// <summary>The shown nodes from <paramref name="root"/> down, parents before their children.</summary>
    public static IEnumerable<Node> ShownUnder(Node root) => Shown(root);

    /// <summary>Adds the shown nodes from <paramref name="root"/> down to the list, as <see cref="ShownUnder"/> yields them.</summary>
    public static void GatherShown(Node root, List<Node> found) => GatherShown(root, inGroup: false, root.Scene.Camera, found);

    static void GatherShown(Node node, bool inGroup, Camera camera, List<Node> found)
    {
        if (IsHidden(node, inGroup, camera) is not { } isHidden)
            return;
        if (!isHidden)
            found.Add(node);
        // By index: the list's enumerator, read through its interface, would be made anew for every node of the scene.
        var (children, inOrUnderGroup) = (node.Children, inGroup || node is Group);
        for (var i = 0; i < children.Count; i++)
            GatherShown(children[i], inOrUnderGroup, camera, found);
    }

    /// <summary>Whether the node itself is hidden; null where nothing under it shows either.</summary>
    static bool? IsHidden(Node node, bool inGroup, Camera camera)
    {
        var isHidden = node is Visual { Visible: false } or Visual { Alpha: <= 0 }
            || (!inGroup && node is Visual visual && camera.Hides(visual.SortOrder));
        return !node.IsLive || (isHidden && node is Group) ? null : isHidden;
    }

    /// <remarks>
    /// Outside any group, a visual is drawn at its own sort order, which the camera may leave out; inside one, at the
    /// group's.
    /// </remarks>
    static IEnumerable<Node> Shown(Node root)
    {
        var camera = root.Scene.Camera;
        var pending = new Stack<(Node Node, bool InGroup)>([(root, false)]);
        while (pending.TryPop(out var next))
        {
            var (node, inGroup) = next;
            if (IsHidden(node, inGroup, camera) is not { } isHidden)
                continue;
            if (!isHidden)
                yield return node;
            for (var i = node.Children.Count - 1; i >= 0; i--)
                pending.Push((node.Children[i], inGroup || node is Group));
        }
    }

    static T Single<T>(List<T> found, string what) where T : Node => found is [var only]
        ? only
        : throw new DriverException($"Expected one {what} on screen, found {found.Count} {string.Join(", ", found.Select(PathOf))}");
}
