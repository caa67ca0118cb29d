namespace Vellmoor.Game;

// What several kinds do besides walking and striking: show effects, ward off shots, make an opening, and eat.
abstract partial class Enemy
{
    protected const string str_atkend = "attack_end", str_eat = "attack_Predation";

    const float BlindSeconds = 3;

    /// <summary>How far a ward stands off the body: more than a shot flies in a frame.</summary>
    const float WardMargin = 0.5f;

    readonly List<Flourish> flourishes = [];

    bool isOpening, isCrossing;

    public ShieldRange? m_ShieldRange { get; }

    /// <summary>The clip is one of the two with which a predator ends a swing.</summary>
    protected bool IsEndingSwing => m_SkelAni.Clip is str_atkend or str_eat;

    /// <summary>An effect of its own, which is hidden at its death and at the end of the run.</summary>
    protected Flourish AddFlourish(string preset, float ahead = 0, float height = 0, float size = 1)
    {
        flourishes.Add(Feet.Add(new Flourish(this, preset, new(ahead, height), size)));
        return flourishes[^1];
    }

    /// <summary>Takes the field and walks, seeing nothing and deciding nothing until <see cref="EndOpening"/>.</summary>
    /// <returns>The wait of its blind walk.</returns>
    protected Wait WalkInBlind(float seconds = BlindSeconds)
    {
        GoToReadyPos();
        TakeField();
        (isOpening, m_AttackRange.m_BoxCollider.Enabled) = (true, false);
        MoveSet();
        return Wait.Seconds(seconds);
    }

    /// <summary>Stops for one act of its opening.</summary>
    protected void Perform(string clip, Clip sound)
    {
        Halt(UnitState.Attack);
        m_SkelAni.Play(clip);
        sound.Play();
    }

    protected void EndOpening()
    {
        (isOpening, m_AttackRange.m_BoxCollider.Enabled) = (false, true);
        MoveSet();
    }

    /// <summary>Forgets its prey. If that is still on its way down, the prey's garrison turns on the predator.</summary>
    /// <returns>Whether there is a meal.</returns>
    protected bool Swallow()
    {
        var prey = m_KillUnit;
        // Forgotten whether or not it makes a meal: a prey kept in mind past a swing that ate nothing would be eaten
        // at a later swing, long after it fell, or in place of the one that swing killed.
        m_KillUnit = null;
        if (prey is not { Active: true, IsDead: true })
            return false;
        prey.m_Wall?.m_WallUI.CloseEnemyAlarm(this, prey);
        return true;
    }

    ShieldRange AddWard()
    {
        var width = Template.BodyWidth + 2 * WardMargin;
        return Feet.Add(new ShieldRange(new(width, Height + width)) { LocalY = Height / 2 });
    }

    /// <summary>Goes where nothing can touch or find it, on its way to the other side of the city.</summary>
    protected void GoAcross()
    {
        (isCrossing, m_State, m_Box2d.Enabled) = (true, UnitState.Death, false);
        m_AttackRange.AttackRangeSet();
        m_AttackRange.m_BoxCollider.Enabled = false;
        FaceCentre();
        m_EnemyHP?.Active = false;
    }

    /// <summary>An x so far inside the place where the enemies of a side wait.</summary>
    protected float InsideSide(bool right, float inward)
    {
        var ready = Waves.GetReadyPos(m_Index, right).X;
        return ready - Math.Sign(ready) * inward;
    }

    /// <summary>Is back on the field after a crossing, and looks for something to fight.</summary>
    protected void ReturnToField()
    {
        m_AttackRange.AttackRangeSet();
        (m_Wall, m_Enemy, m_State, m_Box2d.Enabled, isCrossing) = (null, null, UnitState.Attack, true, false);
        m_EnemyHP?.Active = true;
        CompleteEvent();
    }

    void HideFlourishes() => flourishes.ForEach(flourish => flourish.Hide());
}
