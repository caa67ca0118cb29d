namespace Vellmoor.Game;

/// <summary>
/// One play of a product card, and the few things that such cards do. It keeps the values that the card had when it
/// was played, because the card itself may change or burn before its effect is over.
/// </summary>
/// <param name="card">The card that was played.</param>
/// <param name="endSound">Played when its slot ends.</param>
sealed class ProductPlay(Card card, Clip endSound = default)
{
    const float GainHeight = 2;

    public Card Card => card;
    public CardInfo Info { get; } = card.m_Info.Clone();
    public Vector3 Position { get; } = card.Position;

    public int A => Info.Effect_ValueA;
    public int B => Info.Effect_ValueB;
    public int C => Info.Effect_ValueC;
    public int H => Info.Effect_ValueH;

    /// <summary>The hand without the played card.</summary>
    public List<Card> OtherCards => GameMgr._CurDeck.ShowCardList.FindAll(other => other != card);

    // The targets. Only an aimed card has one, and only until its effect returns.
    public Wall Wall => card.List_Wall[0];
    public Building Building => card.m_Building!;

    /// <summary>A copy of the target wall's garrison, which stays as it is when its units die.</summary>
    public List<GameUnit> Garrison()
    {
        Wall.m_WallUI.UpdateUnitNum();
        return [.. Wall.m_WallUI.List_WallUnit];
    }

    /// <summary>Gains gold now, shown over the card.</summary>
    public void Gain(int gold, float height = GainHeight) =>
        GameMgr._GoldUI.SetGoldValue(gold, Position + new Vector3(0, height, 0), GoldType.Card);

    /// <summary>Runs a slot of C seconds. Its end gets the slot's own record, which other rules may have fed.</summary>
    public BonusSlot Slot(Action<CardInfo> end) => GameMgr._SlotMgr.SlotSet(card, record =>
    {
        endSound.Play();
        end(record!);
    });

    /// <summary>A slot that keeps the card's population busy, and gives it back before it does anything else.</summary>
    public BonusSlot Work(Action<CardInfo> done) => Slot(record =>
    {
        GameMgr._PopUI.SetPopNum(-Info.PopCost);
        done(record);
    });

    /// <summary>Work that ends with a harvest. Its size is asked for at the end.</summary>
    public BonusSlot WorkFor(Func<int> gold, GoldType type = GoldType.Card) =>
        Work(_ => ProductMgr.Harvest(gold(), type));

    /// <summary>A slot during which something is <paramref name="amount"/> higher.</summary>
    public BonusSlot Hold(int amount, Action<int> change)
    {
        change(amount);
        return Slot(_ => change(-amount));
    }
}
