/*
 * Checks that the health bar of each of four beach bosses sits above its drawn figure, and at most
 * half a unit higher.
 */
namespace Vellmoor.Tests;

public sealed class BeachBossBarTests : EnemyTestBase
{
    /// <summary>The highest that its figure reaches as it stands or walks, in world units above its feet.</summary>
    static float TopOf(Enemy enemy)
    {
        var rig = enemy.m_SkelAni.Rig;
        // Each clip is sampled at ten moments, from 0 to 0.9 of its length, and the bounds taken
        // without a clip join them before pixels become world units.
        return rig.Clips.Where(clip => clip.Name is Defines.run or Defines.idle)
            .SelectMany(clip => Enumerable.Range(0, 10).Select(step => rig.Bounds(clip: clip.Name, seconds: clip.Length * step / 10).Max.Y))
            .Append(rig.Bounds().Max.Y).Max() / Sprite.PixelsPerUnit;
    }

    [Theory]
    [InlineData(nameof(UnitKind.B_WeaselCaptain))]
    [InlineData(nameof(UnitKind.B_Kraken))]
    [InlineData(nameof(UnitKind.B_MushroomCrab))]
    [InlineData(nameof(UnitKind.B_WeaselTank))]
    public void ABossBarRidesAboveItsFigure(string name)
    {
        var boss = Afield(Enum.Parse<UnitKind>(name));
        Assert.InRange(boss.m_EnemyHP!.LocalY, TopOf(boss), TopOf(boss) + 0.5f);
    }
}
