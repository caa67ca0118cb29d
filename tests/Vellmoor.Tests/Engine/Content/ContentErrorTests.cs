/*
 * Checks that broken content is refused with a message naming its file and line, and that sound
 * content is read as written. Store writes a text under the driver's data folder and opens a
 * ContentStore on it; Library does so for a palette and a sheet of drawings. The tests then read,
 * draw or load, and compare the start of the ContentException's message, since that is where file
 * and line stand.
 */
namespace Vellmoor.Tests;

public sealed class ContentErrorTests : DrivenTest
{
    const string Sheet = "<svg xmlns=\"http://www.w3.org/2000/svg\">\n<symbol id=\"dot\" viewBox=\"-5 -8 10 10\"><circle fill=\"var(--ink)\"/></symbol>\n";

    [Theory]
    [InlineData("cost: many", "t.yaml:2: cost: expected a whole number, found \"many\"")]
    [InlineData("cost: [1]", "t.yaml:2: cost: expected a single value")]
    [InlineData("speed: 1", "t.yaml:1: row: \"cost\" is missing")]
    [InlineData("cost: 1\n  speed: 1,5", "t.yaml:3: speed: expected a number")]
    [InlineData("cost: 1\n  speed: NaN", "t.yaml:3: speed: expected a number")]
    [InlineData("cost: 1\n  look: 99", "t.yaml:3: look: expected a LookKind")]
    [InlineData("cost: 1\n  tint: \"#12345\"", "t.yaml:3: tint: expected a colour")]
    [InlineData("cost: 1\n  sped: 1", "t.yaml:3: sped: unknown key")]
    [InlineData("cost: 1\n  cost: 2", "t.yaml:3: cost: written twice")]
    [InlineData("cost: 1\n  speed: ]", "t.yaml:3: ")]
    [InlineData("cost: [1, 2\n  speed: 1", "t.yaml:2: cost: the \"[\" here is never closed")]
    [InlineData("cost: 1\n  tint: { a: 1\n  speed: 1", "t.yaml:3: tint: the \"{\" here is never closed")]
    [InlineData("cost: 1\n\tspeed: 1", "t.yaml:3: a tab in the indentation")]
    [InlineData("cost: 1\n  speed: *a", "t.yaml:3: speed: *a repeats an anchor")]
    [InlineData("cost: 1\n  [speed]: 1", "t.yaml:3: row: a key must be a single value")]
    [InlineData("cost: 1\n---\nrow: 2", "t.yaml:3: a second document")]
    public void ABadEntryIsNamedWithItsFileAndLine(string row, string message)
    {
        var content = Store("t.yaml", $"row:\n  {row}\n");
        Assert.StartsWith(message, Assert.Throws<ContentException>(() => content.ForEachEntry("t.yaml", Read)).Message);
    }

    [Fact]
    public void BytesThatAreNoUtf8AreNamedWithTheirLineAndAByteOrderMarkIsNoText()
    {
        var content = Store("t.yaml", "");
        File.WriteAllBytes(Path.Combine(Driver.DataRoot, "t.yaml"), [.. "row:\n  cost: 1\n  look: "u8, 0xC3, 0x28, .. "\n"u8]);
        Assert.StartsWith("t.yaml:3: not UTF-8", Assert.Throws<ContentException>(() => content.ReadText("t.yaml")).Message);

        File.WriteAllBytes(Path.Combine(Driver.DataRoot, "t.yaml"), [0xEF, 0xBB, 0xBF, .. "row: { cost: 2 }"u8]);
        Assert.Equal("row: { cost: 2 }", content.ReadText("t.yaml"));
    }

    [Fact]
    public void ACheckingPassFindsEveryBadEntry()
    {
        Store("t.yaml", "- cost: x\n- cost: 1\n- cost: y\n");
        // With a handler set, a broken entry is passed to it and reading goes on to the next,
        // instead of ending at the first. The first eight characters are just "t.yaml:" and the
        // line digit.
        new ContentStore(Driver.DataRoot) { OnBrokenEntry = error => Log.Add(error.Message[..8]) }.ForEachEntry("t.yaml", Read);
        AssertLog("t.yaml:1", "t.yaml:3");
    }

