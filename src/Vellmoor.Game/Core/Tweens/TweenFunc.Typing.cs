using System.Globalization;

namespace Vellmoor.Game;

// Shows a label's text letter by letter, at a pace that does not depend on the frame rate: a slow frame brings several
// letters. The text is laid out whole from the first letter, at the size and with the line breaks that it ends with, so
// nothing shrinks or jumps to the next line as it grows; its tags are read once, so no half tag is ever seen.
sealed partial class TweenFunc
{
    public Routine TypingEffect(string value, float time, Label txt) => txt.Run(TypeC(value, txt, time, real: false));

    public Routine TypingEffect_RT(string value, float time, Label txt) => txt.Run(TypeC(value, txt, time, real: true));

    /// <summary>In real time; with no delay it writes everything at once.</summary>
    public Routine TypingEffect_RT2(string value, float time, Label txt) => txt.Run(TypeC(value, txt, time, real: true));

    static IEnumerator<Wait> TypeC(string value, Label txt, float perLetter, bool real)
    {
        txt.Text = value;
        var ends = LetterEnds(txt.PlainText);
        for (var passed = 0f; ; passed += real ? Time.RealDelta : Time.Delta)
        {
            var due = perLetter > 0 ? Math.Min(ends.Length, (int)(passed / perLetter) + 1) : ends.Length;
            if (due >= ends.Length)
            {
                txt.ShownLetters = null;
                yield break;
            }
            txt.ShownLetters = ends[due - 1];
            yield return Wait.Frame;
        }
    }

    /// <summary>Where each letter ends, a letter being all that is drawn as one: a Thai consonant with its marks.</summary>
    static int[] LetterEnds(string plain)
    {
        var starts = StringInfo.ParseCombiningCharacters(plain);
        return [.. starts.Skip(1).Append(plain.Length)];
    }
}
