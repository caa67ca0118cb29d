namespace Vellmoor.Game;

// Cards that bring cards to the hand from the piles, time the redraw, or act on the cards played after them.
sealed partial class AdminMgr
{
    const int FetchAll = 99;
    const float ImportsEchoSeconds = 1.5f;

    static readonly Clip InductionSound = Sfx.InductionTransform, ImportsSound = Sfx.ImportsBrew,
        ImportsEcho = Sfx.ImportsSparkle, ForeignCardSound = Sfx.CardMadeDraw;

    static readonly int[] ImportQuests =
        [CardNo.QuestGainProducts, CardNo.QuestGainArmy, CardNo.QuestGainBuildings, CardNo.QuestGainAdmin];

    /// <summary>For each running Note Taking, the extra draws that each administration card played adds.</summary>
    public int m_Admin556Num;

    /// <summary>The running Clonings, oldest first; each copies so many of the cards played after it.</summary>
    public readonly List<BonusSlot> List_Admin557Slot = [];

    Effect[] PileCards =>
    [
        new(CardNo.Induction, Induce),
        new(CardNo.PowerSurge, SurgeIntoSparks, Sfx.PowerSurgeShuffle),
        new(CardNo.Eureka, play => DrawAfterAdministration(play.A * play.Uses * play.Uses), Sfx.EurekaDraw),
        new(CardNo.Bookmark, MarkPages),
        new(CardNo.Archives, play => Run(AdminEffect530C(play.Card, play.Uses)), Sfx.ArchivesDraw),
        new(CardNo.Revival, play => ReturnFromDiscards(card => card.Type == CardType.Army, play.A * play.Uses), Sfx.RevivalBrew),
        new(CardNo.Shortcut, CutCorners, Sfx.ShortcutTransform),
        new(CardNo.NoteTaking, TakeNotes, Sfx.NoteTakingPage),
        new(CardNo.Cloning, PerUse(play => play.ListedSlot(List_Admin557Slot)), Sfx.CloningClock),
        new(CardNo.SoulSearch, play => Run(AdminEffect611C(play.A * play.Uses)), Sfx.SoulSearchDraw),
        new(CardNo.EmptyMind, play =>
        {
            Deck.DrawCard_CorCheck(play.A * play.Uses);
            SoulCardUseInit(play.Card);
        }, Sfx.EmptyMindDraw),
        new(CardNo.SoulRecall, play => ReturnFromDiscards(card => card.m_Info.Has(ToolTip.Soul), play.A), Sfx.SoulRecallSoul),
        new(CardNo.Imports, Import),
        new(CardNo.Extortion, Extort, Sfx.ExtortionSneak),
        new(CardNo.FullSail, SetFullSail, Sfx.FullSailShuffle),
    ];

    /// <summary>The hand, but for the card being played, which is still in it.</summary>
    static List<Card> OtherHandCards(AdminPlay play) => Hand.FindAll(card => card != play.Card);

    static int RoomInHand => HandLimit - Hand.Count;

    /// <summary>After an administration card, A sparks for each use come to the hand, to be played once.</summary>
    static void Induce(AdminPlay play)
    {
        if (GameMgr.Instance.m_BeforeCardType != CardType.Admin)
            return;
        var sparks = Math.Min(play.A * play.Uses, RoomInHand);
        InductionSound.Play();
        Deck.SendFishCard([.. Enumerable.Range(0, Math.Max(sparks, 0)).Select(_ => Deck.MakeOneUseCard(CardNo.ChainLightning))],
            Arrival.MarkedOneUse, cor: true);
    }

    /// <summary>The rest of the hand goes; as many free sparks as it held, and one more, take its place.</summary>
    static void SurgeIntoSparks(AdminPlay play)
    {
        Deck.ShowCardLock(true);
        if (Hand.Contains(play.Card))
            Deck.ShowCardUpdate(play.Card, add: false, check: true);
        var count = Hand.Count;
        Deck.MerchantCardDrop();
        List<Card> sparks = [];
        for (var spark = 0; spark <= count; spark++)
        {
            var card = Deck.MakeOneUseCard(CardNo.Upgraded(CardNo.ChainLightning, play.Info.Upgrade));
            card.m_Info.MouseCost = 0;
            card.Refresh();
            sparks.Add(card);
        }
        Deck.SendFishCard(sparks, Arrival.MarkedOneUse, cor: true);
    }

    static void DrawAfterAdministration(int draws)
    {
        if (GameMgr.Instance.m_BeforeCardType == CardType.Admin)
            Deck.DrawCard_CorCheck(draws);
    }

    /// <summary>A cards of the hand for each use stay in it at the next redraw.</summary>
    static void MarkPages(AdminPlay play)
    {
        foreach (var card in Some(play.A * play.Uses, OtherHandCards(play).Where(card => card.m_CantDrop < 1)))
        {
            if (card.m_CantDrop < 0)
                card.CantDropUpdate(0);
            card.CantDropUpdate(1);
        }
    }

