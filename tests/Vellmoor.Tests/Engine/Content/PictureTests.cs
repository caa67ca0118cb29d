/*
 * Checks how lines of picture text become drawings: placing, recolouring, layouts, kinds of
 * phrase, badges, the markup written out and the report of look-alike cards. Each test writes a
 * palette, a sheet of drawings and some pictures into temporary content, then asks the ArtLibrary
 * for a picture by name and compares its bounds or SVG text. Because the drawings are plain boxes
 * of known size, the expected bounds can be worked out by hand.
 */
using System.Xml.Linq;

namespace Vellmoor.Tests;

public sealed class PictureTests
{
    /// <summary>
    /// The box is 20 wide and stands on the origin, from -10 to 10 across. It stays #111111 unless
    /// a picture sets its main colour.
    /// </summary>
    const string Drawings = """
        <svg>
        <symbol id="prop/box" viewBox="-10 -20 20 20"><rect x="-10" y="-20" width="20" height="20" fill="var(--main,#111111)"/></symbol>
        </svg>
        """;

    static TempContent With(string pictures) =>
        new(("art/palette.yaml", "red: \"#ff0000\""), ("art/box.svg", Drawings), ("pictures/some.yaml", pictures));

    [Fact]
    public void APictureIsPlacedAndRecolouredAndAStarGivesTwoLevels()
    {
        using var content = With("Pile_*: box, box size=2 x=30 main=red rich");
        var art = content.Store.Get<ArtLibrary>();

        Assert.Equal(new Rect(-10, 0, 20, 20), art.Find("Pile_1")!.Bounds);
        Assert.DoesNotContain("#ff0000", art.Find("Pile_1")!.ToSvg());
        // The phrase marked rich shows in the second level only. Doubled and moved to 30, its box
        // spans 10 to 50 and is 40 high; joined with the first, from -10 to 10, that makes 60 by
        // 40.
        Assert.Equal(new Rect(-10, 0, 60, 40), art.Find("Pile_2")!.Bounds);
        Assert.Contains("#ff0000", art.Find("Pile_2")!.ToSvg());
    }

    [Theory]
    [InlineData("A: bxo", "no prop")]
    [InlineData("A: box lfet", "unknown word")]
    [InlineData("A: box main=rde", "no colour")]
    [InlineData("A: box, A", "contains itself")]
    public void ABrokenPictureNamesItsLine(string picture, string problem)
    {
        using var content = With(picture);
        var error = Assert.Throws<ContentException>(() => content.Store.Get<ArtLibrary>().Find("A")!.ToSvg());
        Assert.StartsWith("pictures/some.yaml:1:", error.Message);
        Assert.Contains(problem, error.Message);
    }

    /// <summary>A layout added for a word lays out the pictures that begin with it; the others are stacked as before.</summary>
    [Fact]
    public void APictureThatLeadsWithTheWordOfALayoutIsLaidOutByIt()
    {
        // The layout is registered on Composer itself, not on one store, before the library is
        // asked for. It skips the leading phrase, which only chooses the layout, and sets each
        // further subject 20 to the right, so two boxes reach from -10 to 30.
        Composer.AddLayout("side-by-side", composer => Cutout.Stack([.. composer.Picture.Phrases.Skip(1)
            .Select((phrase, i) => composer.Subject(phrase).Moved(i * 20, 0))]));
        using var content = With("""
            Row: side-by-side:any, box, box
            Pile: box, box
            Same: Row
            """);
        var art = content.Store.Get<ArtLibrary>();

        Assert.Equal(new Rect(-10, 0, 40, 20), art.Find("Row")!.Bounds);
        Assert.Equal(new Rect(-10, 0, 20, 20), art.Find("Pile")!.Bounds);
        // A picture that merely names another takes over its lead. A plain word leads with an
        // empty kind, and a drawing from a sheet has no lead at all.
        Assert.Equal([("side-by-side", "any"), ("side-by-side", "any"), ("", "box"), (null, null)],
            new[] { "Row", "Same", "Pile", "prop/box" }.Select(path => (art.LeadOf(path)?.Kind, art.LeadOf(path)?.Name)));
    }

