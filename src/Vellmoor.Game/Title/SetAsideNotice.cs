namespace Vellmoor.Game;

/// <summary>
/// Tells the player, once, that the saved run was refused, could not be rebuilt or is of another version, and where it
/// was put aside.
/// </summary>
sealed class SetAsideNotice : TitleDialog, IUpdate
{
    public SetAsideNotice() : base(SortLayer.Windows + 41, "Obj_SetAsideNotice", "title.set-aside.title", new(900, 460), shadeCloses: false)
    {
        Txt_Descript = Page.Add(new Caption(TextStyle.DarkBody) { Size = new(760, 220), At = new(0, 30), Tags = false });
        Page.Add(new TextButton("title.close", Close) { At = new(0, -150) });
    }

    public Label Txt_Descript { get; }

    public override bool IsDue => GameSaveMgr.Instance.m_SetAside is not null;

    /// <summary>Shows once the opening is out of the way; the title has read the run by then.</summary>
    public void Update()
    {
        if (Mgr._Opening is { IsShown: true } || GameSaveMgr.Instance.m_SetAside is not { } name)
            return;
        GameSaveMgr.Instance.m_SetAside = null;
        Txt_Descript.Bind(GameSaveMgr.Instance.m_SetAsideText, name);
        Open();
    }
}
