namespace Vellmoor.Playtest;

/// <summary>An enemy that stands still and never strikes back, and notes what is done to it.</summary>
sealed class StrawFoe() : GameUnit(new UnitTemplate(nameof(UnitKind.Enemy1)), UnitIndex.Enemy)
{
    public const int Plenty = 10000;

    /// <summary>The damage of each blow that it has taken.</summary>
    public List<int> Blows { get; } = [];

    public List<float> Stuns { get; } = [];

    public static StrawFoe Place(float x, int hp = Plenty)
    {
        var foe = Scene.Current.Add(new StrawFoe { At = new(x, Defines.GroundLine) });
        (foe.m_Index, foe.m_HP, foe.m_MaxHP, foe.m_SoulPer) = (UnitKind.Enemy1, hp, hp, 1);
        foe.ShowEvent(0);
        return foe;
    }

    public override void ShowEvent(float time)
    {
        base.ShowEvent(time);
        (m_State, m_Box2d.Enabled, m_SkelAni.Visible) = (UnitState.Idle, true, true);
        FaceCentre();
        m_SkelAni.Loop(Defines.idle);
    }

    public override void SetHP(int value)
    {
        if (!IsAlive)
            return;
        if (value < 0)
            Blows.Add(-value);
        EnemyHpCheck(value);
        if (m_HP > 0)
            return;
        (m_State, Active) = (UnitState.Death, false);
        GameMgr._WaveMgr.List_Enemy.Remove(this);
    }

    /// <summary>Swings at whatever is before it, to be seen hitting, though it deals no blow.</summary>
    public StrawFoe Strike()
    {
        m_State = UnitState.Attack;
        m_SkelAni.Loop(Defines.attack);
        return this;
    }

    public override void StunSet(float time, GameUnit? unit) => Stuns.Add(time);
}
