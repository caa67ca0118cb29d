using System.Globalization;

namespace Vellmoor.Engine;

/// <summary>
/// Where a line may end: after spaces and hyphens, between Chinese and Japanese characters, and in Thai at the
/// syllable edges that the spelling gives away. Korean breaks between words only.
/// </summary>
static class LineBreaks
{
    const char ZeroWidthSpace = '\u200b';
    const string NeverFirst = ".,:;!?)]}%»”’…、。，．：；！？）］｝％」』】〉》〕・ー～々ゝゞぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶๆฯ";
    const string WordJoiner = "\u2060";
    const string NeverLast = "([{«“‘+0123456789（［｛「『【〈《〔" + WordJoiner;
    const string SpacedOffInFrench = ":;!?%»";
    const string ThaiTrailingVowels = "ะาำๅ";

    public static bool IsSpace(char letter) => letter is ' ' or '\t' or '\r' or '\n' or '\u3000' or ZeroWidthSpace;

    public static bool CanBreakBefore(string text, int index)
    {
        var (before, after) = (text[index - 1], text[index]);
        if (before == '\n')
            return true;
        if (IsSpace(after))
            return false;
        if (IsSpace(before))
            return !SpacedOffInFrench.Contains(after) && !(index > 1 && text[index - 2] == '«');
        if (!CanSplitBefore(text, index) || NeverFirst.Contains(after) || NeverLast.Contains(before))
            return false;
        if (before is '-' or '–' or '—')
            return index > 1 && char.IsLetter(text[index - 2]) && char.IsLetter(after);
        return IsIdeographic(before) || IsIdeographic(after) || EndsThaiSyllable(before, after);
    }

    /// <summary>Whether a word too long for any line may be cut here without tearing a character apart.</summary>
    public static bool CanSplitBefore(string text, int index) =>
        !char.IsLowSurrogate(text[index])
        && char.GetUnicodeCategory(text[index]) is not (UnicodeCategory.NonSpacingMark or UnicodeCategory.Format)
        && !ThaiTrailingVowels.Contains(text[index])
        && !IsThaiLeadingVowel(text[index - 1]);

    static bool IsIdeographic(char letter) =>
        letter is >= '\u2e80' and <= '\u312f' or >= '\u3190' and <= '\u9fff' or >= '\uf900' and <= '\ufaff'
            or >= '\uff00' and <= '\uffef';

    static bool IsThaiLeadingVowel(char letter) => letter is >= 'เ' and <= 'ไ';

    static bool EndsThaiSyllable(char before, char after) => IsThaiLeadingVowel(after) || before is 'ะ' or 'ำ' or 'ๆ' or '์';
}
