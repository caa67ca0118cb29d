namespace Vellmoor.Game;

/// <summary>The camera: how far it may go, what it shows, and who keeps the player from moving it.</summary>
sealed partial class ScreenScroll : ScreenCanvas
{
    /// <summary>The answers of <see cref="InCameraCheck"/>.</summary>
    public const int InView = 0, LeftOfView = 1, RightOfView = 2;

    const float m_CamSpace = 2, ViewBeyondLimit = 15.8f, FarthestLimit = 77, PullBack = 20;
    const float SmallestSize = 3, LargestSize = 8, CameraZ = -10;

    public readonly List<int> List_ScreenLock = [ScrollLock.Opening];

    /// <summary>The walls' limits with a margin.</summary>
    public float m_LeftLimit, m_RightLimit;

    /// <summary>The outermost x that the view may show.</summary>
    public float m_CameraLeft, m_CameraRight;

    /// <summary>Where the camera is wanted; a shake moves the camera around it.</summary>
    public Vector2 m_Campos;

    float m_BeforeX;
    Landscape landscape = null!;

    public ScreenScroll() : base(SortLayer.Hud) => Obj_ZoomSlot = Add(new ZoomPanel(ZoomInBtn));

    public Camera m_MainCam => Scene.Camera;
    public float m_CurSize { get; private set; } = Camera.DefaultSize;

    /// <summary>Half the width of the view.</summary>
    public float CamWidth => m_CurSize * 16 / 9;

    public void Map_CameraSetting() => landscape = GameMgr._GroundTileMgr.Landscape;

    /// <summary>Follows the walls' limits. The view stays where it is until it next moves.</summary>
    public void LimitUpdate()
    {
        m_LeftLimit = -Limited(m_CamSpace - GameMgr._WallMgr.m_LeftLimit);
        m_RightLimit = Limited(m_CamSpace + GameMgr._WallMgr.m_RightLimit);
        (m_CameraLeft, m_CameraRight) = (m_LeftLimit - ViewBeyondLimit, m_RightLimit + ViewBeyondLimit);
        GameMgr._DarkFow.FowUpdate();

        static float Limited(float distance) => distance > FarthestLimit ? distance - PullBack : distance;
    }

    /// <summary>Puts the camera where it is wanted, and takes the landscape and the rain along.</summary>
    public void CameraUpdate()
    {
        m_MainCam.Position = new(m_Campos, CameraZ);
        m_BeforeX = m_Campos.X;
        CameraChildSet();
        GameMgr._EnvMgr.m_Rain.X = m_Campos.X;
        landscape.Follow(m_Campos.X);
    }

    public void CameraChildSet() => landscape.Water.Follow(m_MainCam.X, m_Campos.Y);

    /// <summary>Zooms to a size; 0 keeps the present one. A wide view is raised, to show more sky than water.</summary>
    public void CameraSizeUpdate(float size)
    {
        m_MainCam.Size = m_CurSize = Math.Clamp(size == 0 ? m_CurSize : size, SmallestSize, LargestSize);
        m_Campos.Y = Math.Max(0, (m_CurSize - Camera.DefaultSize) * 0.5f);
        MoveWithinLimits(m_Campos.X);
    }

    public int InCameraCheck(float x) =>
        x <= m_MainCam.X - CamWidth ? LeftOfView : x < m_MainCam.X + CamWidth ? InView : RightOfView;

    public float GetCameraLeftLimit() => m_Campos.X - CamWidth;

    public float GetCameraRightLimit() => m_Campos.X + CamWidth;

    /// <summary>Takes one of the <see cref="ScrollLock"/> ids. A drag under way ends without a flick.</summary>
    public void ScreenScrollLock(int num)
    {
        if (List_ScreenLock.Contains(num))
            return;
        List_ScreenLock.Add(num);
        m_ClickCheck = false;
    }

    public void ScreenUnlock(int num)
    {
        if (LockCheck() && !List_ScreenLock.Remove(num) && num != ScrollLock.ShortCut)
            Log_Controller.Log($"Warning : ScreenUnlock - RemoveFail index : {num}");
    }

    public bool LockCheck() => List_ScreenLock.Count > 0;

    public void DeleteAllList() => List_ScreenLock.Clear();

    public void PrintAllListLock()
    {
        Log_Controller.Log("----PrintAllListLock----");
        List_ScreenLock.ForEach(id => Log_Controller.Log($"LockNum : {id}"));
    }

    void MoveWithinLimits(float x)
    {
        m_Campos.X = Clamped(x);
        CameraUpdate();
    }

    float Clamped(float x) =>
        x + CamWidth > m_CameraRight ? m_CameraRight - CamWidth : Math.Max(x, m_CameraLeft + CamWidth);
}
