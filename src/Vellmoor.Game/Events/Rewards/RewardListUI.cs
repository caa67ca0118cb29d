namespace Vellmoor.Game;

/// <summary>What a box can hold. Pictures and texts go by these names, in small letters.</summary>
enum RewardOption { Gold, Card, House, Delete, Legend, Advisor, Upgrade, Extension, Leader, Renovation, Favour, Voucher }

/// <summary>The open treasure box: three or four different rewards, of which the player takes one.</summary>
sealed class RewardListUI : ScreenCanvas
{
    const int HighestLevelToTrain = 4, OpeningLockFrames = 35;
    const float OptionStep = 250, PanelHeight = 500;

    readonly Group Obj_Main;
    readonly Panel Img_PannelBox;
    readonly Banner Img_Title;
    readonly Image Img_Rays;
    readonly Emitter Obj_ChangeEffect;

    // Below the other windows, since the deck can be looked at from here.
    public RewardListUI() : base(SortLayer.Windows - 10)
    {
        var rewards = GameMgr._RewardUI;
        Obj_Main = Add(new Group { Active = false });
        Obj_Main.Add(new Dimmer(0.6f));
        Img_Rays = Obj_Main.Add(new Image("reward/rays") { LocalY = 240 });
        Img_PannelBox = Obj_Main.Add(new Panel(new(0, PanelHeight)));
        Img_Title = Obj_Main.Add(new Banner(null) { LocalY = 226 });
        Tf_ExitBtn = Obj_Main.Add(new IconButton(Marks.Close, rewards.BoxExit, ButtonStyle.Red));
        Tooltip.Attach(Tf_ExitBtn, () => Texts.Get("reward.exit"));
        Obj_RerollBtn = Obj_Main.Add(new IconButton("reward/reroll", RerollBtn, ButtonStyle.Gold));
        (Obj_RerollBtn.Size, Obj_RerollBtn.LocalY) = (new(104), -217);
        // Below the dice: above them the note lay over the last option's name.
        Tooltip.Attach(Obj_RerollBtn, () => Texts.Get("reward.reroll"), below: true);
        m_ButtonInfo = [.. Enum.GetValues<RewardOption>().Select(option => Obj_Main.Add(new ButtonInfoUI(option)))];
        Obj_ChangeEffect = Obj_Main.Add(new Emitter("reward-reroll") { RealTime = true, Active = false });
    }

    /// <summary>By <see cref="RewardOption"/>.</summary>
    public IReadOnlyList<ButtonInfoUI> m_ButtonInfo { get; }

    public IconButton Tf_ExitBtn { get; }
    public IconButton Obj_RerollBtn { get; }

    /// <summary>The options on offer, left to right.</summary>
    public List<RewardOption> List_Idx { get; } = [];

    public int m_Level { get; private set; }

    /// <summary>
    /// What the list draws from, its reroll and the cards that its card options offer included: a generator of its own,
    /// seeded by what opened it, so that the same box opened again after a continue holds what it held.
    /// </summary>
    public Random m_Draws { get; private set; } = new(0);

    public void DrawFrom(int seed) => m_Draws = new(seed);

    public bool IsShown
    {
        get => Obj_Main.Active;
        set => (Obj_Main.Active, Obj_ChangeEffect.Active) = (value, false);
    }

    public void RewardListSet(int level)
    {
        using var lent = Rand.From(m_Draws);
        m_Level = level;
        var (isRare, count) = (level != RewardBoxUI.Ordinary, Advisor.Appraiser2.IsOwned ? 4 : 3);
        List_Idx.Clear();
        while (List_Idx.Count < count)
        {
            var option = (RewardOption)Rand.Range(0, m_ButtonInfo.Count);
            if (!List_Idx.Contains(option) && (isRare ? IsRare(option) : AcceptsOrdinary(option)))
                List_Idx.Add(option);
        }
        Dress(isRare, isWide: count == 4);
    }

    /// <summary>Turns an ordinary list into a rare one, once.</summary>
    public void RerollBtn()
    {
        GameMgr._DeckViewMgr.m_View.RollBackPerfect();
        RewardListSet(RewardBoxUI.Rare);
        ChangeEffect();
        Obj_RerollBtn.Active = false;
    }

    /// <summary>Hides what every option says of itself, and the reroll's sparkle.</summary>
    public void InfoOff()
    {
        foreach (var button in m_ButtonInfo)
            button.ShowInfo(false);
        Obj_ChangeEffect.Active = false;
    }

    public void ChangeEffect() => Obj_ChangeEffect.Active = true;

    /// <summary>
    /// Keeps the options from clicks for the first frames after the list opens, so that the click that opened it takes
    /// none of them. Nothing in the game calls it: the list opens from a click on the box, which is over by then.
    /// </summary>
    public void OpenInit() => Run(OpenInitC());

    IEnumerator<Wait> OpenInitC()
    {
        foreach (var button in m_ButtonInfo)
        {
            button.Interactable = false;
            button.Obj_ButtonInfo.Active = false;
        }
        for (var frame = 0; frame < OpeningLockFrames; frame++)
            yield return Wait.Frame;
        foreach (var button in m_ButtonInfo)
            button.Interactable = true;
    }

    static bool IsRare(RewardOption option) => option is >= RewardOption.Legend and <= RewardOption.Extension;

    static bool AcceptsOrdinary(RewardOption option) => option switch
    {
        RewardOption.Leader => GameMgr._HeroAbility.m_LeaderLevel <= HighestLevelToTrain && Rand.OneIn(3),
        RewardOption.Renovation => Func.Instance.m_Mapthema == MapThema.Basic,
        RewardOption.Favour => Func.Instance.m_Mapthema == MapThema.Desert,
        RewardOption.Voucher => Func.Instance.m_Mapthema == MapThema.Beach,
        _ => !IsRare(option),
    };

    void Dress(bool isRare, bool isWide)
    {
        Img_PannelBox.Sprite = Panel.SpriteOf(isRare ? PanelStyle.Wood : PanelStyle.Parchment);
        Img_PannelBox.Size = new(isWide ? 1150 : 923, PanelHeight);
        Img_Title.Caption.Key = isRare ? "reward.rare-title" : "reward.title";
        Img_Rays.Color = isRare ? UiColor.Violet : UiColor.Gold;
        Tf_ExitBtn.At = new(isWide ? 541 : 430, 217);
        Obj_RerollBtn.LocalX = Tf_ExitBtn.LocalX;
        foreach (var button in m_ButtonInfo)
            button.Active = false;
        foreach (var (place, option) in List_Idx.Index())
            m_ButtonInfo[(int)option].InfoSet(new((isWide ? -380 : -250) + OptionStep * place, 20), isRare, Img_PannelBox.Size.X / 2);
    }
}
