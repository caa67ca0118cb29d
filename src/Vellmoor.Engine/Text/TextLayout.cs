using System.Collections.Concurrent;

namespace Vellmoor.Engine;

/// <summary>Everything that decides where the letters of a label go.</summary>
/// <param name="Box">The room that the text has; a side of 0 sets no limit.</param>
/// <param name="Across">Where a line sits in the box, from 0 (left) to 1 (right).</param>
readonly record struct TextRequest(
    string Text, bool Tags, FontStyle Font, float SmallestSize, float LargestSize, float TagSizeBase, float LineSpacing,
    Vector2 Box, bool Wrap, float Across, IFontMetrics Metrics);

/// <summary>
/// Layouts by what they were made from. A layout never changes, so one serves every label that asks for the same: the
/// numbers that float up at each kill come back again and again.
/// </summary>
sealed class TextLayouts
{
    /// <summary>
    /// Past this many asked for since the last turn, those not asked for since the turn before are let go. Letting all
    /// go at once had a busy battle lay out again, every few seconds, the names and numbers that it shows all along; and
    /// with 256 it still turned over seven times in 15 seconds of a busy battle, its numbers at their sizes, the counts
    /// over its crowds and the units' names being more, and half of its layouts were made again. With 1,024 it never
    /// turns there.
    /// </summary>
    const int Most = 1024;

    /// <summary>Those asked for since the last turn, and those asked for in the turn before it only.</summary>
    Dictionary<TextRequest, TextLayout> made = [], older = [];

    /// <summary>Laid out on a worker for a page not shown yet, until a label asks for them.</summary>
    readonly ConcurrentDictionary<TextRequest, TextLayout> ahead = new();

    /// <param name="lookAhead">Whether it may have been laid out on a worker: the others are not looked for there.</param>
    public TextLayout Of(in TextRequest request, bool lookAhead = false)
    {
        if (made.TryGetValue(request, out var layout))
            return layout;
        if (!older.Remove(request, out layout))
            layout = lookAhead && ahead.TryRemove(request, out var early) ? early : new TextLayout(request);
        if (made.Count >= Most)
        {
            (made, older) = (older, made);
            made.Clear();
        }
        return made[request] = layout;
    }

    /// <summary>
    /// Lays the texts out on a worker, one after another, so that the frame that first shows or measures them finds
    /// them ready, and with them the fonts, shapes and word edges of their scripts.
    /// </summary>
    public Task Ahead(IReadOnlyList<TextRequest> requests, ContentStore content) => requests is [var first, ..]
        ? first.Metrics.InBackground(() =>
        {
            foreach (var request in requests)
                ahead.TryAdd(request, new TextLayout(request, content));
        })
        : Task.CompletedTask;
}

/// <summary>A text broken into lines at the largest size that fits. Its origin is on its top edge, where it is aligned.</summary>
sealed class TextLayout
{
    const float LineHeight = 1.2f;

    /// <summary>From the top of a line to its baseline; it centres capitals and digits on the line.</summary>
    const float Ascent = 0.96f;

    const float Slack = 0.01f;

    /// <summary>The share of its fitted size that a text may shrink to, to leave no line stranded.</summary>
    const float SmallestUnstranding = 0.85f;

    /// <summary>
    /// A line that holds one word narrower than this share of the box leaves it stranded, at a paragraph's end or over
    /// words that a line keeps together.
    /// </summary>
    const float StrandedShare = 0.25f;

    /// <summary>A line that holds one word alone, above more of its paragraph, looks left behind when narrower than this share.</summary>
    const float LoneWordShare = 1 / 3f;

    readonly RichText text;
    readonly List<Word> words;
    readonly List<Line> lines = [];

    /// <summary>Where a line has to begin, though the line before could hold more: see <see cref="KeepLastWordCompany"/>.</summary>
    HashSet<int>? lineStarts;

    /// <summary>The words as the last flow laid them, pieces of a word cut across lines each on its own.</summary>
    readonly List<Word> flowed;

    /// <param name="content">Whose kept words hold together, when it is not the current app's.</param>
    public TextLayout(in TextRequest request, ContentStore? content = null)
    {
        Request = request;
        text = new RichText(request.Text, request.Tags);
        var breaks = LineBreaks.Opportunities(text.Plain, request.Font.Language, content);
        words = Cut(0, text.Plain.Length, (_, index) => breaks[index]);
        flowed = new(words.Count);
        FontSize = request.LargestSize;
        while (!Flow(splitWords: false) && FontSize > request.SmallestSize)
            FontSize = Math.Max(FontSize - 1, request.SmallestSize);
        if (StrandedLine() is not null)
            FontSize = SizeStrandingNone() ?? FontSize;
        Fits = Flow(splitWords: true);
        if (KeepLastWordCompany())
            Flow(splitWords: true);
        (Runs, RunStarts) = Place();
    }

    public TextRequest Request { get; }
    public float FontSize { get; private set; }
    public bool Fits { get; }
    public bool CutsWords { get; private set; }
    public Vector2 Size { get; private set; }
    public TextRun[] Runs { get; }

