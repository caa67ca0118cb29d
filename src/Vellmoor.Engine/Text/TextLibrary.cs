using System.Globalization;

namespace Vellmoor.Engine;

/// <summary>
/// The texts under content/text, a folder to a language, each read when it is first asked for. Nested maps give
/// dotted keys ("card.385.name"), and the items of a list count from 0 ("tips.0").
/// </summary>
public sealed class TextLibrary : IContent<TextLibrary>
{
    readonly Lazy<Dictionary<string, Entry>>[] tables;

    TextLibrary(ContentStore content) =>
        tables = [.. Languages.All.Select(language => new Lazy<Dictionary<string, Entry>>(() => Read(content, language)))];

    public static TextLibrary Load(ContentStore content) => new(content);

    /// <summary>Everything that is written in one language, by key.</summary>
    public IReadOnlyDictionary<string, Entry> In(Language language) => tables[(int)language].Value;

    /// <summary>The text in a language, or else in English.</summary>
    public Entry? Find(string key, Language language) =>
        In(language).GetValueOrDefault(key) ?? In(Language.English).GetValueOrDefault(key);

    static Dictionary<string, Entry> Read(ContentStore content, Language language)
    {
        Dictionary<string, Entry> table = [];
        content.ForEachEntry($"text/{language.Code}", entry => Add(entry.Key, entry));
        return table;

        void Add(string key, Entry entry)
        {
            if (entry.IsScalar && !table.TryAdd(key, entry))
                throw entry.Error($"\"{key}\" is already written in {table[key].File}");
            foreach (var (index, item) in entry.Items.Index())
            {
                var name = entry.IsMap ? item.Key : index.ToString(CultureInfo.InvariantCulture);
                content.Guarded(() => Add($"{key}.{name}", item));
            }
        }
    }
}
