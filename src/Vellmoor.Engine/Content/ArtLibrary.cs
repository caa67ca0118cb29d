using System.Collections.Concurrent;
using System.Collections.Immutable;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Vellmoor.Engine;

/// <summary>
/// Every drawing under content/art. A file is a sheet of <c>&lt;symbol id="resource/path" viewBox="…"&gt;</c>, each
/// drawn around its own origin. <c>&lt;use href="#path"&gt;</c> puts a drawing of any sheet with its origin there;
/// <c>var(--coat)</c> is a colour from the palette, or from a <c>style="--coat:#b5432f"</c> further out. A shape
/// with <c>class="shaded"</c> gets the shadow tone on its left. The pictures of content/pictures are found here too.
/// </summary>
public sealed partial class ArtLibrary : IContent<ArtLibrary>
{
    const int DeepestUse = 16;

    readonly Dictionary<string, (XElement Element, string File)> byId = [];
    readonly ConcurrentDictionary<string, Sprite?> sprites = new();
    readonly ConcurrentDictionary<string, string[]> colourNames = new();
    PictureBook pictures = null!;

    /// <summary>The named colours of content/art/palette.yaml.</summary>
    public ImmutableDictionary<string, string> Palette { get; private set; } = [];

    public IEnumerable<string> Paths =>
        byId.Where(pair => pair.Value.Element.Name == "symbol").Select(pair => pair.Key).Concat(pictures.Paths);

    public static ArtLibrary Load(ContentStore content)
    {
        var library = new ArtLibrary();
        content.ForEachEntry("art/palette.yaml", colour => library.Palette = library.Palette.Add(colour.Key, colour.Color.ToHex()));
        foreach (var file in content.Files("art", "*.svg"))
            content.Guarded(() => library.AddSheet(file, content.ReadText(file)));
        library.pictures = new PictureBook(content, library);
        return library;
    }

    /// <summary>Whether there is such a drawing or picture, without putting a picture together.</summary>
    public bool Has(string path) => SymbolBounds(path) is not null || pictures.Find(path) is not null;

    public Sprite? Find(string path) => sprites.GetOrAdd(path, static (path, library) => library.Draw(path), this);

    /// <summary>
    /// The figures of a composed picture alone, on a clear ground and where they stand in it, so that the two lie one
    /// over the other; null for a picture without figures or a path that is not a composed picture.
    /// </summary>
    public Sprite? FiguresOf(string path) =>
        sprites.GetOrAdd($"{path}#figures", static (key, library) => library.DrawFigures(key[..^"#figures".Length], key), this);

    Sprite? DrawFigures(string path, string key)
    {
        if (pictures.Find(path)?.Bare() is not { } bare)
            return null;
        var figures = new Composer(pictures, bare, []).Compose();
        return Compose(key, figures.Bounds, () => figures.Draw(1));
    }

    /// <summary>A new sprite of a drawing in other colours, or null when there is no such drawing.</summary>
    public Sprite? Draw(string path, IReadOnlyDictionary<string, string>? colours = null)
    {
        if (ComposePicture(path, colours) is { } picture)
            return Compose(path, picture.Bounds, () => picture.Draw(1));
        return SymbolBounds(path) is { } bounds ? Symbol(path, bounds, () => Markup(path, colours)) : null;
    }

    /// <summary>
    /// A new sprite of a drawing in other colours, with the markup that it paints, or null when there is no such drawing.
    /// </summary>
    public (Sprite Sprite, string Markup)? DrawWithMarkup(string path, IReadOnlyDictionary<string, string> colours)
    {
        if (pictures.Find(path) is not null)
            return (Draw(path, colours)!, Markup(path, colours));
        if (SymbolBounds(path) is not { } bounds)
            return null;
        var markup = Markup(path, colours);
        return (Symbol(path, bounds, () => markup), markup);
    }

    /// <summary>
    /// The names of the colours that a drawing of a sheet reads, with what it uses, each once; null for
    /// any other picture. Its markup depends on nothing else.
    /// </summary>
    public string[]? ColoursOf(string path) => pictures.Find(path) is null && byId.TryGetValue(path, out var found)
        ? colourNames.GetOrAdd(path, _ =>
        {
            List<string> names = [];
            CollectColours(found.Element, 0, names);
            return [.. names];
        })
        : null;

    void CollectColours(XElement source, int depth, List<string> names)
    {
        foreach (var attribute in source.Attributes())
        {
            if (!attribute.Value.Contains("var("))
                continue;
            foreach (var match in ColourUse().Matches(attribute.Value).Cast<Match>())
            {
                if (!names.Contains(match.Groups[1].Value))
                    names.Add(match.Groups[1].Value);
            }
        }
        // A drawing that uses what is not there, or itself, fails when its markup is made.
        if (source.Name == "use")
        {
            if (depth <= DeepestUse && byId.TryGetValue(source.Attribute("href")?.Value.TrimStart('#') ?? "", out var used))
                CollectColours(used.Element, depth + 1, names);
            return;
        }
        foreach (var child in source.Elements())
            CollectColours(child, depth, names);
    }

