using static Vellmoor.Game.GameMgr;

namespace Vellmoor.Game;

// The four hints of a tutorial run: the first treasure box, merchant, repair and visitor. Each comes once, stops
// time, brings the camera to the thing and waits until the player uses it. They run on a handle of their own, so a
// lesson and a hint never end each other's routine.
sealed partial class TutorialMgr
{
    public const int TreasureHint = 0, MerchantHint = 1, RepairHint = 3, VisitorHint = 4;
    const float RepairLiftSeconds = 0.5f, RepairHintSeconds = 8;
    static readonly Vector2 HintSize = new(620, 170);
    static readonly Vector2 MarkerScale = new(1.5f, 1.5f);

    static readonly Vector2[] HintBoxes = [new(0, 320), new(0, 320), new(0, 320), new(0, 320), new(0, 320)];

    static readonly Dictionary<int, (int Row, bool Arrow, int Lock)> Hints = new()
    {
        [TreasureHint] = (18, false, ScrollLock.TreasureHint),
        [MerchantHint] = (19, false, ScrollLock.MerchantHint),
        [RepairHint] = (16, true, ScrollLock.RepairHint),
        [VisitorHint] = (21, false, ScrollLock.VisitorHint),
    };

    object? Obj_Save;

    /// <summary>The repair button that the repair hint lifted, and where it came from.</summary>
    (Node Button, Node Parent, int Index)? liftedRepair;

    /// <summary>What the hint lifted above the veil in the world, with the sort order that it had.</summary>
    (Visual Visual, int Order)? liftedMarker;

    /// <summary>Raises a hint for the thing that it is about; false when it may not come now.</summary>
    public bool STutoActiveCheck(int index, object obj)
    {
        if (m_STutoOff || _EventMgr.m_GameOver || m_STutoActCheck || TutoBoxArr2.Any(box => box.Active))
            return false;
        if (!Hints.ContainsKey(index) || m_STutoCheck[index])
            return false;
        (m_STutoCheck[index], m_STutoActCheck, Obj_Save, m_CurSTuto) = (true, true, obj, index);
        Restart(ref m_CorSTuto, index switch
        {
            TreasureHint => STutorial8C((RewardBoxUI)obj),
            MerchantHint => STutorial9C((Node)obj),
            RepairHint => STutorial11C(obj),
            _ => STutorial12C((WaitingMarker)obj),
        });
        return true;
    }

    /// <summary>Ends the hint, if it is the one that was raised.</summary>
    public void STutoExit(int id, object? obj)
    {
        if (id != m_CurSTuto)
            return;
        // A repair while its hint still waits for the lessons: the veil and the clock are theirs, so only the hint goes.
        if (!IsHintShown(id))
        {
            m_CorSTuto.Stop();
            EndUnseen();
            return;
        }
        (m_STutoActCheck, m_OptionCheck, m_CurSTuto) = (false, false, -1);
        switch (id)
        {
            case TreasureHint:
                _ScreenScroll.ScreenUnlock(ScrollLock.TreasureHint);
                HideSaved();
                break;
            case MerchantHint:
                HideSaved();
                _ScreenScroll.ScreenUnlock(ScrollLock.MerchantHint);
                break;
            case RepairHint:
                TutoBoxArr2[RepairHint].Tf_Effect[0].Active = false;
                PutBackRepair();
                _ScreenScroll.ScreenUnlock(ScrollLock.RepairHint);
                break;
            case VisitorHint:
                HideSaved();
                TutoBoxArr2[VisitorHint].Tf_Effect[0].Active = false;
                _ScreenScroll.ScreenUnlock(ScrollLock.VisitorHint);
                break;
        }
        LowerMarker();
        m_CorSTuto.Stop();
        Img_Fade.Active = false;
        Img_Fade.Alpha = TutorialFade.StepAlpha;
        TutoBoxArr2[id].Active = false;
        Func.SetTimeScale(m_SaveTimeScale);
    }

    /// <summary>Nothing moves, is pressed, raised or open, and time runs at its own speed.</summary>
    /// <remarks>
    /// A held card slows time, so a hint waits for its drop; a card raised under the pointer is a drag about to begin.
    /// A hint waits for this to hold a moment, as a window does. A press under way, such as a drag of the field, ends
    /// where it began before the hint stops time and moves the view.
    /// </remarks>
    static bool IsIdleMoment =>
        _CurDeck.IsFree && !_ScreenScroll.LockCheck() && CurDeck.IsTimeAtBase && Modal.IsPointerFree;

    /// <summary>No hand card is held or raised.</summary>
    static bool IsNoCardRaised => Instance.SelectOfCard is null && Instance.SelectOfShowCardID == 0;

    IEnumerator<Wait> STutorial8C(RewardBoxUI box)
    {
        yield return Modal.UntilQuiet(() => IsIdleMoment);
        if (!box.IsLive)
        {
            EndUnseen();
            yield break;
        }
        TakeStage(TreasureHint, box.XY, resetHand: true);
        box.Obj_TutoEffect.Active = true;
        Obj_Save = box.Obj_TutoEffect;
        box.ShowAboveVeil(true);
        ShowVeil();
    }

