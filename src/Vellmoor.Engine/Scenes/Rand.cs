namespace Vellmoor.Engine;

/// <summary>The current app's generator for everything that the rules leave to chance.</summary>
public static class Rand
{
    /// <summary>From 0 up to 1.</summary>
    public static float Value => App.Current.Draws.NextSingle();

    /// <summary>From <paramref name="min"/> up to, not including, <paramref name="max"/>; an empty range gives min.</summary>
    public static int Range(int min, int max) => max > min ? App.Current.Draws.Next(min, max) : min;

    public static float Range(float min, float max) => App.Current.Draws.Range(min, max);

    public static bool OneIn(int chances) => Range(0, chances) == 0;

    /// <summary>True <paramref name="percent"/> times in a hundred.</summary>
    public static bool Percent(int percent) => Range(0, 100) < percent;

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public static float Range(this Random random, float min, float max) => min + (max - min) * random.NextSingle();

    /// <summary>
    /// Draws from <paramref name="source"/> until the scope ends, so that what one thing offers can follow from a seed of
    /// its own and come out the same whenever it is drawn again; null leaves the draws where they are.
    /// </summary>
    public static Lent From(Random? source)
    {
        var app = App.Current;
        var before = app.Draws;
        app.Draws = source ?? before;
        return new(app, before);
    }

    /// <summary>A generator lent to <see cref="Rand"/>; its end gives the draws back to the one before.</summary>
    public readonly struct Lent(App app, Random before) : IDisposable
    {
        public void Dispose() => app.Draws = before;
    }
}
