using System.Reflection;
using System.Text.RegularExpressions;

namespace Vellmoor.Playtest;

/// <summary>
/// Each name that code gives an event or an achievement is its English title, and each one that has a title has a
/// name: the name of number 15 is what "random.15.name" reads, without a leading article, in words run together.
/// </summary>
sealed partial class EventNameCheck : IContentCheck
{
    readonly IReadOnlyList<NamedKind> code;

    public EventNameCheck() : this(InCode()) { }

    public EventNameCheck(IReadOnlyList<NamedKind> code) => this.code = code;

    /// <summary>A class of named numbers, and the texts that give each its title.</summary>
    public readonly record struct NamedKind(string Texts, string Class, IReadOnlyList<(string Name, int Number)> Names);

    public void Check(ContentReport report)
    {
        var english = report.Content.Get<TextLibrary>().In(Language.English);
        foreach (var (texts, type, names) in code)
        {
            foreach (var (name, number) in names)
            {
                if (english.GetValueOrDefault($"{texts}.{number}.name") is not { } title)
                    report.Broken($"{type}.{name}: there is no {texts} {number}");
                else if (NameOf(title.Text) is var titled && titled != name)
                {
                    report.Broken(
                        $"{type}.{name} is {texts} {number}, \"{title.Text}\", which would be {type}.{titled}");
                }
            }
            var numbered = names.Select(entry => entry.Number).ToHashSet();
            foreach (var key in english.Keys.Where(key => Numbered(texts).IsMatch(key)))
            {
                var number = int.Parse(key.Split('.')[1]);
                if (!numbered.Contains(number))
                    report.Broken($"{texts} {number}, \"{english[key].Text}\", has no name in {type}");
            }
        }
    }

    /// <summary>The title run together: "The Red Moon" is RedMoon, "Three of a Kind" ThreeOfAKind.</summary>
    public static string NameOf(string title) => string.Concat(
        Words().Matches(LeadingArticle().Replace(title.Replace("'", ""), ""))
            .Select(word => char.ToUpperInvariant(word.Value[0]) + word.Value[1..]));

    public static List<NamedKind> InCode() =>
    [
        new("random", nameof(RandomEvent), Constants(typeof(RandomEvent))),
        new("story", nameof(StoryEvent), Constants(typeof(StoryEvent))),
        new("night", nameof(NightEvent), Constants(typeof(NightEvent))),
        new("achievement", nameof(Achievement), Constants(typeof(Achievement))),
    ];

    static List<(string Name, int Number)> Constants(Type type) =>
    [
        .. type.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral && field.FieldType == typeof(int))
            .Select(field => (field.Name, (int)field.GetRawConstantValue()!)),
    ];

    static Regex Numbered(string texts) => new($@"^{texts}\.\d+\.name$");

    [GeneratedRegex(@"^(The|A|An) ")]
    private static partial Regex LeadingArticle();

    [GeneratedRegex(@"[A-Za-z0-9]+")]
    private static partial Regex Words();
}
