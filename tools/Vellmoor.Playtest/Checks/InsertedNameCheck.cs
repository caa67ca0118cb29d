namespace Vellmoor.Playtest;

/// <summary>
/// A name that the game puts into a text as it runs is not broken inside, in any language: the card that a ship's text
/// names, on the card's face, and the card or advisor that an event's button names, on the button. The line breaker
/// keeps such a name whole (<see cref="Texts.Whole"/>), so that a line ends inside one only where it is too wide for a
/// line of its own and is cut. Each such text is laid out with the widest names of the language, by the estimated letter
/// widths; one that a line ends inside, or that leaves the text fitting its box only below the readable size, is told.
/// </summary>
/// <param name="moreNames">Names to try on the buttons besides the content's own, in every language.</param>
sealed class InsertedNameCheck(IReadOnlyList<string> moreNames) : IContentCheck
{
    public InsertedNameCheck() : this([]) { }

    /// <summary>How many of the widest names of each kind every text is tried with.</summary>
    const int Widest = 3;

    /// <summary>What an event's "(A)" shows, as wide as most of its values.</summary>
    const int ShownValue = 10;

    public void Check(ContentReport report)
    {
        var library = report.Content.Get<TextLibrary>();
        var game = report.Game;
        game.Open(scene => scene.AddManager(new TweenFunc()));
        var canvas = game.Add(new ScreenCanvas(SortLayer.Hud));
        var (card, button) = (canvas.Add(new Card()), canvas.Add(new EventBtn()));
        foreach (var language in Languages.All.Where(language => library.In(language).Count > 0))
        {
            game.Speak(language);
            var texts = library.In(language);
            var cards = CardTable.Current.MakeRecords(upgraded: false).Where(record => record.Name != "").ToList();
            var widestCards = cards.OrderByDescending(record => Width(record.Name)).Take(Widest).ToList();
            var advisors = AdvisorTable.Current.Offered.Select(advisor => advisor.Name).Where(name => name != "");
            List<string> names = [.. widestCards.Select(record => record.Name),
                .. advisors.OrderByDescending(Width).Take(Widest), .. moreNames];

            var ships = cards.Concat(CardTable.Current.MakeRecords(upgraded: true))
                .Where(record => record.Description.Contains($"[{CardInfo.CompanionLetter}]", StringComparison.Ordinal));
            foreach (var ship in ships)
            {
                var fault = widestCards.Select(named =>
                {
                    card.FixSetInfo(ship);
                    card.DescriptAndCardToolTipUpdate(named.Index);
                    return Fault(card.m_CardUI.Txt_CardDescript, named.Name);
                }).FirstOrDefault(found => found is not null);
                if (fault is not null)
                    Tell(report, texts.Values.FirstOrDefault(entry => entry.Text == ship.Description), $"card {ship.Index}", fault);
            }

            foreach (var (key, entry) in texts.Where(text => IsButton(text.Key) && text.Value.Text.Contains("[&]", StringComparison.Ordinal)))
            {
                var fault = names.Select(name =>
                {
                    button.Txt_Descript.Text = ChoiceButton.FillName(ChoiceButton.FillValue(entry.Text, ShownValue), name);
                    return Fault(button.Txt_Descript, name);
                }).FirstOrDefault(found => found is not null);
                if (fault is not null)
                    Tell(report, entry, key, fault);
            }
        }
    }

    /// <summary>Whether a name may end a line after the letter, as its spaces and dashes let it do as any words do.</summary>
    static bool PartsAfter(char letter) => letter is '-' or '–' or '—';

    static bool IsButton(string key) => key.Split('.') is [_, _, var part] && part.StartsWith("button", StringComparison.Ordinal);

    static float Width(string name) => new Label(name, 1) { Wrap = false }.MeasuredSize.X;

    static void Tell(ContentReport report, Entry? entry, string what, string fault) =>
        report.Broken(entry?.Error(fault).Message ?? $"{what}: {fault}");

    /// <summary>What is wrong with the label that shows the name put into its text, if anything.</summary>
    static string? Fault(Label label, string name)
    {
        var (plain, whole) = (label.PlainText, Texts.Whole(name));
        var start = plain.IndexOf(whole, StringComparison.Ordinal);
        if (start < 0)
            return $"it does not show the name \"{name}\" as it was put in";
        var box = $"{label.Size.X:0}x{label.Size.Y:0}";
        var end = 0;
        foreach (var line in label.Lines)
        {
            end = plain.IndexOf(line, end, StringComparison.Ordinal) + line.Length;
            if (end > start && end < start + whole.Length && !char.IsWhiteSpace(plain[end]) && !PartsAfter(plain[end - 1]))
                return $"a line of its box of {box} ends inside the name \"{name}\"";
        }
        if (!label.Fits)
            return $"with the name \"{name}\", it does not fit its box of {box} at size {label.FittedSize:0.#}";
        return label.FittedSize < FitCheck.ReadableSize
            ? $"with the name \"{name}\", it fits its box of {box} only at size {label.FittedSize:0.#}"
            : null;
    }
}