    [Fact]
    public void TheContentNamesItsOwnKindsOfPhraseWhereTheyAreFoundAndWhatARichPictureWears()
    {
        // The kind's paths are tried in turn: nothing is drawn as Houses/7_1, so house:7 finds
        // Houses/7, which is added to the sheet here.
        using var content = new TempContent(("art/palette.yaml", "red: \"#ff0000\""), ("art/box.svg", Drawings.Replace("</svg>",
                """<symbol id="Houses/7" viewBox="-5 -9 10 9"><rect width="10" height="9" fill="var(--fitting,#111111)"/></symbol></svg>""")),
            ("art/composing.yaml", "kinds:\n  house:\n    paths:\n      - Houses/{name}_1\n      - Houses/{name}\n    share: 0.9\n    figures beside: 0.5\n"
                + "rich fitting: red"),
            ("pictures/some.yaml", "Yard_*: house:7, box"));
        var art = content.Store.Get<ArtLibrary>();

        Assert.Contains("width=\"10\" height=\"9\" fill=\"#111111\"", art.Find("Yard_1")!.ToSvg());
        // The second level is the rich one, so the fitting takes the palette's red there and keeps
        // its own colour in the first.
        Assert.Contains("#ff0000", art.Find("Yard_2")!.ToSvg());
    }

    [Theory]
    [InlineData("box, box front-right", true)]
    [InlineData("box, box front-right, box top-right", false)]
    [InlineData("box", false)]
    [InlineData("box, box", true)]
    public void ABadgeGivesWayToASubjectInItsLowerCorner(string subjects, bool high)
    {
        using var content = new TempContent(
            ("art/palette.yaml", "red: \"#ff0000\""), ("art/formats.yaml", "card: { size: [320, 260], ground: 34, paths: Card/ }"),
            ("art/box.svg", Drawings.Replace("</svg>", """<symbol id="frame/badge" viewBox="-10 -10 20 20"><circle r="10"/></symbol><symbol id="frame/shadow" viewBox="-10 -2 20 4"><ellipse rx="10" ry="2"/></symbol></svg>""")),
            ("pictures/some.yaml", $"Card/badged: {subjects}, badge:box\nCard/raised: {subjects}, badge:box top-right"));
        var art = content.Store.Get<ArtLibrary>();

        // A badge with no place given is compared with one told to go top-right; equal drawings
        // mean it moved up. It does so when a second subject takes the lower corner, but not when
        // a third already has the upper one.
        Assert.Equal(high, art.Find("Card/badged")!.ToSvg() == art.Find("Card/raised")!.ToSvg());
    }

    [Fact]
    public void ADrawingsMarkupIsWrittenAsTheXmlWriterWritesIt()
    {
        using var content = new TempContent(("art/palette.yaml", "ink: \"#101010\""), ("art/s.svg", """
            <svg xmlns="http://www.w3.org/2000/svg">
            <!-- a note -->
            <symbol id="a" viewBox="0 0 9 9" style="--coat:#b5432f"><g data-name="R&amp;D &lt;1&gt; &quot;x&quot; 'y'">
              <rect width="2" fill="var(--coat)" stroke="var(--ink)" style="--coat:#222222;opacity:.5"/><g></g>
            </g><path class="shaded" d="M0 0h2" fill="var(--gone, #00ff00)"/><use href="#b" x="3" y="-1" transform="scale(2)"/></symbol>
            <symbol id="b" viewBox="0 0 1 1"><circle r="1" fill="var(--coat)"/></symbol>
            </svg>
            """));
        var markup = content.Store.Get<ArtLibrary>().Markup("a");

        // Parsing the markup and writing it back unformatted must change nothing, which settles
        // the escapes, the form of empty elements and the absence of blanks between elements.
        Assert.Equal(XElement.Parse(markup).ToString(SaveOptions.DisableFormatting), markup);
        Assert.Contains("R&amp;D &lt;1&gt; &quot;x&quot; 'y'", markup);
        // The rectangle's own coat is nearer than the symbol's and wins. Once used, the colour
        // setting leaves the style and the opacity stays.
        Assert.Contains("<rect width=\"2\" fill=\"#222222\" stroke=\"#101010\" style=\"opacity:.5\" /><g /></g>", markup);
        // The circle belongs to another symbol but is drawn through a use, so it takes the coat of
        // the symbol that uses it.
        Assert.Contains("<circle r=\"1\" fill=\"#b5432f\" />", markup);
        Assert.Contains("fill=\"url(#left-shade)\" stroke=\"none\"", markup);
        // The use's x and y become a shift inside its own transform, so they are scaled too: 3 and
        // -1 move the drawing by 6 and -2.
        Assert.Contains("transform=\"scale(2) translate(3 -1)\"", markup);
    }

    [Fact]
    public void TwoCardsWithOnePictureAreReported()
    {
        using var content = With("Card/illuste/illuste1: box\nCard/illuste/illuste2: box\nCard/illuste/illuste3: box big");
        var report = ContentReport.Of(content.Store.Root, [new PictureCheck()]);
        // The third card is drawn bigger and counts as different. Of the two equal ones a single
        // entry is reported, under the later name.
        Assert.Contains("illuste2: looks the same as", Assert.Single(report.BrokenEntries));
    }
}
