using System.Text.RegularExpressions;

namespace Vellmoor.Playtest;

/// <summary>One labelled place on a sheet. <paramref name="Fill"/> adds its subject to the node that it is given.</summary>
sealed record SheetCell(string Label, Action<Node> Fill)
{
    public bool Matches(string pattern) => Regex.IsMatch(Label, pattern, RegexOptions.IgnoreCase);
}

/// <summary>All things of one kind, to be looked at side by side.</summary>
abstract class Sheet
{
    public abstract string Kind { get; }

    /// <summary>The room for one subject in canvas units, without its label.</summary>
    public virtual Vector2 CellSize => new(240, 240);

    /// <summary>Where in that room the subject's origin lies, from (0, 0) bottom left to (1, 1).</summary>
    public virtual Vector2 Origin => new(0.5f);

    /// <summary>Whether subjects are measured in canvas units, as widgets are, and not in world units.</summary>
    public virtual bool IsOnCanvas => false;

    public virtual Color Background => Color.Hex(0x74849a);

    /// <summary>How long a page plays before its picture is taken.</summary>
    public virtual float Seconds => Clock.FrameSeconds;

    public abstract IEnumerable<SheetCell> Cells(Driver game);

    /// <summary>Opens the scene that a page is laid out in, for subjects that need managers around them.</summary>
    public virtual void OpenScene(Driver game) => game.Open(_ => { });
}
