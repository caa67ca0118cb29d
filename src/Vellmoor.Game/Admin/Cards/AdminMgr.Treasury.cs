namespace Vellmoor.Game;

// Cards that take all the gold there is, on top of their cost. Several of them come back to the discard pile.
sealed partial class AdminMgr
{
    /// <summary>The hired soldiers that a mass hiring deals.</summary>
    static readonly int[] Mercenaries =
    [
        CardNo.PredatorM, CardNo.HiredM, CardNo.WanderKnight, CardNo.GoldCompany, CardNo.BrotherM, CardNo.GoldArcher,
        CardNo.WatchMan,
    ];

    /// <summary>The running copying slots, oldest first.</summary>
    public readonly List<BonusSlot> List_Admin279Slot = [];

    Effect[] TreasuryCards =>
    [
        new(CardNo.Assassination, Assassinate),
        new(CardNo.MassHiring, HireEveryone),
        new(CardNo.Charity, GiveAlms, Sfx.CharityCheer),
        new(CardNo.Patronage, Patronise, Sfx.PatronageCoinShower),
        new(CardNo.GoldNeedles, RaiseNeedles, Sfx.GoldNeedlesDrawBlade),
        new(CardNo.ShoppingSpree, GoShopping, Sfx.ShoppingSpreeTill),
        new(CardNo.Counterfeit, Counterfeit),
    ];

    /// <summary>Spends the whole balance, as left after the extra uses were paid. Nothing is paid from nothing.</summary>
    static int PayAll()
    {
        var gold = Gold.m_GoldValue;
        Gold.SetGoldValue(-gold, GoldType.Card);
        return gold;
    }

    /// <summary>A fresh copy of the played card, in the discard pile without setting off what discards do.</summary>
    static void ReturnToDiscards(AdminPlay play) =>
        GameMgr._DropDeck.DropCardUpdate(Deck.MakeCard(play.Info.Number, curdeck: false), add: true, check: true,
            use_drop: false);

    /// <summary>Hurts one unit by a share of the gold, once whatever the uses.</summary>
    static void Assassinate(AdminPlay play)
    {
        Sfx.AssassinationCoinShower.Start();
        var gold = PayAll();
        GameMgr._BEffectMgr.ActiveUseEffect(play.Position);
        GameMgr._BEffectMgr.ActiveUseEffect(play.Position);
        play.Unit?.SetHP(-(int)(gold * play.A * 0.01f));
    }

    /// <summary>A hand of hired soldiers whose catalogue price no longer counts.</summary>
    static void HireEveryone(AdminPlay play)
    {
        PayAll();
        List<Card> hired = [];
        for (var i = 0; i < play.A * play.Uses; i++)
        {
            var card = Deck.MakeOneUseCard(Rand.Pick(Mercenaries));
            // The cheapest of them keeps its price and is given a discount of twice that instead.
            if (card.Index == CardNo.PredatorM)
                card.m_FixDiscount = 2 * card.m_Info.MouseCost;
            else
                card.m_Info.MouseCost = 0;
            card.CostInfoUpdate();
            hired.Add(card);
        }
        Deck.SendFishCard(hired, Arrival.MarkedOneUse, cor: true);
        Sfx.CardsGoldCoinShower.Play();
    }

    static void GiveAlms(AdminPlay play)
    {
        PayAll();
        Population.MaxPopUpdate(play.A);
        ReturnToDiscards(play);
    }

    static void Patronise(AdminPlay play)
    {
        PayAll();
        GameMgr._AdminMgr.UpgradeRandomCardAlgorithm(play.A, except: play.Card);
        ReturnToDiscards(play);
    }

    /// <summary>A row of needles D tiles wide; a copy of the card flies to the discard pile.</summary>
    static void RaiseNeedles(AdminPlay play)
    {
        PayAll();
        Take<GoldNiddle>().GoldNiddleSet(play.Spot, play.D, play.H);
        ReturnToDiscards(play);
        GameMgr._DisplaySystem.FishSendEffect(play.Position, play.Info.Number, drop: true, delay: 0);
    }

    /// <summary>Draws until the hand holds A cards once this one has left it.</summary>
    static void GoShopping(AdminPlay play)
    {
        PayAll();
        Deck.DrawCard_CorCheck(play.A - Hand.Count + 1);
    }

    /// <summary>For C seconds, each use copies the next A cards played into the discard pile.</summary>
    void Counterfeit(AdminPlay play)
    {
        Sfx.CounterfeitCoinShower.Start();
        // The slots are all that a save keeps of it: the gold and the copies are in the save already.
        if (AdminPlay.IsReplay)
        {
            OpenCopyingSlot(play);
            return;
        }
        PayAll();
        play.EachUse(() =>
        {
            OpenCopyingSlot(play);
            ReturnToDiscards(play);
        });
    }

    /// <summary>The hub ends and takes off a slot whose copies are used up; one that runs out takes itself off.</summary>
    void OpenCopyingSlot(AdminPlay play) => play.ListedSlot(List_Admin279Slot);
}
