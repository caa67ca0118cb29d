namespace Vellmoor.Playtest;

/// <summary>A soldier who stands still, never strikes back, and counts the blows.</summary>
sealed class StrawSoldier() : GameUnit(new UnitTemplate(nameof(UnitKind.Enemy1)), UnitIndex.Team)
{
    public int Blows { get; private set; }

    public static StrawSoldier Place(float x)
    {
        var soldier = Scene.Current.Add(new StrawSoldier { X = x, m_HP = 1 });
        soldier.ShowEvent(0);
        GameMgr._PoolMgr.List_OurUnit.Add(soldier);
        return soldier;
    }

    public override void SetHP(int value) => Blows++;
}
