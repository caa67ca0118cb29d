/*
 * Shows the achievements on a fixed set of icons that are refilled for each page instead of being
 * made anew. AchInit has to run first: it gathers the earned numbers into List_Unlock and resets
 * the pager, whose callback PageBtn then fills the icons from that list. Achievement numbers start
 * at 0, page numbers at 1.
 */
namespace Vellmoor.Game;

/// <summary>One achievement on the page: its icon in colour once earned, grey with a lock before.</summary>
sealed class Ach_Icon : Widget
{
    public Ach_Icon()
    {
        Size = new(120, 120);
        Img_Main = Add(new Image { Size = Size, KeepAspect = true });
        Obj_Lock = Add(new Image("icon/lock") { Size = new(40, 40), At = new(40, -40) });
        // The texts are passed as functions, so the tooltip follows the icon when IconSet gives it
        // another achievement.
        Tooltip.Attach(Img_Main, () => Txt_Descript, () => Txt_Title);
    }

    public Image Img_Main { get; }
    public Image Obj_Lock { get; }
    public string Txt_Title { get; private set; } = "";
    public string Txt_Descript { get; private set; } = "";
    public int Number { get; private set; }
    public bool m_Unlock { get; private set; }

    public void IconSet(int num, bool unlock)
    {
        (Number, m_Unlock, Active) = (num, unlock, true);
        Obj_Lock.Active = !unlock;
        Img_Main.Look = unlock ? Look.Plain : Collector.Mat_GrayScale;
        Img_Main.Sprite = Func.LoadSprite(AchAlarm.IconOf(num));
        Txt_Title = Texts.Get($"achievement.{num}.name");
        // The text holds a line break as a backslash and an n, which become a real one here.
        Txt_Descript = Texts.Get($"achievement.{num}.text").Replace("\\n", "\n", StringComparison.Ordinal);
    }
}

/// <summary>The achievements, twelve a page.</summary>
sealed class Statis_Ach : Node
{
    public const int PerPage = 12;

    public Statis_Ach()
    {
        Txt_Ach = Add(new Caption(TextStyle.DarkHeading with { Size = 30 }, "statistics.achievements") { Size = new(620, 46), At = new(0, 330) });
        m_Icon = [.. Enumerable.Range(0, PerPage).Select(_ => Add(new Ach_Icon { Active = false }))];
        Vellmoor.Engine.Layout.Grid(new(-225, 215), new(150, 150), 4, m_Icon);
        Pager = Add(new Pager(420, PageBtn) { At = new(0, -240) });
    }

    public Label Txt_Ach { get; }
    public Ach_Icon[] m_Icon { get; }
    public Pager Pager { get; }

    /// <summary>The numbers of the earned achievements.</summary>
    public List<int> List_Unlock { get; } = [];

    public static int m_AchDB_Count => Defines.ReadAchCount;

    /// <summary>Counts the earned ones into the heading and opens on the first page, at every visit to the tab.</summary>
    public void AchInit()
    {
        // Emptied first, or a second visit would count each earned achievement twice.
        List_Unlock.Clear();
        var locks = SaveData.Profile.AchievmentLock;
        for (var i = 0; i < m_AchDB_Count; i++)
        {
            // A lock that is false means earned. The profile needs a lock for each number below
            // m_AchDB_Count.
            if (!locks[i])
                List_Unlock.Add(i);
        }
        Txt_Ach.Text = Texts.Get("statistics.achievements-count", List_Unlock.Count, m_AchDB_Count);
        Pager.Reset(m_AchDB_Count, PerPage);
    }

    public void PageBtn(int num)
    {
        foreach (var icon in m_Icon)
            icon.Active = false;
        for (var slot = 0; slot < PerPage; slot++)
        {
            // Page 2 starts at 12 * (2 - 1) + 0 = 12. On the last page, slots whose number reaches
            // the count stay hidden.
            var number = PerPage * (num - 1) + slot;
            if (number < m_AchDB_Count)
                m_Icon[slot].IconSet(number, List_Unlock.Contains(number));
        }
    }
}
