using static Vellmoor.Game.GameMgr;

namespace Vellmoor.Game;

// What each of the six abilities does.
sealed partial class HeroAbility
{
    const int HealthPerLevel = 3, OffersPerLevel = 3, CopyToHand = 0;
    const float GoldSharePerCard = 0.1f;

    static readonly Vector3 BlueprintOrigin = new(-860, -320, 0);

    static List<Card> Hand => _CurDeck.ShowCardList;

    /// <summary>The General never waits for the deck, and the Magician only for so long.</summary>
    static int MostFramesWaited => Leader switch
    {
        LeaderKind.General => 0,
        LeaderKind.Magician => Defines.CutNum - 1,
        _ => int.MaxValue,
    };

    static void SellCards(int level)
    {
        Hand.ToList().ForEach(card => card.StateReset());
        var sold = Math.Min(level, Hand.Count);
        Routine flight = default;
        for (var i = 0; i < sold && Hand.Count > 0; i++)
            flight = _CurDeck.CardShowToDrop(Rand.Pick(Hand));

        var gold = (int)(sold * _GoldUI.m_GoldValue * GoldSharePerCard);
        _GoldUI.SetGoldValue(gold, _HeroAbility.Tf.Position + new Vector3(0, 0.6f, 0), GoldType.Leader);
        if (sold > 0)
            _CurDeck.When(() => !flight.IsRunning, () => _CurDeck.SetCardPos(true));
    }

    static void Drill(int level)
    {
        foreach (var card in Hand.FindAll(card => card.Type == CardType.Army))
        {
            card.m_PlusAtk += level;
            card.m_PlusHP += HealthPerLevel * level;
            card.Refresh();
            card.Mark(CardSkillType.Reinforce);
        }
    }

    static IEnumerator<Wait> SwapForBuildingsC(int level)
    {
        using var busy = _CurDeck.Busy(BusyToken.BuilderAbility);
        // At most ten: the hand never holds more.
        var count = Math.Min(level, Hand.Count);
        if (count <= 0)
            yield break;
        yield return Wait.For(_CurDeck.DropCard(count));

        var plans = Enumerable.Range(0, count)
            .Select(_ => _CurDeck.MakeOneUseCard(_DeckMgr.GetRarityKindIndex(CardType.Build, 0), BlueprintOrigin));
        _CurDeck.SendFishCard([.. plans], Arrival.MarkedOneUse, cor: true);
    }

    static void OfferDiscoveries(int level)
    {
        _DeckViewMgr.m_ChoiceCheck = true;
        _DeckViewMgr.SetCardView(OffersPerLevel * level, CopyToHand, true, CardType.Admin, CardSkillType.LeaderScientist);
    }

    static void GatherSouls(int level)
    {
        var souls = level * _DropDeck.DropCardList.Count;
        _CurDeck.SoulCardCheck(souls);
        _BuildingMgr.SoulBuildingCheck(souls);
    }

    static void Resupply(int level)
    {
        foreach (var card in Hand.FindAll(card => IsNumUseCard(card.Index)))
        {
            var cargo = card.m_Info.ToolTipCardNum;
            card.StockUpdate(level);
            if (card.Index is >= CardNo.TradeShip and <= CardNo.Privateer)
                card.DescriptAndCardToolTipUpdate(cargo);
            card.Mark(CardSkillType.StockUp);
        }
        _CurDeck.ShowLineCheck(CardLine.Green);
    }

    /// <summary>
    /// The deck is settled, time runs, and no chooser waits to open. A window that hands over to its chooser keeps time
    /// stopped and frees the deck in between: an ability that fired then would hold the deck for discards that wait on
    /// the stopped time, and the chooser would never open.
    /// </summary>
    static bool IsFreeToAct => _CurDeck.IsSettled && Time.Scale != 0 && !_DeckViewMgr.m_UseCheck;

    /// <summary>The cooldown starts, and the level is read, when the ability fires and not at the press.</summary>
    IEnumerator<Wait> ActC()
    {
        for (var frames = 0; frames < MostFramesWaited && !IsFreeToAct; frames++)
            yield return Wait.Frame;

        CoolTimeBoxCall(0);
        LeaderAbility.Of(Leader).Sound.Play();
        var level = GetHeroLevel();
        // The bonus is spent as the level is read, whoever leads: a bonus won while the Builder's discards fly is
        // kept for the next use rather than lost to one that has already counted its cards.
        m_LeaderPlus = 0;
        InfoTxtUpdate();
        Action<int> work = Leader switch
        {
            LeaderKind.Merchant => SellCards,
            LeaderKind.General => Drill,
            LeaderKind.Builder => cards => Cor_Check = Run(SwapForBuildingsC(cards)),
            LeaderKind.Scientist => OfferDiscoveries,
            LeaderKind.Magician => GatherSouls,
            _ => Resupply,
        };
        work(level);
    }
}
