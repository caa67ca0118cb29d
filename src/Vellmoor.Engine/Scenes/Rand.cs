namespace Vellmoor.Engine;

/// <summary>The current app's generator for everything that the rules leave to chance.</summary>
public static class Rand
{
    /// <summary>From 0 up to 1.</summary>
    public static float Value => App.Current.Random.NextSingle();

    /// <summary>From <paramref name="min"/> up to, not including, <paramref name="max"/>; an empty range gives min.</summary>
    public static int Range(int min, int max) => max > min ? App.Current.Random.Next(min, max) : min;

    public static float Range(float min, float max) => App.Current.Random.Range(min, max);

    public static bool OneIn(int chances) => Range(0, chances) == 0;

    /// <summary>True <paramref name="percent"/> times in a hundred.</summary>
    public static bool Percent(int percent) => Range(0, 100) < percent;

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public static float Range(this Random random, float min, float max) => min + (max - min) * random.NextSingle();
}
