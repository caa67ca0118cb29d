namespace Vellmoor.Game;

// Giving a card its record: as a card of the deck, or only to be looked at.
sealed partial class Card
{
    const float CompanionScale = 0.6f;
    static readonly Vector2 CompanionPlace = new(-350, 80);

    bool wasInitialised;

    /// <summary>The small card beside this one that its text names. It is made on first need.</summary>
    public Card? ToolTipCard { get; private set; }

    /// <summary>What the keyword boxes of an offer leave in sight besides the other cards: its price, say.</summary>
    public List<Widget> NotesKeepClear { get; } = [];

    public bool m_CardLock { get; private set; }

    bool IsCompanion => Parent is Card owner && owner.ToolTipCard == this;

    /// <summary>Forgets all that happened to the card, and takes a new id if asked.</summary>
    public void InitCard(bool id)
    {
        LetGo();
        wasInitialised = true;
        m_CardUI.m_TypeEffect.EffectOff();
        m_Upgrade = m_OneUse = m_AlchemistCheck = false;
        m_PlusAtk = m_PlusHP = m_Discount = m_FixDiscount = m_TypeSkill = m_CantDrop = 0;
        (m_WallReady, m_CardRecord) = (null, default);
        if (m_AlchemistChange)
        {
            m_AlchemistChange = false;
            return;
        }
        LineOff();
        if (id)
            SetNewID();
        m_EternalAtk = m_EternalHp = 0;
        SaveInfoInit();
        m_Collider.Enabled = false;
    }

    /// <summary>Forgets all that happened to the card and takes a new id, even right after a transmutation.</summary>
    public void InitPerfect()
    {
        m_AlchemistChange = false;
        InitCard(id: true);
    }

    /// <summary>Takes a copy of a record and changes nothing that shows.</summary>
    public void SetInfoHide(CardInfo cardInfo) => m_Info = new CardInfo(cardInfo);

    /// <summary>Becomes a fresh base card with a new id.</summary>
    public void SetInfo(CardInfo cardInfo) => SetUpFresh(cardInfo, greenName: false);

    public void SetInfoQuest(CardInfo cardInfo) => SetUpFresh(cardInfo, greenName: cardInfo.Upgrade);

    /// <summary>Takes an upgraded record. Its id, bonuses, discounts and flags stay.</summary>
    public void SetUpgradeInfo(CardInfo cardInfo)
    {
        if (!wasInitialised)
            InitCard(id: true);
        var old = m_Info;
        (m_Info, m_Upgrade, m_AlchemistChange) = (new CardInfo(cardInfo), true, false);
        if (old.Index == Index)
            CarryGrowthOver(old);
        SetUpForPlay(greenName: true);
    }

    /// <summary>The base or the upgraded set-up, whichever the record is.</summary>
    public void Become(CardInfo record)
    {
        if (record.Upgrade)
            SetUpgradeInfo(record);
        else
            SetInfo(record);
    }

    /// <summary>Shows a record as it stands, with no id, discount or bonus.</summary>
    /// <param name="sp_check">Works out the values that follow the state of the run.</param>
    public void FixSetInfo(CardInfo cardInfo, bool sp_check = true)
    {
        TakeForDisplay(cardInfo);
        if (Index == CardNo.Calculation)
            RollCalculation();
        if (sp_check && GameMgr.InRun)
        {
            SpecialValueCheck();
            FollowRun(true);
        }
        ShowPlainValues(cardInfo.MouseCost, cardInfo.Upgrade);
    }

    /// <summary>Shows a record in the title scene's dictionary and statistics.</summary>
    public void SetInfo_ForStatis(CardInfo cardInfo, bool upgrade)
    {
        TakeForDisplay(cardInfo);
        if (Type == CardType.Random)
            m_Info.Type = CardType.Product;
        ShowPlainValues(cardInfo.MouseCost, upgrade);
    }

    /// <summary>Gives away only the card's type and rarity.</summary>
    public void FixSetInfoHide(CardInfo cardInfo, bool first)
    {
        FollowRun(false);
        InitCard(id: false);
        m_Info = new CardInfo(cardInfo);
        m_ToolTipMgr.Erase();
        m_CardUI.ShowHidden(m_Info, hidePicture: first);
    }

    /// <summary>Lends a copy of this card that was upgraded as the chooser does it, and is never seen.</summary>
    public void WithUpgradedCopy(Action<Card> use)
    {
        var copy = Add(new Card { Active = false });
        copy.SetInfo(m_Info);
        (copy.m_PlusAtk, copy.m_PlusHP) = (m_PlusAtk, m_PlusHP);
        (copy.m_EternalAtk, copy.m_EternalHp) = (m_EternalAtk, m_EternalHp);
        GameMgr._DeckViewMgr.CardUpgradeSystem(copy, false);
        use(copy);
        copy.Destroy();
    }

    /// <summary>Makes the card of this number the companion, hidden until it is asked for; 0 is none.</summary>
    public void MakeToolTipCard(int index)
    {
        ToolTipCard?.Active = false;
        if (index == 0 || IsCompanion)
            return;
        ToolTipCard ??= Add(new Card { Active = false, At = CompanionPlace, UniformScale = CompanionScale });
        var record = GameMgr.InRun
            ? GameMgr._DeckMgr.Record(index)
            : CardTable.Current.MakeRecord(CardNo.Base(index), CardNo.IsUpgraded(index));
        ToolTipCard.SetInfo_ForStatis(record, record.Upgrade);
    }

