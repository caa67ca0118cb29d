namespace Vellmoor.Tests;

/// <summary>Small steps that let a table row read as one expression: do something, then look.</summary>
static class Measure
{
    /// <summary>Does the action, then takes the measure.</summary>
    public static float After(Action action, Func<float> measure)
    {
        action();
        return measure();
    }

    /// <summary>Does the action to the subject, and gives the subject back.</summary>
    public static T With<T>(T subject, Action<T> action)
    {
        action(subject);
        return subject;
    }
}
