namespace Vellmoor.Game;

/// <summary>Where a card is shown, and so how it answers the pointer.</summary>
enum CardState
{
    /// <summary>In the hand.</summary>
    Show,

    /// <summary>Locked, or on its way somewhere.</summary>
    Used,

    /// <summary>In the pile viewer.</summary>
    View,
    Tuto,
    Dic,
}

/// <summary>
/// One live card, in canvas units around its middle. It owns a copy of its record. Whoever changes a bonus, a discount
/// or a value then calls <see cref="Refresh"/> (attack, HP and cost) or <see cref="CardUpdate"/> (values and text).
/// </summary>
sealed partial class Card : Group
{
    /// <summary>The <see cref="m_TypeSkill"/> of a card that is upgraded only until it reaches the discard pile.</summary>
    public const int TemporaryUpgrade = 1;

    public static readonly Vector2 Size = new(377, 553);

    /// <summary>How far the glow around a card that can be played reaches past its edge, as a share of its height.</summary>
    public const float GlowShare = 14f / 553;

    public readonly CardUI m_CardUI;
    public readonly Trail m_TrailEffect;
    public readonly BoxCollider m_Collider;
    public readonly CardOutline m_Outline;
    public readonly CardToolTipMgr m_ToolTipMgr;

    public CardInfo m_Info = new();
    public CardRecord m_CardRecord;

    /// <summary>Unique among all cards since the program started; 0 is no card's.</summary>
    public int m_ID;

    /// <summary>The id that a card has while a spell makes a unit from it: the unit does nothing else of its card's play.</summary>
    public const int PassingCopyID = -999;

    public bool m_Upgrade;

    /// <summary>It burns whenever it leaves the hand. <see cref="CardSkillSet"/> sets it together with its mark.</summary>
    public bool m_OneUse;

    public int m_TypeSkill;

    /// <summary>Above 0 it stays in the hand at a redraw.</summary>
    public int m_CantDrop;

    /// <summary>These last until the card is played or discarded.</summary>
    public int m_PlusAtk, m_PlusHP, m_Discount;

    /// <summary>These last as long as the card.</summary>
    public int m_EternalAtk, m_EternalHp, m_FixDiscount;

    /// <summary>What the card costs and what its unit gets, as last computed.</summary>
    public int m_CurCost, m_Atk, m_HP;

    /// <summary>The upgraded alchemy has had its first, free use.</summary>
    public bool m_AlchemistCheck;

    /// <summary>The next set-up turns it into another card that keeps its id and its place in the hand.</summary>
    public bool m_AlchemistChange;

    /// <summary>Runs from the moment a quest is met until the card has become its reward.</summary>
    public Routine Cor_QuestClear;

    public Card()
    {
        m_TrailEffect = Add(new Trail { Active = false, Width = 0.4f, Color = UiColor.Gold with { A = 0.7f } });
        m_Outline = Add(new CardOutline());
        m_CardUI = Add(new CardUI(new CardTypeEffect()));
        Add(m_CardUI.m_TypeEffect);
        m_ToolTipMgr = Add(new CardToolTipMgr());
        m_Collider = Add(new BoxCollider { Size = Size, Layer = ContactLayer.Card, Enabled = false });
        ListenToPointer();
    }

    public CardState m_State { get; private set; }

    /// <summary>By its own rule it burns when it is played, though not when it is discarded.</summary>
    public bool m_OneSkill => m_Info.Has(ToolTip.SingleUse);

    public int Index => m_Info.Index;
    public CardType Type => m_Info.Type;
    public bool IsInHand => GameMgr._CurDeck.ShowCardList.Contains(this);

    public void SetNewID() => m_ID = ++App.Current.Singleton<Numbering>().m_StaticNum;

    /// <summary>Raises one of the marks over the face.</summary>
    public void Mark(CardSkillType type) => m_CardUI.m_TypeEffect.TypeEffectSet(type);

    public void SetState(CardState value)
    {
        m_State = value;
        ListenOnFace();
        if (value != CardState.Dic)
            m_Collider.Enabled = value != CardState.Used;
    }

    public override string ToString() => $"Card {m_Info}";

    sealed class Numbering
    {
        public int m_StaticNum { get; set; }
    }
}
