namespace Vellmoor.Game;

/// <summary>One box of the card locker: a leader's emblem, the cards of its first unlock steps, and a mark to flip.</summary>
sealed class CardLocker : Widget
{
    static readonly Clip ToggleClip = Sfx.Title.CardLockToggle;

    public CardLocker(LeaderKind leader)
    {
        Size = new(76, 76);
        Img = Add(new Button(Art.Get("ui/panel/well")) { Size = Size, Clicked = LockToggleBtn, Name = $"Locker{leader}" });
        Img.Add(new Image($"icon/leader-{leader.ToString().ToLowerInvariant()}") { Size = Size * 0.7f, KeepAspect = true });
        Obj_Toggle = Add(new Image(Marks.Tick) { Size = new(40, 40), At = new(24, -24), Active = false });
        Tooltip.Attach(Img, () => Txt_Tooltip, () => Texts.Get("title.locker"));
    }

    public Button Img { get; }
    public Image Obj_Toggle { get; }
    public string Txt_Tooltip { get; set; } = "";

    public void LockToggleBtn()
    {
        Mgr.PlaySfx(ToggleClip);
        Obj_Toggle.Active = !Obj_Toggle.Active;
    }
}

/// <summary>
/// The boxes of the other leaders on the leader choice, each naming what its first four unlock steps bring. Its marks
/// are kept nowhere and change no rule.
/// </summary>
sealed class CardLockerMgr : Node
{
    const int ListedSteps = 4;

    public CardLockerMgr()
    {
        Root = Add(new Group { Name = "CardLocker", At = new(0, -330) });
        m_CardLocker = [.. Enum.GetValues<LeaderKind>().Select(leader => Root.Add(new CardLocker(leader) { Active = false }))];
        Vellmoor.Engine.Layout.Row(Vector2.Zero, 88, m_CardLocker);
    }

    /// <summary>What the leader description carries about with it.</summary>
    public Group Root { get; }

    public CardLocker[] m_CardLocker { get; }

    protected override void SetUp()
    {
        foreach (var leader in Enum.GetValues<LeaderKind>())
        {
            m_CardLocker[(int)leader].Txt_Tooltip =
                UnlockIcon.NamesOf(Defines.UnlocksOf(leader).Take(ListedSteps).SelectMany(step => step));
        }
    }

    /// <summary>Shows the boxes of the other leaders, all marks off.</summary>
    public void LeaderSelect(int num)
    {
        for (var i = 0; i < m_CardLocker.Length; i++)
        {
            m_CardLocker[i].Active = i != num;
            m_CardLocker[i].Obj_Toggle.Active = false;
        }
        Vellmoor.Engine.Layout.Row(Vector2.Zero, 88, [.. m_CardLocker.Where(box => box.Active)]);
    }

    public void BetaLock(bool act)
    {
        foreach (var box in m_CardLocker)
            box.Img.Interactable = !act;
    }
}
