namespace Vellmoor.Playtest;

/// <summary>Every kind of content loads, in the way that it does when the game starts.</summary>
sealed class LoadCheck : IContentCheck
{
    public void Check(ContentReport report)
    {
        foreach (var (kind, loading) in report.Content.LoadAll(typeof(VellmoorGame).Assembly))
            report.Try(kind.Name, loading.GetAwaiter().GetResult);
    }
}
