namespace Vellmoor.Playtest;

/// <summary>Every figure can be built in every skin, and no two look the same.</summary>
sealed class FigureCheck : IContentCheck
{
    public void Check(ContentReport report) => report.Content.Get<FigureLibrary>().Check(broken => report.Broken(broken.Message));
}
