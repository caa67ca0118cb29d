using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Vellmoor.Engine;

/// <summary>Turns YAML text into entries. Anchors are not supported: content says things once through its own means.</summary>
static class YamlReader
{
    public static Entry Read(string file, string text)
    {
        try
        {
            var parser = new Parser(new StringReader(text));
            parser.Consume<StreamStart>();
            return parser.TryConsume<DocumentStart>(out _)
                ? ReadEntry(parser, file, "", 1)
                : new Entry(file, 1, "", null, [], isMap: false);
        }
        catch (YamlException error)
        {
            throw new ContentException($"{file}:{error.Start.Line}: {error.Message}");
        }
    }

    static Entry ReadEntry(Parser parser, string file, string key, int line)
    {
        if (parser.TryConsume<Scalar>(out var scalar))
            return new Entry(file, line, key, scalar.Value, [], isMap: false);

        List<Entry> items = [];
        if (parser.TryConsume<SequenceStart>(out _))
        {
            while (!parser.TryConsume<SequenceEnd>(out _))
                items.Add(ReadEntry(parser, file, "", (int)parser.Current!.Start.Line));
            return new Entry(file, line, key, null, items, isMap: false);
        }

        parser.Consume<MappingStart>();
        HashSet<string> keys = [];
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            var name = parser.Consume<Scalar>();
            items.Add(ReadEntry(parser, file, name.Value, (int)name.Start.Line));
            if (!keys.Add(name.Value))
                throw items[^1].Error("written twice");
        }
        return new Entry(file, line, key, null, items, isMap: true);
    }
}
