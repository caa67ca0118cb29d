/*
 * Takes the names that the code declares, or a short list made up in the test, spoils some of
 * them, and holds that the check reports each mismatch in both directions: a name that the content
 * lacks or gives to something else, and content that has no name. InCode gives a list that a test
 * may edit before it passes it to the check.
 */
namespace Vellmoor.Tests;

/// <summary>The names that code gives sounds, events and achievements are held to the content they stand for.</summary>
public sealed class NameCheckTests
{
    [Fact]
    public void ASoundNameThatItsBankGivesAnotherClipOrDoesNotGiveFailsTheContentCheck()
    {
        // Each of the three edits below leads to one expected entry.
        var code = SoundNameCheck.InCode();
        var click = code.FindIndex(entry => entry.Name == nameof(Sfx.AnyButtonClick));
        // The bank gives this name to clip 11, so pointing it at 12 sets code and bank at odds.
        code[click] = code[click] with { Clip = new Clip(1, 12) };
        code.Add((SfxMgr.ThirdBank, "Rustle", new Clip(3, 5)));
        // Removing the name tests the other direction: the title bank still names the clip.
        code.RemoveAll(entry => entry.Name == nameof(Sfx.Title.RandomMapDice));

        var report = ContentReport.Of(ContentStore.FindRoot(), [new SoundNameCheck(code)]);

        Assert.Equal(
            [
                "Sfx.AnyButtonClick plays first 12, but the bank gives that name to 11",
                "Sfx.Rustle: the third bank has no clip of that name",
                "The title bank names a clip RandomMapDice, which Sfx lacks",
            ],
            report.BrokenEntries);
    }

    [Fact]
    public void EveryClipOfABankHasANameAndEveryBorrowedNameClipsThatExist()
    {
        using var content = new TempContent(
            ("sound/recipes/a.yaml", "click:\n  layers:\n    - { wave: wood, pitch: 720, decay: 0.07 }"),
            ("sound/banks/a.yaml", "first:\n  1: Tap = click\n  2: click\nborrowed:\n  first:\n    0-1: Taps"));
        // Clip(1, 0, 1) covers clips 0 and 1. The bank has 1 but not 0, so Taps is reported for 0
        // alone.
        List<(string, string, Clip)> code =
            [(SfxMgr.FirstBank, "Tap", new Clip(1, 1)), (SfxMgr.FirstBank, "Taps", new Clip(1, 0, 1))];

        var report = ContentReport.Of(content.Store.Root, [new SoundNameCheck(code)]);

        Assert.Equal(["Sfx.Taps: Missing sound first:0", "The first bank gives clip 2 no name"], report.BrokenEntries);
    }

    [Fact]
    public void AnEventOrAchievementNameThatIsNotTheTitleOfItsNumberFailsTheContentCheck()
    {
        var code = EventNameCheck.InCode();
        var random = code.FindIndex(kind => kind.Class == nameof(RandomEvent));
        // Leaves number 0 without a name and gives number 15 a second, wrong one beside its right
        // one.
        code[random] = code[random] with
        {
            Names =
            [
                .. code[random].Names.Where(entry => entry.Number != RandomEvent.Squatters),
                ("TaxRiot", RandomEvent.CoughingInTheAlleys),
            ],
        };
        var honours = code.FindIndex(kind => kind.Class == nameof(Achievement));
        // No achievement has the number 46.
        code[honours] = code[honours] with { Names = [.. code[honours].Names, ("Hidden", 46)] };

        var report = ContentReport.Of(ContentStore.FindRoot(), [new EventNameCheck(code)]);

        Assert.Equal(
            [
                "Achievement.Hidden: there is no achievement 46",
                "RandomEvent.TaxRiot is random 15, \"Coughing in the Alleys\", which would be RandomEvent.CoughingInTheAlleys",
                "random 0, \"The Squatters\", has no name in RandomEvent",
            ],
            report.BrokenEntries);
    }

    /// <summary>
    /// Only a leading article is dropped: "a" within a title stays and gets a capital, and an
    /// apostrophe disappears.
    /// </summary>
    [Theory]
    [InlineData("The Red Moon", "RedMoon")]
    [InlineData("Three of a Kind", "ThreeOfAKind")]
    [InlineData("The Carpenters' Guild", "CarpentersGuild")]
    [InlineData("City of a Thousand Roofs", "CityOfAThousandRoofs")]
    public void ATitleBecomesANameWithoutItsLeadingArticleInWordsRunTogether(string title, string name) =>
        Assert.Equal(name, EventNameCheck.NameOf(title));
}
