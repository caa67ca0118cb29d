namespace Vellmoor.Game;

// Sending the garrison to another wall: by the arrows, by the flag, or because the wall has broken.
sealed partial class WallUI
{
    /// <summary>A wall this close to the City Hall keeps its garrison when it breaks.</summary>
    const float LastStandX = 10;

    public IconButton Obj_LeftDir { get; }
    public IconButton Obj_RightDir { get; }

    /// <summary>Starts a move; on the wall that the move would go to, it is the marker.</summary>
    public IconButton Obj_Flag { get; }

    public BezierLineRenderer m_Bez { get; }

    /// <summary>A move is being chosen, and the panel stays shut.</summary>
    public bool m_MoveCheck { get; private set; }

    static List<Wall> Intact => GameMgr._BuildingMgr.List_Wall;

    /// <summary>Shows an arrow for each way in which there is a wall to send somebody to.</summary>
    public void DirCheck()
    {
        Obj_LeftDir.Active = Labels.Total > 0 && GameMgr._BuildingMgr.WallExistCheck(right: false, m_Wall.X);
        Obj_RightDir.Active = Labels.Total > 0 && GameMgr._BuildingMgr.WallExistCheck(right: true, m_Wall.X);
    }

    public void LeftBtn() => PressArrow(-1);

    public void RightBtn() => PressArrow(+1);

    /// <summary>The wall is breaking, but is still listed as intact.</summary>
    public void UnitSetBack()
    {
        Img_GaugeFrame.Active = false;
        // A continued run breaks its walls again after its units are back, and those bring their own orders. The
        // garrison falls back whether or not its counts were last looked at while it stood there: what the panel last
        // showed must not decide who is left at a broken wall.
        if (!SaveData.Profile.CallGameData && Math.Abs(m_Wall.X) > LastStandX && !GameMgr._WallMgr.LastWallCheck(m_Wall.IsRight))
            SendToNeighbour(m_Wall.IsRight ? -1 : +1, setback: true);
        HideArrows();
    }

    /// <summary>The flag has been pressed: it starts a move, confirms one that points here, or cancels its own.</summary>
    public void BezOn()
    {
        var walls = GameMgr._WallMgr;
        if (Time.Scale != 0)
        {
            if (Intact.Count >= 2)
                BeginMove();
        }
        else if (walls is { m_FlagWall: { } source } && walls.m_TargetWall == m_Wall)
        {
            ButtonSound.Play();
            source.m_WallUI.FlagMove(true);
        }
        else if (m_Bez.Active)
        {
            FlagMove(false);
        }
    }

    /// <summary>Ends the move that this panel began, sending the garrison or not.</summary>
    public void FlagMove(bool move)
    {
        var target = GameMgr._WallMgr.m_TargetWall;
        if (move && target is not null)
            Send(target, setback: false);
        GameMgr.Instance.UI_Interaction = true;
        Modal.ResumeUnlessPaused();
        GameMgr._CurDeck.ShowCardLock(false);
        m_Bez.BezActive(false, null);
        GameMgr._WallMgr.m_MoveCaption.Hide();
        Obj_Flag.Active = false;
        target?.m_WallUI.Obj_Flag.Active = false;
        // Also a move cancelled before any wall was chosen unlocks every panel; none may stay shut for the run.
        foreach (var wall in GameMgr._BuildingMgr.List_AllWall)
        {
            wall.m_WallUI.MoveLock(false);
            wall.GlowSet(false);
        }
        GameMgr._WallMgr.m_TargetWall = null;
    }

    public void MoveLock(bool act)
    {
        m_MoveCheck = act;
        if (!act)
            return;
        _corhandle.Stop();
        Obj_UI.Active = false;
    }

    void BeginMove()
    {
        ButtonSound.Play();
        GameMgr.Instance.UI_Interaction = false;
        GameMgr._WallMgr.m_FlagWall = m_Wall;
        Func.SetTimeScale(0);
        m_Bez.BezActive(true, m_Wall);
        GameMgr._CurDeck.ShowCardLock(true);
        Intact.ForEach(wall => wall.m_WallUI.MoveLock(true));
        GameMgr._WallMgr.m_MoveCaption.Show();
    }

    void PressArrow(int step)
    {
        ButtonSound.Play();
        SendToNeighbour(step, setback: false);
    }

    void SendToNeighbour(int step, bool setback)
    {
        UpdateList();
        if (Intact.ElementAtOrDefault(GameMgr._BuildingMgr.GetIndexFromWallList(m_Wall) + step) is { } neighbour)
            Send(neighbour, setback);
    }

    void Send(Wall to, bool setback) => Array.ForEach([.. List_WallUnit], unit => unit.FightMove(to, setback));

    void HideArrows() => Obj_LeftDir.Active = Obj_RightDir.Active = false;
}
