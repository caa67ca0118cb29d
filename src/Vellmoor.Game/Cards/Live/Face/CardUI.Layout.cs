namespace Vellmoor.Game;

// What the face shows of a record: the frame of its type, and the badges that it needs.
sealed partial class CardUI
{
    public const string Unknown = "???";

    static readonly Vector2 UpperRight = new(160, 250), BelowUpperRight = new(160, 182);

    // The text keeps clear of the type's name below it and, on an army card, of the attack and HP badges beside it:
    // the bow and the flag reach furthest in, to 113 units left of the middle, at the height of the text's lower half,
    // and the text stops 10 units short of them, so that a full last line does not touch the arrow's tip.
    static readonly Vector2 TextSize = new(300, 136), ArmyTextSize = new(206, 130);

    static readonly Vector2 TextAt = new(0, -153);

    /// <summary>Where an army card's text begins, as its narrow box has it.</summary>
    const float ArmyTextTop = -153 + 130 / 2f;

    /// <summary>How far above the attack badge a line that runs the card's width stops.</summary>
    const float AboveBadge = 10;

    /// <summary>
    /// Below this many lines in its narrow box, an army card's text stays there: one or two lines read well in the
    /// middle. More that the card's width holds in fewer lines, above the badges, take it.
    /// </summary>
    const int NarrowLinesKept = 3;

    /// <summary>
    /// The share of its largest size below which a text fills its narrow box, rather than stacking a few words on each
    /// line: it stays there, where its letters are the largest that it can have.
    /// </summary>
    const float ColumnShare = 0.8f;

    /// <summary>How much smaller than in its narrow box the letters of a text laid across the card may be.</summary>
    const float WideShare = 0.8f;

    static readonly AttackBadge Sword = new("Card2_Attack", new(-154, -239), new(70, 135), new(-1.4f, -4), PaintTop: -171.5f);
    static readonly AttackBadge Bow = new("Card2_AttackBow", new(-160.4f, -233), new(100, 150), new(5, -10), PaintTop: -158);
    static readonly AttackBadge Assist = Bow with { Sprite = "Card2_Assist" };

    /// <summary>Below this a name on one line is hard to read on a card in the hand.</summary>
    const float SmallestOneLineName = 20;

    /// <summary>Everything but the text, the cost and the attack and HP, which the card works out.</summary>
    public void Show(CardInfo info, bool greenName)
    {
        CardImgSet(info);
        SetCardType(info);
        Img_illuste.Sprite = info.Picture;
        (Txt_CardName.Text, Txt_CardName.Color) = (info.Name, greenName ? Collector.m_Col_Green : Collector.Color_White);
        FitName(Txt_CardName);
        Txt_CardType.Text = HasFrame(info.Type) ? info.Type.DisplayName : "";
    }

    public void ShowHidden(CardInfo info, bool hidePicture)
    {
        CardImgSet(info);
        if (hidePicture)
            Img_illuste.Sprite = Func.LoadSprite(Func.FallbackSprite);
        Txt_CardDescript.Text = Txt_CardName.Text = Txt_CardType.Text = Unknown;
        FitName(Txt_CardName);
        (Txt_CardCost.Text, Txt_CardCost.Color, Txt_CardName.Color) = ("?", Color.White, Color.White);
        Img_CardAtk.Active = Img_CardShield.Active = Img_CardPop.Active = Img_Notoriety.Active = Img_PlusNum.Active = false;
    }

    public void ShowCost(CardInfo info, int cost, int usual)
    {
        if (info.Has(ToolTip.AllGold))
            (Txt_CardCost.Text, Txt_CardCost.Color) = ("X", Collector.Color_White);
        else
            ShowNumber(Txt_CardCost, cost, gain: usual - cost);
    }

    public void ShowStats(int attack, int health, CardInfo usual)
    {
        ShowNumber(Txt_CardAtk, attack, gain: attack - usual.Effect_ValueA);
        ShowNumber(Txt_CardShield, health, gain: health - usual.Effect_ValueB);
    }

    /// <summary>The stock of a stock card, else the souls.</summary>
    public void ShowCounter(CardInfo info) =>
        Txt_PlusNum.Text = Defines.NumberText(info.Has(ToolTip.Stock) ? info.Effect_ValueJ : info.Effect_ValueH);

    static void ShowNumber(Label label, int value, int gain) => (label.Text, label.Color) =
        (Defines.NumberText(value), gain > 0 ? Collector.m_Col_Green : gain < 0 ? Collector.Color_Red : Color.White);

    static bool HasFrame(CardType type) => type is >= CardType.Product and <= CardType.Quest;

