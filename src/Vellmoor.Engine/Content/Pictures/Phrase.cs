using System.Collections.Immutable;
using System.Globalization;

namespace Vellmoor.Engine;

/// <summary>One comma-separated phrase of a picture, such as "figure:MaceM left flip coat=red".</summary>
public sealed class Phrase
{
    static readonly Dictionary<string, float> Sizes = new()
    {
        ["tiny"] = 0.45f,
        ["small"] = 0.7f,
        ["big"] = 1.25f,
        ["huge"] = 1.6f,
    };

    static readonly string[] Switches = ["flip", "on", "over", "many", "scatter", "rich", "plain", "bare"];
    static readonly string[] Settings = ["x", "y", "size", "turn", "fade", "clip", "time", "skin", "door", "windows"];

    readonly Entry source;
    readonly HashSet<string> words = [];
    readonly Dictionary<string, string> settings = [];

    internal Phrase(Entry source, string text, ImmutableDictionary<string, string> palette)
    {
        this.source = source;
        var parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        (Kind, Name) = parts[0].Split(':', 2) is [var kind, var name] ? (kind, name) : ("", parts[0]);
        foreach (var word in parts.Skip(1))
        {
            if (word.Split('=', 2) is not [var key, var value])
                words.Add(IsKnown(word) ? word : throw Error($"unknown word \"{word}\""));
            else if (Settings.Contains(key))
                settings[key] = value;
            else
                Colours = Colours.SetItem(key, palette.GetValueOrDefault(value)
                    ?? (Color.TryParse(value, out var colour) ? colour.ToHex() : throw Error($"no colour \"{value}\"")));
        }
    }

    /// <summary>What stands before the colon, or empty.</summary>
    public string Kind { get; }

    public string Name { get; }
    public ImmutableDictionary<string, string> Colours { get; } = [];

    public string? SpotName => words.FirstOrDefault(Spot.Named.ContainsKey);

    /// <summary>How far across a frame its spot lies, from -1 at the left to 1 at the right; none without a spot.</summary>
    public float? SpotX => SpotName is { } name ? Spot.Named[name].X : null;
    public Vector2 Shift => new(Number("x", 0), Number("y", 0));

    public float Size => words.Aggregate(Number("size", 1), (size, word) => size * Sizes.GetValueOrDefault(word, 1)) is > 0 and var total
        ? total
        : throw Error("the size must be above 0");

    public bool Has(string word) => words.Contains(word);

    public string? Setting(string key) => settings.GetValueOrDefault(key);

    public float Number(string key, float otherwise) => Setting(key) is not { } text ? otherwise
        : float.TryParse(text, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number) ? number
        : throw Error($"{key} needs a number");

    /// <summary>Flips, turns (clockwise, about the middle) and fades a piece as the phrase asks.</summary>
    public Cutout Dress(Cutout piece)
    {
        if (Has("flip"))
            piece = piece.Transformed(Matrix3x2.CreateScale(-1, 1));
        piece = piece.Transformed(Matrix3x2.CreateRotation(float.DegreesToRadians(-Number("turn", 0)), piece.Bounds.Centre));
        return Setting("fade") is null ? piece : piece.Faded(Number("fade", 1));
    }

    public ContentException Error(string problem) => source.Error($"{Name}: {problem}");

    static bool IsKnown(string word) => Sizes.ContainsKey(word) || Switches.Contains(word) || Spot.Named.ContainsKey(word);
}

/// <summary>
/// A named place in a frame. X runs from -1 to 1 between the sides; Y from 0 at the ground to 1 at the top; the size
/// is a share of that height.
/// </summary>
sealed record Spot(float X, float Y, float Size, bool OnGround)
{
    public static readonly Dictionary<string, Spot> Named = new()
    {
        ["left"] = new(-0.5f, 0, 0.66f, true),
        ["centre"] = new(0, 0, 0.8f, true),
        ["right"] = new(0.5f, 0, 0.66f, true),
        ["back-left"] = new(-0.6f, 0.08f, 0.52f, true),
        ["back"] = new(0, 0.08f, 0.78f, true),
        ["back-right"] = new(0.6f, 0.08f, 0.52f, true),
        ["front-left"] = new(-0.62f, -0.08f, 0.38f, true),
        ["front"] = new(0, -0.08f, 0.38f, true),
        ["front-right"] = new(0.62f, -0.08f, 0.38f, true),
        ["top-left"] = new(-0.62f, 0.72f, 0.34f, false),
        ["top"] = new(0, 0.75f, 0.34f, false),
        ["top-right"] = new(0.62f, 0.72f, 0.34f, false),
        ["middle"] = new(0, 0.44f, 0.72f, false),
    };
}
