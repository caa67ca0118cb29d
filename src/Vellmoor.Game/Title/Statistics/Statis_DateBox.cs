/*
 * Shows the date of the chosen game on a button that opens and closes a scrolling list of all
 * games. Init rebuilds the list from the profile's games and chooses the newest; that choice, like
 * a click on an entry, goes through PastBoxBtn to Statistics.StatisticsSet, which fills the page.
 */
using System.Globalization;

namespace Vellmoor.Game;

/// <summary>The list of past games, newest first, that opens under the date of the game shown.</summary>
sealed class Statis_DateBox : Node
{
    const float EntryHeight = 40, MostHeight = 400;

    public Statis_DateBox()
    {
        var button = Add(new RowButton(new(320, 50), TextStyle.DarkBody, clicked: ShowDateBtn) { Name = "DateButton" }.ShowDropMark());
        Txt_CurDate = button.Caption;
        Tf_ScrollView = Add(new Panel(new(300, EntryHeight), PanelStyle.Inset) { Active = false });
        Scroll = Tf_ScrollView.Add(new ScrollArea(new(280, EntryHeight)));
    }

    public Label Txt_CurDate { get; }
    public Panel Tf_ScrollView { get; }
    public ScrollArea Scroll { get; }

    /// <summary>The entries, newest game first; each names its place in the profile's list.</summary>
    public List<(RowButton Entry, int m_ListIndex)> Entries { get; } = [];

    /// <summary>
    /// Only the minutes are padded, so seven minutes past nine reads 9:07.
    /// </summary>
    public static string Label(GameRecord game) =>
        string.Create(CultureInfo.InvariantCulture, $"{game.Year}/{game.Month}/{game.Day}, {game.Hour}:{game.Minute:00} - {game.Score}");

    public void Init(List<GameRecord> games)
    {
        Tf_ScrollView.Active = false;
        // The list grows with its entries up to 400: three games give 120, twelve would need 480
        // and scroll. With no games it keeps the height of one entry.
        var height = Math.Min(EntryHeight * games.Count, MostHeight);
        Tf_ScrollView.Size = new(300, Math.Max(height, EntryHeight) + 16);
        // Moves the centre down by half the height, so the top edge stays at -25, the lower edge
        // of the button, at any size.
        Tf_ScrollView.LocalY = -25 - Tf_ScrollView.Height / 2;
        Scroll.Size = new(280, Math.Max(height, EntryHeight));
        foreach (var (entry, _) in Entries)
            entry.Destroy();
        Entries.Clear();
        for (var i = 1; i <= games.Count; i++)
        {
            // The profile keeps the newest game last, so i = 1 takes the last index. Declared
            // inside the loop, so each entry's click keeps its own index.
            var index = games.Count - i;
            var entry = Scroll.Content.Add(new RowButton(new(270, EntryHeight - 2), TextStyle.DarkSmall, null, () => PastBoxBtn(index))
            {
                At = new(140, -20 - EntryHeight * (i - 1)),
                Caption = { Text = Label(games[index]) },
            });
            Entries.Add((entry, index));
        }
        Scroll.Content.Height = EntryHeight * games.Count;
        if (games.Count > 0)
            PastBoxBtn(games.Count - 1);
    }

    public void ShowDateBtn()
    {
        Mgr.PlaySfx(Statistics.ListClip);
        Tf_ScrollView.Active = !Tf_ScrollView.Active;
        Tf_ScrollView.BringToFront();
    }

    void PastBoxBtn(int index)
    {
        // Reads the profile's list, not the one given to Init, so the indices hold only while both
        // are the same list.
        Txt_CurDate.Text = Label(SaveData.Profile.List_GameRecord[index]);
        Mgr.PlaySfx(Statistics.ChooseClip);
        Mgr._statistics!.StatisticsSet(index);
    }
}