    /// <summary>The cards that show, as buildings do, how many tiles they cover.</summary>
    static bool ShowsWidth(int index) => index is
        CardNo.OldAreaStrike2 or CardNo.GoldenSpear or CardNo.TrickAttack or CardNo.Fetter or CardNo.Execution
        or CardNo.ForcedMarch or CardNo.Pasture or CardNo.Picnic or CardNo.Forest or CardNo.HistoricSite
        or CardNo.Withdrawal or CardNo.Tarpaulin or CardNo.FireWall or CardNo.Oil or CardNo.TimeBomb
        or CardNo.PlaguePill or CardNo.ThunderStorm or CardNo.BioField or CardNo.BioStrike or CardNo.FrogPotion
        or CardNo.ScrapRain or CardNo.SoulField or CardNo.SoulBlast or CardNo.DarkMagic or CardNo.CursedGround
        or CardNo.CapitalSentence or CardNo.Wail or CardNo.Exemption or CardNo.Pollen or CardNo.Vine
        or CardNo.Tornado or CardNo.DimensionDoor or CardNo.Broadside or CardNo.Bombardment;

    void CardImgSet(CardInfo info)
    {
        var isArmy = info.Type == CardType.Army;
        Img_CardBack.Sprite = Func.LoadSprite($"CardFrame{(int)(HasFrame(info.Type) ? info.Type : CardType.Product)}");
        Img_CardRarity.Sprite = Func.LoadSprite($"Card_Rarity2_{Math.Clamp(info.Rarity, 1, CardInfo.HighestRarity)}");
        Img_LeaderIcon.Active = info.Leader is not null;
        if (info.Leader is { } leader)
            Img_LeaderIcon.Sprite = Func.LoadSprite($"Card_Icon2_{leader}");
        Img_illuste.LocalY = isArmy ? 101 : 105;
        (Txt_CardDescript.Size, Txt_CardDescript.At) = (isArmy ? ArmyTextSize : TextSize, TextAt);
        // Thai stacks its marks above and below the line.
        (Txt_CardDescript.MaxSize, Txt_CardDescript.LineSpacing) =
            Texts.Language == Language.Thai ? (30, 1.1f) : (32, 0.92f);

        var attack = info.Has(ToolTip.Bow) ? Bow : info.Has(ToolTip.Assist) ? Assist : Sword;
        armyBadge = isArmy ? attack : null;
        (Img_CardAtk.Sprite, Img_CardAtk.At, Img_CardAtk.Size) = (Func.LoadSprite(attack.Sprite), attack.At, attack.Size);
        Txt_CardAtk.At = attack.NumberAt;
    }

    void SetCardType(CardInfo info)
    {
        var (type, hasStock) = (info.Type, info.Has(ToolTip.Stock));
        Img_CardAtk.Active = Img_CardShield.Active = type == CardType.Army;
        Img_CardRarity.Active = type != CardType.Disturb;
        Img_CardCost.Active = type != CardType.Quest && !info.Has(ToolTip.Unplayable)
            && (type != CardType.Disturb || info.MouseCost > 0);

        var showsWidth = type == CardType.Build || ShowsWidth(info.Index);
        Img_CardPop.Active = type != CardType.Quest && (showsWidth || type == CardType.Army || info.PopCost > 0);
        Img_CardPop.Sprite = Func.LoadSprite(showsWidth ? "Ground_Cost" : "CostFrame");
        Txt_CardPop.Text = Defines.NumberText(showsWidth ? info.Effect_ValueD : info.PopCost);

        Img_Notoriety.Active = info.Has(ToolTip.Notoriety);
        Txt_CardNotoriety.Text = Defines.NumberText(info.Sum_ValueK);

        Img_PlusNum.Active = hasStock || info.Has(ToolTip.Soul);
        Img_PlusNum.Sprite = Func.LoadSprite(hasStock ? "Icon_Stock" : "Icon_Soul");
        Img_PlusNum.At = Img_CardPop.Active ? BelowUpperRight : UpperRight;
        ShowCounter(info);
    }

    /// <param name="PaintTop">How high its drawing reaches on the card.</param>
    sealed record AttackBadge(string Sprite, Vector2 At, Vector2 Size, Vector2 NumberAt, float PaintTop);

    /// <summary>The attack badge beside the text of an army card; null on the others.</summary>
    AttackBadge? armyBadge;

    /// <summary>
    /// Shows the card's text. On an army card it stands between the attack and HP badges, in a box narrower than the
    /// card; a short text that stacks up there into a column of a few words on each line runs the card's width instead,
    /// above the badges, where that holds it in fewer lines at letters not much smaller.
    /// </summary>
    public void ShowDescription(string text)
    {
        var label = Txt_CardDescript;
        label.Text = text;
        if (armyBadge is not { } badge)
            return;
        (label.Size, label.At) = (ArmyTextSize, TextAt);
        var (narrowSize, narrowLines) = (label.FittedSize, label.Lines.Count());
        if (narrowLines < NarrowLinesKept || narrowSize < ColumnShare * label.MaxSize)
            return;
        var bottom = badge.PaintTop + AboveBadge;
        (label.Size, label.At) = (new(TextSize.X, ArmyTextTop - bottom), new(TextAt.X, (ArmyTextTop + bottom) / 2));
        if (!label.Fits || label.FittedSize < narrowSize * WideShare || label.Lines.Count() >= narrowLines)
            (label.Size, label.At) = (ArmyTextSize, TextAt);
        else
        {
            // As wide as its lines, which a box no wider than the widest of them breaks and sizes as the card's width did.
            label.Width = label.MeasuredSize.X;
        }
    }
}
