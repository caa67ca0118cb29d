namespace Vellmoor.Game;

// What other rules ask of the administration: fresh values on cards, upgrades, souls and small cures.
sealed partial class AdminMgr
{
    /// <summary>The quests that have left the deck, and are not offered again.</summary>
    public readonly List<int> Ban_List = [];

    /// <summary>Shows anew the values of every card of this number.</summary>
    public void IndexCardUpdate(int index) => Deck.SelectCardUpdate(index);

    /// <summary>The same after a change of the gold or the bounty, which hunting towers follow too.</summary>
    public void IndexCardUpdate(List<int> list)
    {
        // Walked without a query or a delegate: every kill's gold comes through here.
        foreach (var tower in City.List_Building)
        {
            if (tower.m_BuildIndex != CardNo.HuntTower)
                continue;
            tower.m_CardInfo.Effect_ValueH = Func.Ceil(Gold.GetHuntValue() * tower.ValueB * 0.01f);
            tower.m_BuildInfo.BuildInfoUpdate();
        }
        foreach (var index in list)
            IndexCardUpdate(index);
    }

    public void AdminCardUpdate() => Deck.SpecialValueUpdate(CardType.Admin);

    /// <summary>The administration cards in the draw pile.</summary>
    public int GetCurAdminNum() => Deck.CurCardList.Count(card => card.Type == CardType.Admin);

    public int GetResearcherValue() => GameMgr._PoolMgr.List_Researcher.Sum(researcher => (int)researcher.m_AtkBuf);

    public void RandomCardUpgrade(int count) => UpgradeRandomCardAlgorithm(count, except: null);

    /// <summary>Upgrades so many random cards of the three piles, and shows that where they lie.</summary>
    public void UpgradeRandomCardAlgorithm(int count, Card? except)
    {
        for (var i = 0; i < count; i++)
            Deck.AllRandomOneUpgrade(except);
    }

    /// <summary>A soul card has spent its souls. Every running Soul Keeping ends, and leaves it a share of them.</summary>
    public void SoulCardUseInit(Card card)
    {
        var (souls, kept) = (card.m_Info.Effect_ValueH, 0);
        if (Advisor.SoulMan.IsOwned && souls > 0)
            Gold.GainAtCityHall(souls * Advisor.SoulMan.ValueA, GoldType.Except);
        foreach (var slot in GameMgr._SlotMgr.List_BSlot)
        {
            if (m_Admin608Num == 0 || slot is not { m_SlotOver: false, m_CardInfo: { Index: CardNo.SoulKeeping } keeping })
                continue;
            kept += Func.Ceil(keeping.Effect_ValueB * 0.01f * souls);
            slot.m_SlotOver = true;
            m_Admin608Num--;
        }
        card.SoulInit(kept);
    }

    /// <summary>A soldier has escaped death: its card comes to the hand for one more play.</summary>
    public void EscapeGetUnitCard(GameUnit unit)
    {
        var card = CardOf(unit);
        card.Refresh();
        Deck.SendFishCard([card], Arrival.MarkedOneUse, cor: true);
    }

    /// <summary>Lets a unit whose confusion is over pick its targets afresh.</summary>
    public void ConfusingStop(GameUnit unit)
    {
        if (!unit.IsDead)
            unit.Run(ConfusingStopC(unit));
    }

    /// <summary>One quest that may still be offered.</summary>
    public int GetMissionCardIndex() => Rand.Pick(OpenQuests());

    /// <summary>So many quests in their order, filled up with the one that may always be offered.</summary>
    public List<int> GetMissionCardList(int num)
    {
        var quests = Some(num, OpenQuests());
        return [.. quests, .. Enumerable.Repeat(CardNo.QuestRemoveCards, num - quests.Count)];
    }

    /// <summary>A new card in no pile, with all that the soldier's own card had gained.</summary>
    static Card CardOf(GameUnit unit)
    {
        var card = Deck.MakeCard(CardNo.Upgraded(unit.m_CardIndex, unit.m_Upgrade), curdeck: false);
        (card.m_EternalAtk, card.m_EternalHp) = (unit.m_EternalAtk, unit.m_EternalHP);
        (card.m_PlusAtk, card.m_PlusHP) = (unit.m_PlusAtk, unit.m_PlusHP);
        card.At = Vector2.Zero;
        return card;
    }

    static IEnumerator<Wait> ConfusingStopC(GameUnit unit)
    {
        var (wall, building, range) = (unit.m_Wall, unit.m_Building, unit.m_AttackRange);
        unit.m_Enemy = null;
        range.List_RangeUnit.Clear();
        range.m_BoxCollider.Enabled = false;
        yield return Wait.Frame;
        if (unit.IsDead)
            yield break;
        range.m_BoxCollider.Enabled = true;
        (unit.m_Wall, unit.m_Building) = (wall ?? unit.m_Wall, building ?? unit.m_Building);
    }

    List<int> OpenQuests()
    {
        HashSet<int> held = [.. Deck.Piles.Select(card => card.Index)];
        var quests = Enumerable.Range(CardNo.QuestEarnGold, CardNo.QuestRemoveCards - CardNo.QuestEarnGold);
        return [.. quests.Where(IsOpen), CardNo.QuestRemoveCards];

        bool IsOpen(int quest) =>
            !held.Contains(quest) && !held.Contains(quest + CardNo.QuestRewardOffset) && !Ban_List.Contains(quest);
    }
}