    Sprite Symbol(string path, Rect bounds, Func<string> markup) => new(path, bounds, () => Document(bounds, markup()))
    {
        Border = Numbers(byId[path].Element, "data-border") is { } edge ? new(edge[0], edge[1], edge[2], edge[3]) : default,
    };

    /// <summary>A sprite made of SVG elements (y down) put together from <see cref="Markup"/>.</summary>
    public Sprite Compose(string path, Rect bounds, Func<string> markup) => new(path, bounds, () => Document(bounds, markup()));

    /// <summary>A drawing as one SVG group around its origin, with everything that it uses and its colours filled in.</summary>
    public string Markup(string path, IReadOnlyDictionary<string, string>? colours = null)
    {
        if (ComposePicture(path, colours) is { } picture)
            return $"<g>{picture.Draw(1)}</g>";
        if (!byId.TryGetValue(path, out var found))
            throw new ContentException($"Missing drawing \"{path}\"");
        var palette = colours is null ? Palette : Palette.SetItems(colours);
        var text = Interlocked.Exchange(ref spareText, null) ?? new StringBuilder();
        Expand(found.Element, palette, 0, text);
        var markup = text.ToString();
        spareText = text.Clear();
        return markup;
    }

    [ThreadStatic]
    static StringBuilder? spareText;

    /// <summary>
    /// The first phrase of a composed picture, which says how it is laid out, through any picture that only names
    /// another; null for a drawing of a sheet or a path that is neither.
    /// </summary>
    public Phrase? LeadOf(string path) => pictures.Find(path)?.Phrases switch
    {
        [{ Kind: "" } alias] when pictures.Find(alias.Name) is not null => LeadOf(alias.Name),
        [var lead, ..] => lead,
        _ => null,
    };

    /// <summary>The box of a drawing of a sheet, or null when no sheet has it.</summary>
    internal Rect? SymbolBounds(string path)
    {
        if (!byId.TryGetValue(path, out var found) || found.Element.Name != "symbol")
            return null;
        var box = Numbers(found.Element, "viewBox") ?? throw Error(found.Element, "a symbol needs a viewBox");
        return new Rect(box[0], -box[1] - box[3], box[2], box[3]);
    }

    Cutout? ComposePicture(string path, IReadOnlyDictionary<string, string>? colours) =>
        pictures.Find(path) is { } recipe ? new Composer(pictures, recipe, colours?.ToImmutableDictionary() ?? []).Compose() : null;

    void AddSheet(string file, string text)
    {
        XElement sheet;
        try
        {
            // Without the namespace, elements are found by their plain names.
            sheet = XElement.Parse(text.Replace(" xmlns=\"http://www.w3.org/2000/svg\"", ""), LoadOptions.SetLineInfo);
        }
        catch (XmlException error)
        {
            throw new ContentException($"{file}:{error.LineNumber}: {error.Message}");
        }
        sheet.AddAnnotation(file);
        foreach (var element in sheet.Descendants())
        {
            if (element.Attribute("id")?.Value is { } id && !byId.TryAdd(id, (element, file)))
                throw Error(element, $"\"{id}\" is already drawn in {byId[id].File}");
        }
    }

    /// <summary>
    /// Writes a drawing with what it uses and its colours filled in, as the XML writer would write it with formatting
    /// off: only elements with plain names and their attributes, a childless one closed as <c>&lt;rect … /&gt;</c>.
    /// </summary>
    void Expand(XElement source, ImmutableDictionary<string, string> colours, int depth, StringBuilder text)
    {
        var isUse = source.Name == "use";
        var isGroup = isUse || source.Name == "symbol";
        var style = source.Attribute("style")?.Value;
        if (style is not null && style.Contains("--"))
        {
            foreach (var match in ColourSetting().Matches(style).Cast<Match>())
                colours = colours.SetItem(match.Groups[1].Value, FillColours(source, match.Groups[2].Value, colours));
        }

        if (isUse)
        {
            var shift = $"translate({source.Attribute("x")?.Value ?? "0"} {source.Attribute("y")?.Value ?? "0"})";
            WriteTag(source, isGroup, colours, text, shift, shade: false);
            var target = source.Attribute("href")?.Value.TrimStart('#') ?? "";
            if (!byId.TryGetValue(target, out var used) || depth > DeepestUse)
                throw Error(source, $"\"{target}\" is not drawn anywhere, or uses itself");
            text.Append('>');
            Expand(used.Element, colours, depth + 1, text);
            text.Append("</g>");
            return;
        }

        // A shaded shape is followed by a copy of itself in the shadow tone, the two in a group.
        var isShaded = source.Attribute("class")?.Value == "shaded";
        if (isShaded)
            text.Append("<g>");
        WriteTag(source, isGroup, colours, text, shift: null, shade: false);
        var children = WriteChildren(source, isGroup, colours, depth, text, isShaded);
        if (isShaded)
        {
            WriteTag(source, isGroup, colours, text, shift: null, shade: true);
            if (children is null)
                text.Append(" />");
            else
                text.Append('>').Append(children).Append("</").Append(isGroup ? "g" : source.Name.LocalName).Append('>');
            text.Append("</g>");
        }
    }

