namespace Vellmoor.Tests;

public sealed class ContentReportTests
{
    [Fact]
    public void One_pass_names_every_broken_drawing_and_every_resource_that_the_source_lacks()
    {
        using var folder = new Driver();
        Write("content/art/palette.yaml", "ink: \"#000\"");
        Write("content/art/torn.svg", "<svg>\n<symbol></svg>");
        Write("content/art/things.svg", """
            <svg><symbol id="whole" viewBox="0 0 9 9"/>
            <symbol id="hollow" viewBox="0 0 9 9"><use href="#nothing"/></symbol></svg>
            """);
        Write("src/Hut.cs", """
            Add(new SpriteNode("whole"), Art.Get("numbered" + 1));
            Add(new Image("absent"), Texts.Get("unwritten", 3));
            """);

        var report = ContentReport.Of(Path.Combine(folder.DataRoot, "content"), [new DrawingCheck(), new SourceCheck()]);

        Assert.Collection(
            report.BrokenEntries,
            entry => Assert.StartsWith("art/torn.svg:2:", entry),
            entry => Assert.StartsWith("hollow: art/things.svg:2:", entry),
            entry => Assert.EndsWith("Hut.cs:2: Missing sprite \"absent\"", entry),
            entry => Assert.EndsWith("Hut.cs:2: Missing text \"unwritten\"", entry));

        void Write(string file, string text)
        {
            var path = Path.Combine(folder.DataRoot, file);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
        }
    }
}
