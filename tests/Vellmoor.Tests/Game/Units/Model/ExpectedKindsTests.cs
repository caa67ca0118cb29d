/*
 * Starts a run under the General and checks which pairs of figure and skin its scene expects.
 * Soldiers must be there in both their skins, and so must the enemies of the current map, while
 * enemies met only on other maps must not. The wave sheets are split by map to work this out.
 */
namespace Vellmoor.Tests;

public sealed class ExpectedKindsTests : IDisposable
{
    readonly RunDriver game = new(new RunChoices { Leader = LeaderKind.General });

    public void Dispose() => game.Dispose();

    [Fact]
    public void ARunExpectsTheFiguresOfItsSoldiersAndOfItsMapsEnemiesInTheirSkinsOnce()
    {
        var expected = game.Scene.TakeExpected().OfType<Figure>().Select(figure => (figure.Name, figure.Skin)).ToHashSet();

        // The starting deck's soldier, and one that only the leader's offers bring.
        foreach (var card in new[] { CardNo.MilitiaShield, CardNo.Champion })
        {
            var soldier = SoldierKinds.OfCard(card)!;
            Assert.Contains((soldier.Figure, soldier.Skin), expected);
            Assert.Contains((soldier.Figure, soldier.EliteSkin), expected);
        }
        var sheets = WaveTable.Current;
        var map = (int)GameMgr._GroundTileMgr.m_MapThema;
        var (here, elsewhere) = (new HashSet<string>(), new HashSet<string>());
        for (var sheet = 0; sheet < WaveTable.SheetCount; sheet++)
        {
            // An enemy without a roster entry gives null here, which OfType drops before the names
            // are merged.
            var figures = sheets[sheet].SelectMany(row => row.Groups).Select(group => EnemyRoster.Of(group.Enemy)?.Figure);
            (sheet / WaveTable.SheetsPerMap == map ? here : elsewhere).UnionWith(figures.OfType<string>());
        }
        Assert.All(here, figure => Assert.Contains((figure, Defines.basic), expected));
        // A figure that also appears on this map is rightly expected, so it is taken out of the
        // other maps' set first.
        Assert.All(elsewhere.Except(here), figure => Assert.DoesNotContain((figure, Defines.basic), expected));
        // The first call emptied the list, so a second one finds nothing.
        Assert.Empty(game.Scene.TakeExpected());
    }
}
