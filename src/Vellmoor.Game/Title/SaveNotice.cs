namespace Vellmoor.Game;

/// <summary>Tells the player, once a program, that nothing will be saved: why, and the file or folder concerned.</summary>
sealed class SaveNotice : TitleDialog, IUpdate
{
    public SaveNotice() : base(SortLayer.Windows + 40, "Obj_SaveNotice", "title.unsaved.title", new(1000, 520), shadeCloses: false)
    {
        // A path is shown as it stands, whatever signs it holds.
        Txt_Descript = Page.Add(new Caption(TextStyle.DarkBody) { Size = new(860, 280), At = new(0, 40), Tags = false });
        Page.Add(new TextButton("title.unsaved.ok", Close, ButtonStyle.Green) { Width = 300, At = new(0, -175) });
    }

    public Label Txt_Descript { get; }

    public override bool IsDue => SaveData.Instance.Unsaved is { IsTold: false };

    /// <summary>Shows the reason that the profile gives, once the opening is out of the way, and only the first time.</summary>
    public void Update()
    {
        if (Mgr._Opening is { IsShown: true } || SaveData.Instance.Unsaved is not { IsTold: false } off)
            return;
        off.IsTold = true;
        Txt_Descript.Bind(off.Reason is SavingOff.Unreadable ? "title.unsaved.unreadable" : "title.unsaved.unwritable", off.Path);
        Open();
    }
}
