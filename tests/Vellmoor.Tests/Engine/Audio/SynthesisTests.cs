/*
 * Checks the sound made from recipes, clip banks and music: its pitch, length, loudness, packing
 * and error messages. The small tests write the same three recipes with their own banks and music
 * into temporary content, take a clip or track from the SoundLibrary and look at its samples. The
 * slow test at the end does the same with the game's real content. Pitch and loudness are measured
 * from the samples by the helpers at the bottom, not read from the recipe.
 */
namespace Vellmoor.Tests;

public sealed class SynthesisTests
{
    /// <summary>
    /// The pipe has no pitch of its own, so it sounds at the notes of the tune it is given, while
    /// beep has a fixed 500 Hz that a bank can shift.
    /// </summary>
    const string Recipes = """
        beep: { layers: [{ wave: sine, pitch: 500, hold: 1, decay: 0.001 }] }
        pipe: { layers: [{ wave: sine, sustain: true, decay: 0.001 }] }
        hall: { loop: 1, room: 0.5, layers: [{ wave: saw, pitch: 220, lowpass: [3000, 500], hold: 0.8, decay: 0.3 }] }
        """;

    [Fact]
    public void ClipsNotesAndChordDegreesSoundAtTheirPitchAndTime()
    {
        using var content = Content("first: { 7: beep +12 }", """
            0:
              bar: 2
              lines: { chords: Am | C, tune: A4 . | 10 - }
              form: [{ chords: chords, pipe: tune }]
            """);
        var library = content.Store.Get<SoundLibrary>();
        // Twelve semitones up double the recipe's 500 Hz. Hertz counts crossings over half a
        // second and doubles them, so it answers in even numbers and needs the tolerance of 3.
        Assert.Equal(1000, Hertz(library.FindClip("first", 7)!.Render(), 0), 3f);
        var tune = library.FindTrack(0)!.Render();
        // Two bars of two seconds each make four seconds.
        Assert.Equal(4 * Sound.SampleRate, tune.Length);
        // The seconds hold A4, a rest, then degree 10 over the chord C, which is E4 at about 330
        // Hz, and the dash that holds it on.
        Assert.Equal([440f, 0, 330, 330], [.. Enumerable.Range(0, 4).Select(second => Hertz(tune, second))],
            (expected, heard) => Math.Abs(expected - heard) < 3);
    }

    [Fact]
    public void ASoundMadeAgainAllocatesLittleBeyondItsOwnSamplesAndComesOutTheSame()
    {
        // Large working arrays made anew for every sound kept the collector busy while the music played.
        using var content = Content("first: { 1: hall }", """
            0:
              bar: 2
              room: 0.5
              lines: { chords: Am | C, tune: A4 C5 | 10 - }
              form: [{ chords: chords, pipe: tune, hall: tune }]
            """);
        var library = content.Store.Get<SoundLibrary>();
        Assert.All([library.FindClip("first", 1)!, library.FindTrack(0)!], sound =>
        {
            // The first rendering is left out of the count, because it may set up working arrays
            // that later ones use again.
            var first = sound.Render();
            var before = GC.GetAllocatedBytesForCurrentThread();
            var again = sound.Render();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            // Two bytes a sample for the returned array, and 32 KiB for whatever else the
            // rendering needs.
            Assert.InRange(allocated, 0, first.Length * sizeof(short) + 32 * 1024);
            Assert.Equal(first, again);
        });
    }

    [Fact]
    public void ATuneKeepsOnlyItsFirstSamplesAndMakesTheRestAsItPlaysToTheSampleOverAndOverAheadOfTheMixer()
    {
        using var content = Content("", """
            0:
              bar: 1.5
              room: 0.5
              lines: { chords: Am | C | F | G, tune: A4 C5 | E5 - | F4 A4 C5 | G4 - . }
              form: [{ chords: chords, pipe: tune, hall: tune }, { chords: chords, hall: tune }]
            """);
        var tune = content.Store.Get<SoundLibrary>().FindTrack(0)!;
        var whole = tune.Render();
        var packed = tune.Pack();
        Assert.True(whole.AsSpan().SequenceEqual(packed.Unpack()), "made as it is read, the tune comes out otherwise");
        // Packing the finished samples keeps the whole tune; the tune's own Pack must stay under
        // half of that, which it can do since the rest is made during reading.
        Assert.InRange(packed.Bytes, 1, PackedSamples.Pack(whole).Bytes / 2);

        // As a mixer reads it, made ahead on the music's own thread: twice round, across the seam of the loop.
        using var reader = new PackedSamples.Reader(packed, ahead: true);
        var heard = new short[2 * whole.Length];
        for (var i = 0; i < heard.Length;)
        {
            if (reader.IsOver)
                reader.Restart();
            // Taken after the restart, so that going back to the start is not mistaken for a
            // sample read.
            var before = reader.Position;
            var sample = reader.Next();
            // A position that has not moved means that the next sample was not ready yet. What
            // Next returned is dropped, and the same place is asked for again after a short wait.
            if (reader.Position == before)
                Thread.Sleep(1);
            else
                heard[i++] = sample;
        }
        Assert.Equal([.. whole, .. whole], heard);
    }

