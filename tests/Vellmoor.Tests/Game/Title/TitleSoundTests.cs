/*
 * Drives the title scene step by step to check its sound and the opening's captions. Two tests
 * press nothing and let the opening run its own course; the third gives a Mixer a loader that only
 * notes which tracks it is asked for, then walks the menus to a map to see how the order changes.
 */
namespace Vellmoor.Tests;

public sealed class TitleSoundTests : DrivenTest
{
    [Fact]
    public void TheOpeningIsNotSilentOnAnyOfItsPages()
    {
        Driver.Open(TitleScene.Build, TitleScene.Name);
        Driver.Step();
        for (var page = 0; page < OpeningShow.Pages; page++)
        {
            // The waits add up, so the second check falls about 8.8 seconds in; the opening must
            // still be showing at the last one.
            Driver.StepSeconds(4.4f);
            Assert.True(Mgr._Opening!.IsShown);
            Assert.True(new Clip(1, 13).IsPlaying, $"silent on page {page + 1}");
        }
    }

    [Fact]
    public void TheOpeningsCaptionsGiveWayToEachOtherAndAreNeverReadOverEachOther()
    {
        Driver.Open(TitleScene.Build, TitleScene.Name);
        Driver.Step();
        var lines = Enumerable.Range(1, OpeningShow.Pages).Select(page => Texts.Get($"title.opening.{page}")).ToHashSet();
        var captions = Mgr._Opening!.Descendants().OfType<Label>().Where(label => lines.Contains(label.Text)).ToList();
        Assert.Equal(OpeningShow.Pages, captions.Count);
        var read = new HashSet<Label>();
        while (Mgr._Opening.IsShown)
        {
            // A caption at 0.02 or less counts as gone, so one may finish fading while the next
            // begins. Only full alpha counts as read below, and each caption must reach it once.
            var showing = captions.Where(caption => caption.Alpha > 0.02f).ToList();
            Assert.True(showing.Count <= 1, $"\"{string.Join("\" over \"", showing.Select(caption => caption.Text))}\"");
            read.UnionWith(captions.Where(caption => caption.Alpha >= 1));
            Driver.Step();
        }
        Assert.Equal(OpeningShow.Pages, read.Count);
    }

    [Fact]
    public void TheMapsMusicIsMadeBeforeTheOtherTracksAndAPickedMapsNext()
    {
        // The title's own track is made first, as it is played at once.
        List<string> asked = [];
        var mixer = new Mixer(sound =>
        {
            if (sound.Name.StartsWith("music-") && sound.Name != "music-0")
                asked.Add(sound.Name);
            return null;
        });
        Driver.Open(TitleScene.Build, TitleScene.Name);
        Driver.Step();
        mixer.Follow(Driver.Scene);
        // What is asked for last is made first: Greenhollow's, then the desert's and the beach's, then the rest.
        Assert.Equal(["music-7", "music-5", "music-3"], asked);

        Driver.Tap(Key.Escape);
        Driver.StepSeconds(1.2f);
        foreach (var caption in new[] { "New Game", "Next" })
        {
            Driver.ClickButton(caption);
            Driver.StepSeconds(0.7f);
        }
        mixer.Follow(Driver.Scene);
        // Clearing here leaves only what the pick itself causes, so the beach's track must be the
        // single one asked for.
        asked.Clear();
        Driver.Click(Driver.Find<Button>("MapBeach"));
        Driver.Step();
        mixer.Follow(Driver.Scene);
        Driver.Step();
        mixer.Follow(Driver.Scene);
        Assert.Equal(["music-7"], asked);
    }
}
