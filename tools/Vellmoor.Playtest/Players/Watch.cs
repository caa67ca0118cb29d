namespace Vellmoor.Playtest;

/// <summary>One rule that a run must never break. A breach is reported once for each time that it begins.</summary>
/// <param name="Name">What is watched, as the report names it.</param>
/// <param name="Finds">What is wrong at this moment, each with a key that tells one breach from another; none when all is well. It is given every node of the scene, gathered once for all the watches.</param>
/// <param name="Seconds">How long a breach must last before it counts: for what is fine only while it is brief.</param>
/// <param name="Stalls">A breach means that play cannot go on: the run is stuck.</param>
/// <param name="Notes">A breach is worth telling but breaks no rule, since play goes on past it: it is noted, not an error.</param>
sealed record Watch(string Name, Func<IReadOnlyList<Node>, IEnumerable<(object Key, string What)>> Finds, float Seconds = 0, bool Stalls = false, bool Notes = false)
{
    /// <summary>What is wrong now, the scene gathered for this watch alone.</summary>
    public IEnumerable<(object Key, string What)> FindNow() => Finds([.. Scene.Current.Root.Descendants()]);

    /// <summary>What a run watches for. Add a row for each new rule that play must keep.</summary>
    public static Watch[] All =>
    [
        new("hand", _ => Once(Deck.ShowCardList.Count > CurDeck.HandLimit, $"{Deck.ShowCardList.Count} cards in the hand")),
        new("piles", _ => CardsInTwoPiles()),
        new("gold", _ => Once(GameMgr._GoldUI.m_GoldValue < 0, $"{GameMgr._GoldUI.m_GoldValue} gold")),
        new("population", UnaccountedPopulation, Seconds: 1),
        new("position", NotFinite),
        // Waves come on their timers whether or not the last one is cleared, so a fight in which neither side can hurt
        // the other holds nothing up: the stronger kinds of later waves end it. A run that no wave reaches any more is
        // stuck by the run's own quiet check.
        new("wave", _ => Each(GameMgr._WaveMgr.List_WaveList.Where(wave => wave.Count > 0), wave => $"a wave with {wave.Count} enemies left ({LeftInWave(wave)})"), Seconds: 300, Notes: true),
        new("busy", _ => Each(Deck.List_CorCheck, token => $"busy token {token}"), Seconds: 90, Stalls: true),
        new("scroll lock", _ => Each(GameMgr._ScreenScroll.List_ScreenLock, id => $"scroll lock {id}"), Seconds: 90, Stalls: true),
        new("clock", _ => Once(Time.Scale == 0, "time stands still"), Seconds: 90, Stalls: true),
        // A notice that stays up once what it announced is gone sends the player to look for nothing. A fading one
        // is still listed for a moment.
        new("notice", _ => StaleNotices(), Seconds: 0.5f),
    ];

    static CurDeck Deck => GameMgr._CurDeck;

    /// <summary>Who keeps a wave from ending: each kind, its state and HP, and whether it is off the field's list.</summary>
    static string LeftInWave(List<GameUnit> wave) => string.Join(", ", wave.Select(enemy =>
        $"{enemy.m_Index} {enemy.m_State} hp {enemy.m_HP}{(GameMgr._WaveMgr.List_Enemy.Contains(enemy) ? "" : " unlisted")}").Order());

    static IEnumerable<(object, string)> Once(bool breached, string what) => breached ? [(0, what)] : [];

    static IEnumerable<(object, string)> Each<T>(IEnumerable<T> items, Func<T, string> what) where T : notnull =>
        items.Select(item => ((object)item, what(item)));

    static IEnumerable<(object, string)> CardsInTwoPiles()
    {
        List<(string Pile, List<Card> Cards)> piles =
            [("hand", Deck.ShowCardList), ("draw pile", Deck.CurCardList), ("discard pile", GameMgr._DropDeck.DropCardList)];
        return from card in piles.SelectMany(pile => pile.Cards).Distinct()
               let holders = piles.Where(pile => pile.Cards.Count(card.Equals) > 0).Select(pile => $"{pile.Pile} x{pile.Cards.Count(card.Equals)}").ToList()
               where piles.Sum(pile => pile.Cards.Count(card.Equals)) > 1
               select ((object)card, $"{card} is in {string.Join(" and ", holders)}");
    }

