using static Vellmoor.Game.GameMgr;

namespace Vellmoor.Game;

/// <summary>The full-screen view of cards, behind which time stands still: the pile viewer and the card chooser.</summary>
sealed partial class DeckViewMgr : ScreenCanvas, IUpdate
{
    const float EnlargedScale = 1.1f, EnlargeSeconds = 0.2f, SelectedScale = 0.8f, SelectSeconds = 0.3f;

    /// <summary>An enlarged card shows its notes, and can be put back, only once it has come to rest.</summary>
    const float EnlargedSettleSeconds = 0.02f;
    const int NoTab = -1;

    public readonly Vector2 Vec3_ViewScale = new(CardGrid.CardScale);
    public readonly CardGrid Grid;
    public readonly CategoryTabs Tabs;
    public readonly TextButton CloseButton, ConfirmButton;
    public readonly ViewCardList m_View;

    /// <summary>The upgraded card shown beside the one chosen to be reinforced.</summary>
    public readonly Card m_DummyCard;

    /// <summary>Says that the pile, the tab or the offer holds no card.</summary>
    public readonly Label Txt_Empty;

    /// <summary>No pile can be viewed: a view is open already, or the deck is drawing.</summary>
    public bool m_DeckViewLock = true;

    readonly Banner title;
    readonly Label Txt_Price;
    readonly Image previewArrow;
    int m_CurCategoryIndex = NoTab;

    public DeckViewMgr() : base(SortLayer.Windows + 50)
    {
        Grid = Add(new CardGrid(FadeImgBtn));
        m_View = Add(new ViewCardList());
        Tabs = Add(new CategoryTabs(CategoryBtn));
        title = Add(new Banner(null, 900) { At = new(0, 468) });
        Grid.TitleRoom = Camera.ScreenSize.Y / 2 - (title.LocalY + title.Bounds.Min.Y);
        Txt_Empty = Add(new Caption(TextStyle.Title) { Size = new(1200, 120) });
        Txt_Price = Add(new Caption(TextStyle.Number with { Size = 48, Color = UiColor.Gold }) { At = new(30, 310) });
        Txt_Price.Add(new Image("icon/gold") { At = new(-105, 0) });
        m_DummyCard = Add(new Card { At = new(PreviewX, 0), UniformScale = SelectedScale });
        previewArrow = Add(new Image("icon/arrow-right") { Size = new(96) });
        CloseButton = Add(new TextButton(null, Leave, ButtonStyle.Red) { At = new(780, -330) });
        ConfirmButton = Add(new TextButton(null, CardDeleteBtn, ButtonStyle.Green) { At = new(0, -330), Width = 340 });
        HideControls();
    }

    /// <summary>The enlarged or selected card.</summary>
    public Card? m_SelectCard => Grid.Raised;

    /// <summary>The pile viewer is open.</summary>
    public bool m_NormalCheck { get; private set; }

    static CurDeck Deck => _CurDeck;

    static bool IsOnlyPaused => Deck.HoldsOnly(BusyToken.Pause) && _KeyMap.m_Pause;

    /// <summary>
    /// What keeps a pile from being viewed now, in the words of the log; null when it can be. Any card routine under way
    /// refuses it, not only a second one: a routine could move a card that the grid lists.
    /// </summary>
    string? PileRefusal =>
        !_TutorialMgr.m_TutorialOff ? Refusal.Tutorial
        : Grid.Active ? "a view is open"
        : m_DeckViewLock ? "the deck is drawing"
        : Deck.SwapDrawCheck() ? "a draw waits for the shuffle"
        : Refusal.Of(Hindrance.CardRaised)
        ?? (IsOnlyPaused ? null : Refusal.Of(Hindrance.TimeStopped) ?? (Deck.CorCheck() ? null : Refusal.DeckBusy));

    public void SetCurDeckView(Pile deck)
    {
        if (PileRefusal is { } why)
        {
            _KeyMap.RefusedPress($"the {deck} pile", why);
            return;
        }
        UiSound.Open.Play();
        var name = deck == Pile.Draw ? "draw" : "discard";
        m_NormalCheck = true;
        Open(deck == Pile.Draw ? Deck.CurCardList : _DropDeck.DropCardList, $"piles.{name}.title", $"viewer.empty.{name}");
        Deck.Obj_DrawBtn.Active = false;
        Tabs.Choose(0);
    }

