namespace Vellmoor.Game;

/// <summary>
/// Tells the player, one at a time, what the profile has to tell of the saves: something in the backup's way that was set
/// aside, a backup that could not be written, or saving going on again.
/// </summary>
sealed class SaveNewsNotice : TitleDialog, IUpdate
{
    public SaveNewsNotice() : base(SortLayer.Windows + 39, "Obj_SaveNewsNotice", "title.backup.title", new(1000, 520), shadeCloses: false)
    {
        // A path is shown as it stands, whatever signs it holds.
        Txt_Descript = Page.Add(new Caption(TextStyle.DarkBody) { Size = new(860, 280), At = new(0, 40), Tags = false });
        Page.Add(new TextButton("title.close", Close) { At = new(0, -175) });
    }

    public Label Txt_Descript { get; }

    public override bool IsDue => SaveData.Instance.News.Count > 0;

    /// <summary>
    /// Shows the oldest news once the opening and the other notices of the saves are out of the way, and the next when the
    /// player has closed it.
    /// </summary>
    public void Update()
    {
        if (Mgr._Opening is { IsShown: true } || IsShown || Scene.Find<SetAsideNotice>() is { IsShown: true } or { IsDue: true }
            || Scene.Find<SaveNotice>() is { IsShown: true } or { IsDue: true } || !SaveData.Instance.News.TryDequeue(out var news))
            return;
        Page.Title.Bind(news.Title);
        Txt_Descript.Bind(news.Text, news.Path);
        Open();
    }
}
