namespace Vellmoor.Game;

// The rules that depend on all buildings at once, on the deck or on the walls.
sealed partial class BuildingMgr
{
    /// <summary>The tutorial's hint about repair buttons.</summary>
    public const int RepairHint = 3;

    const float PurificationInterval = 1;
    const int CheatSeconds = 300;

    static readonly int[] RewardsThatChangeTheHand = [CardNo.RewardAttack, CardNo.RewardHP, CardNo.RewardFreeBuildings];

    Routine _corInvicibility, _corPurification;

    /// <summary>The maximum population granted at present for the deck's army cards.</summary>
    public int m_FortressPopNum { get; private set; }

    /// <summary>The maximum population granted at present for the number of buildings.</summary>
    public int m_SettlerNum { get; private set; }

    /// <summary>The seconds by which workshops shorten labour.</summary>
    public int m_WorkShopValue { get; private set; }

    public bool m_Invincibility { get; private set; }

    /// <summary>The share by which events have lengthened repairs.</summary>
    public float m_RepairPlusTime { get; set; }

    /// <summary>Brings up to date all that depends on what the deck holds.</summary>
    public void FortressUpdate()
    {
        var deck = GameMgr._CurDeck;
        if (Advisor.PowerMaster.IsOwned)
        {
            Card[] cards = [.. deck.ShowCardList, .. deck.CurCardList, .. deck.ReadyCardList, .. GameMgr._DropDeck.DropCardList];
            var armyCards = cards.Count(card => card.Type == CardType.Army);
            m_FortressPopNum = SwapPopulationBonus(m_FortressPopNum, armyCards * Advisor.PowerMaster.ValueA);
        }
        GameMgr._AllCardView.CardNumUpdate();
        RefreshMuseums();
        if (deck.ShowCardList.Exists(card => RewardsThatChangeTheHand.Contains(card.Index)))
            deck.ShowCardList.ForEach(card => card.Refresh());
        RefreshDeckCards();
    }

    /// <summary>Works out again the values of the cards that count what the deck holds.</summary>
    public static void RefreshDeckCards()
    {
        var deck = GameMgr._CurDeck;
        RefreshCards(CardNo.HandTax, CardNo.Cheese, CardNo.Stocktaking, CardNo.Clearance);
        Array.ForEach([CardNo.Turnover, CardNo.MerchantGuard], deck.SelectCardUpdate);
        RefreshCards(CardNo.RobotNetwork, CardNo.Publication, CardNo.Museum, CardNo.RobotShow, CardNo.Recycling,
            CardNo.ScrapRain, CardNo.CardThrow, CardNo.FireSale);
        Array.ForEach([CardNo.RewardTaxShare, CardNo.SoulAuction, CardNo.Bard], deck.SelectCardUpdate);
    }

    public void AdvisorSettlerUpdate()
    {
        if (Advisor.Settlers2.IsOwned)
            m_SettlerNum = SwapPopulationBonus(m_SettlerNum, List_Building.Count * Advisor.Settlers2.ValueA);
    }

    /// <summary>Hands souls to the slots, the advisor and the buildings that gather them.</summary>
    public void SoulBuildingCheck(int souls)
    {
        if (GameMgr._CurDeck.ShowCardList.Exists(card => card.Index == CardNo.Ward))
            return;
        foreach (var slot in GameMgr._SlotMgr.List_BSlot)
            FeedSlot(slot, souls);
        if (GameMgr._AdvisorUI.SearchAdvisor(Advisor.SoulReaper) is { } reaper)
            FeedReaper(reaper, souls);
        foreach (var building in List_SoulBuilding.ToArray())
            building.GetSoulCheck(souls);
    }

    public void RepairTimeUpdate()
    {
        var factor = (1 - Advisor.Repairman.Fraction) * (1 + m_RepairPlusTime);
        foreach (var station in List_FireStation)
            factor *= 1 - station.m_CardInfo.Effect_ValueA * 0.01f;
        Defines.RepairTime = factor * Defines.RepairFixTime;
    }

    public void WorkShopUpdate()
    {
        m_WorkShopValue = GetListValue(List_WorkShop);
        GameMgr._CurDeck.NodongTimeUpdate();
    }

    /// <summary>Keeps the purification going exactly while a plant stands.</summary>
    public void PurificationCheck()
    {
        if (List_PurificationPlant.Count == 0)
            _corPurification.Stop();
        else if (!_corPurification.IsRunning)
            _corPurification = Run(PurificationSetC());
    }

