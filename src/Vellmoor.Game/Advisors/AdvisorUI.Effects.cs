using static Vellmoor.Game.GameMgr;

namespace Vellmoor.Game;

// What advisors do at the moment of their grant. Most do nothing then: the rules that they change ask for them.
sealed partial class AdvisorUI
{
    const int AddToDrawPile = 2;

    /// <summary>What a saved run keeps by itself, so that a restore must not give it again.</summary>
    static readonly Dictionary<Advisor, Action> Gifts = new()
    {
        [Advisor.EmployMan] = () => PiledCards(ToolTip.Hired).ForEach(card => card.m_Info.Effect_ValueC *= 2),
        [Advisor.DefenceMan] = () => Army.ForEach(GiveShield),
        [Advisor.Zeus] = () => GiveCards(CardNo.QuestGainAdmin, Advisor.Zeus.ValueA, () => CardNo.Induction, upgraded: true),
        [Advisor.StockMan] = () => PiledCards(ToolTip.Stock).ForEach(card => card.StockUpdate(Advisor.StockMan.ValueA)),
        [Advisor.Econmist] = UpgradeProducts,
        [Advisor.RandBuilding] = () => GiveCards(CardNo.QuestGainBuildings, Advisor.RandBuilding.ValueA,
            () => _DeckMgr.GetRandomIndex(CardType.Build), upgraded: false),
        [Advisor.Pioneer] = () => _DeckMgr.CardChoice(1, (int)Advisor.Pioneer, CardType.Build, 3),
        [Advisor.Wife] = () => _HeroAbility.m_CoolTime -= Advisor.Wife.ValueA,
        [Advisor.Detective] = () => _DeckMgr.CardChoice(1, AddToDrawPile, CardType.Admin, Advisor.Detective.ValueA),
    };

    /// <summary>What a new scene starts without, so that a restore does it too.</summary>
    static readonly (Advisor[] Who, Action Effect)[] Effects =
    [
        ([Advisor.EmployMan], LengthenContracts),
        ([Advisor.TaxGirl, Advisor.LawMaster, Advisor.LandOwner2], () => _GoldUI.TaxTextUpdate()),
        ([Advisor.NodongMan], () => _CurDeck.AllCards.ToList().ForEach(card => card.CardUpdate())),
        ([Advisor.PowerMaster], () => _BuildingMgr.FortressUpdate()),
        ([Advisor.SpeedMan], () => Army.ForEach(SpeedUp)),
        ([Advisor.Clerk, Advisor.QuarterMaster2, Advisor.Woodcutter2, Advisor.Inventor],
            () => _CurDeck.AllDeckCostInfoUpdate()),
        ([Advisor.Nurse], () => _AdvisorUI.Run(AdvisorDoctorC(_AdvisorUI.SearchAdvisor(Advisor.Nurse)!))),
        ([Advisor.ClockingGirl, Advisor.Tactician],
            () => _BuildingMgr.List_Building.ForEach(each => each.StorageCheck(true))),
        ([Advisor.WallMan], () => _BuildingMgr.RefitWalls()),
        ([Advisor.Skynet, Advisor.Blacksmith2, Advisor.Trainer2, Advisor.Commander2], () => _CurDeck.AllListRefresh()),
        ([Advisor.Assassin2], () => _CurDeck.SelectTypeCardUpdate(CardType.Admin)),
        ([Advisor.HighPriest2], () => _AdvisorUI.m_HighPriest = true),
        ([Advisor.BadNameMan], () => PiledCards(ToolTip.Notoriety).ForEach(card => card.CostInfoUpdate())),
        ([Advisor.EnemyMan], () => PiledCards(ToolTip.Notoriety).ForEach(card => card.Refresh())),
        ([Advisor.V_V], () => _CurDeck.SelectTypeCostInfoUpdate(CardType.Product)),
        ([Advisor.Butcher2], RaiseBounty),
        ([Advisor.Retention], () => _CurDeck.DrawCostUpdate()),
        ([Advisor.Peddler2], LowerPrices),
        ([Advisor.RobinHood2], () => ResizeReach(unit => IsLongUnit(unit.m_CardIndex))),
        ([Advisor.SavageWarrior], WeakenEnemies),
        ([Advisor.Repairman2], () => _AdvisorUI.Run(AdvisorRepairMan2C(_AdvisorUI.Ad_RepairMan2!))),
        ([Advisor.Settlers2], () => _BuildingMgr.AdvisorSettlerUpdate()),
        ([Advisor.Tactician2], () => _AdvisorUI.Ad_TaticalValue = 1 + Advisor.Tactician2.Fraction),
        ([Advisor.Silent2], () => _CurDeck.m_DrawCardNum += Advisor.Silent2.ValueA),
        ([Advisor.Silent2], () => _CurDeck.m_DrawCoolTime += Advisor.Silent2.ValueB),
    ];

    static readonly Advisor[] Counting =
    [
        Advisor.Transformer, Advisor.SoulReaper, Advisor.Clown, Advisor.SquadLeader, Advisor.Repairman2,
        Advisor.Designer, Advisor.Staff2, Advisor.Cleaner,
    ];

