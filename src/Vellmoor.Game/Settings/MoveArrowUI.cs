namespace Vellmoor.Game;

/// <summary>
/// The two arrows at the screen's edges that glide the camera toward the outermost wall on their side, three quarters
/// of a view at a press at most, so that the player never loses sight of where the view went.
/// </summary>
sealed class MoveArrowUI : ScreenCanvas
{
    public const string Icon = "GameScene/UI/UI_ScreenDirIcon", PressedIcon = "GameScene/UI/UI_ScreenDirIcon2";

    const float GlideSeconds = 0.3f, WallInset = 4, EdgeX = 910, ArrowY = 140, LongestGlide = 0.75f;

    public MoveArrowUI() : base(SortLayer.Hud)
    {
        (Obj_LeftArrow, Img_LeftIcon) = Arrow(right: false);
        (Obj_RightArrow, Img_RightIcon) = Arrow(right: true);
    }

    public Button Obj_LeftArrow { get; }
    public Button Obj_RightArrow { get; }
    public Image Img_LeftIcon { get; }
    public Image Img_RightIcon { get; }

    public void LeftPointerDown() => Glide(right: false);

    public void RightPointerDown() => Glide(right: true);

    public void PointerUp(bool right) => (right ? Img_RightIcon : Img_LeftIcon).Sprite = Art.Get(Icon);

    void Glide(bool right)
    {
        var (walls, scroll) = (GameMgr._WallMgr, GameMgr._ScreenScroll);
        var wall = right ? walls.m_RightLimit - WallInset : walls.m_LeftLimit + WallInset;
        var reach = LongestGlide * 2 * scroll.CamWidth;
        var x = Math.Clamp(wall, scroll.m_Campos.X - reach, scroll.m_Campos.X + reach);
        scroll.CameraMoveByAlarm(new(x, 0), GlideSeconds);
        (right ? Img_RightIcon : Img_LeftIcon).Sprite = Art.Get(PressedIcon);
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