    /// <summary>
    /// Population in use is held by soldiers, by the slots of working cards (and of a ransom that waits to be paid) and
    /// by a card that waits for its discards to start work. A soldier who has fallen leaves the
    /// roster at once but gives his back only when he is gone from the field, which a swallow can make seconds.
    /// The end of a run stops the field and drops the work under way with the citizens it holds, since none will be
    /// put to work again: from then on there is nothing to account for.
    /// </summary>
    static IEnumerable<(object, string)> UnaccountedPopulation(IReadOnlyList<Node> nodes)
    {
        if (GameMgr._EventMgr.m_GameOver)
            return [];
        var onRoster = GameMgr._PoolMgr.List_OurUnit.Where(unit => !unit.IsDead).Sum(Holds);
        // Walked by index: the scene has tens of thousands of nodes, and it is looked at after every move.
        var onField = 0;
        for (var i = 0; i < nodes.Count; i++)
        {
            if (nodes[i] is GameUnit { IsLive: true } unit and not Enemy)
                onField += Holds(unit);
        }
        var working = GameMgr._SlotMgr.List_BSlot.Where(slot => !slot.m_SlotOver).Sum(slot => slot.HeldPopulation)
            + (GameMgr.IsDropPhase ? GameMgr._ProductMgr.m_TargetCardInfo?.PopCost ?? 0 : 0);
        var used = GameMgr._PopUI.m_CurPopNum;
        return Once(used < onRoster || used > onField + working,
            $"{used} population in use, held by soldiers ({onRoster} on the roster, {onField} on the field) and work " +
            $"(up to {working}), after card {GameMgr.Instance.m_BeforeCardIndex} was played");

        static int Holds(GameUnit unit) => unit.m_ShadowUnit ? 0 : unit.m_PopCost;
    }

    /// <summary>The side notices and the edge gauges that stand for a box, a stall, a product or a visitor no longer there.</summary>
    static IEnumerable<(object, string)> StaleNotices()
    {
        var rewards = GameMgr._RewardUI;
        var selling = rewards.m_MerchantState == Merchant.Selling;
        var visiting = GameMgr._PoolMgr.List_NPC.Count > 0;
        foreach (var entry in GameMgr._AlarmMgr.List_LineAlarm)
        {
            var stands = entry.m_State switch
            {
                AlarmATT.Treasure => rewards.List_RewardBoxUI.Exists(box => box.X == entry.m_Value),
                AlarmATT.Merchant => selling,
                AlarmATT.Building => entry.m_Building?.m_BuildUI?.HasProduct == true,
                AlarmATT.NPC => visiting,
                _ => true,
            };
            if (!stands && entry.IsLive)
                yield return (entry, $"the notice \"{entry.Txt_descript.PlainText}\" at {entry.m_Value:0.#} stands for nothing");
        }
        foreach (var gauge in (TreasureAlarm[])[rewards.m_TreasureAlarm_Left, rewards.m_TreasureAlarm_Right])
        {
            var stands = gauge.m_level switch
            {
                TreasureAlarm.Merchant => selling,
                TreasureAlarm.Visitor => visiting,
                var level => rewards.List_RewardBoxUI.Exists(box => box.m_Level == level && box.Active),
            };
            if (!stands && gauge.IsLive)
                yield return (gauge, $"an edge gauge of level {gauge.m_level} stands for nothing");
        }
    }

    static IEnumerable<(object, string)> NotFinite(IReadOnlyList<Node> nodes)
    {
        List<(object, string)>? found = null;
        for (var i = 0; i < nodes.Count; i++)
        {
            var (node, at) = (nodes[i], nodes[i].LocalPosition);
            if (!(float.IsFinite(at.X) && float.IsFinite(at.Y) && float.IsFinite(at.Z)))
                (found ??= []).Add((node, $"{node.GetType().Name} \"{node.Name}\" at {at}"));
        }
        return found ?? [];
    }
}
