/*
 * Checks that packing 16-bit samples loses nothing and that smooth or silent sound comes out
 * small. Each named shape is packed once and read back by two routes, whole through Unpack and
 * sample by sample through a Reader, and both must equal the input.
 */
namespace Vellmoor.Tests;

public sealed class PackedSamplesTests
{
    public static TheoryData<string, short[]> Shapes()
    {
        // The seed is fixed so that the noise is the same in each run and a failure can be
        // repeated.
        var random = new Random(7);
        return new()
        {
            { "nothing", [] },
            { "one sample", [-5] },
            { "a block and one", [.. Enumerable.Range(0, PackedSamples.BlockLength + 1).Select(i => (short)(i * 37))] },
            { "full scale each way by turns", [.. Enumerable.Range(0, 700).Select(i => i % 2 == 0 ? short.MinValue : short.MaxValue)] },
            { "noise", [.. Enumerable.Range(0, 1000).Select(_ => (short)random.Next(short.MinValue, short.MaxValue + 1))] },
            { "quiet, then a leap", [.. Enumerable.Range(0, 600).Select(i => (short)(i == 300 ? 30000 : i % 3))] },
            { "silence", new short[2000] },
        };
    }

    [Theory, MemberData(nameof(Shapes))]
    public void WhatIsPackedReadsBackTheSameToTheSampleAndAgainFromTheStart(string shape, short[] samples)
    {
        var packed = PackedSamples.Pack(samples);
        Assert.True(samples.AsSpan().SequenceEqual(packed.Unpack()), shape);

        // Read as the mixer loops it: to the end, then from the first sample again.
        var reader = new PackedSamples.Reader(packed);
        while (!reader.IsOver)
            reader.Next();
        reader.Restart();
        var again = new short[samples.Length];
        for (var i = 0; i < again.Length; i++)
            again[i] = reader.Next();
        Assert.Equal(samples, again);
    }

    [Fact]
    public void ASmoothSoundTakesAboutAQuarterOfItsBytesAndSilenceNextToNone()
    {
        // At 0.05 radians a sample one turn takes about 126 samples, and neighbours differ by at
        // most about 600.
        short[] tone = [.. Enumerable.Range(0, Sound.SampleRate).Select(i => (short)(12000 * MathF.Sin(i * 0.05f)))];
        Assert.InRange(PackedSamples.Pack(tone).Bytes, 1, tone.Length * sizeof(short) / 4);
        // A sample takes two bytes, so this bound is a fourteenth of the raw size.
        Assert.InRange(PackedSamples.Pack(new short[Sound.SampleRate]).Bytes, 1, Sound.SampleRate / 7);
    }
}
