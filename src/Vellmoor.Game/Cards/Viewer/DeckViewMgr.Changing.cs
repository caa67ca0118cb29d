using static Vellmoor.Game.GameMgr;

namespace Vellmoor.Game;

// The operations that change the picked card where it lies.
sealed partial class DeckViewMgr
{
    const int ChangedRarityIndex = 3;

    /// <summary>The player has obtained an upgrade since the scene began.</summary>
    public bool m_OnceUpgradeCheck;

    /// <summary>The one way in which a card of a run is upgraded in place.</summary>
    /// <param name="card">A card that is not upgraded yet.</param>
    /// <param name="r_check">The player chose or received the upgrade; false for a standing rule.</param>
    public void CardUpgradeSystem(Card card, bool r_check)
    {
        m_OnceUpgradeCheck |= r_check;
        CardUpgrade.Apply(card);
        if (card.Type == CardType.Quest)
            _DeckMgr.QuestClearCheck(card);
    }

    static void Train(Card card, (int Attack, int Health) gain)
    {
        card.m_EternalAtk += gain.Attack;
        card.m_EternalHp += gain.Health;
        card.Refresh();
    }

    static void Sharpen(Card card, float percent)
    {
        if (DeckMgr.IsAtkSkillCard(card.Index, EffectType.A) || DeckMgr.IsAtkSkillCard(card.Index, EffectType.AH))
            card.m_Info.Effect_ValueE += Func.Ceil(_DeckMgr.Record(card.m_Info.Number).Effect_ValueA * percent * 0.01f);
        else if (DeckMgr.IsAtkSkillCard(card.Index, EffectType.H))
            card.m_Info.Effect_ValueE += Func.Ceil(percent * 0.01f);
        card.CardUpdate();
    }

    static void Discount(Card card, int gold)
    {
        card.m_FixDiscount += gold;
        card.CostInfoUpdate();
    }

    static void Restock(Card card, int uses)
    {
        var companion = card.m_Info.ToolTipCardNum;
        card.StockUpdate(uses);
        if (DeckMgr.IsDropCheckCard(card.Index))
            card.DescriptAndCardToolTipUpdate(companion);
    }

    IEnumerator<Wait> ImproveC(Card card, float before, float after, Action improve)
    {
        if (Mode is not (ChooserMode.Discount or ChooserMode.Stock))
            yield return Centre(card);
        var effect = card.Add(Mode == ChooserMode.Stock ? ImproveEffect.Stock(card) : ImproveEffect.Upgrade(before));
        UiSound.Upgrade.Play();
        yield return Wait.RealSeconds(before);
        improve();
        yield return Wait.RealSeconds(after);
        effect.Destroy();
        Finish();
    }

    /// <param name="card">The picked card.</param>
    /// <param name="number">What it becomes; 0 leaves that to chance.</param>
    IEnumerator<Wait> CardChangeC(Card card, int number)
    {
        yield return Centre(card);
        var effect = card.Add(new CardCraftEffect());
        effect.PlayCardCraft();
        yield return Wait.RealSeconds(0.3f);
        _DeckMgr.List_QuestCard.Remove(card);
        card.SetInfo(_DeckMgr.Record(number != 0 ? number : _DeckMgr.GetRarityRandomIndex(ChangedRarityIndex)));
        CurDeck.TrackQuest(card);
        yield return Wait.RealSeconds(1);
        effect.Destroy();
        Finish();
    }

    Wait Centre(Card card)
    {
        Grid.Slide(card, 0, SelectSeconds);
        return Wait.For(card.Cor_Move);
    }
}
