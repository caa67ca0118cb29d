namespace Vellmoor.Game;

// Cards that strengthen a wall, or call its garrison back into the hand.
sealed partial class AdminMgr
{
    /// <summary>Over the wall, where its gain is shown.</summary>
    static readonly Vector3 OverTheWall = new(0, 1.5f, 0);

    static readonly Clip MasonrySound = Sfx.BuiltRepairedUpgradedConstruction;

    /// <summary>The flight of soldiers' cards to the hand; a second recall waits for it.</summary>
    Routine _cor141;

    Effect[] WallCards =>
    [
        new(CardNo.Recall, OnWall((play, wall) => Deck.Awaits(Run(RecallC(wall, play.A)))), Sfx.RecallWhistle),
        new(CardNo.Barricade, OnWall(Barricade)),
        new(CardNo.Sandbags, OnWall(Sandbag), Sfx.SandbagsShield),
        new(CardNo.Scaffolding, OnWall(Scaffold), Sfx.ScaffoldingConstruction),
        new(CardNo.WallSpikes, OnWall(RaiseSpikes)) { Uses = Uses.Repeated },
    ];

    /// <summary>Up to A living soldiers of the wall come back as free single-use cards that keep what they gained.</summary>
    IEnumerator<Wait> RecallC(Wall wall, int most)
    {
        yield return Wait.Until(() => Deck.IsAtRest && Deck.ReadyCardList.Count == 0 && !_cor141.IsRunning);
        var count = Math.Min(most, HandLimit - Hand.Count);
        var candidates = wall.m_WallUI.List_WallUnit.FindAll(unit => !unit.IsDead);
        List<Card> cards = [];
        for (var i = 0; i < count && candidates.Count > 0; i++)
        {
            var unit = Rand.Pick(candidates);
            cards.Add(ReturnedCard(unit));
            unit.GetUnitCard();
            wall.m_WallUI.List_WallUnit.Remove(unit);
            candidates.Remove(unit);
        }
        if (cards.Count == 0)
            yield break;
        _cor141 = Deck.SendFishCard(cards, Arrival.MarkedOneUse, cor: true);
        yield return Wait.For(_cor141);
        wall.GlowSet(false, ColorType.White, 0);
    }

    /// <summary>The soldier's card, free of gold, with its bonuses, population, notoriety and stock.</summary>
    static Card ReturnedCard(GameUnit unit)
    {
        var card = CardOf(unit);
        card.m_Info.PopCost = unit.m_PopCost;
        if (card.m_Info.Has(ToolTip.Notoriety))
        {
            card.NotorietyUpdate(unit.m_Notoriety);
            card.m_FixDiscount = unit.m_Notoriety;
        }
        if (card.m_Info.Has(ToolTip.Stock))
        {
            card.StockUpdate(-card.m_Info.Effect_ValueJ);
            card.StockUpdate(unit.m_Stock);
        }
        card.m_Info.MouseCost = 0;
        card.Refresh();
        return card;
    }

    /// <summary>The whole hand goes to the wall: it gains A maximum HP for each card, this one included.</summary>
    static void Barricade(AdminPlay play, Wall wall)
    {
        // A card aimed at a wall is never let go over a broken one, so this only guards the hand against a caller
        // that skips the aim: a broken wall gains no HP, and must not cost the whole hand for nothing.
        if (wall.m_Repair)
            return;
        MasonrySound.Play();
        Deck.ShowCardUpdate(play.Card, add: false, check: false);
        GameMgr._DropDeck.DropCardUpdate(play.Card, add: true, check: true, use_drop: false);
        var discarded = Hand.Count;
        Deck.DropCard(discarded);
        var panel = wall.m_WallUI;
        var (before, gain) = (panel.m_MaxSum, play.A * (discarded + 1) * play.Uses);
        panel.HP_MaxUpdate(gain, cardCheck: true);
        wall.SetHP((int)(panel.m_MaxSum - before));
        City.SmokeEffect(wall.Position);
        // The whole gain, uses included, is what the wall has had.
        PoolMgr.Pool<UnitDmg>().GetNextObj().ActiveMaxHP_UpEffect(gain, wall.Position + OverTheWall, wall);
    }

    static void Sandbag(AdminPlay play, Wall wall) => play.EachUse(() =>
    {
        wall.m_Buff.BuffSet(BuffIdx.Shield, play.A, play.C);
        play.Slot();
    });

    /// <summary>A share of the wall's base HP is mended after C seconds, unless it breaks first.</summary>
    static void Scaffold(AdminPlay play, Wall wall) => play.EachUse(() => wall.List_450Slot.Add(play.Work(_ =>
    {
        Sfx.ScaffoldingBuilt.Play();
        if (!wall.m_Repair)
        {
            MasonrySound.Play();
            City.SmokeEffect(wall.Position);
            wall.SetHP(Func.Ceil(wall.m_WallUI.m_MaxHP * play.A * 0.01f));
        }
        if (wall.List_450Slot.Count > 0)
            wall.List_450Slot.RemoveAt(0);
    })));

    /// <summary>For C seconds whoever hits the wall takes A back.</summary>
    static void RaiseSpikes(AdminPlay play, Wall wall)
    {
        wall.ReflectSet(play.A, play.B, play.C);
        play.Slot();
    }
}