    /// <summary>Where each of <see cref="Runs"/> begins in the text without its tags.</summary>
    public int[] RunStarts { get; }
    public IEnumerable<string> Lines => lines.Select(line => text.Plain[line.Start..line.End]);
    public int LineCount => lines.Count;

    float WrapWidth => Request is { Wrap: true, Box.X: > 0 } ? Request.Box.X + Slack : float.PositiveInfinity;

    /// <summary>Fills lines at the present font size, and tells whether they stay in the box.</summary>
    bool Flow(bool splitWords)
    {
        lines.Clear();
        flowed.Clear();
        Line? line = null;
        var gap = 0f;
        foreach (var whole in words)
        {
            if (line is { Words: 1 } lone && StrandsBefore(lone, gap, whole) is { } parts)
            {
                Add(parts.First);
                Add(parts.Others);
            }
            else if (!splitWords || whole.Width * FontSize <= WrapWidth)
                Add(whole);
            else
            {
                foreach (var piece in SplitIfTooWide(whole))
                    Add(piece);
            }
        }
        EndLine();

        // Summed as the runtime sums, in double, so that every size comes out as it always has.
        var (pitches, widest) = (0d, lines.Count == 0 ? 0 : lines[0].Width);
        for (var i = 1; i < lines.Count; i++)
            (pitches, widest) = (pitches + lines[i].Size, Math.Max(widest, lines[i].Width));
        Size = lines.Count == 0 ? Vector2.Zero : new(widest, (lines[0].Size + (float)pitches * Request.LineSpacing) * LineHeight);
        return Within(Size.X, Request.Box.X) && Within(Size.Y, Request.Box.Y);

        void Add(Word word)
        {
            if (line is { Width: > 0 } full
                && (full.Width + gap + word.Width * FontSize > WrapWidth || lineStarts?.Contains(word.Start) == true))
                EndLine();
            line = line is { } open
                ? open with { End = word.End, Width = open.Width + gap + word.Width * FontSize, Size = Math.Max(open.Size, word.Scale * FontSize), Words = open.Words + 1 }
                : new(word.Start, word.End, word.Width * FontSize, word.Scale * FontSize, flowed.Count, 1);
            flowed.Add(word);
            gap = word.Gap * FontSize;
            if (word.EndsLine)
                EndLine();
        }

        void EndLine()
        {
            if (line is { } done)
                lines.Add(done);
            line = null;
        }

        static bool Within(float length, float limit) => limit <= 0 || length <= limit + Slack;
    }

    /// <summary>
    /// The largest size a little below the fitted one at which the text still fits and leaves no line stranded, if one
    /// does: a best fit gives up so much to read as a paragraph rather than as a word and the rest.
    /// </summary>
    float? SizeStrandingNone()
    {
        var fitted = FontSize;
        var smallest = Math.Max(Request.SmallestSize, fitted * SmallestUnstranding);
        for (FontSize = fitted - 1; FontSize >= smallest; FontSize--)
        {
            if (Flow(splitWords: false) && StrandedLine() is null)
                return FontSize;
        }
        FontSize = fitted;
        Flow(splitWords: false);
        return null;
    }

    /// <summary>
    /// Whether a line that does not end its paragraph holds so little that it looks left behind: less than
    /// <see cref="StrandedShare"/> of the box, or one word alone in less than <see cref="LoneWordShare"/> of it, as "At"
    /// over "24 experience, is promoted" or "Gagne" over "2 d'attaque par", a word too long for the line it would join.
    /// </summary>
    /// <returns>The first such line, if any.</returns>
    public int? StrandedLine()
    {
        if (WrapWidth == float.PositiveInfinity)
            return null;
        for (var index = 0; index + 1 < lines.Count; index++)
        {
            var line = lines[index];
            if (!flowed[line.FirstWord + line.Words - 1].EndsLine
                && line.Width < (line.Words == 1 ? LoneWordShare : StrandedShare) * WrapWidth)
                return index;
        }
        return null;
    }

    /// <summary>
    /// Where words that a line keeps together (a number and its unit) would leave the one short word of the line before
    /// them alone on it, as "Deal" over "10 damage to all": their first part, if it fits there, and the rest. Otherwise
    /// null, and they stay whole.
    /// </summary>
    (Word First, Word Others)? StrandsBefore(Line lone, float gap, Word next)
    {
        var room = WrapWidth - lone.Width - gap;
        if (lone.Width >= StrandedShare * WrapWidth || next.Width * FontSize <= room || lineStarts?.Contains(next.Start) == true)
            return null;
        for (var index = next.Start + 1; index < next.End; index++)
        {
            if (!LineBreaks.PartsAtSpace(text.Plain, index))
                continue;
            var first = MeasureWord(next.Start, index);
            if (first.Width * FontSize > room)
                return null;
            return (first, MeasureWord(index, next.End) with { Gap = next.Gap, EndsLine = next.EndsLine });
        }
        return null;
    }

