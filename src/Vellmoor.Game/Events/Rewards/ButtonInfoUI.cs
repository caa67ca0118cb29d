namespace Vellmoor.Game;

/// <summary>One option of the reward list: its picture, its name, and under the pointer what it gives.</summary>
sealed class ButtonInfoUI : Button
{
    static readonly Dictionary<RewardOption, int> SingleCards = new()
    {
        [RewardOption.House] = CardNo.House,
        [RewardOption.Renovation] = CardNo.Renovation,
        [RewardOption.Favour] = CardNo.Blessing,
        [RewardOption.Voucher] = CardNo.Voucher,
    };

    readonly RewardOption option;
    readonly Image Img_Icon;
    readonly Highlight Tf_HiglihgtObj;

    public ButtonInfoUI(RewardOption option) : base("reward/frame")
    {
        (this.option, Name) = (option, $"{option}");
        Img_Icon = Add(new Image { Size = new(172), KeepAspect = true });
        Tf_HiglihgtObj = Add(new Highlight(Size) { Active = false });
        Txt_Title = Add(new Caption(TextStyle.DarkButton) { Size = new(230, 76), LocalY = -152, Align = TextAlign.Top });
        // It hangs just below the list's frame and the dice on its corner, which reach 289 under an option's centre: across
        // the frame's edge it hid the frame and the dice.
        Obj_ButtonInfo = Add(new Tooltip(440) { Pivot = new(0.5f, 1), LocalY = -297 });
        Clicked = Take;
        ClickRefused = () => GameMgr._KeyMap.RefusedPress("a reward's option", "the list is still opening");
        Pointer.Enter += () => ShowInfo(true);
        Pointer.Exit += () => ShowInfo(false);
    }

    public Label Txt_Title { get; }
    public Tooltip Obj_ButtonInfo { get; }

    /// <summary>
    /// The card that a one-card option adds, shown beside the list while the pointer rests on the option, as an event's
    /// answer shows its card: its name alone told a new player nothing of what it does.
    /// </summary>
    public Card m_Card => field ??= Add(new Card { Active = false, UniformScale = PreviewScale });

    const float PreviewScale = 0.85f, PreviewGap = 20;

    /// <summary>The advisor of the advisor option.</summary>
    public int m_index { get; private set; }

    string Key => option.ToString().ToLowerInvariant();
    AdvisorRow Offered => AdvisorTable.Current[m_index];
    bool IsAdvisor => option == RewardOption.Advisor;

    /// <param name="listHalfWidth">Half the width of the list's panel, beyond which the card is shown.</param>
    public void InfoSet(Vector2 at, bool isRare, float listHalfWidth)
    {
        if (IsAdvisor)
            m_index = GameMgr._AdvisorUI.GetAllRandomAdvisorIndex();
        Sprite = Art.Get(isRare ? "reward/rare-frame" : "reward/frame");
        Img_Icon.Sprite = IsAdvisor ? Offered.Picture : Art.Get($"reward/{Key}");
        Txt_Title.Text = IsAdvisor ? Offered.Name : Describe("name");
        Txt_Title.Color = isRare ? UiColor.Parchment : UiColor.Ink;
        (At, Active) = (at, true);
        if (SingleCards.TryGetValue(option, out var number))
        {
            m_Card.FixSetInfo(GameMgr._DeckMgr.Record(number));
            // Beside the panel, on the side of the option, the middle one's on the right.
            var side = listHalfWidth + PreviewGap + Card.Size.X * PreviewScale / 2;
            m_Card.At = new(at.X < 0 ? -side - at.X : side - at.X, 0);
        }
        ShowInfo(false);
    }

    string Describe(string part) => SingleCards.TryGetValue(option, out var number)
        ? Texts.Get($"reward.single.{part}", GameMgr._DeckMgr.Record(number).Name)
        : Texts.Get($"reward.{Key}.{part}").Replace("[A]", $"{GameMgr._RewardUI.ShownGold}");

    public void ShowInfo(bool shown)
    {
        if (shown)
            Obj_ButtonInfo.Show(IsAdvisor ? Offered.Description : Describe("text"));
        Obj_ButtonInfo.Active = Tf_HiglihgtObj.Active = shown;
        if (SingleCards.ContainsKey(option))
            m_Card.Active = shown;
    }

    void Take()
    {
        var rewards = GameMgr._RewardUI;
        Action[] handlers =
        [
            rewards.GetGoldBtn, rewards.GetCardBtn, rewards.OnlyHouseBtn, rewards.CardDeleteBtn,
            rewards.GetLegendCardBtn, () => rewards.AdvisorBtn(m_index), rewards.CardUpgradeBtn, rewards.GetHouseBtn,
            rewards.LeaderPowerUpBtn, rewards.OnlyExtensionBtn, rewards.OnlyStoneBtn, rewards.OnlyBlessBtn,
        ];
        handlers[(int)option]();
    }
}