    public void DeckViewOff()
    {
        if (!m_NormalCheck)
            return;
        m_NormalCheck = false;
        Deck.Obj_DrawBtn.Active = true;
        Deck.CurDeckPointerExit();
        Close(keepFrozen: false);
    }

    public void CategoryBtn(int index)
    {
        if (!Grid.Active || Grid.IsSettling || m_SelectCard is not null || index == m_CurCategoryIndex)
            return;
        UiSound.Open.Play();
        Tabs.Choose(m_CurCategoryIndex = index);
        var cards = Grid.Cards.FindAll(card => CategoryTabs.Lists(index, card));
        Grid.Show(cards);
        if (Grid.Cards.Count > 0)
            (Txt_Empty.Key, Txt_Empty.Active) = ("viewer.empty.tab", cards.Count == 0);
    }

    /// <summary>A listed card was clicked.</summary>
    public void CardSet(Card card)
    {
        if (m_SelectCard is not null || !Grid.Active)
            return;
        CloseButton.Active = Tabs.Active = false;
        if (m_NormalCheck || Mode == ChooserMode.ViewAll)
            Grid.Raise(card, 0, EnlargedScale, EnlargeSeconds, () => card.ShowNotes(true), EnlargedSettleSeconds);
        else
            Select(card);
    }

    /// <summary>Puts the enlarged or selected card back.</summary>
    public void FadeImgBtn()
    {
        if (m_SelectCard is null || !Grid.IsStill || m_DeleteBtnCheck)
            return;
        HideSelection();
        Grid.Lower(ShowWaysOut);
    }

    public void Update()
    {
        if (!Grid.Active || !Input.WasPressed(Key.Escape))
            return;
        if (CloseButton.Active)
            Leave();
        else
            FadeImgBtn();
    }

    static void TakeHome(Card card)
    {
        if (card.IsInHand)
        {
            card.Active = true;
            card.CardStateBack();
        }
        else if (Deck.CurCardList.Contains(card))
            Deck.Park(card, CurDeck.CurDeckCardPos);
        else if (_DropDeck.DropCardList.Contains(card))
            Deck.Park(card, DropDeck.m_DropDeckPos);
    }

    void Leave()
    {
        if (m_NormalCheck)
            DeckViewOff();
        else
            CancelBtn();
    }

    void Open(IEnumerable<Card> cards, string titleKey, string emptyKey)
    {
        Func.SetTimeScale(0);
        Deck.AllLineCheck(CardLine.Off);
        (m_DeckViewLock, Instance.UI_Interaction) = (true, false);
        _ScreenScroll.ScreenScrollLock(ScrollLock.DeckView);
        Grid.Open(cards);
        (title.Caption.Key, title.Active) = (titleKey, true);
        (Txt_Empty.Key, Txt_Empty.Active) = (emptyKey, Grid.Cards.Count == 0);
        CloseButton.Caption.Key = m_NormalCheck || Mode == ChooserMode.ViewAll ? "viewer.close" : "viewer.cancel";
        ShowWaysOut();
    }

    void Close(bool keepFrozen)
    {
        if (!keepFrozen)
            Modal.ResumeUnlessPaused();
        (m_DeckViewLock, Instance.UI_Interaction, m_CurCategoryIndex) = (false, true, NoTab);
        _ScreenScroll.ScreenUnlock(ScrollLock.DeckView);
        HideControls();
        Grid.Close().ForEach(TakeHome);
        Deck.SetCardPosNow(all: true);
        Deck.ShowCardLock(false);
        Deck.ShowLineCheck(CardLine.Green);
    }

    void ShowWaysOut() => (Tabs.Active, CloseButton.Active) = (m_NormalCheck, m_NormalCheck || CanCancel);

    void HideSelection() => ConfirmButton.Active = Txt_Price.Active = m_DummyCard.Active = previewArrow.Active = false;

    void HideControls()
    {
        HideSelection();
        Tabs.Hide();
        title.Active = Txt_Empty.Active = CloseButton.Active = false;
    }
}
