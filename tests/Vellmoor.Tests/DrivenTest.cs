namespace Vellmoor.Tests;

/// <summary>A test with a fresh app of its own, and a log to note down what happened in which order.</summary>
public abstract class DrivenTest : IDisposable
{
    ScreenCanvas? canvas;

    private protected Driver Driver { get; } = new();
    protected List<string> Log { get; } = [];

    public void Dispose() => Driver.Dispose();

    /// <summary>Puts a node on a screen canvas.</summary>
    protected T Show<T>(T node) where T : Node
    {
        if (canvas is not { Exists: true })
            canvas = Driver.Add(new ScreenCanvas(SortLayer.Hud));
        return canvas.Add(node);
    }

    /// <summary>Checks what was logged since the last check.</summary>
    protected void AssertLog(params string[] expected)
    {
        Assert.Equal(expected, Log);
        Log.Clear();
    }

    protected static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"Expected {expected}, found {actual}");
}
