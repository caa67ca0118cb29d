namespace Vellmoor.Engine;

public enum TextAlign { TopLeft, Top, TopRight, Left, Centre, Right, BottomLeft, Bottom, BottomRight }

/// <summary>
/// Text in a box, with the tags of <see cref="RichText"/>. A side of the box left at 0 sets no limit, and what does
/// not fit overflows rather than being cut off. Nothing is laid out until the label is drawn or measured.
/// </summary>
public class Label(string text = "", float fontSize = 30) : Widget
{
    string text = text;
    object?[] args = [];
    Language boundIn;
    TextLayout? layout, chosen;

    /// <summary>Whether its layouts may have been made on a worker: see <see cref="LayOutAhead"/>.</summary>
    bool isLaidOutAhead;

    /// <summary>Setting it ends a <see cref="Bind"/>, and shows the whole of the new text.</summary>
    public string Text
    {
        get
        {
            if (Key is not null && boundIn != Scene.App.Language)
                Bind(Key, args);
            return text;
        }
        set => (text, Key, ShownLetters) = (value, null, null);
    }

    /// <summary>
    /// How many letters of the text, without its tags, are drawn; all of them while null. The lines are those of the
    /// whole text, so a text that is typed out letter by letter keeps its size and its line breaks as it grows.
    /// </summary>
    public int? ShownLetters { get; set; }

    /// <summary>The key of the text that this label shows in whichever language is current.</summary>
    public string? Key
    {
        get;
        set
        {
            field = value;
            if (value is not null)
                (text, boundIn) = (Texts.Get(value, args), Scene.App.Language);
        }
    }

    /// <summary>The text as the player reads it, without tags, as far as it is shown.</summary>
    public string PlainText => (Tags ? RichText.Strip(Text) : Text) is var plain && ShownLetters is { } shown && shown < plain.Length
        ? plain[..Math.Max(shown, 0)]
        : plain;

    /// <summary>Off for what the player typed, which is shown as it stands.</summary>
    public bool Tags { get; set; } = true;

    public float FontSize { get; set; } = fontSize;

    /// <summary>Takes the largest size from <see cref="MaxSize"/> down to <see cref="MinSize"/> at which the text fits.</summary>
    public bool BestFit { get; set; }

    public float MinSize { get; set; } = 12;

    /// <summary>Until it is set, the <see cref="FontSize"/>.</summary>
    public float MaxSize { get => field > 0 ? field : FontSize; set; }

    public bool Wrap { get; set; } = true;

    /// <summary>
    /// For a label kept to one line that fits its box by best fit: below this share of its largest size, the text takes
    /// a second line instead, if that lets it be larger. At 0, it never does.
    /// </summary>
    public float SecondLineBelow { get; set; }

    /// <summary>
    /// The height that the text may take on two lines, where that is less than the box's: a caption keeps to the face of
    /// its button, clear of the rim around it. At 0, two lines may fill the box.
    /// </summary>
    public float SecondLineRoom { get; set; }
    public TextAlign Align { get; set; } = TextAlign.Centre;
    public float LineSpacing { get; set; } = 1;
    public Face Face { get; set; }
    public bool Bold { get; set; }

    /// <summary>The width of the ink line around the letters, in canvas units; about a tenth of the size looks right.</summary>
    public float Outline { get; set; }

    public Color OutlineColor { get; set; } = Color.Hex(0x2b1d22);

    /// <summary>For a text that is not in the app's language, such as an entry of the language list.</summary>
    public Language? Language { get; set; }

    /// <summary>The room that the lines take. It differs with the machine's fonts, so no rule may depend on it.</summary>
    public Vector2 MeasuredSize => Layout.Size;

    /// <summary>The room that the lines take with the ink line around them.</summary>
    public Vector2 InkSize => MeasuredSize + new Vector2(Outline * 2);

    /// <summary>The font size in use, after best fit.</summary>
    public float FittedSize => Layout.FontSize;

    public bool Fits => Layout.Fits;

    /// <summary>Whether it only fits by cutting a word that no line could hold between two of its letters.</summary>
    public bool CutsWords => Layout.CutsWords;
    public IEnumerable<string> Lines => Layout.Lines;

    /// <summary>
    /// The first line that holds so little, above more of its paragraph, that it looks left behind, as a short word alone
    /// over a word too long to join it; null where none does.
    /// </summary>
    public string? StrandedLine => Layout.StrandedLine() is { } index ? Layout.Lines.ElementAt(index) : null;

    /// <summary>The label's colour is that of untagged letters only; its alpha fades tags and outline too.</summary>
    internal override Color Tint => Color.White with { A = Alpha };

