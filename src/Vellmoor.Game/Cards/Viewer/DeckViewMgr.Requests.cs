using static Vellmoor.Game.GameMgr;

namespace Vellmoor.Game;

// Asking for the chooser. These fields are a form: a caller sets a mode and its values, then calls SetDeleteView or
// SetCardView. The call takes the form and leaves it blank, so a refused request cannot leak into another.
sealed partial class DeckViewMgr
{
    public bool m_SacrificeCheck, m_CopyCheck, m_ReinforceCheck, m_CardChangeCheck, m_CardSwapCheck, m_TrainingCheck;
    public bool m_MiningCheck, m_GraveCheck, m_ChoiceCheck, m_SelectCheck, m_DiscountCheck, m_AdminCardCheck;
    public bool m_AdminCopyCheck, m_CardViewCheck, m_SellCheck, m_StockCheck;

    public bool m_TypeCheck, m_AdminCopyUpgrade;
    public CardType m_TypeNum;
    public int m_TrainAtk, m_TrainHp, m_DiscountValue, m_StockValue, m_MulValue, m_AdminCopyNum, m_ChangeIndex;
    public float m_AdminValue;
    public Vector3 m_SellPos;
    public Building? m_Grave;
    public Card? m_SelCheckCard;

    /// <summary>A chooser is waiting to open, or is open. Further requests are refused.</summary>
    public bool m_UseCheck;

    /// <summary>The request that is waiting or open.</summary>
    public ChooserRequest? Request { get; private set; }

    public ChooserMode? Mode => Request?.Mode;

    ChooserMode FormMode =>
        m_AdminCardCheck ? ChooserMode.AdminUpgrade
        : m_DiscountCheck ? ChooserMode.Discount
        : m_ChoiceCheck ? m_SelectCheck ? ChooserMode.Select : ChooserMode.Choice
        : m_CopyCheck ? ChooserMode.Copy
        : m_SacrificeCheck ? ChooserMode.Sacrifice
        : m_ReinforceCheck ? ChooserMode.Reinforce
        : m_CardChangeCheck ? ChooserMode.Change
        : m_CardSwapCheck ? ChooserMode.Swap
        : m_TrainingCheck ? ChooserMode.Training
        : m_MiningCheck ? ChooserMode.Mining
        : m_GraveCheck ? ChooserMode.Grave
        : m_AdminCopyCheck ? ChooserMode.AdminCopy
        : m_SellCheck ? ChooserMode.Sell
        : m_StockCheck ? ChooserMode.Stock
        : m_CardViewCheck ? ChooserMode.ViewAll
        : ChooserMode.Delete;

    /// <summary>
    /// Opens the chooser once the deck is idle and no press is under way, unless another request is. It often opens by
    /// itself, and a drag that began before it showed would scroll its grid and set the cards gliding under the next
    /// click.
    /// </summary>
    public void Ask(ChooserRequest request)
    {
        if (m_UseCheck)
            return;
        (m_UseCheck, Request) = (true, request);
        Deck.When(() => !Grid.Active && IsReadyFor(request) && Modal.IsPointerFree, () => OpenChooser(CardsFor(request)));
    }

    /// <summary>Asks for the chooser over the deck's own cards.</summary>
    public void SetDeleteView(bool check = false) => Ask(TakeForm());

    /// <summary>The same; 0 asks for a sacrifice.</summary>
    public void SetDeleteView_CorCheck(int num)
    {
        m_SacrificeCheck |= num == 0;
        SetDeleteView();
    }

    /// <summary>Asks for a choice among new cards; <paramref name="c_type"/> is an <see cref="OfferDestination"/>.</summary>
    public void SetCardView(int num, int c_type, bool free, CardType type, CardSkillType skill)
    {
        CardOffer offer = new(num, (OfferDestination)c_type, free, type, skill)
        {
            RarityBonus = m_View.m_Rarity,
            QuestFactor = m_MulValue,
        };
        m_ChoiceCheck = true;
        Ask(TakeForm() with { Offer = offer });
    }

    /// <summary>Opens the chooser at once over the hand alone, with the viewer's tabs.</summary>
    public void SetChangeView()
    {
        var request = TakeForm();
        if (m_UseCheck || Grid.Active)
            return;
        (m_UseCheck, Request) = (true, request);
        OpenChooser(Deck.ShowCardList);
        (ConfirmButton.Caption.Key, Tabs.Active) = ("chooser.done", true);
        Tabs.Choose(0);
    }

    static bool IsReadyFor(ChooserRequest request) => request.Offer is not null
        ? Deck.IsSettled && Instance.SelectOfCard is null
        : Deck.IsFree || IsOnlyPaused || IsOverPanel(request);

    static bool IsOverPanel(ChooserRequest request) => request.Mode == ChooserMode.ViewAll && _AllCardView.IsLifted;

    IEnumerable<Card> CardsFor(ChooserRequest request) =>
        request.Offer is { } offer ? m_View.ViewSetting(offer)
        : request.Mode == ChooserMode.Mining ? _DropDeck.DropCardList
        : Deck.CurCardList.Concat(Deck.ShowCardList).Concat(_DropDeck.DropCardList);

    ChooserRequest TakeForm()
    {
        ChooserRequest request = new(FormMode)
        {
            Only = m_TypeCheck ? m_TypeNum : null,
            Value = FormMode switch
            {
                ChooserMode.Discount => m_DiscountValue,
                ChooserMode.Stock => m_StockValue,
                ChooserMode.AdminCopy => m_AdminCopyNum,
                _ => m_ChangeIndex,
            },
            Training = (m_TrainAtk, m_TrainHp),
            AdminPercent = m_AdminValue,
            UpgradesCopies = m_AdminCopyUpgrade,
            SellPosition = m_SellPos,
            Grave = m_Grave,
            Target = m_SelCheckCard,
        };
        m_SacrificeCheck = m_CopyCheck = m_ReinforceCheck = m_CardChangeCheck = m_CardSwapCheck = m_TrainingCheck = false;
        m_MiningCheck = m_GraveCheck = m_ChoiceCheck = m_SelectCheck = m_DiscountCheck = m_AdminCardCheck = false;
        m_AdminCopyCheck = m_CardViewCheck = m_SellCheck = m_StockCheck = m_TypeCheck = m_AdminCopyUpgrade = false;
        m_TrainAtk = m_TrainHp = m_DiscountValue = m_StockValue = m_MulValue = m_AdminCopyNum = m_ChangeIndex = 0;
        (m_AdminValue, m_Grave, m_SelCheckCard) = (0, null, null);
        return request;
    }
}
