using static Vellmoor.Playtest.RunDriver;

namespace Vellmoor.Tests;

public sealed class BeachEnemyTests : EnemyTestBase
{
    /// <summary>The tile of the right row whose centre is nearest to x.</summary>
    static int TileAt(float x)
    {
        var row = GameMgr._GroundTileMgr.Row(true);
        return row.IndexOf(row.MinBy(tile => Math.Abs(tile.X - x))!);
    }

    [Fact]
    public void A_rum_weasel_flies_in_untouchable_and_lands_inside_the_outermost_wall()
    {
        var weasel = Call(UnitKind.B_WeaselRums, right: true);
        run.StepUntil(() => weasel.Active && weasel.Y > 3);
        weasel.SetHP(-999);
        weasel.StunSet(5, null);
        Assert.Equal((weasel.m_MaxHP, false, false), (weasel.m_HP, weasel.StunCheck, weasel.m_Box2d.Enabled));
        run.StepUntil(() => weasel.m_State == UnitState.Walk);
        Assert.Equal(Wall.X - 2.5f, weasel.X, 0.1f);
        Assert.Equal(-1, weasel.Facing);
    }

    [Fact]
    public void An_iron_rum_weasel_crushes_what_it_lands_on_but_the_disturbance_stone()
    {
        var landing = Wall.X - 2.5f;
        var (house, stone) = (Erect(CardNo.Farm, TileAt(landing)), Erect(CardNo.DisturbStone, TileAt(landing - 2)));
        var soldier = StrawSoldier.Place(landing);
        soldier.Y = Defines.GroundLine;
        var weasel = Call(UnitKind.B_WeaselIronRums, right: true);
        run.StepUntil(() => weasel.m_State == UnitState.Walk);
        run.StepSeconds(0.1f);
        Assert.Equal((true, false, 1), (house.m_Destroy, stone.m_Destroy, soldier.Blows));
        run.StepSeconds(1);
        Assert.Equal(UnitState.Walk, weasel.m_State);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void An_iron_rum_weasel_gives_way_to_stuns_only_at_the_lowest_difficulty(int level, bool stunned)
    {
        Waves.m_Pollution[1] = level >= 1;
        var weasel = Afield(UnitKind.B_WeaselIronRums);
        weasel.StunSet(2, null);
        Assert.Equal(stunned, weasel.StunCheck);
    }
}
