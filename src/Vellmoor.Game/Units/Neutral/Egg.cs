namespace Vellmoor.Game;

/// <summary>
/// An egg laid on the field as a decoy. It holds its card's population until it hatches; an enemy that reaches it
/// stops to break it, and a single blow of any strength does.
/// </summary>
sealed class Egg() : GameUnit(Shell, UnitIndex.Team)
{
    static readonly UnitTemplate Shell = new(nameof(UnitKind.Egg)) { Speed = 0, Reach = 0, BodyWidth = 0.6f };

    /// <summary>The population that it holds, given back when it breaks.</summary>
    public int m_popcost { get; private set; }

    public void EggInit(bool upgrade, int pop)
    {
        (m_popcost, m_UnitIndex, m_Index, m_State) = (pop, UnitIndex.Team, UnitKind.Egg, UnitState.Idle);
        (m_SkelAni.Skin, m_SkelAni.Color, m_SkelAni.Visible) = (upgrade ? Defines.elite : Defines.basic, Color.White, true);
        m_SkelAni.Loop(Defines.idle);
        m_Box2d.Enabled = true;
        (m_MaxHP, m_HP) = (1, 1);
    }

    /// <summary>Whatever hits it breaks it: the attacker's damage and the rest of the hit rule do not matter.</summary>
    public override bool BeAttacked(GameUnit unit)
    {
        SetHP(-100);
        return true;
    }

    /// <summary>Nothing heals it.</summary>
    public override void SetHP(int value)
    {
        if (value < 0 && m_HP >= 1)
            m_HP += value;
        if (m_HP >= 1 || IsDead)
            return;
        if (m_Slot is { } slot)
        {
            GameMgr._PopUI.SetPopNum(-m_popcost);
            slot.m_SlotOver = true;
        }
        Leave();
    }

    /// <summary>Its time is up; the slot that held it gives its population back and deals its card.</summary>
    public void Hatch() => Leave();

    /// <summary>
    /// Out of play however it ends, so that an enemy still aiming at a hatched egg cannot break it and free its
    /// population a second time.
    /// </summary>
    void Leave()
    {
        (m_State, m_HP, m_Slot, m_Box2d.Enabled) = (UnitState.Death, 0, null, false);
        MemoryPool.Return(this);
    }
}