    public void DescriptUpdate()
    {
        var companion = m_Info.ToolTipCardNum;
        ShowDescription(m_Info.DescriptSetting());
        // A text that names a companion chooses it anew.
        if (m_Info.ToolTipCardNum != companion)
            MakeToolTipCard(m_Info.ToolTipCardNum);
    }

    /// <summary>Shows the text, the companion and the stock anew.</summary>
    public void DescriptAndCardToolTipUpdate() => ShowStock(m_Info.DescriptSetting);

    /// <summary>The same, with this card as the companion.</summary>
    public void DescriptAndCardToolTipUpdate(int s_index)
    {
        m_Info.ToolTipCardNum = s_index;
        ShowStock(() => m_Info.DescriptSetting(s_index));
    }

    /// <summary>Marks the cards that are one-use by their number.</summary>
    public void OneUseCheck()
    {
        var onlyAsBase = Index is CardNo.OldOneUse or CardNo.Renovation or CardNo.Blessing or CardNo.Voucher;
        var always = Index is CardNo.GoldenSpear or CardNo.Charity or CardNo.Patronage or CardNo.Nobless
            or CardNo.GoldNeedles or CardNo.Counterfeit or CardNo.Scrap or CardNo.Salvage;
        if (onlyAsBase && m_Info.Upgrade)
        {
            m_OneUse = false;
            m_CardUI.m_TypeEffect.EffectOff();
        }
        else if (always || onlyAsBase)
        {
            CardSkillSet(CardSkillType.OneSkill);
        }
    }

    public void CardSkillSet(CardSkillType num)
    {
        if (num != CardSkillType.OneSkill)
            return;
        m_OneUse = true;
        Mark(num);
    }

    /// <summary>Greys and chains a dictionary card, and hides its text. Unlocking does not bring the text back.</summary>
    public void CardLockSet(bool value)
    {
        m_CardLock = m_CardUI.Img_Chain.Active = value;
        m_CardUI.Look = value ? Look.Grey : Look.Plain;
        if (value)
            m_CardUI.Txt_CardDescript.Text = CardUI.Unknown;
    }

    void SetUpFresh(CardInfo cardInfo, bool greenName)
    {
        InitCard(id: true);
        m_Info = new CardInfo(cardInfo);
        m_CardUI.Look = Look.Plain;
        SetUpForPlay(greenName);
    }

    void SetUpForPlay(bool greenName)
    {
        FollowRun(false);
        (m_CardRecord.ATT_Index, m_CardRecord.ATT_Upgrade) = (Index, m_Upgrade);
        SpecialValueCheck();
        ShowRecord(greenName);
        Refresh();
        OneUseCheck();
    }

    /// <summary>
    /// Takes a copy of a record to be looked at. Its cost is the one that the face shows, for the texts that count it,
    /// and the values that the card works out from itself alone are worked out, for a face that reads no run.
    /// </summary>
    void TakeForDisplay(CardInfo cardInfo)
    {
        FollowRun(false);
        InitCard(id: false);
        m_Info = new CardInfo(cardInfo);
        m_CardUI.Look = Look.Plain;
        m_CurCost = m_Info.Has(ToolTip.AllGold) ? 0 : m_Info.MouseCost;
        H = OwnTally() ?? H;
    }

    /// <summary>Whether the passes over the piles bring this card's values up to date, though it lies in none of them.</summary>
    void FollowRun(bool follows)
    {
        if (!GameMgr.InRun)
            return;
        var shown = GameMgr._CurDeck.OnShowList;
        if (!follows)
            shown.Remove(this);
        else if (!shown.Contains(this))
            shown.Add(this);
    }

    void ShowRecord(bool greenName)
    {
        m_ToolTipMgr.MakeToolTip(m_Info.List_Tooltip);
        m_CardUI.Show(m_Info, greenName);
        ShowDescription(m_Info.DescriptSetting());
        MakeToolTipCard(m_Info.ToolTipCardNum);
    }

    void ShowPlainValues(int cost, bool greenName)
    {
        ShowRecord(greenName);
        m_CardUI.ShowCost(m_Info, cost, usual: cost);
        m_CardUI.ShowStats(A, B, usual: m_Info);
    }

    /// <summary>Shows the text, in which a written "\n" also breaks the line.</summary>
    void ShowDescription(string text) =>
        m_CardUI.ShowDescription(m_Info.DescriptSave = text.Replace("\\n", "\n", StringComparison.Ordinal));

    void ShowStock(Func<string> describe)
    {
        if (Index == CardNo.Cargo)
            SpecialValueCheck();
        ShowDescription(describe());
        MakeToolTipCard(m_Info.ToolTipCardNum);
        m_CardUI.ShowCounter(m_Info);
    }

    /// <summary>What a card has gathered in play outlasts its upgrade.</summary>
    void CarryGrowthOver(CardInfo old)
    {
        switch (Index)
        {
            case CardNo.OldGrowingProduct or CardNo.OldGrowingProduct2:
                A = old.Effect_ValueA;
                break;
            case CardNo.OldCompounding:
                A = Func.Ceil(old.Effect_ValueA * 1.5f);
                break;
            case CardNo.OldGrowingCard or CardNo.OldGrowingCard2:
                A += old.Effect_ValueA - GameMgr._DeckMgr.Record(Index).Effect_ValueA;
                break;
            case CardNo.OldGrowingCard3:
                B = old.Effect_ValueB;
                break;
            case CardNo.Vintage or CardNo.Pugree2:
                H = old.Effect_ValueH;
                break;
        }
    }
}
