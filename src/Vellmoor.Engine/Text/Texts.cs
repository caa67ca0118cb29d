using System.Globalization;

namespace Vellmoor.Engine;

/// <summary>The current app's texts, in its language or else in English.</summary>
public static class Texts
{
    public static Language Language
    {
        get => App.Current.Language;
        set => App.Current.Language = value;
    }

    /// <summary>The text as it is written, or null when there is none.</summary>
    public static string? Find(string key) => FindEntry(key)?.Text;

    /// <summary>A text that must exist, with {0}, {1}, … filled in. A missing one is reported and reads as its key.</summary>
    public static string Get(string key, params ReadOnlySpan<object?> args)
    {
        if (FindEntry(key) is not { } entry)
        {
            App.Current.ReportMissing("text", key);
            return key;
        }
        if (args.IsEmpty)
            return entry.Text;
        if (Format(entry, args) is { } text)
            return text;
        // A translation keeps the English placeholders, so a fault that both share is the original's.
        var english = App.Current.Content.Get<TextLibrary>().In(Language.English).GetValueOrDefault(key);
        var faulty = english is not null && english != entry && Format(english, args) is null ? english : entry;
        App.Current.Report(faulty.Error($"its placeholders do not match the {args.Length} values given"));
        return entry.Text;
    }

    /// <summary>
    /// The name as a text puts it in: one unit, which a line moves whole rather than end inside it (in Thai, Chinese and
    /// Japanese, where lines may end between letters), unless it is too long for a line of its own. Its spaces and
    /// dashes still part it. <see cref="Get"/> puts every name that it is given in so; a text that puts one in
    /// otherwise calls this.
    /// </summary>
    public static string Whole(string name) => LineBreaks.Joined(name);

    static string? Format(Entry entry, ReadOnlySpan<object?> args)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, entry.Text, entry.Text == "{0}" ? args : NamesWhole(args));
        }
        catch (FormatException)
        {
            return null;
        }
    }

    /// <summary>
    /// The values, each name among them put in <see cref="Whole"/>. A text that is nothing but one value takes it as
    /// it is: there is nothing around it to keep it from.
    /// </summary>
    static ReadOnlySpan<object?> NamesWhole(ReadOnlySpan<object?> args)
    {
        object?[]? whole = null;
        for (var index = 0; index < args.Length; index++)
        {
            if (args[index] is string name && Whole(name) is var joined && !ReferenceEquals(joined, name))
                (whole ??= args.ToArray())[index] = joined;
        }
        return whole ?? args;
    }

    /// <summary>
    /// A count with its noun: the text of <c>key-one</c> where the language says the number is one of a thing, and of
    /// <c>key</c> for any other, with the number as {0}.
    /// </summary>
    public static string Count(string key, int count) =>
        Get(Language.TakesSingular(count) && FindEntry(key + "-one") is not null ? key + "-one" : key, count);

    static Entry? FindEntry(string key) => App.Current.Content.Get<TextLibrary>().Find(key, Language);
}
