namespace Vellmoor.Game;

/// <summary>A developer's window that offers three advisors of the earlier set.</summary>
sealed class AdvisorChoice : ScreenCanvas
{
    const int Offers = 3, Candidates = 23;

    Group? Obj_Main;

    public AdvisorChoice() : base(SortLayer.Windows) { }

    public bool IsShown => Obj_Main is not null;

    public void AdChoiceInit()
    {
        GameMgr._ScreenScroll.ScreenScrollLock(ScrollLock.AdvisorChoice);
        Obj_Main?.Destroy();
        Obj_Main = Add(new Group());
        Obj_Main.Add(new Dimmer());
        var page = Obj_Main.Add(new Dialog("advisors.choice", new(980, 460), AdChoiceExit));
        Layout.Row(new(0, -20), 280, [.. GetRandIntArray(Offers, Candidates).Select(index => page.Add(AdvisorBtn(index)))]);
    }

    public void AdChoiceExit()
    {
        GameMgr._ScreenScroll.ScreenUnlock(ScrollLock.AdvisorChoice);
        Modal.ResumeUnlessPaused();
        Obj_Main?.Destroy();
        Obj_Main = null;
    }

    public IEnumerator<Wait> TestC()
    {
        yield return Wait.Seconds(7);
        AdChoiceInit();
    }

    /// <summary>Different advisors below <paramref name="max"/> that are not owned; fewer when they run out.</summary>
    static IEnumerable<int> GetRandIntArray(int num, int max) =>
        Enumerable.Range(0, max).Where(index => !((Advisor)index).IsOwned).OrderBy(_ => Rand.Value).Take(num);

    AdvisorPortrait AdvisorBtn(int index)
    {
        var row = AdvisorTable.Current[index];
        // The advisor's own picture and the description as the bar fills it in: a text whose every capital letter
        // stood for a value, or the picture of the next advisor, would tell the developer the wrong thing.
        var button = new AdvisorPortrait(220) { Sprite = row.Picture };
        Tooltip.Attach(button.Frame, () => row.Description, () => row.Name);
        button.Frame.Pointer.Click += () =>
        {
            GameMgr._AdvisorUI.GetAdvisor(index);
            AdChoiceExit();
        };
        return button;
    }
}
