using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Vellmoor.Game;

// Turns the description template into what the player reads. A placeholder is a bracket, a letter and one more character.
sealed partial class CardInfo
{
    /// <summary>The letter of the placeholder that names the companion card.</summary>
    public const string CompanionLetter = "&";

    /// <summary>The one-letter strings of the ASCII letters, which every placeholder would otherwise make anew.</summary>
    static readonly string[] Letters = [.. Enumerable.Range(0, 128).Select(letter => ((char)letter).ToString())];

    /// <summary>What the text was last made from, so that a refresh that changes none of it keeps that text.</summary>
    string? expandedFrom;

    Values expandedWith;
    string expanded = "";

    /// <summary>
    /// Replaces each placeholder of a template by what is given for its letter. A bracket takes the two characters
    /// after it, whatever they are; one at the very end is dropped. A plural, "[A|card|cards]", becomes the form that
    /// agrees with the number shown for its letter, in the order of the language's <see cref="Languages"/> forms.
    /// </summary>
    public static string Expand(string template, Func<string, string> fill)
    {
        var next = template.IndexOf('[');
        if (next < 0)
            return template;
        // Built in a pooled buffer: the texts of cards and buildings are made again at every change of gold.
        var text = new DefaultInterpolatedStringHandler(template.Length, 0);
        var done = 0;
        while (next >= 0)
        {
            text.AppendFormatted(template.AsSpan(done, next - done));
            if (PluralAt(template, next) is { } plural)
            {
                text.AppendFormatted(Agreeing(template.AsSpan(next, plural.Length), fill(LetterAt(template, next + 1))));
                done = next + plural.Length;
            }
            else
            {
                if (next + 1 < template.Length)
                    text.AppendLiteral(fill(LetterAt(template, next + 1)));
                done = Math.Min(next + 3, template.Length);
            }
            next = done < template.Length ? template.IndexOf('[', done) : -1;
        }
        text.AppendFormatted(template.AsSpan(done));
        return text.ToStringAndClear();
    }

    /// <summary>The plural that begins at a bracket, as "[A|card|cards]", or null where the bracket is a placeholder.</summary>
    public static string? PluralAt(string template, int bracket)
    {
        if (bracket + 2 >= template.Length || template[bracket + 2] != '|')
            return null;
        var end = template.IndexOf(']', bracket + 3);
        return end < 0 ? null : template[bracket..(end + 1)];
    }

    /// <summary>
    /// The form of a plural that agrees with the value shown for its letter. Where the letter is filled with another
    /// placeholder, the plural is kept for the text that fills that; a letter that shows no number takes the last form.
    /// </summary>
    static ReadOnlySpan<char> Agreeing(ReadOnlySpan<char> plural, string shown)
    {
        if (shown.Contains('['))
            return plural;
        var forms = plural[3..^1];
        var count = forms.Count('|') + 1;
        var wanted = NumberIn(shown) is { } number ? Math.Min(Texts.Language.PluralForm(number), count - 1) : count - 1;
        for (var form = 0; form < wanted; form++)
            forms = forms[(forms.IndexOf('|') + 1)..];
        var bar = forms.IndexOf('|');
        return bar < 0 ? forms : forms[..bar];
    }

    /// <summary>The number that a value shows, outside any tag around it.</summary>
    static double? NumberIn(string shown)
    {
        var match = ShownNumber().Match(shown.Contains('<') ? Tag().Replace(shown, "") : shown);
        return match.Success ? double.Parse(match.Value.Replace(',', '.'), CultureInfo.InvariantCulture) : null;
    }

    [GeneratedRegex("<[^<>]*>")]
    private static partial Regex Tag();

    [GeneratedRegex(@"-?\d+(?:[.,]\d+)?")]
    private static partial Regex ShownNumber();

    /// <summary>The card's text. One that names a companion chooses it anew each time.</summary>
    public string DescriptSetting() => DescriptSetting_LoadCard(0);

    /// <summary>The card's text, naming this card as its companion. The record does not change.</summary>
    public string DescriptSetting(int s_index) =>
        Expand(Description, letter => letter == CompanionLetter ? NameOf(s_index) : ValueText(letter));

    /// <summary>
    /// The text of a restored card, which keeps its saved companion unless that is 0. A text without a companion is
    /// made again only once its template or one of its values has changed.
    /// </summary>
    public string DescriptSetting_LoadCard(int index)
    {
        var values = new Values(this);
        if (Description == expandedFrom && values == expandedWith)
            return expanded;
        var named = false;
        var text = Expand(Description, letter =>
        {
            if (letter != CompanionLetter)
                return ValueText(letter);
            named = true;
            return ValueCardCheck(index);
        });
        (expandedFrom, expandedWith, expanded) = named ? (null, default, "") : (Description, values, text);
        return text;
    }

    /// <summary>The card's text with a live count in place of one letter.</summary>
    public string DescriptSetting(int value, string letter) =>
        Expand(Description, found => found == letter && found != Defines.Text_F ? Text(value) : ValueText(found));