    /// <summary>
    /// Moves the last word of a line down to a word that would end its paragraph alone on a short line, as "chose." under
    /// a full line: the eye takes such a line for a stray. The line above keeps two words at least.
    /// </summary>
    /// <returns>Whether a line now has to begin elsewhere, so that the text is to be flowed again.</returns>
    bool KeepLastWordCompany()
    {
        // A word already cut between its letters keeps its cut where the line ran out.
        if (WrapWidth == float.PositiveInfinity || CutsWords)
            return false;
        var moved = false;
        for (var index = 1; index < lines.Count; index++)
        {
            var (above, last) = (lines[index - 1], lines[index]);
            var endsParagraph = index == lines.Count - 1 || flowed[last.FirstWord].EndsLine;
            var (lone, carried) = (flowed[last.FirstWord], flowed[above.FirstWord + above.Words - 1]);
            if (!endsParagraph || last.Words != 1 || above.Words < 3 || carried.EndsLine
                || lone.Width * FontSize >= StrandedShare * WrapWidth
                || (carried.Width + carried.Gap + lone.Width) * FontSize > WrapWidth)
                continue;
            moved |= (lineStarts ??= []).Add(carried.Start);
        }
        return moved;
    }

    /// <summary>
    /// What a line too narrow for the word can hold of it: words that a line keeps together (a number and its unit)
    /// part at their spaces first, and only a word too wide on its own is cut between its letters.
    /// </summary>
    IEnumerable<Word> SplitIfTooWide(Word word)
    {
        if (word.Width * FontSize <= WrapWidth)
            return [word];
        var pieces = Cut(word.Start, word.End, LineBreaks.PartsAtSpace);
        if (pieces.Count > 1)
            pieces = [.. pieces.SelectMany(SplitIfTooWide)];
        else
        {
            CutsWords = true;
            pieces = Cut(word.Start, word.End, LineBreaks.CanSplitBefore);
        }
        pieces[^1] = pieces[^1] with { Gap = word.Gap, EndsLine = word.EndsLine };
        return pieces;
    }

    List<Word> Cut(int start, int end, Func<string, int, bool> canCutBefore)
    {
        List<Word> pieces = [];
        for (var next = start + 1; next <= end; next++)
        {
            if (next < end && !canCutBefore(text.Plain, next))
                continue;
            pieces.Add(MeasureWord(start, next));
            start = next;
        }
        return pieces;
    }

    Word MeasureWord(int start, int next)
    {
        var end = next;
        while (end > start && LineBreaks.IsSpace(text.Plain[end - 1]))
            end--;
        var endsLine = text.Plain[next - 1] == '\n';
        var scale = Scale(text.At(start));
        for (var at = StretchEnd(start, next); at < next; at = StretchEnd(at, next))
            scale = Math.Max(scale, Scale(text.At(at)));
        return new Word(start, end, Width(start, end), endsLine ? 0 : Width(end, next), scale, endsLine);
    }

    (TextRun[], int[]) Place()
    {
        var count = 0;
        foreach (var line in lines)
        {
            for (var start = line.Start; start < line.End; start = StretchEnd(start, line.End))
                count++;
        }
        var (runs, starts, run, bottom) = (new TextRun[count], new int[count], 0, 0f);
        for (var index = 0; index < lines.Count; index++)
        {
            var line = lines[index];
            bottom -= line.Size * LineHeight * (index == 0 ? 1 : Request.LineSpacing);
            var pen = new Vector2(-line.Width * Request.Across, bottom + line.Size * (LineHeight - Ascent));
            for (int start = line.Start, next; start < line.End; start = next, run++)
            {
                next = StretchEnd(start, line.End);
                var (letters, markup) = (text.Plain[start..next], text.At(start));
                (runs[run], starts[run]) = (new TextRun(letters, Font(markup), Scale(markup) * FontSize, pen, markup.Color), start);
                pen.X += Width(letters, markup) * FontSize;
            }
        }
        return (runs, starts);
    }

    /// <summary>Where the part of the range that begins at the index in one style ends.</summary>
    int StretchEnd(int start, int end)
    {
        var (markup, next) = (text.At(start), start + 1);
        while (next < end && text.At(next) == markup)
            next++;
        return next;
    }

    float Width(int start, int end)
    {
        var width = 0d;
        for (int next; start < end; start = next)
        {
            next = StretchEnd(start, end);
            width += Width(text.Plain[start..next], text.At(start));
        }
        return (float)width;
    }

    float Width(string letters, Markup markup) => Request.Metrics.Measure(letters, Font(markup)) * Scale(markup);

    FontStyle Font(Markup markup) => Request.Font with { Bold = Request.Font.Bold || markup.Bold };

    float Scale(Markup markup) => markup.Size / Request.TagSizeBase ?? 1;

    /// <summary>What stays together on a line, measured at font size 1. The gap is the spaces after it.</summary>
    readonly record struct Word(int Start, int End, float Width, float Gap, float Scale, bool EndsLine);

    /// <param name="FirstWord">Where its words begin among those last flowed.</param>
    readonly record struct Line(int Start, int End, float Width, float Size, int FirstWord, int Words);
}