    /// <summary>A new window replaces a running one.</summary>
    public void ActiveInvicibility(float time)
    {
        _corInvicibility.Stop();
        m_Invincibility = true;
        _corInvicibility = After(Wait.Seconds(time), () => m_Invincibility = false);
    }

    /// <summary>An enemy has died: each running effect advances the buildings that work by the clock.</summary>
    public void DecreaseProductTime()
    {
        foreach (var effect in List_AdminCard)
        {
            foreach (var building in List_Building.FindAll(building => !DeckMgr.IsSoulBuilding(building.m_BuildIndex)))
                building.SaveTimeDecrease(effect._cardInfo.Effect_ValueA);
        }
    }

    public void BuilidngTimeDecrease(int time) => List_Building.ForEach(building => building.SaveTimeDecrease(time));

    public void CheatBuildingTime() => BuilidngTimeDecrease(CheatSeconds);

    /// <summary>The walls have changed: a ruin offers its repair only while an intact wall protects it.</summary>
    public void RepairBuildingCheck()
    {
        foreach (var ruin in List_Building.FindAll(building => building is { m_Destroy: true, m_Stop: false }))
        {
            if (!IsWallGround(ruin.X))
                ruin.m_RepairUI.PointerUp();
            OfferRepair(ruin, rearm: false);
        }
    }

    /// <summary>This building has just fallen.</summary>
    public void RepairBuildingCheck(Building building)
    {
        if (building.m_Destroy)
            OfferRepair(building, rearm: true);
    }

    public void GameOverSet()
    {
        List_Building.ForEach(building => building.BuildingGameOver());
        List_BrokenWall.ForEach(wall => wall.m_WallUI.m_RepairUI.GameOverSet());
    }

    /// <summary>Takes the bonus that was granted off the maximum population, and grants another.</summary>
    /// <returns>The bonus now granted.</returns>
    public static int SwapPopulationBonus(int granted, int due)
    {
        if (granted != due)
        {
            GameMgr._PopUI.MaxPopUpdate_NoSound(-granted);
            GameMgr._PopUI.MaxPopUpdate_NoSound(due);
        }
        return due;
    }

    void OfferRepair(Building ruin, bool rearm)
    {
        if (!IsWallGround(ruin.X))
        {
            ruin.m_RepairUI.Active = false;
            return;
        }
        GameMgr._TutorialMgr.STutoActiveCheck(RepairHint, ruin);
        if (rearm || !ruin.m_RepairUI.Active)
            ruin.m_RepairUI.SetActive(true);
    }

    void RefreshMuseums()
    {
        if (List_Museum.Count == 0)
            return;
        var variety = GameMgr._CurDeck.GetDiffrenceNum();
        foreach (var museum in List_Museum)
        {
            museum.m_CardInfo.Effect_ValueH = variety * museum.m_CardInfo.Effect_ValueA;
            museum.m_BuildInfo.BuildInfoUpdate();
        }
        GameMgr._CurDeck.AllDeckCostInfoUpdate();
    }

    static void FeedSlot(BonusSlot slot, int souls)
    {
        switch (slot.m_CardInfo)
        {
            case { Index: CardNo.Doom or CardNo.Seance or CardNo.Meditation } countdown:
                slot.sum_time -= souls * countdown.Effect_ValueB;
                break;
            case { Index: CardNo.Judgement } judgement:
                judgement.Effect_ValueH += souls * judgement.Effect_ValueA;
                slot.DescriptUpdate();
                break;
            default:
                return;
        }
        slot.SoulUpActive();
    }

    /// <summary>One upgrade at most, however many souls come at once.</summary>
    static void FeedReaper(AdvisorIcon reaper, int souls)
    {
        var (count, price) = (reaper.m_Value + souls, Advisor.SoulReaper.ValueA);
        if (count >= price)
        {
            count -= price;
            GameMgr._CurDeck.AllRandomOneUpgrade(null);
        }
        reaper.NumUpdate(count >= price ? 0 : count);
    }

    IEnumerator<Wait> PurificationSetC()
    {
        while (true)
        {
            var damage = GetListValue(List_PurificationPlant);
            GameUnit[] foes = [.. GameMgr._WaveMgr.List_Enemy, .. GameMgr._WaveMgr.List_Zombie];
            foreach (var foe in foes.Where(foe => foe.m_Buff.BufCheck(BuffIdx.Curse)))
            {
                PoolMgr.Pool<CleanPlantEffect>().GetNextObj().CP_EffectSet(foe);
                foe.SetHP(-damage);
            }
            yield return Wait.Seconds(PurificationInterval);
        }
    }
}
