namespace Vellmoor.Engine;

/// <summary>A node that is drawn.</summary>
public abstract class Visual : Node
{
    public Color Color { get; set; } = Color.White;
    public float Alpha { get => Color.A; set => Color = Color with { A = value }; }
    public Look Look { get; set; }

    /// <summary>Hides this picture alone; its children and its per-frame work go on.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>In the world a higher order is drawn on top, then a smaller z. Within a group the tree decides.</summary>
    public int SortOrder { get; set; }

    /// <summary>
    /// Whether it waits for its pictures each time that it comes into view, so that the frame that shows it need not
    /// paint them: it appears, with all below it, once they are ready, a few frames later at most. Those that come into
    /// view at the same time appear together. For a window whose picture is chosen as it opens.
    /// </summary>
    public bool AppearsWhenPainted
    {
        get;
        set
        {
            if (value && !field)
                Scene.AppearingWhenPainted.Add(this);
            field = value;
        }
    }

    /// <summary>Whether it waits for its pictures out of view, where the pointer cannot reach it either.</summary>
    internal bool IsHeldBack { get; set; }

    /// <summary>What the node adds to the paint that it is handed.</summary>
    internal virtual Color Tint => Color;

    /// <summary>Whether it is made of overlapping parts, which must not show through each other when it fades.</summary>
    public virtual bool FadesAsOne => false;

    /// <param name="surface">Where to draw.</param>
    /// <param name="paint">The node's colour and look, combined with those of the groups that it is in.</param>
    public abstract void Draw(ISurface surface, in Paint paint);

    /// <summary>Draws what the node may show later instead of what it shows now, for a surface that readies pictures.</summary>
    public virtual void DrawUpcoming(ISurface surface, in Paint paint) { }
}

/// <summary>
/// Sorts as one picture and draws everything below it in tree order. Its colour tints them all, and its look is used
/// by those that have none of their own.
/// </summary>
public class Group : Visual
{
    /// <summary>A local rectangle outside which the children are neither drawn nor touched by the pointer.</summary>
    public virtual Rect? Clip => null;

    public override bool FadesAsOne => true;

    public override void Draw(ISurface surface, in Paint paint) { }
}
