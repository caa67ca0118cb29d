namespace Vellmoor.Game;

/// <summary>
/// One play of an administration card, and the few things that such cards do. It keeps the values and targets that the
/// card had when it was played, because the card itself may change or burn before its effect is over.
/// </summary>
/// <param name="card">The card that was played.</param>
/// <param name="uses">How many uses were paid for.</param>
/// <param name="endSound">Played when one of its slots ends.</param>
sealed class AdminPlay(Card card, int uses = 1, Clip endSound = default)
{
    /// <summary>A saved run is being restored: what the save itself brings back must not be done again.</summary>
    public static bool IsReplay => SaveData.Profile.CallGameData;

    /// <summary>Only until the effect returns. It is still in the hand.</summary>
    public Card Card => card;

    public CardInfo Info { get; } = card.m_Info.Clone();
    public int Uses => uses;

    public int A => Info.Effect_ValueA;
    public int B => Info.Effect_ValueB;
    public int C => Info.Effect_ValueC;
    public int D => Info.Effect_ValueD;
    public int E => Info.Effect_ValueE;
    public int G => Info.Effect_ValueG;
    public int H => Info.Effect_ValueH;
    public int J => Info.Effect_ValueJ;
    public int K => Info.Effect_ValueK;

    /// <summary>Where the card was released.</summary>
    public Vector3 Position { get; } = card.Position;

    /// <summary>The middle of the tiles that it was aimed at, at the height of its effect.</summary>
    public Vector3 Spot { get; } = GameMgr._BuildingMgr.ReturnBuildPos(card);

    public Wall? Wall { get; } = card.List_Wall.FirstOrDefault();
    public Building? Building { get; } = card.m_Building;
    public GameUnit? Unit { get; } = card.m_Unit;

    /// <summary>A copy of the target wall's garrison, which stays as it is when its units die; empty without a wall.</summary>
    public List<GameUnit> Garrison()
    {
        Wall?.m_WallUI.UpdateUnitNum();
        return [.. Wall?.m_WallUI.List_WallUnit ?? []];
    }

    /// <summary>Gives each of the garrison a buff for C seconds, or for as long as is asked.</summary>
    public void BuffGarrison(BuffIdx buff, float value, Action<HealEffect>? look = null, float? seconds = null)
    {
        foreach (var unit in Garrison())
        {
            unit.m_Buff.BuffSet(buff, value, seconds ?? C);
            look?.Invoke(unit.m_HealEffect);
        }
    }

    /// <summary>A stock card spends one of its uses, however many the play had.</summary>
    public void SpendStock() => card.StockUpdate(-1);

    /// <summary>A notoriety card grows more notorious by its K.</summary>
    public void GainNotoriety() => card.NotorietyUpdate(K);

    /// <summary>Until no card moves, no panel is open, nothing is held and time runs at its base speed.</summary>
    public static Wait UntilDeckIdle => Wait.Until(() => GameMgr._CurDeck is { IsAtRest: true, ReadyCardList.Count: 0 });

    /// <summary>
    /// How many times its values a one-slot effect holds: as many as given in a play, and in a continued run what its
    /// slot kept with <see cref="KeepTimes"/>, since the replay is a single use.
    /// </summary>
    public int Times(int times) => IsReplay && H > 0 ? H : times;

    /// <summary>Keeps the times on the slot's record, whose H such a card does not use, so that a save keeps them.</summary>
    public static BonusSlot KeepTimes(BonusSlot slot, int times)
    {
        slot.m_CardInfo!.Effect_ValueH = times;
        return slot;
    }

    public void EachUse(Action act)
    {
        for (var use = 0; use < uses; use++)
            act();
    }

    /// <summary>Runs a slot of C seconds that only shows how long something else lasts.</summary>
    public BonusSlot Slot() => Slot(_ => { });

    /// <summary>Runs a slot of C seconds. Its end gets the slot's own record, which other rules may have fed.</summary>
    public BonusSlot Slot(Action<CardInfo> end) => GameMgr._SlotMgr.SlotSet(card, record =>
    {
        endSound.Play();
        end(record);
    });

    /// <summary>A slot that takes the card's population, and gives it back before it does anything else.</summary>
    public BonusSlot Work(Action<CardInfo>? done = null)
    {
        GameMgr._PopUI.SetPopNum(Info.PopCost);
        return Slot(record =>
        {
            GameMgr._PopUI.SetPopNum(-Info.PopCost);
            done?.Invoke(record);
        });
    }

    /// <summary>A slot during which something is <paramref name="amount"/> higher.</summary>
    public BonusSlot Hold(int amount, Action<int> change)
    {
        change(amount);
        return Slot(_ => change(-amount));
    }

    /// <summary>A slot during which a list has this entry.</summary>
    public BonusSlot Enlist<T>(List<T> list, T entry)
    {
        list.Add(entry);
        return Slot(_ => list.Remove(entry));
    }

    /// <summary>A slot that is in a list itself until it runs out. Whoever cancels it takes it off.</summary>
    public BonusSlot ListedSlot(List<BonusSlot> list, Action<CardInfo>? end = null) => Listed(list, Slot, end);

    /// <summary>The same for a slot that holds the card's population.</summary>
    public BonusSlot ListedWork(List<BonusSlot> list, Action<CardInfo>? done = null) => Listed(list, Work, done);

    /// <summary>Asks the player for discards, and runs <paramref name="after"/> when the last is made.</summary>
    /// <returns>How many are asked for: in a replay, those that were still owed.</returns>
    public int OpenDropPhase(int discards, Action? after = null)
    {
        if (IsReplay)
            discards = GameSaveMgr.Instance.m_GameData.DropPhaseNum;
        GameMgr._ProductMgr.OpenDropPhase(discards, Info);
        GameMgr._ProductMgr.m_DropPhaseUses = Uses;
        GameMgr.Instance.m_Effect += after;
        return discards;
    }

    static BonusSlot Listed(List<BonusSlot> list, Func<Action<CardInfo>, BonusSlot> open, Action<CardInfo>? end)
    {
        BonusSlot slot = null!;
        list.Add(slot = open(record =>
        {
            list.Remove(slot);
            end?.Invoke(record);
        }));
        return slot;
    }
}