    [Fact]
    public void TheGamesStartWaitsForAllContentAndNamesTheFirstBrokenEntry()
    {
        var copy = Directory.CreateTempSubdirectory("vellmoor-content-").FullName;
        try
        {
            // The real content is copied so that a broken file can be put among it without
            // touching the source.
            var real = ContentStore.FindRoot();
            foreach (var file in Directory.GetFiles(real, "*", SearchOption.AllDirectories))
            {
                var target = Path.Combine(copy, Path.GetRelativePath(real, file));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target);
            }
            // The untouched copy has to load first, which shows that the failure below comes from
            // the added file.
            ContentStore.Await(new ContentStore(copy).LoadAll(typeof(VellmoorGame).Assembly));

            File.WriteAllText(Path.Combine(copy, "tables/cards/broken.yaml"), "- index: 423\n  type: Army\n  leader: Builder\n  rarity: two\n");
            // Assert.Throws wants this exact type, so Await must hand on the ContentException
            // itself and not an AggregateException around it.
            var broken = Assert.Throws<ContentException>(
                () => ContentStore.Await(new ContentStore(copy).LoadAll(typeof(VellmoorGame).Assembly)));
            Assert.StartsWith("tables/cards/broken.yaml:4: rarity:", broken.Message);
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
    }

    /// <summary>
    /// The checked call covers loading, finding and drawing, because some faults show when the
    /// sheet is read and others when a drawing is put together. The unclosed symbol is checked for
    /// its line alone.
    /// </summary>
    [Theory]
    [InlineData("<symbol id=\"a\"></g>", "")]
    [InlineData("<symbol id=\"a\"/>", "a symbol needs a viewBox")]
    [InlineData("<symbol id=\"a\" viewBox=\"0 0 9\"/>", "viewBox needs four numbers")]
    [InlineData("<symbol id=\"dot\"/>", "\"dot\" is already drawn in art/s.svg")]
    [InlineData("<symbol id=\"a\" viewBox=\"0 0 9 9\"><use href=\"#b\"/></symbol>", "\"b\" is not drawn anywhere")]
    [InlineData("<symbol id=\"a\" viewBox=\"0 0 9 9\"><use href=\"#a\"/></symbol>", "\"a\" is not drawn anywhere, or uses itself")]
    [InlineData("<symbol id=\"a\" viewBox=\"0 0 9 9\" fill=\"var(--mauve)\"/>", "no colour \"mauve\"")]
    public void ABadDrawingIsNamedWithItsFileAndLine(string symbol, string message) =>
        Assert.StartsWith($"art/s.svg:3: {message}", Assert.Throws<ContentException>(() => Library(symbol).Find("a")!.ToSvg()).Message);

    [Fact]
    public void ADrawingHasYUpAndTakesTheNearestColourThatIsSet()
    {
        var library = Library("<symbol id=\"a\" viewBox=\"0 0 9 9\"><use href=\"#dot\" style=\"--ink:#ff0000\"/><use href=\"#dot\"/></symbol>");
        // The view box runs from -8 to 2 with y down. Turned over, that is -2 to 8, so the bottom
        // edge is at -2.
        Assert.Equal(new Rect(-5, -2, 10, 10), library.Find("dot")!.Bounds);
        // The first use sets its own ink and the second falls back to the palette's black. In the
        // next check the caller's blue replaces the palette's colour but not the one set on the
        // first use.
        Assert.Matches("#ff0000.*#000000", library.Markup("a"));
        Assert.Matches("#ff0000.*#0000ff", library.Markup("a", new Dictionary<string, string> { ["ink"] = "#0000ff" }));
        Assert.Throws<ContentException>(() => Art.Get("no/such/drawing"));
    }

    /// <summary>
    /// The cost is required and the other three may be absent, while Allow refuses any further key.
    /// The values are dropped, since reading them is what raises the errors.
    /// </summary>
    static void Read(Entry row) => _ = (row.Allow("cost", "speed", "look", "tint")["cost"].Int,
        row.Find("speed")?.Float, row.Find("look")?.As<LookKind>(), row.Find("tint")?.Color);

    ArtLibrary Library(string symbol)
    {
        // The palette must be on disk before the library is built, since the dot in the sheet is
        // filled with its ink.
        Store("art/palette.yaml", "ink: \"#000\"");
        return Store("art/s.svg", $"{Sheet}{symbol}\n</svg>").Get<ArtLibrary>();
    }

    ContentStore Store(string file, string text)
    {
        Directory.CreateDirectory(Path.Combine(Driver.DataRoot, "art"));
        File.WriteAllText(Path.Combine(Driver.DataRoot, file), text);
        return new ContentStore(Driver.DataRoot);
    }
}
