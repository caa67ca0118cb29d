using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Vellmoor.Engine;

/// <summary>
/// Turns YAML text into entries. Anchors are not supported: content says things once through its own means. Whatever
/// the text holds, what fails is a <see cref="ContentException"/> that names the line.
/// </summary>
static class YamlReader
{
    public static Entry Read(string file, string text)
    {
        CheckIndentation(file, text);
        var parser = new Parser(new StringReader(text));
        try
        {
            parser.Consume<StreamStart>();
            if (!parser.TryConsume<DocumentStart>(out _))
                return new Entry(file, 1, "", null, [], isMap: false);
            var root = ReadEntry(parser, file, "", 1);
            parser.Consume<DocumentEnd>();
            if (parser.Current is DocumentStart second)
                throw new ContentException($"{file}:{second.Start.Line}: a second document; a content file holds one");
            return root;
        }
        catch (YamlException error)
        {
            throw new ContentException($"{file}:{error.Start.Line}: {error.Message}");
        }
        catch (InvalidOperationException)
        {
            // The scanner gives up this way on some broken text, such as a bracket left open before a new key.
            throw new ContentException($"{file}:{LineOf(parser)}: cannot be read as YAML here");
        }
    }

    /// <summary>YAML forbids tabs in indentation, and the parser would blame the line before.</summary>
    static void CheckIndentation(string file, string text)
    {
        var (line, atStart) = (1, true);
        foreach (var c in text)
        {
            if (c == '\n')
                (line, atStart) = (line + 1, true);
            else if (c == '\t' && atStart)
                throw new ContentException($"{file}:{line}: a tab in the indentation; indent with spaces");
            else if (c != ' ' && c != '\r')
                atStart = false;
        }
    }

    static Entry ReadEntry(Parser parser, string file, string key, int line)
    {
        if (parser.TryConsume<Scalar>(out var scalar))
            return new Entry(file, line, key, scalar.Value, [], isMap: false);
        if (parser.Current is AnchorAlias alias)
            throw new ContentException($"{file}:{alias.Start.Line}: {Named(key)}*{alias.Value} repeats an anchor, which is not supported; write the value out");

        List<Entry> items = [];
        if (parser.Current is SequenceStart or MappingStart && parser.Current is NodeEvent { Anchor.IsEmpty: false } anchored)
            throw new ContentException($"{file}:{anchored.Start.Line}: {Named(key)}anchors (&) are not supported");
        if (parser.TryConsume<SequenceStart>(out var sequence))
        {
            Closed(sequence, sequence.Style == SequenceStyle.Flow, '[', () =>
            {
                while (!parser.TryConsume<SequenceEnd>(out _))
                    items.Add(ReadEntry(parser, file, "", LineOf(parser)));
            });
            return new Entry(file, line, key, null, items, isMap: false);
        }

        var mapping = parser.Consume<MappingStart>();
        HashSet<string> keys = [];
        Closed(mapping, mapping.Style == MappingStyle.Flow, '{', () =>
        {
            while (!parser.TryConsume<MappingEnd>(out _))
            {
                if (!parser.TryConsume<Scalar>(out var name))
                    throw new ContentException($"{file}:{LineOf(parser)}: {Named(key)}a key must be a single value");
                items.Add(ReadEntry(parser, file, name.Value, (int)name.Start.Line));
                if (!keys.Add(name.Value))
                    throw items[^1].Error("written twice");
            }
        });
        return new Entry(file, line, key, null, items, isMap: true);

        // A bracket left open is found at the end of the file, or where the scanner gives up: name where it opened.
        void Closed(ParsingEvent start, bool isFlow, char bracket, Action read)
        {
            try
            {
                read();
            }
            catch (Exception error) when (isFlow && IsUnclosed(error))
            {
                throw new ContentException($"{file}:{start.Start.Line}: {Named(key)}the \"{bracket}\" here is never closed");
            }
        }
    }

    static bool IsUnclosed(Exception error) =>
        error is InvalidOperationException || error is YamlException && error.Message.Contains("did not find expected ','");

    static int LineOf(Parser parser) => (int)(parser.Current?.Start.Line ?? 1);

    static string Named(string key) => key == "" ? "" : key + ": ";
}
