namespace Vellmoor.Game;

/// <summary>
/// A window of the title: a dialog page over a dimmer, which closes it when clicked unless it must be read, hidden until it is
/// shown.
/// </summary>
abstract class TitleDialog : ScreenCanvas
{
    /// <param name="group">The name of the group that holds the dimmer and the page, and is shown and hidden.</param>
    /// <param name="shadeCloses">A click beside the page closes it. A notice that must be read closes only by its buttons.</param>
    private protected TitleDialog(int layer, string group, string title, Vector2 size, bool shadeCloses = true) : base(layer)
    {
        Name = GetType().Name;
        Root = Add(new Group { Name = group, Active = false });
        Root.Add(new Dimmer { Clicked = shadeCloses ? Close : null });
        Page = Root.Add(new Dialog(title, size, Close));
    }

    private protected Group Root { get; }
    private protected Dialog Page { get; }
    public bool IsShown => Root.Active;

    /// <summary>The frame in which it last came up.</summary>
    long shownIn = -1;

    /// <summary>
    /// It was up when this frame's input came: a key or a click of this frame was meant for it. In the frame that it comes
    /// up in, what the player pressed was meant for what was on screen before.
    /// </summary>
    public bool WasInView => IsShown && Time.Frame > shownIn;

    /// <summary>It has something to tell and will come up as soon as it may.</summary>
    public virtual bool IsDue => false;

    private protected void Open()
    {
        Root.Active = true;
        shownIn = Time.Frame;
    }

    public void Close() => Root.Active = false;
}
