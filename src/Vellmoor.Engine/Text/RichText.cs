using System.Globalization;
using System.Text;

namespace Vellmoor.Engine;

/// <summary>What tags have set at one place in a text.</summary>
readonly record struct Markup(Color? Color, bool Bold, float? Size);

/// <summary>
/// A text with its tags taken out: &lt;color=#32C832&gt;, &lt;b&gt; and &lt;size=24&gt;, which nest. One left open
/// lasts to the end, a stray closing tag is dropped, and anything else in angle brackets is ordinary text.
/// </summary>
public sealed class RichText
{
    readonly List<(int Start, Markup Markup)> changes = [];

    internal RichText(string source, bool readTags) =>
        Plain = readTags && source.Contains('<') ? ReadTags(source) : source;

    public string Plain { get; }

    public static string Strip(string source) => new RichText(source, readTags: true).Plain;

    public static string Colored(string text, Color color) => $"<color={color.ToHex()}>{text}</color>";

    internal Markup At(int index)
    {
        for (var i = changes.Count - 1; i >= 0; i--)
        {
            if (changes[i].Start <= index)
                return changes[i].Markup;
        }
        return default;
    }

    string ReadTags(string source)
    {
        var plain = new StringBuilder(source.Length);
        var open = new OpenTags();
        for (var i = 0; i < source.Length; i++)
        {
            if (source[i] == '<' && source.IndexOf('>', i) is > 0 and var end && open.Apply(source.AsSpan(i + 1, end - i - 1)))
            {
                changes.Add((plain.Length, open.Markup));
                i = end;
            }
            else
            {
                plain.Append(source[i]);
            }
        }
        return plain.ToString();
    }

    sealed class OpenTags
    {
        readonly Stack<Color?> colors = [];
        readonly Stack<float?> sizes = [];
        int bold;

        public Markup Markup => new(colors.TryPeek(out var color) ? color : null, bold > 0, sizes.TryPeek(out var size) ? size : null);

        /// <returns>False when this is no tag of ours.</returns>
        public bool Apply(ReadOnlySpan<char> tag)
        {
            var value = tag[(tag.IndexOf('=') + 1)..];
            if (tag.StartsWith("color=") && Color.TryParse(value, out var color))
                colors.Push(color);
            else if (tag.StartsWith("size=") && int.TryParse(value, CultureInfo.InvariantCulture, out var size) && size > 0)
                sizes.Push(size);
            else if (tag is "/color")
                colors.TryPop(out _);
            else if (tag is "/size")
                sizes.TryPop(out _);
            else if (tag is "b" or "/b")
                bold = Math.Max(0, bold + (tag is "b" ? 1 : -1));
            else
                return false;
            return true;
        }
    }
}
