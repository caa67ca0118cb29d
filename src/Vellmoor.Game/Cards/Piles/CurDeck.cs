namespace Vellmoor.Game;

/// <summary>
/// The deck in play: the draw pile, the cards on their way from it, and the hand. It is also the canvas on which all
/// of them move, and it makes and takes back every live card of the run.
/// </summary>
sealed partial class CurDeck : ScreenCanvas
{
    public const int HandLimit = 10;

    const int CollectorBuildings = 10, CollectorAchievement = Achievement.Collector;

    /// <summary>
    /// The angle at which a card lies in a pile and starts its way into the hand: a quarter turn, as every card that
    /// flies into or out of a pile makes, since one upside down over the river reads as a reflection.
    /// </summary>
    public const float CardDrawRotValue = 90;

    public const float PiledScale = 0.1f;
    public static readonly Vector2 CurDeckCardPos = new(-870, -470);

    const int PooledCards = 10;

    /// <summary>The draw pile, top first.</summary>
    public List<Card> CurCardList = [];

    /// <summary>The cards that have left the draw pile and are not yet in the hand.</summary>
    public readonly List<Card> ReadyCardList = [];

    /// <summary>The hand, from left to right.</summary>
    public readonly List<Card> ShowCardList = [];

    /// <summary>
    /// Cards outside the piles that show the values of the run, such as the merchant's wares: the passes that bring the
    /// piles' cards up to date take these along, so that what they show follows the run as the hand's cards do.
    /// </summary>
    public readonly List<Card> OnShowList = [];

    readonly PileIcon pileIcon;

    public CurDeck() : base(SortLayer.Cards)
    {
        pileIcon = Add(PileIcon.DrawPile());
        Obj_DrawBtn = Add(new DrawButton(DrawCurDeck));
        Pool_Card = Add(new MemoryPool<Card>(() => new Card(), PooledCards));
        m_CraftEffect = Add(new CardCraftEffect());
        m_DiscardPrompt = Add(new DiscardPrompt());
        Tf_Hand = Add(new Group { Name = nameof(Tf_Hand) });
        Tf_Fly = Add(new Group { Name = nameof(Tf_Fly) });
    }

    public MemoryPool<Card> Pool_Card { get; }

    /// <summary>The layer of the deck's cards. Its origin is the centre of the screen.</summary>
    public Group Tf_Hand { get; }

    /// <summary>The layer of a raised card, over the hand and with the same origin.</summary>
    public Group Tf_Fly { get; }

    public CardCraftEffect m_CraftEffect { get; }

    /// <summary>The line over the hand while cards are owed for discarding.</summary>
    public DiscardPrompt m_DiscardPrompt { get; }
    public DrawButton Obj_DrawBtn { get; }
    public Label Tm_CardNum => pileIcon.Count;
    public CardDraw_UI m_CardDrawUI => field ??= Scene.Add(new CardDraw_UI());

    /// <summary>The hand, the draw pile and the discard pile, in that order.</summary>
    public IEnumerable<Card> Piles => ShowCardList.Concat(CurCardList).Concat(DropCardList);

    /// <summary>The <see cref="Piles"/> and the cards being drawn.</summary>
    public IEnumerable<Card> AllCards => ShowCardList.Concat(CurCardList).Concat(ReadyCardList).Concat(DropCardList);

    public int HandRoom => Math.Max(0, HandLimit - ShowCardList.Count);

    static List<Card> DropCardList => GameMgr._DropDeck.DropCardList;

    /// <summary>Keeps a quest card's progress counted for as long as it is in the deck.</summary>
    public static void TrackQuest(Card card)
    {
        var tracked = GameMgr._DeckMgr.List_QuestCard;
        if (card.Type == CardType.Quest && !tracked.Contains(card))
            tracked.Add(card);
    }

