namespace Vellmoor.Game;

// The list that a box opens, and what its options grant.
sealed partial class RewardUI
{
    public const int LegendaryBonus = 9999;

    const int GoldPerWave = 20, GoldPerCycle = 600, RarityPerNobleValue = 5, RarityPerCycle = 30, PickOne = 2;
    const float GoldHeight = -1.42f;
    static readonly Modal Hold = new(BusyToken.Reward, ScrollLock.Rewards);
    static readonly Clip Opening = Sfx.RewardsShownChestOpen;

    /// <summary>The factor of the gold option.</summary>
    public float m_TreasureGoldMul = 1;

    /// <summary>False while a chooser that the list opened is up: cancelling that calls <see cref="ReopenList"/>.</summary>
    public bool m_CardViewCheck = true;

    public int m_TreasureGold { get; private set; } = GoldPerWave;

    /// <summary>What the gold option will pay, with the treasurer's raise.</summary>
    public int ShownGold => Func.Ceil(m_TreasureGold * (1 + Advisor.Treasurer2.Fraction));

    public RewardListUI m_RewardList => field ??= Scene.Add(new RewardListUI());
    public RewardCardUI m_RewardCardUI => field ??= Scene.Add(new RewardCardUI());
    public ExtendUI m_ExtendUI => field ??= Scene.Add(new ExtendUI());

    /// <summary>An event's window is up, or the run is over.</summary>
    public static bool IsInterrupted =>
        GameMgr._EventMgr.m_GameOver || GameMgr._FixEvent.IsShown || GameMgr._RandEvent.IsShown;

    static CurDeck Deck => GameMgr._CurDeck;
    static int OfferedCards => Advisor.Adventure2.IsOwned ? 4 : 3;

    public void GoldInfoInit()
    {
        var city = GameMgr._BuildingMgr;
        var cycles = GameMgr._NightmareEvent.m_CurNightmare ? Waves.m_ClearNum : 0;
        var gold = m_TreasureGoldMul * (GoldPerWave * Waves.m_WaveIndex + GoldPerCycle * cycles)
            * (1 + city.GetListPerValue(city.List_TreasureValuation));
        m_TreasureGold = gold == 0 ? GoldPerWave : Func.Ceil(gold);
    }

    /// <summary>Opens a list without a box, once the deck is free.</summary>
    public void TreasureBoxBtn(int level)
    {
        if (IsInterrupted || GameMgr._WallMgr.m_TargetWall is null)
            return;
        After(Wait.Until(() => Deck.IsFree && !m_RewardList.IsShown && Modal.IsPointerFree), () =>
        {
            GoldInfoInit();
            OpenList(level, mayReroll: false);
        });
    }

    /// <param name="seed">What the list is drawn from; without one, the game's generator gives one.</param>
    public void OpenList(int level, bool mayReroll, int? seed = null)
    {
        m_RewardList.DrawFrom(seed ?? Rand.Range(int.MinValue, int.MaxValue));
        m_RewardList.RewardListSet(level);
        m_RewardList.Obj_RerollBtn.Active = mayReroll;
        GameMgr._DeckViewMgr.m_View.RollBackPerfect();
        GameMgr.Instance.SelectOfShowCardID = 0;
        Opening.Play();
        ReopenList();
    }

    /// <summary>Shows the list as it last was, and stops the game for it.</summary>
    public void ReopenList()
    {
        m_CardViewCheck = m_RewardList.IsShown = true;
        GameMgr._AllCardView.SetNewParent(m_RewardList);
        Hold.Open();
    }

    /// <summary>Offers cards outside any list; skipping them resumes the game.</summary>
    public void GetCardReward(CardType type, bool upgrade, int rarity, int card_num)
    {
        GameMgr._ScreenScroll.ScreenScrollLock(ScrollLock.Rewards);
        m_RewardCardUI.m_RewardBoxCheck = true;
        m_RewardCardUI.SetCard(type, upgrade, rarity, card_num);
    }

    public void BoxExit() => Close(Sfx.Declined, toChooser: false);

    public void GetGoldBtn() =>
        Grant(() => GameMgr._GoldUI.SetGoldValue(m_TreasureGold, new(m_RewardPos.X, GoldHeight, 0), GoldType.Box));

    public void GetCardBtn() => OfferCards(
        (Advisor.Nobless.IsOwned ? RarityPerNobleValue * Advisor.Nobless.ValueA : 0) + RarityPerCycle * Waves.m_ClearNum);

    public void GetLegendCardBtn() => OfferCards(LegendaryBonus);

    public void GetHouseBtn() => Grant(() =>
    {
        m_ExtendUI.SendExtendCard();
        foreach (var number in ExtendUI.Cards)
            GameMgr._DeckMgr.QuestCheck(CardNo.QuestGainBuildings, number);
    });

    public void CardDeleteBtn() => Choose(() => GameMgr._DeckViewMgr.Ask(new(ChooserMode.Delete)));

    public void CardUpgradeBtn() => Choose(() => GameMgr._DeckViewMgr.Ask(new(ChooserMode.Reinforce)));

    public void AdvisorBtn(int index) => Grant(() => GameMgr._AdvisorUI.GetAdvisor(index));

    public void LeaderPowerUpBtn() => Grant(() =>
    {
        GameMgr._HeroAbility.LevelUpEffect(1);
        GameMgr._HeroAbility.LeaderLevelUpdate(1);
    });

    public void OnlyHouseBtn() => Grant(() =>
    {
        Deck.SendAddCard(CardNo.House);
        GameMgr._DeckMgr.QuestCheck(CardNo.QuestGainBuildings, CardNo.House);
    });

    public void OnlyExtensionBtn() => GrantCard(CardNo.Renovation);
    public void OnlyStoneBtn() => GrantCard(CardNo.Blessing);
    public void OnlyBlessBtn() => GrantCard(CardNo.Voucher);

    /// <summary>The recorder advances the quests that count new cards.</summary>
    /// <remarks>
    /// It alone does: a reward that also advanced those quests itself would count the one card it gives twice.
    /// </remarks>
    void GrantCard(int number) => Grant(() =>
    {
        Deck.SendAddCard(number);
        GameMgr._Recorder.AddCard(number);
    });

    void OfferCards(int bonus) =>
        Choose(() => GameMgr._DeckMgr.CardRarityChoice(bonus, PickOne, CardType.Random, OfferedCards));

    void Grant(Action reward)
    {
        if (Close(Sfx.Chosen, toChooser: false))
            reward();
    }

    void Choose(Action openChooser)
    {
        if (Close(Sfx.Chosen, toChooser: true))
            openChooser();
    }

    bool Close(Clip sound, bool toChooser)
    {
        if (GameMgr._KeyMap.Refuses("the reward list", Hindrance.Story | Hindrance.Window))
            return false;
        (m_CardViewCheck, m_RewardList.IsShown) = (!toChooser, false);
        Hold.Close();
        sound.Play();
        if (!toChooser)
            GameMgr._AllCardView.RollBackParent();
        return true;
    }
}
