using Vellmoor.Players;

using System.Runtime.CompilerServices;

namespace Vellmoor.Tests;

public sealed class MemoryTests
{
    [Fact, Trait("Speed", "Slow")]
    public void AFinishedRunLeavesNothingThatKeepsItsProgram()
    {
        var program = PlayAWave(LeaderKind.Builder, MapThema.Beach);

        GC.Collect(2, GCCollectionMode.Forced, blocking: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(2, GCCollectionMode.Forced, blocking: true);

        // Every node holds its scene and program, so a list, event or cache that kept any part of the run keeps it all.
        Assert.False(program.TryGetTarget(out _));
    }

    [Fact]
    public void AWallHalfInViewIsRememberedOnceHoweverOftenItIsSeen()
    {
        using var game = new RunDriver();
        game.WaitForHand();
        var seat = Seat.At(game);
        var wall = game.LeftWall.X;
        // The view's left edge a little inside the wall, so that only its inner half shows.
        var halfWidth = View.HalfWidth / seat.Look().View.PixelsPerUnit;
        GameMgr._ScreenScroll.CameraMoveBy(new(wall + 0.3f + halfWidth, game.Scene.Camera.Y), 0);
        game.Step(2);
        var memory = new Memory();

        for (var look = 0; look < 3; look++)
        {
            var sight = seat.Look();
            Assert.True(sight.View.Left > wall, $"the view's left edge at {sight.View.Left} is not past the wall at {wall}");
            Assert.Contains(sight.Structures, seen => seen.Kind == StructureKind.Wall && seen.X == wall);
            memory.Take(sight);
            game.Step(2);
        }

        Assert.Single(memory.Walls, seen => seen.Thing.X == wall);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference<App> PlayAWave(LeaderKind leader, MapThema map)
    {
        WeakReference<App>? program = null;
        var result = new ScriptedRun(new RunChoices { Leader = leader, Map = map, Seed = 2 }, new SkilledPlayer())
        {
            Waves = 1,
            BetweenLooks = game => program ??= new(game.App),
        }.Play();
        Assert.Equal(RunResult.Stopped, result.Outcome);
        return program!;
    }
}
