namespace Vellmoor.Game;

// Cards that work on the player's cards: draws, the army cards of the hand and draw pile, and throwing the hand away.
sealed partial class AdminMgr
{
    const float PerCent = 0.01f;

    Effect[] DeckCards =>
    [
        new(CardNo.LuckyDraw, Rummage, Sfx.OfficerGreet111[1]),
        new(CardNo.Reshuffle, Redraw, Sfx.ReshuffleShuffle) { Uses = Uses.Repeated },
        new(CardNo.Gamble, Gamble, Sfx.GambleTransform),
        new(CardNo.Tribute, PayTribute, Sfx.TributeClock),
        new(CardNo.TradeUp, TradeUp, Sfx.TradeUpShuffle),
        new(CardNo.FineArmour, ArmourTheHand, Sfx.FineArmourArmour),
        new(CardNo.Whetstone, Whet, Sfx.WhetstonePower),
        new(CardNo.Reserves, TrainReserves, Sfx.ReservesAnvil),
        // An army card by type, so play never reaches this; its effect is kept for whoever deals it as administration.
        new(CardNo.MadWarrior, DrillOne, Sfx.MadWarriorUpgrade),
    ];

    static readonly Clip QuiverSound = Sfx.SpearCacheDrawBlade, CourierSound = Sfx.CourierClock;

    /// <summary>
    /// Discarded, it sends A golden spears to the hand, to be thrown once. It pays for and spends a pending multi-use,
    /// though the spears do not grow with it.
    /// </summary>
    public void AdminEffect228(Card card)
    {
        if (m_UseNum > 1)
            GameMgr.RePayCheck(card.m_Info.PopCost, card.m_CurCost, m_UseNum);
        QuiverSound.Play();
        var spears = Enumerable.Range(0, card.m_Info.Effect_ValueA);
        Deck.SendFishCard([.. spears.Select(_ => Deck.MakeOneUseCard(CardNo.GoldenSpear))], Arrival.AsMade, cor: true);
        EndMultiUse();
    }

    /// <summary>Discarded, it shortens the wait for the next redraw by its value A.</summary>
    public void AdminEffect268(Card card)
    {
        CourierSound.Play();
        Deck.m_OnceDrawCoolTime -= card.m_Info.Effect_ValueA;
    }

    static List<Card> ArmyCards(IEnumerable<Card> pile) => [.. pile.Where(card => card.Type == CardType.Army)];

    /// <summary>The hand's army cards, but for the card being played, which is still in the hand.</summary>
    static List<Card> ArmyInHand(AdminPlay play) => ArmyCards(Hand.Where(card => card != play.Card));

    /// <summary>One roll between A and B, times the uses.</summary>
    static void Rummage(AdminPlay play)
    {
        Deck.DrawCard_CorCheck(Rand.Range(play.A, Math.Max(play.A, play.B) + 1) * play.Uses);
        Deck.UpdateDrawCost();
    }

    /// <summary>Discards the rest of the hand and draws one more than it held; upgraded, twice as many.</summary>
    static void Redraw(AdminPlay play)
    {
        Deck.ShowCardLock(true);
        Deck.ShowCardUpdate(play.Card, add: false, check: true);
        var held = Hand.Count;
        Deck.AdminEffect77(play.Info.Upgrade ? 2 * held + 2 : held + 1);
    }

    /// <summary>For the draw pile, an administration card of one's choice or, by a coin, a disturbance.</summary>
    static void Gamble(AdminPlay play)
    {
        const int WholePool = 100;
        if (play.Info.Upgrade || Rand.Range(0, 2) == 0)
        {
            GameMgr._DeckViewMgr.SetCardView(WholePool, (int)OfferDestination.DrawPile, false, CardType.Admin,
                CardSkillType.None);
        }
        else
        {
            Deck.SendAddCard([GameMgr._DeckMgr.GetRandomIndex(CardType.Disturb)], free: false);
        }
    }

    /// <summary>The whole hand goes, and the next wave waits A seconds for each card, this one included.</summary>
    static void PayTribute(AdminPlay play)
    {
        Deck.ShowCardUpdate(play.Card, add: false, check: false);
        GameMgr._DropDeck.DropCardUpdate(play.Card, add: true, check: true, use_drop: false);
        var held = Hand.Count;
        var delay = play.A * (held + 1);
        var waves = GameMgr._WaveMgr;
        (waves.m_AltarTime, waves.m_AlarmTime) = (waves.m_AltarTime + delay, waves.m_AlarmTime + delay);
        Deck.DropCard(held);
    }

    /// <summary>A discards; the first comes back as a card B rarities better, to be played once.</summary>
    static void TradeUp(AdminPlay play)
    {
        var discards = play.OpenDropPhase(play.A);
        if (!AdminPlay.IsReplay || discards > 0)
            GameMgr._AdminMgr.List_Admin229.Add(play.B);
    }

    /// <summary>Each army card of the hand gains B % of its HP, and costs A % of its catalogue price more.</summary>
    static void ArmourTheHand(AdminPlay play)
    {
        foreach (var card in ArmyInHand(play))
        {
            card.m_PlusHP += Func.Ceil(play.B * (card.m_PlusHP + card.m_Info.Effect_ValueB) * PerCent);
            card.Refresh();
            card.Mark(CardSkillType.Reinforce);
            card.m_Discount -= Func.Ceil(card.m_Info.MouseCost * play.A * PerCent);
            card.CostInfoUpdate();
        }
    }

    /// <summary>At most B army cards of the hand, chosen at random, gain A attack a use.</summary>
    static void Whet(AdminPlay play) =>
        Some(play.B, ArmyInHand(play)).ForEach(card => Train(card, play.A * play.Uses, mark: true));

    static void TrainReserves(AdminPlay play) =>
        ArmyCards(Deck.CurCardList).ForEach(card => Train(card, play.A * play.Uses, mark: false));

    /// <summary>One army card of the hand gains attack and HP for good, and needs more citizens.</summary>
    static void DrillOne(AdminPlay play)
    {
        if (ArmyInHand(play) is not [_, ..] army)
            return;
        var card = Rand.Pick(army);
        card.m_EternalAtk += play.A * play.Uses;
        card.m_EternalHp += play.B * play.Uses;
        card.m_Info.PopCost += play.C * play.Uses;
        card.Refresh();
        card.Mark(CardSkillType.Reinforce);
    }

    static void Train(Card card, int attack, bool mark)
    {
        card.m_PlusAtk += attack;
        card.Refresh();
        if (mark)
            card.Mark(CardSkillType.Reinforce);
    }
}
