/*
 * Searches the C# files under src, the folder beside the content root, for resource names written
 * as string literals, and reports those that the loaded content lacks. Check picks the lines;
 * MissingIn runs each pattern of Uses over a line and passes the captured name to that pattern's
 * own lookup. Lines are read one at a time, so a call is seen only when its name stands on the
 * same line.
 */
using System.Text.RegularExpressions;

namespace Vellmoor.Playtest;

/// <summary>Every sprite, effect, figure and text that the game's source names outright exists.</summary>
sealed class SourceCheck : IContentCheck
{
    /// <summary>The calls that take a resource's name first, and how to tell that it exists.</summary>
    static readonly (string Kind, Regex Call, Func<string, bool> Exists)[] Uses =
    [
        ("sprite", Calls(@"Art\.Get|LoadSprite|LoadTexture|new (?:SpriteNode|Image|Button|IconButton)"), IsSprite),
        ("effect", Calls("new Emitter"), name => App.Current.Content.Get<EffectLibrary>().All.Any(preset => preset.Name == name)),
        ("figure", Calls(@"new Figure|\bBecome"), Figure.IsDefined),
        ("text", Calls(@"Texts\.(?:Get|List)|\bBind|new (?:TextButton|TabButton|CheckBox|Dialog|Banner)"), IsText),
        ("text", new("""new Caption\(TextStyle\.\w+, "([^"]+)"\s*\)"""), IsText),
    ];

    public void Check(ContentReport report)
    {
        var project = Path.GetDirectoryName(report.Content.Root)!;
        foreach (var file in Directory.EnumerateFiles(Path.Combine(project, "src"), "*.cs", SearchOption.AllDirectories))
        {
            foreach (var (index, line) in File.ReadLines(file).Index())
            {
                // Each pattern needs a quote, so a line without one can't match.
                if (!line.Contains('"') || line.TrimStart().StartsWith("//"))
                    continue;
                foreach (var missing in MissingIn(line))
                    report.Broken($"{Path.GetRelativePath(project, file)}:{index + 1}: {missing}");
            }
        }
    }

    static IEnumerable<string> MissingIn(string line) =>
        from use in Uses
        from match in use.Call.Matches(line)
        let name = match.Groups[1].Value
        where !use.Exists(name)
        select $"Missing {use.Kind} \"{name}\"";

    static bool IsSprite(string path) => Art.Find(path) is not null;

    /// <summary>
    /// English alone decides: a key that only a translation has counts as missing.
    /// </summary>
    static bool IsText(string key) => App.Current.Content.Get<TextLibrary>().Find(key, Language.English) is not null;

    /// <summary>
    /// The name must be a whole argument: Art.Get("a/b") captures a/b, while "a/" + name is passed
    /// over because neither a comma nor a bracket follows the quote. The callers' group doesn't
    /// capture, which keeps the name in group 1 for MissingIn.
    /// </summary>
    static Regex Calls(string callers) => new($"""(?:{callers})\("([^"]+)"\s*[,)]""");
}