    /// <summary>Once the deck is idle, the first administration cards of the draw pile come to the hand.</summary>
    public IEnumerator<Wait> AdminEffect530C(Card card, int usenum)
    {
        var wanted = card.m_Info.Upgrade ? FetchAll : card.m_Info.Effect_ValueA * usenum;
        yield return AdminPlay.UntilDeckIdle;
        Fetch(card => card.Type == CardType.Admin, Math.Min(wanted, GetCurAdminNum()));
    }

    /// <summary>Once the deck is idle, the first soul cards of the draw pile come to the hand.</summary>
    public IEnumerator<Wait> AdminEffect611C(int num)
    {
        yield return AdminPlay.UntilDeckIdle;
        Fetch(card => DeckMgr.IsSoulCard(card.Index), Math.Min(num, Deck.CurCardList.Count(card => DeckMgr.IsSoulCard(card.Index))));
    }

    /// <summary>Draws the first so many cards of a kind from the draw pile, in its order, as far as the hand has room.</summary>
    static void Fetch(Func<Card, bool> kind, int count)
    {
        if (count + Hand.Count > HandLimit)
            count = RoomInHand;
        if (Hand.Count >= HandLimit || count <= 0)
            return;
        foreach (var card in Deck.CurCardList.Where(kind).Take(count).ToList())
        {
            Deck.ReadyCardList.Add(card);
            Deck.CurCardUpdate(card, add: false, check: false);
        }
        Deck.DrawReadyCard();
    }

    /// <summary>At most so many cards of a kind, chosen at random, come back from the discard pile as far as there is room.</summary>
    static void ReturnFromDiscards(Func<Card, bool> kind, int count)
    {
        var back = Some(RoomInHand, Some(count, GameMgr._DropDeck.DropCardList.Where(kind)));
        if (back.Count > 0)
            Deck.DropToShow(back);
    }

    /// <summary>While its slot runs, every administration card played adds A redraws for each use.</summary>
    void TakeNotes(AdminPlay play)
    {
        var times = play.Times(play.Uses);
        AdminPlay.KeepTimes(play.Hold(play.A * times, draws => m_Admin556Num += draws), times);
    }

    /// <summary>Each use takes A % off the redraw's wait, and puts B on its price.</summary>
    static void CutCorners(AdminPlay play)
    {
        if (Deck.text_num != 0)
            Deck.m_OnceDrawCoolTime += play.Uses * (Deck.text_num * play.A * -0.01f);
        Deck.m_ThiefValue += play.B * play.Uses;
        Deck.UpdateDrawCost();
    }

    /// <summary>A cards of other leaders come to the hand, to be played once; upgraded, only rare ones.</summary>
    void Import(AdminPlay play)
    {
        List<Card> imports = [];
        for (var i = 0; i < play.A; i++)
        {
            var rarity = play.Card.m_Upgrade ? Rand.Range(2, 4) : Rand.Range(0, 2);
            var number = GameMgr._DeckMgr.GetTypeOtherRandomIndex(rarity, (CardType)Rand.Range(1, 5));
            foreach (var quest in ImportQuests)
                GameMgr._DeckMgr.QuestCheck(quest, number);
            if (GameMgr._AdvisorUI.AdvisorCheck(Advisor.TradeMan))
                number = CardNo.Upgraded(number);
            imports.Add(Deck.MakeCard(number, curdeck: false));
        }
        Deck.SendFishCard(imports, Arrival.MarkedOneUse, cor: true);
        Run(Sound701C());
        play.SpendStock();
    }

    IEnumerator<Wait> Sound701C()
    {
        ImportsSound.Play();
        yield return Wait.Seconds(ImportsEchoSeconds);
        ImportsEcho.Play();
    }

    /// <summary>Once the deck is idle, up to so many random cards come to the hand, to be played once.</summary>
    public IEnumerator<Wait> AdminEffect701C(int valueA)
    {
        yield return Wait.Until(() => Deck.IsAtRest && !GameMgr._DeckViewMgr.m_UseCheck);
        if (Hand.Count >= HandLimit)
            yield break;
        List<Card> cards = [];
        for (var i = 0; i < Math.Min(valueA, RoomInHand); i++)
        {
            ForeignCardSound.Play();
            cards.Add(Deck.MakeOneUseCard(GameMgr._DeckMgr.GetRarityRandomIndex(Rand.Range(0, 3))));
        }
        Deck.SendFishCard(cards, Arrival.MarkedOneUse, cor: true);
    }

    /// <summary>Each use draws A and makes the card more notorious.</summary>
    static void Extort(AdminPlay play)
    {
        play.EachUse(play.GainNotoriety);
        Deck.DrawCard_CorCheck(play.A * play.Uses);
        play.Card.CostInfoUpdate();
    }

    /// <summary>Draws A now, for B seconds more on the redraw's wait.</summary>
    static void SetFullSail(AdminPlay play)
    {
        Deck.m_OnceDrawCoolTime += play.B;
        if (!Deck.m_Corhandle3.IsRunning)
            Deck.ReDraw(false);
        Deck.DrawCard_CorCheck(play.A);
        play.SpendStock();
    }
}
