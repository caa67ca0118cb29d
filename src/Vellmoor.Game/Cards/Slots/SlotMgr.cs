namespace Vellmoor.Game;

/// <summary>What a timed card does when its slot runs out. It gets the slot's own copy of the card's record.</summary>
delegate void EffectActive(CardInfo info);

/// <summary>The timed slots, top right. Any number can run; the first eight are shown.</summary>
sealed class SlotMgr : ScreenCanvas
{
    /// <summary>The HUD layer that the slots are drawn at.</summary>
    public const int Order = SortLayer.Hud + 1;

    const int PerRow = 4, Shown = 8;
    const float SlotWidth = 150, RowHeight = 150, SlotScale = 1.5f;
    static readonly Vector2 Pos_SlotStart = new(610, 1000);

    readonly MemoryPool<BonusSlot> Pool_BonusSlot;

    public SlotMgr() : base(Order)
    {
        // The pool is the slots' parent. It fits them under the top row of the HUD, left of the zoom drawer.
        const float Fit = 0.85f;
        Pool_BonusSlot = Add(new MemoryPool<BonusSlot>(() => new BonusSlot()));
        (Pool_BonusSlot.At, Pool_BonusSlot.UniformScale) = (new Vector2(318, 372) - Pos_SlotStart * Fit, Fit);
    }

    /// <summary>The running slots, oldest first. Walk a copy when the loop can start or end one.</summary>
    public List<BonusSlot> List_BSlot { get; } = [];

    /// <summary>Shows a card for its value C in seconds, with nothing to follow.</summary>
    public void SlotSet(Card card) => Start(slot => slot.SlotSet(card));

    /// <summary>Runs for the card's value C in seconds, then calls back unless the slot was cancelled.</summary>
    public BonusSlot SlotSet(Card card, EffectActive? ef) => Start(slot => slot.SlotSet(card, ef));

    /// <summary>
    /// The same, with a live value in place of one letter of the description, and no note of the targets.
    /// </summary>
    public BonusSlot SlotSet(Card card, int value, string letter, EffectActive? ef) =>
        Start(slot => slot.SlotSet(card, value, letter, ef));

    /// <summary>A slot without a card, for an event.</summary>
    /// <param name="opener">The card that set the event going, whose population the slot holds until its end.</param>
    public BonusSlot EventSlotSet(string title, string script, float time, string ill_source, Action? ef, CardInfo? opener = null) =>
        Start(slot => slot.EventSlotSet(title, script, time, ill_source, ef, opener));

    public void LineUpList()
    {
        foreach (var (place, slot) in List_BSlot.Index())
        {
            slot.At = Pos_SlotStart + new Vector2(place % PerRow * SlotWidth, -(place / PerRow) * RowHeight);
            slot.Active = place < Shown;
        }
    }

    /// <summary>Drops every slot, with no callback and no sound.</summary>
    public void GameOverSet()
    {
        List_BSlot.ForEach(Pool_BonusSlot.AddObj);
        List_BSlot.Clear();
    }

    /// <summary>Takes back a slot that has ended, and closes the gap.</summary>
    public void Remove(BonusSlot slot)
    {
        List_BSlot.Remove(slot);
        Pool_BonusSlot.AddObj(slot);
        LineUpList();
        GameMgr._ProductMgr.Product216TaxUpdate();
    }

    BonusSlot Start(Action<BonusSlot> setUp)
    {
        var slot = Pool_BonusSlot.GetNextObj();
        slot.UniformScale = SlotScale;
        List_BSlot.Add(slot);
        setUp(slot);
        LineUpList();
        return slot;
    }
}
