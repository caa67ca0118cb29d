/*
 * Strips a card of what it may not keep, either on reaching the discard pile (DropCheck) or on
 * demand (UnUpgrade). Both drop the hand effects first and end a temporary upgrade last; only
 * DropCheck steps back to a first form in between. Setting up a base record wipes the card's
 * bonuses, discount and rest pose, so each method reads what must survive beforehand and writes it
 * back afterwards.
 */
namespace Vellmoor.Game;

// What a card loses when it reaches the discard pile: its hold on the hand, a second form, a temporary upgrade.
sealed partial class Card
{
    /// <summary>The card has reached the discard pile.</summary>
    public void DropCheck()
    {
        DropHandEffects();
        if (GameMgr.TransAfterCardCheck(Index))
            ReturnToFirstForm();
        // Runs after the form change so that Index already names the first form: an upgraded 51
        // becomes an upgraded 50, then a base 50.
        EndTemporaryUpgrade(keepNotoriety: true);
    }

    /// <summary>Ends a temporary upgrade now. The card's notoriety is lost.</summary>
    public void UnUpgrade()
    {
        DropHandEffects();
        var restPose = (m_SavePos, m_SavePos_save, m_SaveAngle);
        // The set-up inside can zero the rest pose, which is why it was read above and is put back
        // below.
        EndTemporaryUpgrade(keepNotoriety: false);
        (m_SavePos, m_SavePos_save, m_SaveAngle) = restPose;
    }

    void DropHandEffects()
    {
        // Applies to every card, unlike the reset below the guard.
        CantDropUpdate(0);
        if (!DeckMgr.IsAtkSkillCard(Index))
            return;
        G = 0;
        CardUpdate();
    }

    void ReturnToFirstForm()
    {
        var (bonuses, discount) = ((m_PlusAtk, m_PlusHP, m_EternalAtk, m_EternalHp), m_FixDiscount);
        // The first form's number lies directly below the second's, and the upgrade state carries
        // over.
        Become(GameMgr._DeckMgr.Record(Index - 1, m_Info.Upgrade));
        // Type is read after the change, so the first form decides whether the bonuses return.
        if (Type == CardType.Army)
            (m_PlusAtk, m_PlusHP, m_EternalAtk, m_EternalHp) = bonuses;
        m_FixDiscount = discount;
        Refresh();
    }

    void EndTemporaryUpgrade(bool keepNotoriety)
    {
        // The set-up below clears m_TypeSkill, so a second call stops here.
        if (m_TypeSkill != TemporaryUpgrade || !m_Info.Upgrade)
            return;
        var (old, lastingBonuses, discount) = (m_Info, (m_EternalAtk, m_EternalHp), m_FixDiscount);
        SetInfo(GameMgr._DeckMgr.Record(Index));
        // Only the first matching case applies: an Army card with Stock keeps J but not its
        // lasting bonuses.
        if (Index == CardNo.Pugree2)
        {
            H = old.Effect_ValueH;
        }
        else if (old.Has(ToolTip.Stock))
        {
            J = old.Effect_ValueJ;
            StockUpdate(0);
        }
        else if (Type == CardType.Army && !DeckMgr.IsSoulCard(Index))
        {
            (m_EternalAtk, m_EternalHp) = lastingBonuses;
        }
        if (keepNotoriety && old.Has(ToolTip.Notoriety) && old.Sum_ValueK > 0)
            NotorietyUpdate(old.Sum_ValueK);
        m_FixDiscount = discount;
        CardUpdate();
        Refresh();
    }
}
