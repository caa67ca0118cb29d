namespace Vellmoor.Game;

/// <summary>
/// A window of the title: a dialog page over a dimmer that closes it when clicked, hidden until it is shown.
/// </summary>
abstract class TitleDialog : ScreenCanvas
{
    /// <param name="group">The name of the group that holds the dimmer and the page, and is shown and hidden.</param>
    private protected TitleDialog(int layer, string group, string title, Vector2 size) : base(layer)
    {
        Name = GetType().Name;
        Root = Add(new Group { Name = group, Active = false });
        Root.Add(new Dimmer { Clicked = Close });
        Page = Root.Add(new Dialog(title, size, Close));
    }

    private protected Group Root { get; }
    private protected Dialog Page { get; }
    public bool IsShown => Root.Active;

    public void Close() => Root.Active = false;
}
