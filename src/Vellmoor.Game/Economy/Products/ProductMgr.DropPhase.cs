namespace Vellmoor.Game;

// Cards that make the player discard. What each pick then does is in DropPick.
sealed partial class ProductMgr
{
    /// <summary>
    /// The discards that the player still owes. While there are any, no card is played, and the line over the hand
    /// says how many are left.
    /// </summary>
    public int m_DropPhaseNum
    {
        get;
        set
        {
            field = value;
            Deck.m_DiscardPrompt.Show(value);
        }
    }

    /// <summary>The card that opened the phase. A continued run plays it again.</summary>
    public CardInfo? m_TargetCardInfo;

    /// <summary>How many times over that card was used, which its reward for the discards counts.</summary>
    public int m_DropPhaseUses = 1;

    /// <summary>How many more picks are laid away, and those that will be free when they are next drawn.</summary>
    public int m_Product234Value;
    public readonly List<Card> List_Product234SaleList = [];

    /// <summary>One lasting discount for each of the next picks.</summary>
    public readonly List<int> List_Product565 = [];

    /// <summary>The ransom that waits for its picks, and the notoriety that they have brought so far.</summary>
    public CardInfo? m_CardInfo720;
    public int m_Product720Value_2;

    Effect[] DropPhaseCards =>
    [
        new(CardNo.OddJobs, OddJobs, Sfx.DepositClock, Sfx.DepositCoinShower),
        new(CardNo.Layaway, Layaway, Sfx.SaleCardsTill),
        new(CardNo.Streamline, Streamline, Sfx.StreamlineDiscard),
        new(CardNo.Ransom, Ransom, Sfx.RansomDiscard),
    ];

    /// <summary>Asks for discards in the name of a card.</summary>
    public void OpenDropPhase(int discards, CardInfo opener)
    {
        m_DropPhaseNum += discards;
        (m_TargetCardInfo, m_DropPhaseUses) = (opener.Clone(), 1);
        Deck.ShowLineCheck(CardLine.Red);
    }

    /// <summary>Starts the slot of Odd Jobs whose discards are made.</summary>
    public void ProductEffect220_Call(Card card)
    {
        var play = new ProductPlay(card, effects[CardNo.OddJobs].EndSound);
        play.WorkFor(() => play.B, GoldType.Except);
    }

    void OddJobs(ProductPlay play)
    {
        OpenDropPhase(play.A, play.Info);
        GameMgr.Instance.m_Effect += () =>
        {
            // The played card may have burnt by now.
            var standIn = new Card { m_Info = play.Info };
            ProductEffect220_Call(standIn);
            standIn.Destroy();
        };
    }

    void Layaway(ProductPlay play)
    {
        m_Product234Value = play.A;
        OpenDropPhase(play.A, play.Info);
    }

    void Streamline(ProductPlay play)
    {
        var discards = SaveData.Instance.IsGameLoading
            ? GameSaveMgr.Instance.m_GameData.DropPhaseNum
            : Math.Min(play.B, Hand.Count);
        List_Product565.AddRange(Enumerable.Repeat(play.A, discards));
        OpenDropPhase(discards, play.Info);
    }

    void Ransom(ProductPlay play)
    {
        m_CardInfo720 = play.Info;
        OpenDropPhase(play.B, play.Info);
    }
}
