/*
 * Builds a store prompt as a dialog over a dimmer, all under one root group that starts inactive.
 * Show and Close only switch that group, so the same nodes serve each opening. The yes button
 * opens the store link and then closes the prompt.
 */
namespace Vellmoor.Game;

/// <summary>Asks once, after the second won game, for a word in the store.</summary>
sealed class ReviewMain : ScreenCanvas
{
    readonly Group root;

    public ReviewMain() : base(SortLayer.Windows + 10)
    {
        Name = nameof(ReviewMain);
        root = Add(new Group { Name = "Obj_Review", Active = false });
        root.Add(new Dimmer());
        var page = root.Add(new Dialog("title.review.title", new(820, 440), Close));
        page.Add(new Caption(TextStyle.DarkBody, "title.review.text") { Size = new(680, 170), At = new(0, 30) });
        var buttons = new List<Node>();
        // Without a store link Obj_ReviewYes stays null, and the row is laid out from the no
        // button alone.
        if (Links.Has("store"))
            buttons.Add(Obj_ReviewYes = page.Add(new TextButton("title.review.yes", ReviewBtn, ButtonStyle.Green)));
        buttons.Add(Obj_ReviewNo = page.Add(new TextButton("title.review.no", Close)));
        Vellmoor.Engine.Layout.Row(new(0, -130), 320, buttons);
    }

    public TextButton? Obj_ReviewYes { get; }
    public TextButton Obj_ReviewNo { get; }
    public bool IsShown => root.Active;

    public void Show() => root.Active = true;

    public void Close() => root.Active = false;

    public void ReviewBtn()
    {
        Links.Open("store");
        Close();
    }
}
