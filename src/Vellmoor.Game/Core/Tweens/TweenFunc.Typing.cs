using System.Globalization;
using System.Text.RegularExpressions;

namespace Vellmoor.Game;

// Appends a text to a label letter by letter. A coloured letter comes in its own tags, so no half tag is ever seen.
sealed partial class TweenFunc
{
    public Routine TypingEffect(string value, float time, Label txt) => txt.Run(TypeC(value, txt, Wait.Seconds(time)));

    public Routine TypingEffect_RT(string value, float time, Label txt) => txt.Run(TypeC(value, txt, Wait.RealSeconds(time)));

    /// <summary>In real time; with no delay it writes everything at once.</summary>
    public Routine TypingEffect_RT2(string value, float time, Label txt) =>
        txt.Run(TypeC(value, txt, time > 0 ? Wait.RealSeconds(time) : null));

    static IEnumerator<Wait> TypeC(string value, Label txt, Wait? delay)
    {
        foreach (var piece in Pieces(value))
        {
            txt.Text += piece;
            if (delay is { } wait)
                yield return wait;
        }
    }

    static IEnumerable<string> Pieces(string value) =>
        from run in ColouredOrPlainRun().Matches(value)
        let tag = run.Groups["tag"].Value
        from letter in Letters(run.Groups["text"].Value)
        select tag == "" ? letter : tag + letter + Defines.TextColor_End;

    static IEnumerable<string> Letters(string text)
    {
        for (var letters = StringInfo.GetTextElementEnumerator(text); letters.MoveNext();)
            yield return letters.GetTextElement();
    }

    [GeneratedRegex("(?<tag><color=[^<>]*>)(?<text>[^<]*)</color>|(?<text>[^<]+|<)")]
    private static partial Regex ColouredOrPlainRun();
}
