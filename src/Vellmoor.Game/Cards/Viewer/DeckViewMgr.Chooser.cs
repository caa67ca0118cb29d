using static Vellmoor.Game.GameMgr;

namespace Vellmoor.Game;

// The chooser from its opening to its close: selecting a card, confirming and cancelling.
sealed partial class DeckViewMgr
{
    /// <summary>How far from the middle a card and its upgraded preview stand.</summary>
    const float PreviewX = 240;

    /// <summary>A swap has taken its card, so the offer that follows cannot be turned down.</summary>
    bool m_CardSwapCheck2;

    /// <summary>The operation has been confirmed.</summary>
    bool m_DeleteBtnCheck;

    bool CanCancel => Grid.Cards.Count == 0
        || !(Mode == ChooserMode.Swap || (Mode == ChooserMode.Choice && m_CardSwapCheck2));

    /// <summary>The confirm button.</summary>
    public void CardDeleteBtn()
    {
        if (m_DeleteBtnCheck || m_SelectCard is not { } card || Request is not { } request)
            return;
        UiSound.Click.Play();
        m_DeleteBtnCheck = true;
        HideSelection();
        title.Active = false;
        card.ShowNotes(false);
        _AllCardView.RollBackParent();
        Operation(request, card)();
    }

    public void CancelBtn()
    {
        if (m_DeleteBtnCheck || !Grid.Active || Request is not { } request)
            return;
        UiSound.Close.Play();
        CloseChooser();
        if (request.Offer is not null)
            m_View.RollBack(clear: true);
        if (!_RewardUI.m_CardViewCheck)
            _RewardUI.ReopenList();
    }

    Action Operation(ChooserRequest request, Card card) => request.Mode switch
    {
        ChooserMode.Sell => () => Run(BurnC(card, info => PaySale(info, request.SellPosition))),
        ChooserMode.Sacrifice => () => Run(BurnC(card, info => RewardSacrifice(info.Rarity))),
        ChooserMode.Grave => () => Run(CardSavingC(card, request.Grave!)),
        ChooserMode.Swap => () => Swap(card),
        ChooserMode.Mining => () => Mine(card),
        ChooserMode.Choice => () => TakeOffered(card, request.Offer!),
        ChooserMode.Select => () => ChangeInto(card, request.Target!),
        ChooserMode.Copy => () => Copy(card),
        ChooserMode.AdminCopy => () => CopyForOneUse(card, request),
        ChooserMode.Change => () => Run(CardChangeC(card, request.Value)),
        ChooserMode.Reinforce => () => Run(ImproveC(card, 0.7f, 1.3f, () => CardUpgradeSystem(card, true))),
        ChooserMode.Training => () => Run(ImproveC(card, 1, 1.5f, () => Train(card, request.Training))),
        ChooserMode.AdminUpgrade => () => Run(ImproveC(card, 1, 1.5f, () => Sharpen(card, request.AdminPercent))),
        ChooserMode.Discount => () => Run(ImproveC(card, 1, 1, () => Discount(card, request.Value))),
        ChooserMode.Stock => () => Run(ImproveC(card, 1, 1, () => Restock(card, request.Value))),
        _ => () => Run(BurnC(card, _ => _DeckMgr.QuestCheck(CardNo.QuestRemoveCards, 1))),
    };

    void OpenChooser(IEnumerable<Card> cards)
    {
        Deck.Hold(BusyToken.Chooser);
        Open(cards.Where(Request!.Lists), $"chooser.{Mode}.title", "chooser.empty");
        Grid.CentreShortRow();
        if (Mode != ChooserMode.ViewAll)
            ConfirmButton.Caption.Key = $"chooser.{Mode}.button";
    }

    void Select(Card card)
    {
        UiSound.Pick.Play();
        Grid.Raise(card, Mode == ChooserMode.Reinforce ? -PreviewX : 0, SelectedScale, SelectSeconds, () =>
        {
            card.ShowNotes(Request!.Offer is not null);
            (Txt_Price.Text, Txt_Price.Active) = ($"+ {card.m_Info.Price}", Mode == ChooserMode.Sell);
            ConfirmButton.Active = true;
            if (Mode == ChooserMode.Reinforce)
                ShowPreview(card);
        });
    }

    /// <summary>
    /// The preview goes through the upgrade itself, so that it shows what the upgrade will leave: a free card stays
    /// free, a discount stays, the growth of a growing card is counted once, and a card that is one-use only in its
    /// base version is shown without the mark that its upgrade takes away.
    /// </summary>
    void ShowPreview(Card card)
    {
        var preview = m_DummyCard;
        preview.InitCard(id: false);
        (preview.m_Info, preview.m_FixDiscount, preview.m_Discount) = (card.m_Info.Clone(), card.m_FixDiscount, card.m_Discount);
        CopyBonuses(card, preview);
        if (card.m_OneUse)
            preview.CardSkillSet(CardSkillType.OneSkill);
        CardUpgrade.Apply(preview);
        preview.Active = previewArrow.Active = true;
    }

    /// <summary>Ends a confirmed operation. A reward list that led here stays closed.</summary>
    void Finish()
    {
        CloseChooser();
        m_View.RollBackPerfect();
        _RewardUI.m_CardViewCheck = true;
    }

    void CloseChooser()
    {
        Close(keepFrozen: IsOverPanel(Request!));
        Deck.Release(BusyToken.Chooser);
        m_CardSwapCheck2 &= Mode != ChooserMode.Choice;
        (Request, m_UseCheck, m_DeleteBtnCheck) = (null, false, false);
    }
}
