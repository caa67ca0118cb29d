/*
 * Starts a run on each of three maps and asks its scene about every track by index: those it may
 * not play must be just the other maps' tracks, in the order of Track.OfMaps.
 */
namespace Vellmoor.Tests;

public sealed class RunMusicTests
{
    [Theory]
    [InlineData(MapThema.Basic, Track.Basic)]
    [InlineData(MapThema.Desert, Track.Desert)]
    [InlineData(MapThema.Beach, Track.Beach)]
    internal void ARunLetsTheOtherMapsMusicGoAndKeepsAllElseThatItOrTheTitlePlays(MapThema map, int own)
    {
        using var run = new RunDriver(new RunChoices { Map = map });
        var library = run.App.Content.Get<SoundLibrary>();

        var letGo = Enumerable.Range(0, Track.Count).Where(track => !run.Scene.MayPlay(library.FindTrack(track)!));
        Assert.Equal(Track.OfMaps.Where(track => track != own), letGo);
    }
}
