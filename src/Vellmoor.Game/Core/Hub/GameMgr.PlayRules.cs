namespace Vellmoor.Game;

// Whether a card may be played, and the questions about card numbers and unit kinds that many rules share.
sealed partial class GameMgr
{
    const float LongestMeleeReach = 5;

    /// <summary>What waits for the last pick of a drop phase.</summary>
    public Action? m_Effect { get; set; }

    /// <summary>An effect is waiting for hand cards to be picked and discarded.</summary>
    public static bool IsDropPhase => _ProductMgr.m_DropPhaseNum > 0;

    public static bool CardUseEnableCheck(Card card)
    {
        var info = card.m_Info;
        if (IsDropPhase)
            return true;
        if (info.Has(ToolTip.Unplayable) || (IsNumUseCard(info.Index) && info.Effect_ValueJ < 1))
            return false;
        return info.Type switch
        {
            CardType.Quest => info.Index == CardNo.RewardTreasureShip || info.QuestClear,
            CardType.Build or CardType.Disturb => _GoldUI.GoldEnableCheck(card.m_CurCost),
            CardType.Product or CardType.Army or CardType.Admin => _GoldUI.GoldEnableCheck(card.m_CurCost)
                && _PopUI.PopNumCheck(PopulationNeeded(info)) && HasWhatItTakes(info),
            _ => false,
        };
    }

    /// <summary>Plays a released card or, in a drop phase, gives it to the effects that wait.</summary>
    public static void CardUse(Card card)
    {
        if (IsDropPhase)
            DropPick.Take(card);
        else
            new CardPlay(card).Play();
    }

    /// <summary>Pays for an administration card again and repeats its effect, which takes its own population.</summary>
    public static void ReAdminUse(Card card)
    {
        CardPlay.Pay(card);
        if (card.Type == CardType.Admin)
            _AdminMgr.AdminCardCheck(card);
    }

    /// <summary>Charges the gold for as many of the wanted uses as can be paid. The first is paid already.</summary>
    /// <returns>How often the effect runs; at least once.</returns>
    public static int RePayCheck(int p_cost, int g_cost, int u_num)
    {
        const int NoLimit = -1;
        var byGold = g_cost == 0 ? u_num : _GoldUI.m_GoldValue / g_cost + 1;
        var byPopulation = _PopUI.Ad_PopCheck(p_cost);
        var uses = Math.Min(u_num, byPopulation == NoLimit ? byGold : Math.Min(byGold, byPopulation));
        for (var use = 1; use < uses; use++)
            _GoldUI.SetGoldValue(-g_cost, GoldType.Card);
        return Math.Max(uses, 1);
    }

    /// <summary>A stock card, which can be played only so many times.</summary>
    public static bool IsNumUseCard(int index) => _DeckMgr.Record(index).Has(ToolTip.Stock);

    public static bool IsNotorietyCard(int index) => _DeckMgr.Record(index).Has(ToolTip.Notoriety);

    /// <summary>A card of two forms, in its first.</summary>
    public static bool TransCardCheck(int index) => index is
        CardNo.TestRat or CardNo.Treatment or CardNo.Stimulant or CardNo.NoteTaking or CardNo.Efficiency
        or CardNo.MonsterEgg or CardNo.BioField or CardNo.Speculation or CardNo.Scrap;

    /// <summary>A card of two forms, in its second.</summary>
    public static bool TransAfterCardCheck(int index) => index is
        CardNo.Mutant or CardNo.Mutation or CardNo.Invulnerability or CardNo.Cloning or CardNo.Publication
        or CardNo.Monster or CardNo.BioStrike or CardNo.Streamline or CardNo.Salvage;

    public static bool IsRobotIndex(int index) => index is >= CardNo.ScoutRatron and <= CardNo.PlagueRatron;

    public static int GetRobotCardIndex() => Rand.Range(CardNo.ScoutRatron, CardNo.PlagueRatron + 1);

    /// <summary>The army cards that count as long-range, as their kinds state, and the commission with them.</summary>
    public static bool IsLongUnit(int index) => SoldierKinds.OfCard(index) is { IsLong: true } || index == CardNo.Commission;

    public static bool IsCloseUnit(GameUnit unit) => unit.m_AttackRange.m_AttackRange <= LongestMeleeReach;

    /// <summary>Whether a kind goes for an enemy that nears its wall, as the kind states; any other kind does.</summary>
    public static bool IsCloseUnit(UnitKind kind) => SoldierKinds.Find(kind)?.IsClose ?? true;

    static int PopulationNeeded(CardInfo info) => info.Index switch
    {
        CardNo.Garrisoning => info.Effect_ValueB,
        CardNo.Discharge or CardNo.OldRushJob or CardNo.OldWallOrder or CardNo.WallRepair or CardNo.Relocation
        or CardNo.Renovation or CardNo.OldDiscardOrder or CardNo.OldDiscardOrder2 or CardNo.OldDiscardOrder3
        or CardNo.Kidnapping or CardNo.PikeTrap or CardNo.Succession => 0,
        _ => info.PopCost,
    };

    /// <summary>Some cards use up other cards, or souls. The hand that is counted includes the card itself.</summary>
    static bool HasWhatItTakes(CardInfo info)
    {
        var hand = _CurDeck.ShowCardList;
        return info.Index switch
        {
            CardNo.OldDiscardSale or CardNo.OldDiscardOrder or CardNo.OldDiscardOrder2 or CardNo.OldDiscardOrder3 =>
                hand.Count > info.Effect_ValueA,
            CardNo.OldClearance or CardNo.Champion or CardNo.Kidnapping or CardNo.PikeTrap => hand.Count > 1,
            CardNo.Discharge => ArmyCards() >= info.Effect_ValueB,
            CardNo.Succession => ArmyCards() > info.Effect_ValueB,
            CardNo.EmptyMind => info.Effect_ValueB >= info.Effect_ValueH,
            _ => true,
        };

        int ArmyCards() => hand.Count(card => card.Type == CardType.Army);
    }
}