    /// <summary>Earns the collector's honour when a building card that has joined a pile makes ten different ones.</summary>
    public static void TrackCollection(Card card)
    {
        if (card.Type != CardType.Build || !SaveData.Profile.AchievmentLock[CollectorAchievement])
            return;
        var buildings = GameMgr._CurDeck.AllCards.Where(held => held.Type == CardType.Build).DistinctBy(held => held.Index);
        if (buildings.Count() >= CollectorBuildings)
            Achievements.Reach(CollectorAchievement);
    }

    /// <summary>A blank, active card from the pool.</summary>
    public Card GetNewCardObject() => Pool_Card.GetNextObj();

    public Card GetNewCardObject(Vector3 position) => Pool_Card.GetNextObj(position);

    /// <summary>A new card, hidden at the draw pile's spot. With <paramref name="curdeck"/> it joins that pile.</summary>
    public Card MakeCard(int index, bool curdeck)
    {
        var card = GetNewCardObject();
        card.Become(GameMgr._DeckMgr.Record(index));
        Park(card, CurDeckCardPos);
        if (Advisor.V_V.IsOwned)
            card.CostInfoUpdate();
        if (curdeck)
            CurCardUpdate(card, add: true, check: true);
        return card;
    }

    /// <summary>Takes back a card that is in no pile any more. A quest that leaves so is not offered again.</summary>
    public void CardAddPool(Card card)
    {
        card.m_TrailEffect.Active = false;
        if (card.Type == CardType.Quest)
        {
            var quest = card.Index < CardNo.RewardInterest ? card.Index : card.Index - CardNo.QuestRewardOffset;
            if (!GameMgr._AdminMgr.Ban_List.Contains(quest))
                GameMgr._AdminMgr.Ban_List.Add(quest);
            GameMgr._DeckMgr.List_QuestCard.Remove(card);
        }
        card.InitCard(false);
        card.m_Info.ResetInfo();
        card.m_CardUI.CardAlphaReset();
        card.SetState(CardState.Used);
        card.UniformScale = 1;
        Pool_Card.AddObjTf(card);
    }

    /// <summary>Lays a card away, small and hidden, as it rests in a pile.</summary>
    public void Park(Card card, Vector2 spot)
    {
        card.m_TrailEffect.Active = card.Active = false;
        Place(card, spot, CardDrawRotValue, PiledScale);
    }

    /// <summary>
    /// Adds to or removes from the draw pile; <paramref name="check"/> refreshes what depends on the deck.
    /// </summary>
    public void CurCardUpdate(Card card, bool add, bool check)
    {
        Change(CurCardList, card, add);
        Tm_CardNum.Text = Defines.NumberText(CurCardList.Count);
        if (check)
            GameMgr._BuildingMgr.FortressUpdate();
    }

    /// <summary>Adds to or removes from the hand; <paramref name="check"/> refreshes what depends on the deck.</summary>
    public void ShowCardUpdate(Card card, bool add, bool check)
    {
        Change(ShowCardList, card, add);
        if (check)
            GameMgr._BuildingMgr.FortressUpdate();
        // A card that keeps its place counts for the patents while it is in the hand. One comes into the hand with its
        // count when a continued run deals its saved hand again.
        if (card.m_CantDrop > 0)
            SelectCardUpdate(CardNo.Patent);
    }

    public void CurDeckPointerExit() => pileIcon.HideInfo();

    protected override void FirstStep() => SetDrawCost(m_DrawMulValue);

    static void Change(List<Card> pile, Card card, bool add)
    {
        if (!add)
        {
            pile.Remove(card);
        }
        else if (!pile.Contains(card))
        {
            TrackQuest(card);
            pile.Add(card);
            TrackCollection(card);
        }
    }

    /// <summary>Puts a card on top of the card layer.</summary>
    void Place(Card card, Vector2 spot, float angle, float scale)
    {
        Flight.Stop(card);
        Tf_Hand.Add(card);
        (card.LocalPosition, card.LocalAngle, card.UniformScale) = (new(spot, 0), angle, scale);
    }
}