    /// <summary>Where in the box the text is held, from (0, 0) bottom left to (1, 1).</summary>
    Vector2 Anchor => new((int)Align % 3 / 2f, 1 - (int)Align / 3 / 2f);

    TextLayout Layout
    {
        get
        {
            var request = Request(Wrap);
            if (layout?.Request == request)
                return chosen!;
            layout = chosen = Scene.App.Layouts.Of(request, isLaidOutAhead);
            if (!Wrap && BestFit && layout.FontSize < SecondLineBelow * MaxSize
                && Scene.App.Layouts.Of(SecondLineRequest, isLaidOutAhead) is { } wrapped
                && wrapped.FontSize > layout.FontSize && wrapped.Fits && wrapped.LineCount == 2)
                chosen = wrapped;
            return chosen;
        }
    }

    /// <summary>
    /// Lays out the labels' texts as they stand on a worker, for a page that is costly to lay out the first time, such
    /// as one that names things in scripts not seen yet; the frame that first measures or shows them finds them ready.
    /// </summary>
    public static Task LayOutAhead(IEnumerable<Label> labels)
    {
        List<Label> texts = [.. labels.Where(label => !string.IsNullOrEmpty(label.Text))];
        List<TextRequest> requests = [];
        foreach (var label in texts)
        {
            label.isLaidOutAhead = true;
            requests.Add(label.Request(label.Wrap));
            if (label is { Wrap: false, BestFit: true, SecondLineBelow: > 0 })
                requests.Add(label.SecondLineRequest);
        }
        return texts is [{ Scene.App: var app }, ..] ? app.Layouts.Ahead(requests, app.Content) : Task.CompletedTask;
    }

    TextRequest SecondLineRequest => Request(wrap: true, SecondLineRoom > 0 ? Math.Min(Size.Y, SecondLineRoom) : Size.Y);

    TextRequest Request(bool wrap) => Request(wrap, Size.Y);

    TextRequest Request(bool wrap, float height)
    {
        var (smallest, largest) = BestFit ? (Math.Min(MinSize, MaxSize), MaxSize) : (FontSize, FontSize);
        var font = new FontStyle(Face, Bold, Language ?? Scene.App.Language);
        return new TextRequest(Text, Tags, font, smallest, largest, FontSize, LineSpacing, Size with { Y = height }, wrap, Anchor.X,
            Scene.App.Fonts);
    }

    /// <summary>Shows <see cref="Texts.Get"/> of a key, now and after every change of language.</summary>
    public Label Bind(string key, params object?[] args)
    {
        this.args = args;
        Key = key;
        return this;
    }

    /// <summary>Turns best fit on, between two sizes.</summary>
    public Label FitBetween(float minSize, float maxSize)
    {
        (BestFit, MinSize, MaxSize) = (true, minSize, maxSize);
        return this;
    }

    public override void Draw(ISurface surface, in Paint paint)
    {
        if (string.IsNullOrEmpty(Text))
            return;
        var laidOut = Layout;
        var top = Bounds.Min + Size * Anchor + new Vector2(0, laidOut.Size.Y * (1 - Anchor.Y));
        var toWorld = Matrix3x2.CreateTranslation(top) * ToWorld;
        var runs = Shown(laidOut);
        // All outlines go first, so that none covers a neighbouring letter.
        if (Outline > 0)
        {
            // The ink fades ahead of the letters, or it would show through them and muddy their colour.
            var ink = paint.Tint * OutlineColor with { A = OutlineColor.A * paint.Tint.A };
            foreach (var run in runs)
                surface.DrawText(run, Outline, toWorld, paint with { Tint = ink });
        }
        foreach (var run in runs)
            surface.DrawText(run, 0, toWorld, paint with { Tint = paint.Tint * (run.Color ?? Color with { A = 1 }) });
    }

    /// <summary>
    /// The runs of the layout as far as <see cref="ShownLetters"/> goes, the last one cut short; the layout's own while
    /// the whole text shows, so that drawing a label allocates nothing.
    /// </summary>
    TextRun[] Shown(TextLayout laidOut)
    {
        if (ShownLetters is not { } shown)
            return laidOut.Runs;
        List<TextRun> runs = [];
        foreach (var (run, start) in laidOut.Runs.Zip(laidOut.RunStarts))
        {
            if (start >= shown)
                break;
            runs.Add(start + run.Text.Length <= shown ? run : run with { Text = run.Text[..(shown - start)] });
        }
        return [.. runs];
    }
}
