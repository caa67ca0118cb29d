namespace Vellmoor.Playtest;

/// <summary>
/// No line of a card's text holds so little that it looks left behind (<see cref="Label.StrandedLine"/>): a short word
/// alone, with more of its paragraph below it, as "At" over "24 experience, is promoted" was. Every card's text, plain
/// and upgraded, is laid out on its face in each language that has texts, by the estimated letter widths. A paragraph's
/// last line may be short: a line above that holds two words only cannot hand it one.
/// </summary>
sealed class StrandedLineCheck : IContentCheck
{
    public void Check(ContentReport report)
    {
        var library = report.Content.Get<TextLibrary>();
        var game = report.Game;
        game.Open(scene => scene.AddManager(new TweenFunc()));
        var card = game.Add(new ScreenCanvas(SortLayer.Hud)).Add(new Card());
        foreach (var language in Languages.All.Where(language => library.In(language).Count > 0))
        {
            game.Speak(language);
            var texts = library.In(language);
            var records = CardTable.Current.MakeRecords(upgraded: false).Concat(CardTable.Current.MakeRecords(upgraded: true));
            foreach (var record in records.Where(record => record.Description != ""))
            {
                card.SetInfo_ForStatis(record, record.Upgrade);
                if (card.m_CardUI.Txt_CardDescript.StrandedLine is { } line)
                {
                    var fault = $"card {record.Index}: the line \"{line}\" stands alone on its face, above the rest of its paragraph";
                    report.Broken(texts.Values.FirstOrDefault(entry => entry.Text == record.Description)?.Error(fault).Message
                        ?? $"text/{language.Code}: {fault}");
                }
            }
        }
    }
}
