namespace Vellmoor.Playtest;

/// <summary>Every drawing finds the drawings, gradients and colours that it uses.</summary>
sealed class DrawingCheck : IContentCheck
{
    public void Check(ContentReport report)
    {
        var art = report.Content.Get<ArtLibrary>();
        Parallel.ForEach(art.Paths, path => report.Try(path, () => art.Find(path)!.ToSvg()));
    }
}
