namespace Vellmoor.Game;

/// <summary>
/// The two arrows at the screen's edges that move the view toward the outermost wall on their side. A press glides a
/// third of a view at most, at every zoom, so that the player keeps sight of where the view went; held, the arrow
/// goes on scrolling until the wall.
/// </summary>
sealed class MoveArrowUI : ScreenCanvas
{
    public const string Icon = "GameScene/UI/UI_ScreenDirIcon", PressedIcon = "GameScene/UI/UI_ScreenDirIcon2";

    /// <summary>The most of the view's width that one press moves it by.</summary>
    public const float StepOfView = 1 / 3f;

    /// <summary>How long the arrow is held before it scrolls on: past the glide of its press, and a little more.</summary>
    public const float HoldSeconds = 0.45f;

    const float GlideSeconds = 0.3f, WallInset = 4, EdgeX = 910, ArrowY = 140;

    Routine holding;

    public MoveArrowUI() : base(SortLayer.Hud)
    {
        (Obj_LeftArrow, Img_LeftIcon) = Arrow(right: false);
        (Obj_RightArrow, Img_RightIcon) = Arrow(right: true);
    }

    public Button Obj_LeftArrow { get; }
    public Button Obj_RightArrow { get; }
    public Image Img_LeftIcon { get; }
    public Image Img_RightIcon { get; }

    /// <summary>
    /// The view less the strips that the arrows stand in, in world units at the present zoom: what hangs over the map
    /// and takes presses keeps inside it, so that no arrow covers it.
    /// </summary>
    public Rect ClearView
    {
        get
        {
            var view = Scene.Camera.View;
            float Inner(Button arrow, bool right) => !arrow.IsLive ? (right ? view.Max.X : view.Min.X)
                : right ? arrow.Bounds.Transformed(arrow.ToWorld).Min.X : arrow.Bounds.Transformed(arrow.ToWorld).Max.X;
            return new(new(Inner(Obj_LeftArrow, right: false), view.Min.Y), new(Inner(Obj_RightArrow, right: true), view.Max.Y));
        }
    }

    public void LeftPointerDown() => Press(right: false);

    public void RightPointerDown() => Press(right: true);

    public void PointerUp(bool right)
    {
        holding.Stop();
        (right ? Img_RightIcon : Img_LeftIcon).Sprite = Art.Get(Icon);
    }

    /// <summary>Where the arrows of a side stop: just inside the outermost wall on that side.</summary>
    public static float End(bool right)
    {
        var walls = GameMgr._WallMgr;
        return right ? walls.m_RightLimit - WallInset : walls.m_LeftLimit + WallInset;
    }

    void Press(bool right)
    {
        var scroll = GameMgr._ScreenScroll;
        var (from, step) = (scroll.m_Campos.X, StepOfView * 2 * scroll.CamWidth);
        // Never back the other way: a view that was dragged out past the wall stays where it is.
        var x = right ? Math.Clamp(End(right), from, from + step) : Math.Clamp(End(right), from - step, from);
        scroll.CameraMoveByAlarm(new(x, 0), GlideSeconds);
        (right ? Img_RightIcon : Img_LeftIcon).Sprite = Art.Get(PressedIcon);
        Restart(ref holding, HoldC(right));
    }

    IEnumerator<Wait> HoldC(bool right)
    {
        var (arrow, scroll) = (right ? Obj_RightArrow : Obj_LeftArrow, GameMgr._ScreenScroll);
        yield return Wait.RealSeconds(HoldSeconds);
        // Slid off the arrow, it stops; a window that takes the camera holds it still.
        while (arrow.IsHeld && !GameMgr._EventMgr.m_GameOver)
        {
            if (!scroll.LockCheck())
                scroll.SideMove(right, End(right));
            yield return Wait.Frame;
        }
    }

    (Button, Image) Arrow(bool right)
    {
        var button = Add(new Button(Icon) { Size = new(64, 88), At = new(right ? EdgeX : -EdgeX, ArrowY) });
        button.LocalScale = new(right ? 1 : -1, 1);
        button.Pointer.Down += right ? RightPointerDown : LeftPointerDown;
        button.Pointer.Up += () => PointerUp(right);
        return (button, button);
    }
}
