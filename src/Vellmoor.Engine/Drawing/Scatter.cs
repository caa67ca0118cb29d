namespace Vellmoor.Engine;

/// <summary>Chance without a generator, for pictures that must come out the same whenever they are drawn.</summary>
public static class Scatter
{
    /// <summary>A number from 0 up to 1 that looks random and is fixed for one place and one of four purposes.</summary>
    public static float At(int place, int purpose)
    {
        var bits = (uint)(place * 4 + purpose) * 0x9E3779B1;
        bits = (bits ^ bits >> 15) * 0x85EBCA6B;
        return ((bits ^ bits >> 13) & 0xFFFF) / 65536f;
    }
}
