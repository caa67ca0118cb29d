namespace Vellmoor.Game;

// Cards that change the hand, or what is drawn into it.
sealed partial class AdminMgr
{
    const int HandLimit = 10, KillCounters = 10;

    /// <summary>
    /// The kills since each of the last ten war reports began. Every kill counts on all ten; a report clears its own at
    /// its start and reads it at its end, and the eleventh takes over the counter of the first.
    /// </summary>
    readonly int[] m_KillNum = new int[KillCounters];

    int m_KillIndex;

    /// <summary>The extra draws given for each of our units that falls.</summary>
    public int m_Admin374Num;

    static readonly int[] Recruits = [CardNo.MilitiaShield, CardNo.MilitiaBow, CardNo.MilitiaMace];

    Effect[] HandCards =>
    [
        new(CardNo.ExtraRations, FeedArmyCards, Sfx.GeneralOrderBugle),
        new(CardNo.WarReports, ReportKills, Sfx.WarReportsDraw) { Uses = Uses.Repeated },
        new(CardNo.Spoils, TakeSpoils, Sfx.SpoilsUpgrade),
        new(CardNo.Raid, Raid, Sfx.RaidDraw),
        new(CardNo.RollCall, FetchArmyCards, Sfx.RollCallBugle),
        new(CardNo.LastLetters, play => play.Hold(play.A, count => m_Admin374Num += count), Sfx.LastLettersTownBell),
        new(CardNo.Conscription, Conscript, Sfx.ConscriptionBugle),
        new(CardNo.WarCouncil, Council, Sfx.BuiltRepairedUpgradedBuilt),
        new(CardNo.Succession, Succeed, Sfx.SuccessionTransform),
    ];

    /// <summary>An enemy has died: each running war report counts it.</summary>
    public void KillNumUp()
    {
        for (var counter = 0; counter < KillCounters; counter++)
            m_KillNum[counter]++;
    }

    static List<Card> ArmyCardsInHand() => Hand.FindAll(card => card.Type == CardType.Army);

    /// <summary>Up to B army cards of the hand, chosen at random, gain A HP for each use.</summary>
    static void FeedArmyCards(AdminPlay play)
    {
        foreach (var card in Some(play.B, ArmyCardsInHand()))
        {
            card.m_PlusHP += play.A * play.Uses;
            card.Refresh();
            card.Mark(CardSkillType.Reinforce);
        }
    }

    /// <summary>When the slot ends, one more card is drawn for each enemy killed while it ran.</summary>
    void ReportKills(AdminPlay play)
    {
        var counter = m_KillIndex;
        m_KillIndex = (m_KillIndex + 1) % KillCounters;
        m_KillNum[counter] = 0;
        play.Slot(_ =>
        {
            using var busy = Deck.Busy();
            Deck.PlusNumSet(m_KillNum[counter]);
            m_KillNum[counter] = 0;
        });
    }

    /// <summary>A upgrades, once whatever the uses, for an upgraded provocation in the draw pile.</summary>
    void TakeSpoils(AdminPlay play)
    {
        AddToDrawPile(CardNo.Upgraded(CardNo.Provocation));
        UpgradeRandomCardAlgorithm(play.A, except: play.Card);
    }

    static void Raid(AdminPlay play)
    {
        AddToDrawPile(CardNo.Provocation);
        Deck.DrawCard_CorCheck(play.A * play.Uses);
    }

    /// <summary>The first army cards of the draw pile come to the hand, until it holds A without this card.</summary>
    static void FetchArmyCards(AdminPlay play)
    {
        var wanted = play.A + 1 - Hand.Count;
        if (wanted < 1)
            return;
        foreach (var card in Deck.CurCardList.Where(card => card.Type == CardType.Army).Take(wanted).ToList())
        {
            Deck.ReadyCardList.Add(card);
            Deck.CurCardUpdate(card, add: false, check: false);
        }
        Deck.DrawReadyCard();
    }

    /// <summary>As many free first recruits as there is free population and room in the hand; they burn when played.</summary>
    static void Conscript(AdminPlay play)
    {
        var free = Math.Max(Population.m_MaxPopNum - Population.m_CurPopNum, 0);
        var count = Math.Min(free, HandLimit - Hand.Count);
        List<Card> recruits = [];
        for (var i = 0; i < count; i++)
        {
            var card = Deck.MakeOneUseCard(CardNo.Upgraded(Rand.Pick(Recruits), play.Info.Upgrade));
            card.m_Info.MouseCost = 0;
            card.Refresh();
            recruits.Add(card);
        }
        Deck.SendFishCard(recruits, Arrival.MarkedOneUse, cor: true);
    }

    /// <summary>Draws A for each use with an army card in the hand, else B.</summary>
    static void Council(AdminPlay play) =>
        Deck.DrawCard_CorCheck((ArmyCardsInHand().Count > 0 ? play.A : play.B) * play.Uses);

    /// <summary>One army card of the hand burns, and another takes A % of its attack and HP for good.</summary>
    static void Succeed(AdminPlay play)
    {
        var army = ArmyCardsInHand();
        if (army.Count < 2)
            return;
        var fallen = Rand.Pick(army);
        army.Remove(fallen);
        var share = play.A * 0.01f;
        var attack = fallen.m_Info.Effect_ValueA + fallen.m_PlusAtk + fallen.m_EternalAtk;
        var health = fallen.m_Info.Effect_ValueB + fallen.m_PlusHP + fallen.m_EternalHp;
        Deck.CallCardDelete(fallen);
        var heir = Rand.Pick(army);
        heir.m_EternalAtk += Func.Ceil(share * attack);
        heir.m_EternalHp += Func.Ceil(health * share);
        heir.Refresh();
        heir.Mark(CardSkillType.Reinforce);
    }
}
