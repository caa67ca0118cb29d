/*
 * Checks each card row in its base and upgraded form against a list of needs, each a pair of a
 * condition and the words to report when it fails. UnmetNeeds joins the general needs with one for
 * each bracket found in the description. Check then compares cards with each other, for rows,
 * names and population, and finally looks for text keys that belong to no card and keywords
 * without texts. Rows that merely lack something are listed as incomplete, not broken.
 */
using System.Text.RegularExpressions;

namespace Vellmoor.Playtest;

/// <summary>The card table and its English texts give the rules what they count on; unfinished cards are listed.</summary>
sealed partial class CardCheck : IContentCheck
{
    public void Check(ContentReport report)
    {
        // Set before the records are made, because the names and descriptions checked below are to
        // be the English ones.
        Texts.Language = Language.English;
        var table = report.Content.Get<CardTable>();
        // Two rows with the same index make this throw, which ends the check.
        var rows = table.Rows.ToDictionary(row => row.Index);
        foreach (var row in rows.Values)
        {
            CardInfo[] forms = [table.MakeRecord(row.Index), table.MakeRecord(row.Index, upgraded: true)];
            // The message names the row and not the form, so a need that both forms fail is told
            // once.
            foreach (var need in forms.SelectMany(card => UnmetNeeds(card, rows)))
                report.Broken(row.Source.Error($"card {row.Index} needs {need}").Message);
            // The pattern matches only a list with at least one entry, so a complete row reports
            // nothing.
            if (table.Lacks(row).ToList() is [_, ..] lacks)
                report.Incomplete(row.Source.Error($"card {forms[0]} has no {string.Join(", ", lacks)}").Message);
        }

        var records = table.MakeRecords(upgraded: false);
        foreach (var card in records.Where(card => DeckMgr.IsOffered(card) && !rows.ContainsKey(card.Index)))
            report.Broken($"card {card.Index} is offered but has no row");
        // Cards without a name are left out, or they would all count as sharing one.
        var byName = records.Where(card => card.Name != "").GroupBy(card => card.Name);
        foreach (var same in byName.Where(cards => cards.Count() > 1))
            report.Broken($"cards {string.Join(" and ", same.Select(card => card.Index))} are both named \"{same.Key}\"");
        if (!KnightsTakeTheSamePopulation(table))
            report.Broken($"cards {CardNo.KnightM} and {CardNo.KnightMVeteran} need the same pop");
        CheckTextKeys(report, rows);
    }

    static IEnumerable<string> UnmetNeeds(CardInfo card, Dictionary<int, CardRow> rows)
    {
        (bool Holds, string Need)[] needs =
        [
            (card.Name != "", "a name"),
            (card.ToolTipCardNum == 0 || rows.ContainsKey(CardNo.Base(card.ToolTipCardNum)), "a companion that has a row"),
            .. NeedsOfAnyRow(card),
            .. NeedsOfNumbers(card),
            .. Bracket().Matches(card.Description).Select(match => NeedOfPlaceholder(card, AsPlaceholder(match.Value))),
        ];
        return needs.Where(need => !need.Holds).Select(need => need.Need);
    }

    /// <summary>
    /// A value of 0 counts as missing, unless ComputedValues lists the letter for the card: Vault
    /// may show [B] without a value in its row, but not [A]. [F] is also content with a value in C.
    /// </summary>
    static (bool, string) NeedOfPlaceholder(CardInfo card, string placeholder) => placeholder switch
    {
        "[&]" => (DeckMgr.IsDropCheckCard(card.Index) || card.ToolTipCardNum == CardNo.Cheese,
            "a text without [&], which would name Cheese"),
        "[G]" or "[H]" => (true, ""),
        "[F]" => (card.Effect_ValueF != 0 || card.Effect_ValueC != 0, "a value for [F]"),
        ['[', (>= 'A' and <= 'E' or 'J' or 'K') and var letter, ']'] => (
            card.ValueCheck($"{letter}") != 0
                || ComputedValues.GetValueOrDefault(card.Index, "").Contains(letter),
            $"a value for {placeholder}"),
        _ => (false, $"a text without \"{placeholder}\", which is no placeholder"),
    };

    /// <summary>A plural, "[A|card|cards]", needs what its letter's placeholder needs.</summary>
    static string AsPlaceholder(string bracket) => bracket is ['[', var letter, '|'] ? $"[{letter}]" : bracket;

    // A promoted knight gives back the first rank's population, whatever its own rank took.
    static bool KnightsTakeTheSamePopulation(CardTable table) => new[] { false, true }.All(upgraded =>
        table.MakeRecord(CardNo.KnightM, upgraded).PopCost == table.MakeRecord(CardNo.KnightMVeteran, upgraded).PopCost);

    static void CheckTextKeys(ContentReport report, Dictionary<int, CardRow> rows)
    {
        foreach (var (key, text) in report.Content.Get<TextLibrary>().In(Language.English))
        {
            // Only keys of three parts with a whole number in the middle are judged:
            // "card.12.title" is reported even if card 12 has a row, while "card.x.name" is passed
            // over.
            if (key.Split('.') is ["card", var number, var part] && int.TryParse(number, out var index)
                && !(rows.ContainsKey(index) && part is "name" or "text" or "upgraded"))
                report.Broken(text.Error($"no card reads \"{key}\"").Message);
        }
        // Reading the title and explanation is the whole test: if either throws, Try reports the
        // keyword.
        foreach (var keyword in Enum.GetValues<ToolTip>().Where(keyword => keyword != ToolTip.Bow))
            report.Try($"keyword {keyword}", () => _ = keyword.Title + keyword.Explanation);
    }

    /// <summary>
    /// Takes just enough of a bracket to judge it: "[A]" whole, "[A|" from "[A|card|cards]", and
    /// "[AB" from "[AB]", which then fails as no placeholder.
    /// </summary>
    [GeneratedRegex(@"\[(?:.\|(?=[^\]]*\])|.{0,2})")]
    private static partial Regex Bracket();
}