    IEnumerator<Wait> STutorial9C(Node effect)
    {
        yield return Modal.UntilQuiet(() => IsIdleMoment);
        // The merchant may have packed up while the hint waited; then there is nothing left to click.
        if (effect.Parent is not { IsLive: true } icon)
        {
            EndUnseen();
            yield break;
        }
        TakeStage(MerchantHint, CityView, resetHand: true);
        effect.Active = true;
        if (icon is Visual marker)
            LiftMarker(marker);
        ShowVeil();
    }

    IEnumerator<Wait> STutorial11C(object broken)
    {
        // While the lessons run the veil and the clock are theirs: the hint waits until they are over.
        if (!m_TutorialOff)
            yield return Wait.Until(() => m_TutorialOff);
        // A card being carried to a wall as it breaks is let go first: with time stopped it could not be released,
        // and it would stick to the pointer after the hint. Any other press ends where it began, too. A press on the
        // pause or the option button stops time as it ends, which the hint waits out as the others do: its end sets
        // time running, which under the Paused banner or the option frame would let the run go on behind them.
        // A card raised under the pointer is a drag about to begin, and the wait holds a moment, as the others do.
        yield return Modal.UntilQuiet(() => (IsNoCardRaised && Modal.IsPointerFree && CurDeck.IsTimeAtBase) || _EventMgr.m_GameOver);
        // The run may have ended while the card was carried; no hint comes after that.
        if (_EventMgr.m_GameOver)
        {
            EndUnseen();
            yield break;
        }
        var (button, place) = broken switch
        {
            Wall wall => (wall.m_WallUI.m_RepairUI, wall.XY),
            Building building => (building.m_RepairUI, building.XY),
            _ => ((RepairUI?)null, Scene.Camera.XY),
        };
        TakeStage(RepairHint, place, resetHand: false);
        TutoBoxArr2[RepairHint].ClosesIn(RepairHintSeconds);
        var marker = TutoBoxArr2[RepairHint].Tf_Effect[0];
        if (button is not null)
        {
            button.Add(marker);
            (marker.LocalPosition, marker.LocalScale, marker.Active) = (Vector3.Zero, MarkerScale, true);
        }
        ShowVeil();
        yield return Wait.RealSeconds(RepairLiftSeconds);
        if (button is not null)
        {
            Obj_Save = button;
            liftedRepair = (button, button.Parent!, button.SiblingIndex);
            button.SetParent(Tf_Tuto);
        }
        yield return Wait.RealSeconds(RepairHintSeconds - RepairLiftSeconds);
        EndRepairHint();
    }

    void EndRepairHint()
    {
        _ScreenScroll.ScreenUnlock(ScrollLock.RepairHint);
        PutBackRepair();
        TutoBoxArr2[RepairHint].Active = TutoBoxArr2[RepairHint].Tf_Effect[0].Active = false;
        Img_Fade.Active = false;
        Img_Fade.Alpha = TutorialFade.StepAlpha;
        Func.SetTimeScale(m_SaveTimeScale);
        (m_OptionCheck, m_STutoActCheck, m_CurSTuto) = (false, false, -1);
    }

    /// <summary>Only the button that the hint lifted goes back, and only to where it was.</summary>
    void PutBackRepair()
    {
        if (liftedRepair is { } lifted && lifted.Button.Parent == Tf_Tuto)
        {
            lifted.Button.SetParent(lifted.Parent);
            lifted.Button.SiblingIndex = lifted.Index;
        }
        liftedRepair = null;
    }

    IEnumerator<Wait> STutorial12C(WaitingMarker icon)
    {
        yield return Modal.UntilQuiet(() => IsIdleMoment);
        if (!icon.IsLive)
        {
            EndUnseen();
            yield break;
        }
        TakeStage(VisitorHint, icon.XY, resetHand: true);
        icon.Halo.Active = true;
        Obj_Save = icon;
    }

    /// <summary>Common to every hint as it shows: the clock stops, the note types and the camera goes to the thing.</summary>
    void TakeStage(int hint, Vector2 target, bool resetHand)
    {
        m_OptionCheck = true;
        _ScreenScroll.KillMoveCor();
        if (resetHand)
        {
            foreach (var card in _CurDeck.ShowCardList.ToArray())
                card.StateReset();
        }
        m_SaveTimeScale = Func.Instance.m_BasicTime;
        Func.SetTimeScale(0);
        var (row, arrow, scrollLock) = Hints[hint];
        ShowNote(TutoBoxArr2[hint], row, arrow);
        _ScreenScroll.ScreenScrollLock(scrollLock);
        _ScreenScroll.CameraMoveBy(target, GlideSeconds);
    }

    void ShowVeil()
    {
        Img_Fade.ClearPicture();
        (Img_Fade.Alpha, Img_Fade.Active) = (TutorialFade.HintAlpha, true);
    }

    void EndUnseen() => (m_STutoActCheck, m_CurSTuto) = (false, -1);

    void HideSaved()
    {
        switch (Obj_Save)
        {
            case WaitingMarker icon:
                icon.Halo.Active = false;
                break;
            case Node node:
                node.Active = false;
                break;
        }
    }

    void LiftMarker(Visual marker)
    {
        liftedMarker = (marker, marker.SortOrder);
        marker.SortOrder = SortLayer.TutorialLift;
    }

    void LowerMarker()
    {
        if (liftedMarker is { } lifted)
            lifted.Visual.SortOrder = lifted.Order;
        liftedMarker = null;
    }
}
