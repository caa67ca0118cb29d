namespace Vellmoor.Tests;

/// <summary>The names that code gives sounds, events and achievements are held to the content that they stand for.</summary>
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
            ["Sfx.AnyButtonClick plays first 12, but the bank gives that name to 11", "Sfx.Rustle: the third bank has no clip of that name",
                "The title bank names a clip RandomMapDice, which Sfx lacks"],
            report.BrokenEntries);
    }

    [Fact]
    public void Every_clip_of_a_bank_has_a_name_and_every_borrowed_name_clips_that_exist()
    {
        using var content = new TempContent(
            ("sound/recipes/a.yaml", "click:\n  layers:\n    - { wave: wood, pitch: 720, decay: 0.07 }"),
            ("sound/banks/a.yaml", "first:\n  1: Tap = click\n  2: click\nborrowed:\n  first:\n    0-1: Taps"));
        List<(string, string, Clip)> code = [(SfxMgr.FirstBank, "Tap", new Clip(1, 1)), (SfxMgr.FirstBank, "Taps", new Clip(1, 0, 1))];

        var report = ContentReport.Of(content.Store.Root, [new SoundNameCheck(code)]);

        Assert.Equal(["Sfx.Taps: Missing sound first:0", "The first bank gives clip 2 no name"], report.BrokenEntries);
    }
}
