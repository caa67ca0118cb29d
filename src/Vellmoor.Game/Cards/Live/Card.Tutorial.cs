/*
 * Handles hovering, pressing, aiming and releasing a card during the tutorial. A hover selects and
 * raises the card, a press on the selected card begins the hold, and a release either plays it or
 * puts it back in place. Walls and tiles are offered to the card by horizontal distance, and the
 * shared CardUseCheck then judges the targets they leave in its fields. A successful play moves
 * the tutorial on from the lesson it has reached.
 */
using static Vellmoor.Game.GameMgr;

namespace Vellmoor.Game;

// The tutorial's card: it stays raised, needs no outline, finds its targets by distance and moves the lesson on.
sealed partial class Card
{
    const float TutorialWallReach = 0.7f, TutorialTileReach = 0.4f;
    /// <summary>
    /// Compared with m_CurTutoNum; the first two also index TutoBoxArr, so they must match its
    /// order.
    /// </summary>
    const int FirstCardLesson = 2, ArmyLesson = 7, BuildingLesson = 11;

    void HoverInTutorial()
    {
        // PutBackInTutorial clears this flag, so a card that was put back answers a hover again.
        if (m_MouseCheck)
            return;
        m_ToolTipMgr.ToolTipActive(true);
        Hub.SelectOfCard = this;
        Raise();
    }

    void PressInTutorial()
    {
        if (!IsSelected || m_ClickCheck)
            return;
        BeginHold();
        if (Aim == CardAim.Plot)
            _GroundTileMgr.ActiveBuildableTile(true, D);
    }

    void FindTutorialTargets()
    {
        // Only the second wall in the list is offered, and with fewer than two walls nothing is.
        if (Type == CardType.Army && Walls is [_, var wall, ..])
        {
            if (IsWithin(TutorialWallReach, wall))
                wall.TriggerCheck(this);
            else
                wall.TriggerExit(this);
        }
        if (Type != CardType.Build)
            return;
        foreach (var tile in _GroundTileMgr.List_RTile.Concat(_GroundTileMgr.List_LTile))
        {
            if (!tile.m_BuildEnable && IsWithin(TutorialTileReach, tile))
                tile.TriggerCheck(this);
        }
        // FindAll builds a separate list, so List_gTile may change while the tiles are told to let
        // go.
        foreach (var tile in List_gTile.FindAll(tile => Func.DistanceX(this, tile) > TutorialTileReach))
            tile.TriggerExit();
    }

    /// <summary>
    /// Both ends are excluded: with a reach of 0.4, a distance of 0.39 counts, but 0 and 0.4 do
    /// not.
    /// </summary>
    bool IsWithin(float reach, Node target) => Func.DistanceX(this, target) is > 0 and var distance && distance < reach;

    void ReleaseInTutorial()
    {
        if (!m_ClickCheck || !(IsSelected || SaveData.Profile.CloudInput))
            return;
        LookForScreenControls();
        // With m_OverScreen set, CardUseCheck does not run, so the card goes back without a
        // refusal message.
        if (m_OverScreen || !CardUseCheck())
        {
            PutBackInTutorial();
            return;
        }
        Play();
        AdvanceLesson(_TutorialMgr);
    }

    /// <summary>The hub goes on pointing at the card, so that it can be pressed again.</summary>
    void PutBackInTutorial()
    {
        EndHold();
        ClearHighlights();
        _GroundTileMgr.ShowOffBluePrint();
        (m_ClickCheck, m_MouseCheck, m_Building) = (false, false, null);
        TakeRestPose();
        RestoreHand();
    }

    /// <summary>
    /// In a lesson without a case here, playing a card leaves the tutorial where it is.
    /// </summary>
    static void AdvanceLesson(TutorialMgr tutorial)
    {
        switch (tutorial.m_CurTutoNum)
        {
            case FirstCardLesson:
                tutorial.TutoBoxArr[FirstCardLesson].Active = tutorial.Img_Fade.Active = false;
                _WaveMgr.WaveStart();
                tutorial.Tutorial3();
                break;
            case ArmyLesson:
                Func.RunAtBasicTime();
                tutorial.TutoBoxArr[ArmyLesson].Active = false;
                tutorial.Tutorial8();
                break;
            case BuildingLesson:
                tutorial.Tutorial12();
                break;
        }
    }
}
