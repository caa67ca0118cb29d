namespace Vellmoor.Playtest;

/// <summary>Every kind of buff has its icon; the names are put together from the kind, so no source names them.</summary>
sealed class BuffIconCheck : IContentCheck
{
    public void Check(ContentReport report)
    {
        var art = report.Content.Get<ArtLibrary>();
        foreach (var kind in Enum.GetValues<BuffIdx>())
        {
            foreach (var value in (float[])[1, -1])
            {
                var path = BuffSlot.PictureOf(kind, value);
                if (art.Find(path) is null)
                    report.Broken($"{path}: the icon of {kind} is missing");
            }
        }
    }
}
