/*
 * Splits a signal into low-pass and band-pass outputs, one sample at a time; Tune must come before
 * Next, since an untuned filter gives only zeros.
 */
namespace Vellmoor.Engine;

/// <summary>A two-pole state-variable filter, which stays stable while its frequency is swept.</summary>
struct Filter
{
    float damping, tuning, feedback, band, low;

    public void Tune(float hertz, float resonance)
    {
        damping = 1 / resonance;
        // Capped at 17640 Hz, because the tangent runs off to infinity at half the sample rate.
        tuning = MathF.Tan(MathF.PI * Math.Min(hertz / Sound.SampleRate, 0.4f));
        feedback = 1 / (1 + tuning * (tuning + damping));
    }

    public (float Low, float Band) Next(float input)
    {
        var bandOut = feedback * (band + tuning * (input - low));
        var lowOut = low + tuning * bandOut;
        (band, low) = (2 * bandOut - band, 2 * lowOut - low);
        // Scaling by damping keeps the band's peak at 1, whatever the resonance.
        return (lowOut, bandOut * damping);
    }
}
