using static Vellmoor.Game.GameMgr;

namespace Vellmoor.Game;

// The ways back into the hand for a card that is raised or held.
sealed partial class Card
{
    /// <summary>The player takes the card back.</summary>
    public void MouseCancel()
    {
        if (m_State == CardState.Tuto && IsHeld)
            PutBackInTutorial();
        else if (!IsPaused)
            MouseCancel2();
    }

    /// <summary>Puts the card back if it is held, even while time stands still.</summary>
    public void MouseCancel2()
    {
        HeldSound.Stop();
        if (m_State == CardState.Show && IsHeld)
            PutBack();
    }

    public void MouseCancel3()
    {
        PutBack();
        StateReset();
    }

    /// <summary>Leaves the card at rest, nothing lit and time at its usual pace, whatever went on.</summary>
    public void StateReset()
    {
        EndHold();
        CardStateBack();
        _CurDeck.ReturnSavePos();
        LineOff();
        GreenLineCheck();
    }

    /// <summary>Returns to the rest pose in the hand.</summary>
    /// <param name="none_use">Also puts out the highlights on the field.</param>
    /// <param name="scale">Also returns to the size of a card at rest.</param>
    public void CardStateBack(bool none_use = true, bool scale = true)
    {
        RejoinHand();
        m_Unit?.OutlineReset();
        (m_Wall, m_Building, m_Unit) = (null, null, null);
        TakeRestPose(scale);
        if (none_use)
            ClearHighlights();
    }

    /// <summary>Back in the pool: made again, the card must not build on the tiles it was last played on.</summary>
    protected override void OnLifeEnded()
    {
        LetGo();
        ShowNotes(false);
        ForgetTargets();
    }

    void Lower()
    {
        _CurDeck.ReturnSavePos();
        CardStateBack(none_use: false);
    }

    void TakeRestPose(bool scale = true)
    {
        if (scale)
            UniformScale = RestScale;
        (Angle, LocalPosition) = (m_SaveAngle, m_SavePos);
    }

    void EndHold()
    {
        _CursorMgr.SetCursorState(CursorState.Point);
        BulletTimeSet(false);
        HeldSound.Stop();
        m_Collider.Size = Size;
        (m_OverScreen, m_OnRowControl, m_OnEdgeArrow, m_Collider.Layer) = (false, false, false, ContactLayer.Card);
    }

    /// <summary>However a card comes out from under the pointer, time must not stay slow nor the hub point at it.</summary>
    void LetGo()
    {
        if (m_ClickCheck)
        {
            EndHold();
            ClearHighlights();
        }
        if ((m_ClickCheck || m_MouseCheck) && IsSelected && !m_AlchemistChange)
            (Hub.SelectOfCard, Hub.SelectOfShowCardID) = (null, 0);
        m_MouseCheck = m_ClickCheck = false;
    }

    void RejoinHand()
    {
        LetGo();
        ShowNotes(false);
        (Hub.SelectOfCard, Hub.SelectOfShowCardID) = (null, 0);
        SetParent(_CurDeck.Tf_Hand);
        _CurDeck.SetShowCardSiblingSort();
    }

    void PutBack()
    {
        _GroundTileMgr.ShowOffBluePrint();
        CardStateBack();
        RestoreHand();
    }

    void RestoreHand()
    {
        _CurDeck.ReturnSavePos();
        LineOff();
        _CurDeck.ShowLineCheck(CardLine.Green);
    }
}
