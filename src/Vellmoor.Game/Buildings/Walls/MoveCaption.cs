namespace Vellmoor.Game;

/// <summary>
/// While a garrison's new wall is being chosen, time stands still, the hand is locked and the pause refuses: this line
/// says what is awaited and how to leave it, so that the still field does not pass for a game that has hung. The wall
/// that the move would go to may be out of sight; an arrow on the line's side points the way to it.
/// </summary>
sealed class MoveCaption : ScreenCanvas, IUpdate
{
    public const string Key = "garrison.move";

    /// <summary>
    /// Under the wave's bar, right of the notices down the left edge, and far above the walls' panels. The timed slots
    /// share its height on the right, so it is drawn over them: while time stands still they have nothing to tell.
    /// </summary>
    const float PlateY = 372, PlateWidth = 860, PlateHeight = 96, Margin = 36, ArrowSize = 52;

    readonly Panel plate;
    readonly Image leftArrow, rightArrow;

    public MoveCaption() : base(SlotMgr.Order + 1)
    {
        plate = Add(new Panel(new(PlateWidth, PlateHeight), PanelStyle.Plate) { BlocksPointer = false, LocalY = PlateY });
        Line = plate.Add(new Caption(TextStyle.Body with { Size = 27 }, Key)
        {
            Size = new(PlateWidth - 2 * (Margin + ArrowSize), PlateHeight - 16),
            SecondLineBelow = 1,
        });
        (leftArrow, rightArrow) = (plate.Add(Arrow(Marks.Left, -1)), plate.Add(Arrow(Marks.Right, +1)));
        Active = false;
    }

    public Label Line { get; }

    /// <summary>The way to a chosen wall out of sight: -1 to the left, +1 to the right, 0 while it is in view.</summary>
    public int Pointing => leftArrow.Active ? -1 : rightArrow.Active ? +1 : 0;

    public void Show()
    {
        // An arriving wave's banner stands where this line does, and time standing still would leave it half hidden
        // under the line for as long as the choice takes; the counter at the top still tells the wave.
        GameMgr._WaveMgr.EndWaveAnnouncement();
        Active = true;
        Update();
    }

    public void Hide() => Active = false;

    public void Update()
    {
        var side = GameMgr._WallMgr.m_TargetWall is { } target ? GameMgr._ScreenScroll.InCameraCheck(target.X) : ScreenScroll.InView;
        leftArrow.Active = side == ScreenScroll.LeftOfView;
        rightArrow.Active = side == ScreenScroll.RightOfView;
    }

    static Image Arrow(string mark, int side) => new(mark)
    {
        Size = new(ArrowSize, ArrowSize),
        KeepAspect = true,
        LocalX = side * (PlateWidth / 2 - Margin / 2 - ArrowSize / 2),
        Color = Collector.Color_Gold,
        Active = false,
    };
}