    /// <summary>
    /// The range 1-3 already covers clip 3, so the later 3 repeats it, and 3-1 runs backwards. In
    /// the last case the chords fill one bar and the tune two, so the lengths disagree.
    /// </summary>
    [Theory]
    [InlineData("first:\n  1: boop", "", "banks/test.yaml:2: 1: there is no recipe \"boop\"")]
    [InlineData("first:\n  1-3: beep\n  3: beep", "", "banks/test.yaml:3: 3: (first, 3) is given twice")]
    [InlineData("first:\n  3-1: beep", "", "banks/test.yaml:2: 3-1: expected a clip number")]
    [InlineData("", "0:\n  bar: 2\n  lines: { c: C, t: H4 }\n  form: [{ chords: c, pipe: t }]", "music/test.yaml:3: t: \"H4\" is not a note")]
    [InlineData("", "0:\n  bar: 2\n  lines: { c: C, t: C4 | D4 }\n  form: [{ chords: c, pipe: t }]", "2 bars do not fill a section of 1")]
    public void ABrokenEntryIsNamedWithItsLine(string banks, string music, string message)
    {
        using var content = Content(banks, music);
        Assert.Contains(message, Assert.Throws<ContentException>(content.Store.Get<SoundLibrary>).Message);
    }

    /// <summary>
    /// The trait lets a test run filter this one out. It measures the real content, so a changed
    /// recipe, bank or track can fail it without any change in code.
    /// </summary>
    [Fact, Trait("Speed", "Slow")]
    public void EverySoundIsAudibleLeavesHeadroomMeetsItsOwnStartWithoutAClickAndIsAboutAsLoudAsTheRest()
    {
        var library = Driver.SharedContent.Get<SoundLibrary>();
        Dictionary<Sound, float> loudness = [];
        // Made on every core at once, since one after another they take most of a minute.
        var sounds = library.Clips.Concat(library.Tracks).ToList();
        // Render runs on several threads at once here, and so does Pack below, so neither may keep
        // working state that two threads would share.
        var rendered = sounds.AsParallel().ToDictionary(sound => sound, sound => sound.Render());
        // Packed as they are made, each reads back as it renders, to the sample, in about half the bytes.
        var packed = sounds.AsParallel().ToDictionary(sound => sound, sound => sound.Pack());
        Assert.All(sounds, sound =>
            Assert.True(rendered[sound].AsSpan().SequenceEqual(packed[sound].Unpack()), $"{sound} reads back otherwise"));
        // The share is taken over the sum of all sounds, at two bytes a raw sample, so a single
        // sound may pack worse than the limit if others make up for it.
        var share = packed.Values.Sum(samples => samples.Bytes) / (double)rendered.Values.Sum(samples => 2L * samples.Length);
        Assert.True(share <= 0.4, $"packed, the sounds keep {share:P0} of their bytes");
        Assert.All(sounds, sound =>
        {
            var samples = rendered[sound];
            // The cast to int matters: Math.Abs on a short throws for -32768, which has no
            // positive counterpart.
            Assert.InRange(samples.Max(sample => Math.Abs((int)sample)) / (float)short.MaxValue, 0.02f, 0.71f);
            // The second slice starts one sample earlier, so each of the last 300 samples is
            // paired with the one before it. This needs at least 301 samples.
            var steepestAtEnd = samples[^300..].Zip(samples[^301..], (a, b) => Math.Abs(a - b)).Max();
            // The step from the last sample back to the first may be twice the steepest step near
            // the end, plus 200. With a steepest step of 50, for example, a jump of 300 still
            // passes.
            Assert.InRange(Math.Abs(samples[0] - samples[^1]), 0, 2 * steepestAtEnd + 200);
            loudness[sound] = LoudestDecibels(samples);
        });
        Assert.All([Track.Basic, Track.Desert, Track.Night, Track.Beach], track => Assert.True(library.FindTrack(track)!.Seconds >= 60));

        // A clip that stands far out of the rest is either lost under them or startles the player.
        var clips = library.Clips.Select(clip => loudness[clip]).Order().ToList();
        // With an even number of clips this is the louder of the two in the middle.
        var middle = clips[clips.Count / 2];
        Assert.All(library.Clips, clip => Assert.True(Math.Abs(loudness[clip] - middle) <= EvenWithin,
            $"{clip.Name} peaks at {loudness[clip]:0.0} dB against the middle's {middle:0.0} dB"));
    }

    /// <summary>How far apart in decibels the loudest moments of two clips may be from the middle of all clips.</summary>
    const float EvenWithin = 9;

    /// <summary>The level of the loudest twentieth of a second, in decibels below full scale.</summary>
    static float LoudestDecibels(short[] samples)
    {
        // A sound shorter than a twentieth of a second is measured whole.
        var window = Math.Min(samples.Length, Sound.SampleRate / 20);
        var loudest = 0.0;
        // Windows overlap by half, so that a burst on the border of one lies well inside the next.
        // The step is at least 1, or a window of one sample would never move on.
        for (var start = 0; start + window <= samples.Length; start += Math.Max(1, window / 2))
        {
            var energy = 0.0;
            foreach (var sample in samples.AsSpan(start, window))
                energy += (double)sample * sample;
            loudest = Math.Max(loudest, energy / window);
        }
        // The ratio is one of mean squares, hence 10 and not 20 times the logarithm. The small
        // addend keeps silence finite, at -120 dB.
        return 10 * MathF.Log10((float)(loudest / ((double)short.MaxValue * short.MaxValue)) + 1e-12f);
    }

    /// <summary>
    /// Either text may be empty, so a test can give banks without music or the other way round.
    /// </summary>
    static TempContent Content(string banks, string music) => new(
        ("sound/recipes/test.yaml", Recipes), ("sound/banks/test.yaml", banks), ("sound/music/test.yaml", music));

    /// <summary>Counts the upward zero crossings in the middle half of one second.</summary>
    static float Hertz(short[] samples, int second) =>
        2 * Enumerable.Range(second * Sound.SampleRate + Sound.SampleRate / 4, Sound.SampleRate / 2)
            .Count(i => samples[i] < 0 && samples[i + 1] >= 0);
}
