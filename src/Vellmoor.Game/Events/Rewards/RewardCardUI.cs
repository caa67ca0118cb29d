namespace Vellmoor.Game;

/// <summary>Lays out three or four different cards, of which the player may take one.</summary>
sealed class RewardCardUI : ScreenCanvas
{
    public const int UsualCount = -1;

    const int MostCards = 4, HighestBonus = 99, MostDraws = 400;
    const float OfferScale = 0.8f, FadeSeconds = 0.7f, CentreSeconds = 0.3f;

    readonly Group Obj_Title;
    readonly Card[] m_Card;
    bool m_Upgrade;

    public RewardCardUI() : base(SortLayer.Windows)
    {
        Obj_Title = Add(new Group { Active = false });
        Obj_Title.Add(new Dimmer());
        Obj_Title.Add(new Banner("reward.pick") { LocalY = 400 });
        // Skip stands beside the title, so that the keyword boxes of an offer in a row of four can lie side by side
        // under it, at the size they take in the hand.
        Obj_SkipBtn = Obj_Title.Add(new TextButton("reward.skip", SkipBtn) { At = new(660, 400) });
        // The cards are drawn as it opens: they come over the dimmer together, once their pictures are painted.
        m_Card = [.. Enumerable.Range(0, MostCards).Select(_ => Add(new Group()).Add(new Card { Active = false, AppearsWhenPainted = true }))];
        foreach (var (place, card) in m_Card.Index())
        {
            card.Pointer.Click += () => CardBtn(place);
            card.NotesKeepClear.Add(Obj_SkipBtn);
        }
    }

    public TextButton Obj_SkipBtn { get; }

    /// <summary>The cards on offer, left to right.</summary>
    public List<int> m_Cardindex { get; } = [];

    /// <summary>Skipping resumes the game, where it would otherwise lead back to the reward list.</summary>
    public bool m_RewardBoxCheck { get; set; }

    public bool IsShown => Obj_Title.Active;
    public IEnumerable<Card> Offered => m_Card.Take(m_Cardindex.Count);

    static CurDeck Deck => GameMgr._CurDeck;
    static DeckMgr Catalogue => GameMgr._DeckMgr;

    /// <param name="rarity">A bonus on the rarity roll; above 99, all cards are legendary.</param>
    public void SetCard(int rarity) => Run(SetCardC(UsualCount, upgrade: false, () => rarity > HighestBonus
        ? Catalogue.GetRarityRandomIndex(CardInfo.HighestRarity - 1)
        : Catalogue.GetRarityCardIndex(rarity)));

    public void SetCard(CardType type, bool upgrade, int rarity, int card_num) => Run(SetCardC(card_num, upgrade, () =>
        type == CardType.Random ? Catalogue.GetRarityCardIndex(rarity) : Catalogue.GetRaritySelectTypeIndex(type, rarity)));

    public void CardBtn(int index)
    {
        if (!IsShown)
            return;
        Close();
        Run(GetCardC(m_Card[index], m_Cardindex[index]));
    }

    public void SkipBtn()
    {
        Close();
        HideCards();
        GameMgr.Instance.UI_Interaction = true;
        if (m_RewardBoxCheck)
            Resume();
        else
            GameMgr._RewardUI.ReopenList();
    }

    public void ReOpen()
    {
        foreach (var card in Offered)
            card.Active = card.RewardCheck = true;
        Deck.ShowCardLock(true);
        Func.SetTimeScale(0);
        Obj_Title.Active = true;
    }

    static void Resume()
    {
        GameMgr._ScreenScroll.ScreenUnlock(ScrollLock.Rewards);
        Modal.ResumeUnlessPaused();
    }

    IEnumerator<Wait> SetCardC(int count, bool upgrade, Func<int> draw)
    {
        while (!Deck.IsSettled || GameMgr._DeckViewMgr.m_UseCheck || !Modal.IsPointerFree)
            yield return Wait.Frame;
        if (count == UsualCount)
            count = Advisor.Adventure2.IsOwned || SaveData.LeaderIndex == LeaderKind.Navigator ? MostCards : MostCards - 1;
        m_Upgrade = upgrade;
        m_Cardindex.Clear();
        // The draws are limited, since a pool may hold fewer cards than are asked for.
        var draws = Enumerable.Range(0, MostDraws).Select(_ => draw());
        m_Cardindex.AddRange(draws.Distinct().Take(Math.Min(count, MostCards)));
        foreach (var (card, number) in m_Card.Zip(m_Cardindex))
        {
            card.m_CardUI.CardAlphaReset();
            card.FixSetInfo(Catalogue.Record(number, upgrade));
            (card.LocalAngle, card.UniformScale) = (0, OfferScale);
        }
        // Three stand no further apart than a swollen card needs, which leaves a column of keyword boxes room at
        // either side of the row, at the size they take in the hand.
        Layout.Row(Vector2.Zero, m_Cardindex.Count == 3 ? 420 : 400, [.. Offered]);
        ReOpen();
    }

    IEnumerator<Wait> GetCardC(Card taken, int number)
    {
        using var busy = Deck.Busy(BusyToken.RewardTaken);
        Resume();
        Sfx.Chosen.Play();
        Deck.AddCardDelay(number, m_Upgrade);
        foreach (var card in Offered.Where(card => card != taken))
            card.CardFadeOut(FadeSeconds);
        yield return Wait.Seconds(FadeSeconds);
        GameMgr.Instance.UI_Interaction = taken.m_TrailEffect.Active = true;
        Flight.Slide(taken, Vector2.Zero, CentreSeconds);
        yield return Wait.Seconds(CentreSeconds);
        Sfx.CardAway.Play();
        ExtendUI.FlyToPile(taken);
        yield return Wait.Seconds(FadeSeconds);
        HideCards();
    }

    void Close()
    {
        Obj_Title.Active = false;
        Deck.ShowCardLock(false);
        foreach (var card in Offered)
        {
            card.Reward_PointerExit();
            card.RewardCheck = false;
        }
    }

    void HideCards() => Array.ForEach(m_Card, card => card.Active = card.m_TrailEffect.Active = false);
}
