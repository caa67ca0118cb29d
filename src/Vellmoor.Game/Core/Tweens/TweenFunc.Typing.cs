using System.Globalization;
using System.Text.RegularExpressions;

namespace Vellmoor.Game;

// Appends a text to a label letter by letter, at a pace that does not depend on the frame rate: a slow frame brings
// several letters. A coloured or bold letter comes in its own tags, so no half tag is ever seen.
sealed partial class TweenFunc
{
    public Routine TypingEffect(string value, float time, Label txt) => txt.Run(TypeC(value, txt, time, real: false));

    public Routine TypingEffect_RT(string value, float time, Label txt) => txt.Run(TypeC(value, txt, time, real: true));

    /// <summary>In real time; with no delay it writes everything at once.</summary>
    public Routine TypingEffect_RT2(string value, float time, Label txt) => txt.Run(TypeC(value, txt, time, real: true));

    static IEnumerator<Wait> TypeC(string value, Label txt, float perLetter, bool real)
    {
        var pieces = Pieces(value).ToList();
        var (shown, passed) = (0, 0f);
        while (true)
        {
            var due = perLetter > 0 ? Math.Min(pieces.Count, (int)(passed / perLetter) + 1) : pieces.Count;
            for (; shown < due; shown++)
                txt.Text += pieces[shown];
            if (shown >= pieces.Count)
                yield break;
            yield return Wait.Frame;
            passed += real ? Time.RealDelta : Time.Delta;
        }
    }

    static IEnumerable<string> Pieces(string value) =>
        from run in ColouredOrPlainRun().Matches(value)
        let tag = run.Groups["tag"].Value
        let end = tag == "" ? "" : $"</{run.Groups["name"].Value}>"
        from letter in Letters(run.Groups["text"].Value)
        select tag + letter + end;

    static IEnumerable<string> Letters(string text)
    {
        for (var letters = StringInfo.GetTextElementEnumerator(text); letters.MoveNext();)
            yield return letters.GetTextElement();
    }

    [GeneratedRegex("(?<tag><(?<name>color|b)(=[^<>]*)?>)(?<text>[^<]*)</\\k<name>>|(?<text>[^<]+|<)")]
    private static partial Regex ColouredOrPlainRun();
}