    static List<GameUnit> Army => [.. _PoolMgr.List_OurUnit];

    static List<Card> PiledCards(ToolTip flag) => [.. _CurDeck.Piles.Where(card => card.m_Info.Has(flag))];

    static void GiveShield(GameUnit unit)
    {
        unit.m_Buff.BuffSet(BuffIdx.Shield, Advisor.DefenceMan.ValueA, NewBuff.Permanent);
        unit.m_HealEffect.ShieldUpEffect();
    }

    static void GiveCards(int quest, int count, Func<int> pick, bool upgraded)
    {
        List<int> cards = [.. Enumerable.Range(0, count).Select(_ => pick())];
        cards.ForEach(card => _DeckMgr.QuestCheck(quest, card));
        _CurDeck.SendAddCard(cards.ConvertAll(card => CardNo.Upgraded(card, upgraded)), free: false);
    }

    static void UpgradeProducts()
    {
        foreach (var card in _CurDeck.Piles.Where(card => card is { Type: CardType.Product, m_Upgrade: false }).ToList())
        {
            _DeckViewMgr.CardUpgradeSystem(card, true);
            if (card.IsInHand)
                card.Mark(CardSkillType.Upgrade);
        }
    }

    static void LengthenContracts()
    {
        foreach (var record in _DeckMgr.List_CardDB.Concat(_DeckMgr.List_CardUpDB))
        {
            if (record.Type == CardType.Army && record.Has(ToolTip.Hired))
                record.Effect_ValueC *= 2;
        }
        // Rebuilt whatever their type: a card of another type has nothing doubled, and rebuilding it changes nothing.
        PiledCards(ToolTip.Hired).ForEach(card => card.CardUpdate());
    }

    static void SpeedUp(GameUnit unit)
    {
        unit.RefreshSpeed();
        unit.m_HealEffect.SpeedUpEffect();
    }

    static void RaiseBounty()
    {
        _AdvisorUI.Ad_HuntValue = _CurDeck.GetTypeNum(CardType.Army) * Advisor.Butcher2.ValueA;
        _GoldUI.HuntGoldUpdate(0);
    }

    static void LowerPrices()
    {
        _RewardUI.m_discount -= Advisor.Peddler2.Fraction;
        _RewardUI.Shop.CardPriceUpdate();
        _RewardUI.Market.CardPriceUpdate();
    }

    static void ResizeReach(Predicate<GameUnit> whose) =>
        Army.FindAll(whose).ForEach(unit => unit.m_AttackRange.AttackBoxSet());

    static void WeakenEnemies()
    {
        foreach (var enemy in _WaveMgr.List_Enemy.Concat(_WaveMgr.List_Zombie))
            enemy.m_Buff.BuffSet(BuffIdx.AtkDown, -Advisor.SavageWarrior.ValueA, NewBuff.Permanent);
    }

    static IEnumerator<Wait> AdvisorDoctorC(AdvisorIcon nurse)
    {
        if (SaveData.Profile.CallGameData)
            yield return Wait.Until(() => !SaveData.Profile.CallGameData);
        while (!_EventMgr.m_GameOver)
        {
            foreach (var wait in Step(nurse, Advisor.Nurse.ValueB))
                yield return wait;
            Army.ForEach(unit => unit.Heal(Advisor.Nurse.ValueA));
        }
    }

    static IEnumerator<Wait> AdvisorRepairMan2C(AdvisorIcon charge)
    {
        var limit = Advisor.Repairman2.ValueA;
        // A continued run grants the advisor before it gives the charge back, so the first step is told from that.
        if (SaveData.Profile.CallGameData)
            yield return Wait.Until(() => !SaveData.Profile.CallGameData);
        while (!_EventMgr.m_GameOver)
        {
            var isFull = charge.m_Value >= limit;
            foreach (var wait in Step(charge, 1))
                yield return wait;
            if (!isFull)
                charge.NumUpdate(Math.Min(charge.m_Value + 1, limit));
        }
    }

    /// <summary>
    /// One step of a timed advisor, at least a frame long, counted on its icon so that a saved run keeps how far the step
    /// had gone. The routines above start counting only once a continued run has been put back: its loading bar runs in
    /// game time, and a step that counted on through it would come back ahead of the run that was saved.
    /// </summary>
    static IEnumerable<Wait> Step(AdvisorIcon icon, float seconds)
    {
        do
        {
            yield return Wait.Frame;
            icon.StepSeconds += Time.Delta;
        }
        while (icon.StepSeconds < seconds - Clock.Tolerance);
        icon.StepSeconds = 0;
    }

    void AviserSet(Advisor advisor, AdvisorIcon icon)
    {
        if (AdvisorCheck(Advisor.LeaderMan))
            _HeroAbility.InfoTxtUpdate();
        if (Counting.Contains(advisor))
            icon.NumSet();
        if (!SaveData.Profile.CallGameData)
            Gifts.GetValueOrDefault(advisor)?.Invoke();
        foreach (var (_, effect) in Effects.Where(entry => entry.Who.Contains(advisor)))
            effect();
        EmployEarlier(m_AdvisorDB[advisor]);
    }
}
