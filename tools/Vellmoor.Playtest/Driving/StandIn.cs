namespace Vellmoor.Playtest;

/// <summary>A unit with no will of its own, which only notes down what is asked of it.</summary>
sealed class StandIn(string figure, UnitIndex side) : GameUnit(new UnitTemplate(figure), side)
{
    public (Wall Wall, bool Setback)? Order { get; private set; }

    /// <summary>How often it was sent after an enemy.</summary>
    public int Sallies { get; private set; }

    /// <summary>Puts one on the field: among our units for a kind of ours, otherwise unlisted.</summary>
    public static StandIn Place(UnitKind kind, float x, int hp = 10, int attack = 0)
    {
        var figure = Figure.IsDefined(kind.ToString()) ? kind : UnitKind.Sword2;
        var unit = Scene.Current.Add(new StandIn(figure.ToString(), kind < 0 ? UnitIndex.Team : UnitIndex.Enemy)
        {
            m_Index = kind,
            m_HP = hp,
            m_MaxHP = hp,
            m_Attack = attack,
            LocalPosition = new(x, Defines.GroundLine, -0.3f),
        });
        unit.m_Buff.BuffInit(unit);
        unit.m_SkelAni.Visible = true;
        if (unit.IsOurs)
            GameMgr._PoolMgr.List_OurUnit.Add(unit);
        return unit;
    }

    public override void SetHP(int value) => m_HP += value;

    public override void FightMove(Wall wall, bool setback) => Order = (wall, setback);

    /// <summary>As a real soldier does, it calls on its comrades in turn.</summary>
    public override void MoveSet(GameUnit unit)
    {
        Sallies++;
        m_Wall?.m_WallUI.CloseEnemyAlarm(unit, this);
    }
}
