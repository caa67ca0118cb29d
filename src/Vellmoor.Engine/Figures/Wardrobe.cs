using System.Collections.Concurrent;
using System.Globalization;
using System.Text;

namespace Vellmoor.Engine;

/// <summary>A drawing in one figure's colours.</summary>
sealed record FigurePart(Sprite Sprite, string Markup);

/// <summary>The drawing of each bone, by bone, and the colours of a skin.</summary>
sealed record SkinPlan(string?[] Paths, Dictionary<string, Color> Colours);

/// <summary>What each bone shows: by bone, then by the variant that a clip asks for.</summary>
sealed record FigureSkin(FigurePart?[][] Parts);

/// <summary>Finds and colours the parts of figures. Parts that come out alike share one sprite.</summary>
sealed class Wardrobe(ContentStore content)
{
    const string NoPart = "none";
    const float LineWidth = 2.4f;
    static readonly Color FarShade = new(0.8f, 0.77f, 0.82f);

    readonly ConcurrentDictionary<string, FigurePart> parts = new();

    /// <summary>The parts made so far, by drawing and the colours that it reads.</summary>
    readonly ConcurrentDictionary<string, FigurePart> dressed = new();

    ArtLibrary Art => content.Get<ArtLibrary>();

    /// <summary>
    /// Which drawing goes on each bone and in which colours: all that a skin's entries can get wrong, so that it is
    /// found when the figure is read rather than when it is first drawn.
    /// </summary>
    public SkinPlan Plan(FigureBone[] bones, Entry[] layers)
    {
        var paths = new string?[bones.Length];
        Dictionary<string, Color> colours = [];
        foreach (var layer in layers)
        {
            foreach (var body in layer.Find("body")?.OneOrMany ?? [])
                PutOnBody(body, bones, paths);
            foreach (var bone in layer.Find("bones")?.Items ?? [])
            {
                if (bone.Find("part") is { } part)
                    PutOn(bone.Key, part, bones, paths);
            }
            foreach (var part in layer.Find("parts")?.Items ?? [])
                PutOn(part.Key, part, bones, paths);
            foreach (var colour in layer.Find("colours")?.Items ?? [])
                colours[colour.Key] = ReadColour(colour);
        }
        return new SkinPlan(paths, colours);
    }

    public FigureSkin Dress(FigureBone[] bones, List<string> variants, SkinPlan plan, float scale)
    {
        var (near, far) = (Inks(plan.Colours, Color.White, scale), Inks(plan.Colours, FarShade, scale));
        return new FigureSkin([.. bones.Select((bone, i) => Drawings(plan.Paths[i], variants, bone.IsFar ? far : near))]);
    }

    static Dictionary<string, string> Inks(Dictionary<string, Color> colours, Color shade, float scale)
    {
        var inks = colours.ToDictionary(colour => colour.Key, colour => (colour.Value * shade).ToHex());
        // A giant's outline grows far less than the giant.
        inks["line"] = (LineWidth / MathF.Pow(scale, 0.6f)).ToString("0.#", CultureInfo.InvariantCulture);
        return inks;
    }

    Color ReadColour(Entry entry) =>
        Art.Palette.TryGetValue(entry.Text, out var hex) && Color.TryParse(hex, out var named) ? named : entry.Color;

    /// <summary>A body is a set of drawings named after the kinds of bone that they go on.</summary>
    void PutOnBody(Entry body, FigureBone[] bones, string?[] paths)
    {
        var found = bones.Select(bone => FirstDrawn($"figure/{body.Text}/{bone.Kind}")).ToList();
        if (found.TrueForAll(path => path is null))
            throw body.Error($"nothing is drawn as figure/{body.Text}/<bone>");
        for (var i = 0; i < paths.Length; i++)
            paths[i] = found[i] ?? paths[i];
    }

    void PutOn(string boneName, Entry part, FigureBone[] bones, string?[] paths)
    {
        var index = Array.FindIndex(bones, bone => bone.Name == boneName);
        if (index < 0)
            throw part.Error("no such bone");
        var (kind, name) = (bones[index].Kind, part.Text);
        paths[index] = name == NoPart ? null
            : FirstDrawn($"figure/{kind}/{name}", $"figure/{name}/{kind}", $"figure/{name}", name)
            ?? throw part.Error($"nothing is drawn as figure/{kind}/{name}");
    }

    string? FirstDrawn(params string[] paths) => paths.FirstOrDefault(Art.Has);

    FigurePart?[] Drawings(string? path, List<string> variants, Dictionary<string, string> inks)
    {
        var usual = path is null ? null : Coloured(path, inks);
        return [.. variants.Select(variant => path is null ? null : Coloured($"{path}.{variant}", inks) ?? usual)];
    }

    FigurePart? Coloured(string path, Dictionary<string, string> inks)
    {
        if (Art.ColoursOf(path) is not { } colours)
            return Made(path, inks);
        var key = new StringBuilder(path);
        foreach (var colour in colours)
            key.Append('\n').Append(inks.GetValueOrDefault(colour) ?? Art.Palette.GetValueOrDefault(colour) ?? "\0");
        var name = key.ToString();
        return dressed.GetValueOrDefault(name) ?? (Made(path, inks) is { } made ? dressed.GetOrAdd(name, made) : null);
    }

    FigurePart? Made(string path, Dictionary<string, string> inks) => Art.DrawWithMarkup(path, inks) is var (sprite, markup)
        ? parts.GetOrAdd(markup, new FigurePart(sprite, markup))
        : null;
}
