namespace Vellmoor.Game;

// The outline: on a soldier that the player picked, and on the enemy under a held card.
abstract partial class GameUnit
{
    const float OutlinedZ = -2;
    const float SelectionSeconds = 3.5f;
    const float VoicePause = 0.5f;
    const float HoverPassSeconds = 0.1f;

    /// <summary>Every so many passes a card lets its target go, so that enemies in a crowd take turns.</summary>
    const int PassesPerTurn = 6;

    /// <summary>How far beyond the limits of the battlefield a card still finds an enemy.</summary>
    const float AimBeyondLimits = 5;

    Routine _corUIMove, _corTriggerStay;
    float m_zpos;
    bool m_SoundDelay;
    Card? Trigger_Card;

    public bool m_Outline { get; private set; }
    public UnitMoveUI? m_MoveUI { get; private set; }

    public void OutLineSet(bool value)
    {
        if (value == m_Outline)
            return;
        if (value)
            m_zpos = Z;
        (m_Outline, Z) = (value, value ? OutlinedZ : m_zpos);
        m_SkelAni.Look = !value ? Look.Plain : IsEnemy ? Collector.Mat_OutlineEnemy : Collector.Mat_OutlineTeam;
    }

    public void OutlineReset()
    {
        _corTriggerStay.Stop();
        OutLineSet(false);
    }

    /// <summary>Selects the soldier for a moment: outline, arrows and its voice.</summary>
    public void MoveUI_On()
    {
        MoveUISet(true);
        _corUIMove = DelayC(SelectionSeconds, () => MoveUISet(false));
        if (m_SoundDelay)
            return;
        m_SoundDelay = true;
        PlayShowUpSound();
        DelayC(VoicePause, () => m_SoundDelay = false);
    }

    /// <summary>Outlines the soldier for a moment, as one of a selected group.</summary>
    /// <remarks>
    /// Its end also puts away the arrows: a soldier selected a moment before and now taken into a group would otherwise
    /// keep them up for good, since the group's outline has stopped the selection that was to hide them.
    /// </remarks>
    public void Crowd_On()
    {
        OutLineSet(true);
        _corUIMove.Stop();
        _corUIMove = DelayC(SelectionSeconds, () => MoveUISet(false));
    }

    public void MoveUISet(bool act)
    {
        _corUIMove.Stop();
        m_MoveUI?.SetActive(act);
        OutLineSet(act);
    }

    /// <summary>A collider has met the body; if it is a card that aims at enemies, this enemy offers itself.</summary>
    public void TriggerCheck(Collider other)
    {
        if (other.Owner is not Card card)
            return;
        if (IsAiming(card) ? DeckMgr.IsEnemyTargetCard(card.m_Info.Index) : card.LocalY <= Defines.UnitHeight)
            Trigger_Card = card;
        if (CanBeTargetOf(card))
            BecomeTargetOf(card);
        if (Trigger_Card is not null)
            Restart(ref _corTriggerStay, HoverC(Trigger_Card));
    }

    public void TriggerExitCheck(Collider other)
    {
        if (other.Owner is not Card card)
            return;
        _corTriggerStay.Stop();
        if (m_Outline && card.m_Unit == this)
            ReleaseTargetOf(card);
    }

    /// <summary>Whether a held card would take this enemy for its target when it touched it.</summary>
    public bool CanBeAimedAtBy(Card card) => IsEnemy && !IsDead && CanBeTargetOf(card);

    static bool IsAiming(Card card) =>
        card.m_ClickCheck && card.m_ID == GameMgr.Instance.SelectOfShowCardID && card.LocalY > Defines.UnitHeight;

    static bool CanBeTargetOf(Card card) => IsAiming(card)
        && DeckMgr.IsEnemyTargetCard(card.m_Info.Index)
        && card.X > GameMgr._WallMgr.m_LeftLimit - AimBeyondLimits
        && card.X < GameMgr._WallMgr.m_RightLimit + AimBeyondLimits;

    /// <summary>The former target goes on watching the card, so that it can have its turn again.</summary>
    static void ReleaseTargetOf(Card card)
    {
        card.m_Unit?.OutLineSet(false);
        card.m_Unit = null;
    }

    void ListenForCards()
    {
        if (!IsEnemy)
            return;
        // Only cards are heard, so no soldier or shot that meets the body makes the enemy forget the card over it.
        m_Box2d.Mask = ContactLayer.Card;
        m_Box2d.Entered += TriggerCheck;
        m_Box2d.Exited += TriggerExitCheck;
    }

    void BecomeTargetOf(Card card)
    {
        ReleaseTargetOf(card);
        card.m_Unit = this;
        OutLineSet(true);
    }

    IEnumerator<Wait> HoverC(Card card)
    {
        for (var pass = 1; !IsDead; pass++)
        {
            // Only an enemy is let go: a card aimed at our own units picks its soldier itself, and keeps it.
            if (pass % PassesPerTurn == 0 && card.m_Unit is { IsEnemy: true })
                ReleaseTargetOf(card);
            if (card.m_Unit is null && CanBeTargetOf(card))
                BecomeTargetOf(card);
            yield return Wait.Seconds(HoverPassSeconds);
        }
    }
}
