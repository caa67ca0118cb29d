namespace Vellmoor.Game;

// Cards that ask for discards and change what is discarded. The picks themselves are made in DropPick.
sealed partial class AdminMgr
{
    Effect[] DiscardCards =>
    [
        new(CardNo.Calculation, Calculate, Sfx.CalculationRatchet),
        new(CardNo.Recharge, Recharge, Sfx.RechargeDiscard),
        new(CardNo.TradeShip, play => Ship(play, List_Admin702), Sfx.TradeShipTo706Discard[0]),
        new(CardNo.ProductShip, play => Ship(play, List_Admin703), Sfx.TradeShipTo706Discard[1]),
        new(CardNo.ArmyShip, play => Ship(play, List_Admin704), Sfx.TradeShipTo706Discard[2]),
        new(CardNo.BuildShip, play => Ship(play, List_Admin705), Sfx.TradeShipTo706Discard[3]),
        new(CardNo.AdminShip, play => Ship(play, List_Admin706), Sfx.TradeShipTo706Discard[4]),
        new(CardNo.Refit, play => m_Admin714Num += play.OpenDropPhase(play.B), Sfx.RefitDiscard),
        new(CardNo.Bribe, play => List_Admin719.AddRange(Enumerable.Repeat(play.A, play.OpenDropPhase(play.B))), Sfx.BribeDiscard),
        new(CardNo.Transshipment, play => List_Admin729.AddRange(Enumerable.Repeat(1, play.OpenDropPhase(play.B))), Sfx.TransshipmentDiscard),
        new(CardNo.ShoreLeave, ShoreLeave, Sfx.ShoreLeaveHammer),
        new(CardNo.Resupply, play => (m_Admin738Value, m_Admin738Num) = (play.A, play.OpenDropPhase(play.B)), Sfx.ResupplyDiscard),
        new(CardNo.Jettison, Jettison, Sfx.JettisonDiscard),
    ];

    /// <summary>A discards, whose costs must add up to between C and D for B upgrades. The next play has a new target.</summary>
    void Calculate(AdminPlay play)
    {
        var discards = play.OpenDropPhase(play.A);
        if (discards > 0)
            List_CalInfo.Add(new CalculationInfo { min = play.C, max = play.D, reward = play.B, drop_num = discards });
        play.Card.m_Info.Effect_ValueC = 0;
        play.Card.CardUpdate();
    }

    /// <summary>B discards for each use, no more than the hand holds; once they are made, A Batteries for each use.</summary>
    static void Recharge(AdminPlay play)
    {
        var batteries = play.A * play.Uses;
        play.OpenDropPhase(Math.Min(Hand.Count, play.B * play.Uses), after: () =>
            Deck.SendFishCard([.. Enumerable.Range(0, batteries).Select(_ => Deck.MakeCard(CardNo.Battery, curdeck: false))],
                Arrival.AsMade, cor: true));
    }

    /// <summary>The next discard turns into the card that this one shows, and the ship spends one stock.</summary>
    static void Ship(AdminPlay play, List<int> cargo)
    {
        var card = play.Card;
        if (card.m_Info.ToolTipCardNum == 0)
            card.DescriptAndCardToolTipUpdate();
        cargo.AddRange(Enumerable.Repeat(card.m_Info.ToolTipCardNum, play.OpenDropPhase(1)));
        play.SpendStock();
    }

    /// <summary>B discards, and up to A soldiers of the wall come back to the hand. A continued run has them as saved.</summary>
    void ShoreLeave(AdminPlay play)
    {
        play.SpendStock();
        play.OpenDropPhase(play.B);
        if (play.Wall is { } wall && !AdminPlay.IsReplay)
            Run(RecallC(wall, play.A));
    }

    /// <summary>B discards for A extra draws at the next redraw, which a continued run has already.</summary>
    static void Jettison(AdminPlay play)
    {
        play.OpenDropPhase(play.B);
        if (!AdminPlay.IsReplay)
            Deck.PlusNumSet(play.A);
    }
}
