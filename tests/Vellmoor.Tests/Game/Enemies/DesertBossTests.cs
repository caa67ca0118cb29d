namespace Vellmoor.Tests;

public sealed class DesertBossTests : EnemyTestBase
{
    static List<GameUnit> Guards => Waves.List_Enemy.FindAll(enemy => enemy.m_Index == UnitKind.D_WeaselMummy2);

    [Fact]
    public void The_pharaoh_never_strikes_and_raises_three_guards_behind_him_at_once_then_every_fifth_pause()
    {
        var pharaoh = Afield(UnitKind.D_Pharaoh);
        StrawSoldier.Place(pharaoh.X - 1);
        var clips = ClipsOf(pharaoh);
        run.StepUntil(() => Guards.Count == 3, withinSeconds: 2);
        Assert.Equal([1.1f, 2.2f, 3.3f], Guards.Select(guard => MathF.Round(guard.X + 0.35f - pharaoh.X, 2)));
        Assert.Equal("summons", clips[0]);

        run.StepUntil(() => clips.Count(clip => clip == "summons") == 2, withinSeconds: 20);
        Assert.Equal([Defines.idle, Defines.idle, Defines.idle, Defines.idle], clips.Skip(1).SkipLast(1));
    }

    [Fact]
    public void Three_redraws_light_his_stones_and_his_next_summons_heals_the_guards_near_him_instead()
    {
        var pharaoh = (Enemy_D_Pharaoh)Afield(UnitKind.D_Pharaoh);
        StrawSoldier.Place(pharaoh.X - 1);
        run.StepUntil(() => Guards.Count == 3, withinSeconds: 2);
        run.StepSeconds(5);
        var (near, far) = (Guards.MinBy(guard => guard.X)!, Guards.MaxBy(guard => guard.X)!);
        (near.m_MaxHP, near.m_HP, far.m_HP) = (500, 1, 1);
        far.X = pharaoh.X + 3.5f;
        far.StunSet(30, null);

        for (var draw = 1; draw <= 4; draw++)
        {
            pharaoh.SkillStackCheck();
            run.StepSeconds(0.1f);
        }
        Assert.Equal((3, "level3_start"), (pharaoh.SkillLevel, pharaoh.m_SkelAni.ClipOn(1)));
        var clips = ClipsOf(pharaoh);
        run.StepUntil(() => pharaoh.m_SkelAni.Clip == "advanced_summons", withinSeconds: 6);
        Assert.Equal([Defines.idle, Defines.idle, "advanced_summons"], clips);
        run.StepSeconds(4);
        Assert.Equal((1 + 3 * 35, 1, 3, 0), (near.m_HP, far.m_HP, Guards.Count, pharaoh.SkillLevel));
        Assert.Equal("level0_start", pharaoh.m_SkelAni.ClipOn(1));
    }

    [Fact]
    public void The_pharaoh_raises_nobody_once_the_run_has_ended()
    {
        var pharaoh = Afield(UnitKind.D_Pharaoh);
        StrawSoldier.Place(pharaoh.X - 1);
        run.StepUntil(() => pharaoh.m_SkelAni.Clip == "summons");
        Waves.EnemyAllStop();
        run.StepSeconds(5);
        Assert.Empty(Guards);
    }
}
