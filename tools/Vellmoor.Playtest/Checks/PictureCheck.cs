/*
 * Renders each numbered card, adviser and building drawing to SVG and reports one whose text is
 * identical to that of a drawing met before it.
 */
using System.Text.RegularExpressions;

namespace Vellmoor.Playtest;

/// <summary>No two cards, advisors or buildings have the same picture.</summary>
sealed partial class PictureCheck : IContentCheck
{
    public void Check(ContentReport report)
    {
        var art = report.Content.Get<ArtLibrary>();
        Dictionary<string, string> firstToLook = [];
        foreach (var path in art.Paths.Where(path => NeedsOwnLook().IsMatch(path)))
        {
            report.Try(path, () =>
            {
                var look = art.Find(path)!.ToSvg();
                // A failed TryAdd keeps the earlier path, which the message then names.
                if (!firstToLook.TryAdd(look, path))
                    report.Broken($"{path}: looks the same as {firstToLook[look]}");
            });
        }
    }

    /// <summary>
    /// The digit must follow the prefix directly: "Adviser_3" is compared, "Adviser_Back" is not.
    /// </summary>
    [GeneratedRegex(@"^(Card/illuste/illuste|Adviser_|GameScene/Map/Building/(Build|Cityhall_))\d")]
    private static partial Regex NeedsOwnLook();
}
