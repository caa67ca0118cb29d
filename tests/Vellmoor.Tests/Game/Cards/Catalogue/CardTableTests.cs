/*
 * Writes small YAML files into a temporary content folder and checks how card rows are read from
 * it. Valid content is read through a game driver and compared as finished records. Faulty or
 * unfinished rows go through a content report, which collects problems, or straight through the
 * store, which throws at the first read. Expected messages begin with the file's path, in most
 * cases with the line of the row too.
 */
namespace Vellmoor.Tests;

public sealed class CardTableTests
{
    /// <summary>
    /// Both strings leave the row's brace open, so whatever is appended must close it. Row has no
    /// cost, which lets a case leave that key out.
    /// </summary>
    const string Row = "- { index: 5, type: Admin, leader: Any, rarity: 1, ", Numbers = "cost: 1, upgraded: {}";

    [Fact]
    public void AnUpgradeChangesOnlyWhatItListsAndAMissingTranslationReadsInEnglish()
    {
        // The German file is malformed on purpose: reading it would break the test. The French one
        // gives only a name, so the description has to come from English.
        using var content = new TempContent(
            ("tables/cards/a.yaml", Row + "cost: 9, a: 1, b: 2, keywords: [Labor, Bow], mentions: Tax, upgraded: { a: 3 } }"),
            ("text/en/a.yaml", "card: { 5: { name: Scouts, text: plain, upgraded: better } }"),
            ("text/fr/a.yaml", "card: { 5: { name: Éclaireurs } }"),
            ("text/de/a.yaml", "this is never read: ["),
            ("art/palette.yaml", ""));
        using var game = new Driver(content: content.Store);
        Texts.Language = Language.French;

        // The upgrade lists only a, so a goes from 1 to 3 while b stays 2 and the cost stays 9.
        var card = CardTable.Current.MakeRecords(upgraded: true)[5];

        Assert.Equal((9, 3, 2, "Éclaireurs", "better"),
            (card.MouseCost, card.Effect_ValueA, card.Effect_ValueB, card.Name, card.Description));
        Assert.Equal([ToolTip.Labor, ToolTip.Bow], card.List_EffectType.ToArray());
        // Bow is a keyword without a tooltip here, and Tax, only mentioned, gets a tooltip without
        // becoming an effect type.
        Assert.Equal([ToolTip.Labor, ToolTip.Tax], card.List_Tooltip.ToArray());
        Assert.Equal(["picture"], CardTable.Current.Lacks(CardTable.Current.Rows.Single()));
    }

    /// <summary>
    /// The first argument finishes the row begun by Row. The second goes unquoted into the text
    /// file, so a placeholder such as '[A]' brings its own quotes, or YAML would read it as a list.
    /// </summary>
    [Theory]
    [InlineData(Numbers + ", cots: 1 }", "t", "cots: unknown key")]
    [InlineData(Numbers + ", keywords: [Labour] }", "t", "expected a ToolTip")]
    [InlineData(Numbers + " }\n" + Row + Numbers + " }", "t", "card 5 is already written")]
    [InlineData("cost: 0, c: 5, upgraded: { c: 0 } }", "t", "needs its seconds in c")]
    [InlineData("cost: 0, c: 5, upgraded: {} }", "'[A]'", "needs a value for [A]")]
    [InlineData(Numbers + " }", "'[I]'", "which is no placeholder")]
    [InlineData(Numbers + ", keywords: [Stock] }", "t", "needs a stock j")]
    [InlineData("a: 1 }", "t", "a.yaml:1: \"cost\" is missing")]
    [InlineData("cost: 5 }", "t", "a.yaml:1: \"upgraded\" is missing")]
    public void ASlipInARowIsReportedWithItsFile(string rest, string text, string expected)
    {
        using var content = new TempContent(("tables/cards/a.yaml", Row + rest), ("art/palette.yaml", ""),
            ("text/en/a.yaml", $"card: {{ 5: {{ name: n, text: {text} }} }}"));

        var report = ContentReport.Of(content.Store.Root, [new CardCheck()]);

        Assert.Contains(report.BrokenEntries,
            problem => problem.StartsWith("tables/cards/a.yaml:") && problem.Contains(expected));
    }

    [Fact]
    public void AnUnfinishedCardIsListedWithItsLine()
    {
        using var content = new TempContent(("tables/cards/a.yaml", $"- index: 4\n  type: Admin\n  leader: Any\n  rarity: 1\n  cost: 1\n  upgraded: {{}}\n{Row}{Numbers} }}"),
            ("art/palette.yaml", ""), ("text/en/a.yaml", "card: { 4: { name: m, text: t }, 5: { name: n, text: t } }"));

        var report = ContentReport.Of(content.Store.Root, [new CardCheck()]);

        // The slice is exactly as long as the expected text, and an entry shorter than 27
        // characters would throw here.
        Assert.Contains("tables/cards/a.yaml:7: card", report.IncompleteEntries.Select(entry => entry[..27]));
    }

    [Fact]
    public void ARowWithoutItsCostStopsTheStartWithItsLine()
    {
        using var content = new TempContent(("tables/cards/a.yaml", $"{Row}cost: 1, upgraded: {{}} }}\n- index: 6\n  type: Quest\n  leader: Any\n  rarity: 1\n"));
        Assert.StartsWith("tables/cards/a.yaml:2: \"cost\" is missing", Assert.Throws<ContentException>(() => content.Store.Get<CardTable>()).Message);
    }
}
