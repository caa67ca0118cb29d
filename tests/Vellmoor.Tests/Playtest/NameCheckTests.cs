namespace Vellmoor.Tests;

/// <summary>The names that code gives sounds, events and achievements are held to the content they stand for.</summary>
public sealed class NameCheckTests
{
    [Fact]
    public void A_sound_name_that_its_bank_gives_another_clip_or_does_not_give_fails_the_content_check()
    {
        var code = SoundNameCheck.InCode();
        var click = code.FindIndex(entry => entry.Name == nameof(Sfx.AnyButtonClick));
        code[click] = code[click] with { Clip = new Clip(1, 12) };
        code.Add((SfxMgr.ThirdBank, "Rustle", new Clip(3, 5)));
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
    public void Every_clip_of_a_bank_has_a_name_and_every_borrowed_name_clips_that_exist()
    {
        using var content = new TempContent(
            ("sound/recipes/a.yaml", "click:\n  layers:\n    - { wave: wood, pitch: 720, decay: 0.07 }"),
            ("sound/banks/a.yaml", "first:\n  1: Tap = click\n  2: click\nborrowed:\n  first:\n    0-1: Taps"));
        List<(string, string, Clip)> code =
            [(SfxMgr.FirstBank, "Tap", new Clip(1, 1)), (SfxMgr.FirstBank, "Taps", new Clip(1, 0, 1))];

        var report = ContentReport.Of(content.Store.Root, [new SoundNameCheck(code)]);

        Assert.Equal(["Sfx.Taps: Missing sound first:0", "The first bank gives clip 2 no name"], report.BrokenEntries);
    }

    [Fact]
    public void An_event_or_achievement_name_that_is_not_the_title_of_its_number_fails_the_content_check()
    {
        var code = EventNameCheck.InCode();
        var random = code.FindIndex(kind => kind.Class == nameof(RandomEvent));
        code[random] = code[random] with
        {
            Names =
            [
                .. code[random].Names.Where(entry => entry.Number != RandomEvent.Squatters),
                ("TaxRiot", RandomEvent.CoughingInTheAlleys),
            ],
        };
        var honours = code.FindIndex(kind => kind.Class == nameof(Achievement));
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

    [Theory]
    [InlineData("The Red Moon", "RedMoon")]
    [InlineData("Three of a Kind", "ThreeOfAKind")]
    [InlineData("The Carpenters' Guild", "CarpentersGuild")]
    [InlineData("City of a Thousand Roofs", "CityOfAThousandRoofs")]
    public void A_title_becomes_a_name_without_its_leading_article_in_words_run_together(string title, string name) =>
        Assert.Equal(name, EventNameCheck.NameOf(title));
}
