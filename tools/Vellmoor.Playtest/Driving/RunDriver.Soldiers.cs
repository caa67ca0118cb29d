namespace Vellmoor.Playtest;

/// <summary>An enemy that stands still and never strikes back, and notes what is done to it.</summary>
sealed class StrawFoe() : GameUnit(new UnitTemplate(nameof(UnitKind.Enemy1)), UnitIndex.Enemy)
{
    /// <summary>The damage of each blow that it has taken.</summary>
    public List<int> Blows { get; } = [];

    public List<float> Stuns { get; } = [];

    public override void ShowEvent(float time)
    {
        base.ShowEvent(time);
        (m_State, m_Box2d.Enabled, m_SkelAni.Visible) = (UnitState.Idle, true, true);
        FaceCentre();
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

    public override void StunSet(float time, GameUnit? unit) => Stuns.Add(time);
}

// Short cuts to our soldiers.
sealed partial class RunDriver
{
    public List<GameUnit> Army => GameMgr._PoolMgr.List_OurUnit;

    /// <summary>Fields a card's soldier as playing it does, but for no gold; from 1000 on, upgraded.</summary>
    /// <param name="wall">Unless given, the starting wall on the right.</param>
    public Soldier Recruit(int card, Wall? wall = null) =>
        WithLooseCard(card, loose => GameMgr._PoolMgr.MakeUnit(loose, wall ?? RightWall));

    /// <summary>Fields a soldier of any kind. One that has no card takes the values of the shield recruit's.</summary>
    public Soldier Recruit(SoldierKind kind, bool upgraded = false) =>
        WithLooseCard((kind.Card == 0 ? CardNo.MilitiaShield : kind.Card) + (upgraded ? 1000 : 0), loose =>
        {
            if (kind.Card == 0)
                loose.m_Info.Effect_ValueC = 60;
            return GameMgr._PoolMgr.Field(kind, loose, RightWall);
        });

    public StrawFoe PutStrawFoe(float x, int hp = 10000)
    {
        var foe = Add(new StrawFoe { Position = new(x, Defines.GroundLine, 0), m_Index = UnitKind.Enemy1, m_HP = hp, m_MaxHP = hp });
        foe.ShowEvent(0);
        return foe;
    }

    /// <summary>Raises the right side's alarm as a wave does, so that its soldiers keep their posts.</summary>
    public void AlarmRightSide()
    {
        GameMgr._WaveMgr.List_WaveDir.Add(WaveDir.Right);
        GameMgr._PoolMgr.TeamUnitFightCheck(right: true);
    }

    Soldier WithLooseCard(int number, Func<Card, Soldier?> field)
    {
        var card = Deck.MakeCard(number, curdeck: false);
        var soldier = field(card) ?? throw new DriverException($"Card {number} has no soldier.");
        GameMgr._PopUI.SetPopNum(card.m_Info.PopCost);
        MemoryPool.Return(card);
        return soldier;
    }
}
