namespace Vellmoor.Game;

/// <summary>The zoom button at the right edge of the screen, and the tab that tucks it away.</summary>
sealed class ZoomPanel : Node
{
    const float TuckedX = 151, SlideSeconds = 0.2f;

    public readonly IconButton ZoomButton, Tab;

    /// <summary>A ring around the button and its number, hidden until the tutorial points at it. It stops short of
    /// the screen's right edge, where the drawer runs off.</summary>
    public readonly Image Obj_ZoomHighlight;

    readonly Node drawer;
    readonly Label Txt_ZoomNum;
    Routine _corZoomSlot;

    public ZoomPanel(Action zoom)
    {
        // Above the panel of the right wall, which starts at the edge of the view.
        At = new(872, 260);
        drawer = Add(new Node());
        // The pointer on the drawer is on the screen, not on the field behind it.
        drawer.Add(new Image("ui/zoom-drawer") { At = new(16, 0), BlocksPointer = true });
        Tab = drawer.Add(new IconButton(Marks.Right, Slide) { At = new(-86, 0), Size = new(40), Sound = UiSound.Click });
        ZoomButton = drawer.Add(new IconButton("Camera2", zoom) { Sound = UiSound.Click });
        Txt_ZoomNum = drawer.Add(new Caption(TextStyle.Number) { At = new(62, 0), Text = "2" });
        Obj_ZoomHighlight = Add(new Image("particle/ring") { At = new(12, 0), Size = new(152, 124), Color = UiColor.Gold, Visible = false });
    }

    public bool IsTucked => drawer.LocalX > 100;

    public void ShowLevel(int level) =>
        (ZoomButton.Icon.Sprite, Txt_ZoomNum.Text) = (Func.LoadSprite($"Camera{level}"), Defines.NumberText(level));

    public void Slide()
    {
        _corZoomSlot.Stop();
        Tab.Icon.Sprite = Art.Get(IsTucked ? Marks.Right : Marks.Left);
        _corZoomSlot = Func.tweens.MoveByLocal(new(IsTucked ? 0 : TuckedX, 0), SlideSeconds, drawer);
    }
}
