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