    public int ValueCheck(string letter) => letter switch
    {
        "A" => Effect_ValueA,
        "B" => Effect_ValueB,
        "C" => Effect_ValueC,
        "D" => Effect_ValueD,
        "E" => Effect_ValueE,
        "F" => (int)Effect_ValueF,
        "G" => Effect_ValueG,
        "H" => Effect_ValueH,
        "J" => Effect_ValueJ,
        "K" => Effect_ValueK,
        _ => 0,
    };

    /// <summary>
    /// Sets the companion card, or chooses one when given 0, and returns its name. Away from a run (the title's
    /// dictionary) there is no catalogue: a ship then draws its companion from every leader's cards of its kind, so
    /// that its text names a card rather than read "It becomes ."; any other card names none.
    /// </summary>
    public string ValueCardCheck(int c_index)
    {
        var catalogue = Scene.Current.Find<DeckMgr>();
        if (catalogue is null && !DeckMgr.IsDropCheckCard(Index))
            return "";
        ToolTipCardNum = c_index != 0 ? c_index
            : ChooseCompanion(catalogue is null ? AnyLeadersCard : catalogue.GetTypeOtherRandomIndex);
        return NameOf(ToolTipCardNum);
    }

    /// <summary>A template as text, with one letter's value in green; with any other colour it is left out.</summary>
    public string ColorSetting(string template, string letter, TextColor color) => Expand(template, found =>
        found == letter ? Highlighted(Text(ValueCheck(found)), color)
        : found == Defines.Text_F && ValueCheck(found) == 0 ? Text(Effect_ValueC >= 1 ? Effect_ValueC : Effect_ValueF)
        : Text(ValueCheck(found)));

    /// <summary>As <see cref="ColorSetting"/>, but the highlighted value is the fractional one.</summary>
    public string FloatColorSetting(string template, string letter, TextColor color) => Expand(template, found =>
        found == letter ? Highlighted(ValueText(Defines.Text_F), color) : Text(ValueCheck(found)));

    /// <summary>The template with the placeholders of the letters given in green wrapped in that colour.</summary>
    public static string ColorSave(string template, params (string Letter, TextColor Color)[] letters) =>
        Expand(template, found => letters.Contains((found, TextColor.Green)) ? Green($"[{found}]") : $"[{found}]");

    int ChooseCompanion(Func<int, CardType, int> pick)
    {
        if (!DeckMgr.IsDropCheckCard(Index))
            return CardNo.Cheese;
        var type = Index switch
        {
            CardNo.ProductShip => CardType.Product,
            CardNo.ArmyShip => CardType.Army,
            CardNo.BuildShip => CardType.Build,
            CardNo.AdminShip => CardType.Admin,
            _ => Rand.Pick(DeckMgr.OfferedTypes),
        };
        return pick(Upgrade ? Rand.Range(2, 4) : Rand.Range(0, 2), type);
    }

    /// <summary>A card of some leader of that type, of the rarity that the slot stands for (slot 0 is rarity 1).</summary>
    static int AnyLeadersCard(int rarity, CardType type) => CardTable.Current.MakeRecords(upgraded: false)
        .Where(card => card.Leader is not null && card.Type == type && card.Rarity == rarity + 1 && DeckMgr.IsOffered(card))
        .Select(card => card.Index).ToList() is [_, ..] cards ? Rand.Pick(cards) : CardNo.Cheese;

    /// <summary>The value that a letter shows. A quest's count that has run past its goal shows the goal met.</summary>
    string ValueText(string letter) => letter switch
    {
        _ when letter == Defines.Text_F => Text(Effect_ValueF != 0 ? Effect_ValueF : Effect_ValueC),
        "H" when Type == CardType.Quest => Text(Math.Min(Effect_ValueH, Effect_ValueA)),
        _ => Text(ValueCheck(letter)),
    };

    /// <summary>The companion's name as the text puts it in: whole, so that a line does not end inside it.</summary>
    static string NameOf(int number) => Texts.Whole(
        Scene.Current.Find<DeckMgr>()?.List_CardDB[CardNo.Base(number)].Name ?? CardTable.Current.MakeRecord(CardNo.Base(number)).Name);

    static string Highlighted(string value, TextColor color) => color == TextColor.Green ? Green(value) : "";

    static string Green(string text) => Defines.TextColor_Green + text + Defines.TextColor_End;

    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);

    static string LetterAt(string template, int index) =>
        template[index] < Letters.Length ? Letters[template[index]] : template[index].ToString();

    /// <summary>Every value that a placeholder can show, the fraction by its bits.</summary>
    readonly record struct Values(int A, int B, int C, int D, int E, int F, int G, int H, int J, int K)
    {
        public Values(CardInfo info) : this(info.Effect_ValueA, info.Effect_ValueB, info.Effect_ValueC,
            info.Effect_ValueD, info.Effect_ValueE, BitConverter.SingleToInt32Bits(info.Effect_ValueF),
            info.Effect_ValueG, info.Effect_ValueH, info.Effect_ValueJ, info.Effect_ValueK)
        {
        }
    }
}
