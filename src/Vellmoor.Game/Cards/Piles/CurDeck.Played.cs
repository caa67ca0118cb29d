namespace Vellmoor.Game;

// Where a card goes once it has been played. None of these waits for the deck, so several can fly side by side.
sealed partial class CurDeck
{
    const float KrakenMight = 5, KrakenMightSeconds = 300, ShamanMouthHeight = 3, SwallowArcHeight = 2.5f;

    /// <summary>A played card burns, is swallowed, or goes to the discard pile without counting as a discard.</summary>
    public void CardUseAndDrop(Card card) =>
        BurnOrFly(card, card.m_OneUse || card.m_OneSkill, CardUseAndDropC_F(card, discard: false));

    /// <summary>A card picked in a drop phase is discarded.</summary>
    public void CardMustDrop(Card card) => BurnOrFly(card, card.m_OneUse, CardUseAndDropC_F(card, discard: true));

    /// <summary>The card that throws the hand counts as discarded itself, and lands even while time stands still.</summary>
    public void SpecialCardUseAndDrop(Card card) => BurnOrFly(card, card.m_OneUse, CardUseAndDrop2C(card));

    /// <summary>A card that a dying monster gives back flies from where it is to the discard pile.</summary>
    public void KrakenCardDrop(Card card) => card.Run(KrakenCardDropC(card));

    /// <summary>A slower discard on real time, which feeds a monster without strengthening it.</summary>
    public IEnumerator<Wait> CardUseAndDropC(Card card)
    {
        using var busy = Busy();
        if (LeaveHand(card, discard: true, nourishes: false) is { } mouth)
        {
            FlyIntoMouth(card, mouth, real: true);
        }
        else
        {
            Flight.Resize(card, Card.RestScale, 0.2f, real: true);
            yield return Wait.RealSeconds(0.4f);
            Flight.ToDiscardPile(card, real: true);
        }
        yield return Wait.RealSeconds(0.4f);
        card.PlusReset();
        Land(card, DropDeck.m_DropDeckPos);
    }

    /// <summary>A played card spins back into the hand.</summary>
    public IEnumerator<Wait> CardUseAndReturnC(Card card)
    {
        using var busy = Busy();
        ShowCardUpdate(card, add: true, check: false);
        SetCardPos(all: true);
        card.PlusReset();
        Sfx.CardAway.Play();
        Flight.Resize(card, Card.RestScale, 0.3f);
        Flight.TurnTo(card, 360, 0.3f);
        Flight.Arc(card, Flight.OverTheField, card.m_SavePos.XY, 0.3f);
        yield return Wait.Seconds(0.4f);
        card.m_TrailEffect.Active = false;
        ShowLineCheck(CardLine.Green);
        SetCardPosNow(all: true);
    }

    static void SetOff(Card card)
    {
        card.m_TrailEffect.Active = true;
        card.SetState(CardState.Used);
        Sfx.CardAway.Play();
    }

    /// <summary>Gives the card to the first monster that is eating, if any, and tells where its mouth is.</summary>
    static Vector2? Feed(Card card, bool nourishes)
    {
        var waves = GameMgr._WaveMgr;
        if (waves.List_Kraken.Find(monster => monster.m_Eating) is { } kraken)
        {
            kraken.List_EatCard.Add(card);
            if (nourishes)
            {
                kraken.m_Buff.BuffSet(BuffIdx.AtkUp, KrakenMight * (1 + waves.m_ClearNum), KrakenMightSeconds);
                kraken.SetHP(kraken.m_MaxHP / 10);
                kraken.m_HealEffect.EffectActive();
                kraken.m_HealEffect.PowerEffectActive();
            }
            return kraken.XY;
        }
        if (waves.List_CurseShaman.Find(monster => monster.m_Eating) is { } shaman)
        {
            shaman.List_EatCard.Add(card);
            return shaman.XY + new Vector2(0, ShamanMouthHeight);
        }
        return null;
    }

    static void FlyIntoMouth(Card card, Vector2 mouth, bool real)
    {
        Flight.TurnTo(card, card.X < mouth.X ? -89 : 89, 0.3f, real);
        Flight.Resize(card, 0, 0.35f, real);
        Flight.ArcInWorld(card, new((card.X + mouth.X) / 2, SwallowArcHeight), mouth, 0.35f);
    }

    void BurnOrFly(Card card, bool burns, IEnumerator<Wait> flight)
    {
        if (burns)
            OneUseCardDelete(card);
        else
            card.Run(flight);
    }

    /// <summary>Moves a card from the hand to the discard pile, or into the monster whose mouth it returns.</summary>
    Vector2? LeaveHand(Card card, bool discard, bool nourishes)
    {
        SetOff(card);
        ShowCardUpdate(card, add: false, check: false);
        var mouth = Feed(card, nourishes);
        if (mouth is null)
            GameMgr._DropDeck.DropCardUpdate(card, add: true, check: true, use_drop: discard);
        SetCardPos(all: true);
        return mouth;
    }

    IEnumerator<Wait> CardUseAndDropC_F(Card card, bool discard)
    {
        using var busy = Busy();
        if (LeaveHand(card, discard, nourishes: true) is { } mouth)
            FlyIntoMouth(card, mouth, real: false);
        else
            Flight.ToDiscardPile(card, shrinkTime: 0.4f);
        card.PlusReset();
        yield return Wait.Seconds(0.4f);
        Land(card, DropDeck.m_DropDeckPos);
    }

    IEnumerator<Wait> CardUseAndDrop2C(Card card)
    {
        using var busy = Busy();
        SetOff(card);
        GameMgr._DropDeck.DropCardUpdate(card, add: true, check: false, use_drop: true);
        ShowCardUpdate(card, add: false, check: true);
        SetCardPos(all: true);
        Flight.ToDiscardPile(card, real: true);
        yield return Wait.RealSeconds(0.4f);
        card.PlusReset();
        Land(card, DropDeck.m_DropDeckPos);
    }

    IEnumerator<Wait> KrakenCardDropC(Card card)
    {
        using var busy = Busy();
        SetOff(card);
        GameMgr._DropDeck.DropCardUpdate(card, add: true, check: true, use_drop: false);
        Flight.ToDiscardPile(card);
        yield return Wait.Seconds(0.33f);
        card.PlusReset();
        Land(card, DropDeck.m_DropDeckPos);
    }
}
