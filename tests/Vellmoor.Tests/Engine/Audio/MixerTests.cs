/*
 * Checks the mixer by the samples it puts out, with no audio device. Listen steps the game, lets
 * the mixer follow the scene's voices and then fills one block per frame. The test sounds hold a
 * constant 0.5, so a peak shows directly which voices sound and how loudly, and a click shows as a
 * jump between neighbouring samples. Two fields decide what the mixer gets when it asks for a
 * sound's samples.
 */
namespace Vellmoor.Tests;

public sealed class MixerTests : IDisposable
{
    const int Frame = Sound.SampleRate / 30;

    /// <summary>
    /// Blip is shorter than a frame of 1/30 second, while Hum lasts about 15 frames.
    /// </summary>
    static readonly Sound Blip = Steady(0.02f), Hum = Steady(0.5f);

    readonly Driver game = new();
    readonly Mixer mixer;
    bool areSamplesReady = true;
    Func<Sound, PackedSamples?>? slowSamples;

    /// <summary>
    /// The fields are read at every request, so a test can change them midway. A null from
    /// slowSamples falls through to areSamplesReady.
    /// </summary>
    public MixerTests() => mixer = new Mixer(sound => slowSamples?.Invoke(sound) ?? (areSamplesReady ? sound.Pack() : null));

    public void Dispose() => game.Dispose();

    [Fact]
    public void AClipShorterThanAFrameIsHeardOnce()
    {
        game.Add(new Voice { Volume = 0.5f }).Play(Blip);
        Assert.Equal(0.25f, Listen(1).Max(), 0.001f);
        Assert.Equal(0, Listen(3).Max());
    }

    [Fact]
    public void ALoopStartsPausesResumesAndEndsWithItsSceneWithoutAClick()
    {
        var voice = game.Add(new Voice { Loop = true });
        voice.Play(Hum);
        var heard = Listen(40);
        // The first frame is left out because the loop fades in. Forty frames pass the loop's seam
        // twice, and neither may dip.
        Assert.Equal(0.5f, heard[Frame..].Min(), 0.001f);
        foreach (var (change, level) in new (Action, float)[] { (voice.Pause, 0), (voice.Resume, 0.5f), (() => game.Open(_ => { }), 0) })
        {
            change();
            heard = [.. heard, .. Listen(1)];
            Assert.Equal(level, heard[^1], 0.001f);
        }
        // Each sample is paired with the one before it, the first with silence. At 0.01 a sample,
        // a fade between 0.5 and 0 takes at least 50 samples.
        Assert.All(heard.Zip(heard.Prepend(0)), pair => Assert.Equal(pair.First, pair.Second, 0.01f));
    }

    [Fact]
    public void ACrowdOfVoicesStaysUnderTheCeiling()
    {
        for (var i = 0; i < 30; i++)
            game.Add(new Voice()).Play(Hum);
        // Unlimited, the voices would add up to 30 × 0.5 = 15.
        Assert.Equal(Mixer.Ceiling, Listen(5).Max(), 0.001f);
    }

    [Fact]
    public void SamplesThatComeLateStartALoopButNotAClipThatIsOver()
    {
        areSamplesReady = false;
        game.Add(new Voice()).Play(Blip);
        game.Add(new Voice { Loop = true }).Play(Hum);
        Assert.Equal(0, Listen(3).Max());
        areSamplesReady = true;
        // Only the loop is heard: Blip's 0.02 seconds ran out during the three silent frames, and
        // playing it now would add to the 0.5.
        Assert.Equal(0.5f, Listen(3).Max(), 0.001f);
    }

    [Fact]
    public void ACuedSoundIsAskedForOnceInTheOrderCuedAndIsNotHeard()
    {
        List<Sound> asked = [];
        slowSamples = sound =>
        {
            asked.Add(sound);
            return null;
        };
        var voice = game.Add(new Voice());
        voice.Cue(Hum);
        voice.Cue(Blip);
        voice.Cue(Hum);
        Assert.Equal(0, Listen(3).Max());
        // Hum was cued again after Blip, so it is asked for after it, and only once.
        Assert.Equal([Blip, Hum], asked);
    }

    [Fact]
    public void TheDeviceIsFilledWithoutAGapOrAWaitWhileTheGameIsHeldUpInTheMiddleOfFollowing()
    {
        var hum = game.Add(new Voice { Loop = true, Volume = 0.5f });
        hum.Play(Hum);
        Listen(3);
        using var inside = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        slowSamples = sound =>
        {
            inside.Set();
            release.Wait();
            return sound.Pack();
        };
        // A new sound, so following must ask for its samples and gets stuck in slowSamples.
        game.Add(new Voice()).Play(Steady(0.3f));
        game.Step();
        var scene = game.Scene;
        var following = new Thread(() => mixer.Follow(scene));
        following.Start();
        try
        {
            Assert.True(inside.Wait(TimeSpan.FromSeconds(10)));
            // Several blocks, as a device asks for while the game's frame is late.
            var blocks = new float[4 * Frame];
            var filling = new Thread(() =>
            {
                for (var block = 0; block < 4; block++)
                    mixer.Fill(blocks.AsSpan(block * Frame, Frame));
            });
            filling.Start();
            Assert.True(filling.Join(TimeSpan.FromSeconds(2)), "the device waited for the game");
            // The minimum proves that no sample of the four blocks dropped below the hum's 0.5 ×
            // 0.5.
            Assert.Equal(0.25f, blocks.Min(), 0.001f);
        }
        finally
        {
            // Runs even when an assertion fails, so the thread ends before the events it uses are
            // disposed.
            release.Set();
            following.Join();
        }
        slowSamples = null;
        // Hum's 0.25 and the late voice's 0.5 now sound together.
        Assert.Equal(0.75f, Listen(2).Max(), 0.001f);
    }

    [Fact]
    public void MixingACrowdedSceneAllocatesNothing()
    {
        for (var i = 0; i < 24; i++)
            game.Add(new Voice { Loop = i % 2 == 0, Volume = 0.1f }).Play(i % 3 == 0 ? Blip : Hum);
        Listen(3);
        var block = new float[Frame];
        // The runtime may compile the mix again, faster, while it runs, and that allocates on this thread too: one
        // of a few rounds without it shows what the mix itself allocates.
        var least = long.MaxValue;
        for (var round = 0; round < 5 && least > 0; round++)
        {
            // The counter covers this thread alone, so Fill has to run here.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 20; i++)
                mixer.Fill(block);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
    }

    static Sound Steady(float seconds) =>
        new("steady", seconds, () => [.. Enumerable.Repeat(0.5f, (int)(seconds * Sound.SampleRate))]);

    float[] Listen(int frames)
    {
        var output = new float[frames * Frame];
        for (var frame = 0; frame < frames; frame++)
        {
            game.Step();
            mixer.Follow(game.Scene);
            mixer.Fill(output.AsSpan(frame * Frame, Frame));
        }
        return output;
    }
}