    /// <returns>The children's text when it is asked for again, for a shaded shape.</returns>
    string? WriteChildren(XElement source, bool isGroup, ImmutableDictionary<string, string> colours, int depth, StringBuilder text, bool again)
    {
        if (!source.HasElements)
        {
            text.Append(" />");
            return null;
        }
        text.Append('>');
        var start = text.Length;
        foreach (var child in source.Elements())
            Expand(child, colours, depth, text);
        var children = again ? text.ToString(start, text.Length - start) : null;
        text.Append("</").Append(isGroup ? "g" : source.Name.LocalName).Append('>');
        return children;
    }

    /// <summary>
    /// An element's opening tag, without its end. A use's <paramref name="shift"/> goes after its own transform; a
    /// <paramref name="shade"/> is filled with the shadow tone, unstroked.
    /// </summary>
    static void WriteTag(XElement source, bool isGroup, ImmutableDictionary<string, string> colours, StringBuilder text, string? shift, bool shade)
    {
        text.Append('<').Append(isGroup ? "g" : source.Name.LocalName);
        var (hasTransform, hasFill, hasStroke) = (false, false, false);
        foreach (var attribute in source.Attributes())
        {
            var name = attribute.Name.LocalName;
            if (isGroup && name is "id" or "viewBox" or "href" or "x" or "y")
                continue;
            var value = name == "style" && attribute.Value.Contains("--") ? ColourSetting().Replace(attribute.Value, "") : attribute.Value;
            value = FillColours(source, value, colours);
            if (shift is not null && name == "transform")
                (value, hasTransform) = ($"{value} {shift}".Trim(), true);
            if (shade && name == "fill")
                (value, hasFill) = (ShadeFill, true);
            if (shade && name == "stroke")
                (value, hasStroke) = ("none", true);
            WriteAttribute(name, value, text);
        }
        if (shift is not null && !hasTransform)
            WriteAttribute("transform", shift, text);
        if (shade && !hasFill)
            WriteAttribute("fill", ShadeFill, text);
        if (shade && !hasStroke)
            WriteAttribute("stroke", "none", text);
    }

    const string ShadeFill = "url(#left-shade)";

    static void WriteAttribute(string name, string value, StringBuilder text)
    {
        text.Append(' ').Append(name).Append("=\"");
        foreach (var c in value)
        {
            _ = c switch
            {
                '&' => text.Append("&amp;"),
                '<' => text.Append("&lt;"),
                '>' => text.Append("&gt;"),
                '"' => text.Append("&quot;"),
                '\t' => text.Append("&#x9;"),
                '\n' => text.Append("&#xA;"),
                '\r' => text.Append("&#xD;"),
                _ => text.Append(c),
            };
        }
        text.Append('"');
    }

    string Document(Rect bounds, string markup)
    {
        var definitions = Reference().Matches(markup).Select(match => match.Groups[1].Value).Distinct()
            .Where(id => !markup.Contains($"id=\"{id}\"")).Select(id => Markup(id));
        return FormattableString.Invariant($"""
            <svg xmlns="http://www.w3.org/2000/svg" width="{bounds.Width}" height="{bounds.Height}"
            viewBox="{bounds.Min.X} {-bounds.Max.Y} {bounds.Width} {bounds.Height}" stroke-linejoin="round"
            stroke-linecap="round"><defs>{string.Concat(definitions)}</defs>{markup}</svg>
            """);
    }

    static string FillColours(XElement where, string value, ImmutableDictionary<string, string> colours) => !value.Contains("var(")
        ? value
        : ColourUse().Replace(value, match => colours.GetValueOrDefault(match.Groups[1].Value)
            ?? (match.Groups[2].Success ? match.Groups[2].Value : throw Error(where, $"no colour \"{match.Groups[1]}\"")));

    static float[]? Numbers(XElement element, string attribute)
    {
        if (element.Attribute(attribute)?.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries) is not { } words)
            return null;
        var numbers = words.Select(word => float.TryParse(word, CultureInfo.InvariantCulture, out var n) ? n : float.NaN).ToArray();
        return numbers.Length == 4 && numbers.All(float.IsFinite) ? numbers : throw Error(element, $"{attribute} needs four numbers");
    }

    static ContentException Error(XElement element, string problem) =>
        new($"{element.Ancestors().Last().Annotation<string>()}:{((IXmlLineInfo)element).LineNumber}: {problem}");

    [GeneratedRegex(@"var\(--([\w-]+)(?:,\s*([^)]+))?\)")]
    private static partial Regex ColourUse();

    [GeneratedRegex(@"(?<!var\()--([\w-]+)\s*:\s*([^;]+);?")]
    private static partial Regex ColourSetting();

    [GeneratedRegex(@"url\(#([^)]+)\)")]
    private static partial Regex Reference();
}
