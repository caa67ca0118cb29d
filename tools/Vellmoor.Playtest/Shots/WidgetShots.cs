/*
 * Builds one still scene of sample widgets without starting a run: two dialogs side by side and a
 * strip of HUD parts below them. Stage makes the canvas and hands each part to a Fill method,
 * which adds its widgets with fixed texts and values. Only when all of them stand does it use the
 * pointer and keyboard, since it finds its targets among the widgets already added.
 */
namespace Vellmoor.Playtest;

/// <summary>The widget kit, with every widget in every state.</summary>
sealed class WidgetShots : IShots
{
    public IEnumerable<Shot> Shots => [new("widgets", Stage)];

    static void Stage(Driver game)
    {
        game.Scene.Camera.Background = Color.Hex(0x5d6c8e);
        var canvas = game.Add(new ScreenCanvas(SortLayer.Windows));
        FillOptions(canvas.Add(new Dialog(null, new(900, 760), () => { }) { At = new(-480, 110), Title = { Text = "Options" } }));
        FillButtons(canvas.Add(new Dialog(null, new(900, 760), style: PanelStyle.Wood) { At = new(480, 110), Title = { Text = "Buttons" } }));
        FillHud(canvas.Add(new Node { At = new(0, -410) }));
        // The click comes before the typing so that the field has the focus to take the text. The
        // pointer moves last, to rest on the second language row, so the list needs at least two.
        game.Click(game.Find<TextField>());
        game.Type("Whiskers the Bold");
        game.MoveTo(game.All<RowButton>()[1]);
    }

    static void FillOptions(Dialog page)
    {
        var tabs = page.Add(new TabBar(190, null, null, null, null) { At = new(0, 245) });
        // Zip pairs by order and stops at the shorter side, so "Locked" names the disabled last
        // tab only while there are as many names as tabs.
        foreach (var (tab, text) in tabs.Tabs.Zip(["Sound", "Picture", "Keys", "Locked"]))
            tab.Caption.Text = text;
        tabs.Tabs[^1].Interactable = false;
        page.Add(new Divider(790) { At = new(0, 200) });
        page.Add(new Caption(TextStyle.DarkHeading) { Text = "Music", At = new(-200, 150) });
        page.Add(new ValueSlider(360) { At = new(-200, 90), Value = 0.65f });
        Layout.Column(new(-350, -45), 64,
            page.Add(new CheckBox { IsOn = true, Caption = { Text = "Show damage" } }),
            page.Add(new CheckBox { Caption = { Text = "Night battles" } }),
            page.Add(new CheckBox { Interactable = false, Caption = { Text = "Not yet won" } }));
        page.Add(new TextField(360) { At = new(-200, -185) });

        var list = page.Add(new Panel(new(360, 340), PanelStyle.Inset) { At = new(205, 0) }).Add(new ScrollArea(new(344, 320)));
        // Select is lazy: no row exists until the spread below runs through it, and a second pass
        // over it would add every row again.
        var rows = Enum.GetNames<Language>()
            .Select(name => list.Content.Add(new RowButton(new(310, 56), TextStyle.DarkBody) { Caption = { Text = name } }));
        // The first row's centre lies 28 down, half of its height of 56, so that its top meets the
        // content's top. Grid's result becomes the height that the area scrolls over.
        list.Content.Height = Layout.Grid(new(160, -28), new(0, 56), 1, [.. rows]);
        page.Add(new Caption(TextStyle.DarkSmall) { Text = "Changes are saved at once.", At = new(205, -198) });
        Layout.Row(new(0, -275), 310,
            page.Add(new TextButton(null, style: ButtonStyle.Green) { Caption = { Text = "Apply" } }),
            page.Add(new TextButton(null, style: ButtonStyle.Red) { Caption = { Text = "Give up" } }));
    }

    static void FillButtons(Dialog page)
    {
        List<Node> oblong = [], round = [];
        // A style without a mark to pair with would be left out without an error, so a new style
        // needs a new mark here.
        foreach (var (style, mark) in Enum.GetValues<ButtonStyle>().Zip([Marks.Left, Marks.Tick, Marks.Close, Marks.Plus, Marks.Down]))
        {
            foreach (var state in new[] { "Normal", "Hovered", "Pressed", "Disabled" })
                oblong.Add(page.Add(Posed(new TextButton(null, style: style) { Width = 195, Caption = { Text = state } }, state)));
            round.Add(page.Add(new IconButton(mark, style: style)));
        }
        round.Add(page.Add(new IconButton(Marks.Right) { Interactable = false }));
        // Four columns match the four states, which gives each style a row of its own. Columns 198
        // apart from -297 end at 297, centred on the page, with 3 between buttons 195 wide.
        Layout.Grid(new(-297, 240), new(198, 84), 4, oblong);
        Layout.Row(new(0, -190), 100, round);
        page.Add(new Panel(new(760, 76), PanelStyle.Well) { At = new(0, -285) })
            .Add(new Caption(TextStyle.Body) { Text = "A well on wood holds <color=#f0c55a>light text</color>." });
    }

    /// <summary>
    /// Dresses a button by hand as if it were in the named state, since one pointer could not hover
    /// and press several at once. Normal and Disabled keep the picture they have once Interactable
    /// is set; the other two take theirs from the skin, which must not be null.
    /// </summary>
    static TextButton Posed(TextButton button, string state)
    {
        button.Interactable = state != "Disabled";
        button.Sprite = state switch { "Hovered" => button.Skin!.Hovered, "Pressed" => button.Skin!.Pressed, _ => button.Sprite };
        if (state == "Pressed")
            button.Face.LocalY = 0;
        return button;
    }

    static void FillHud(Node row)
    {
        var plate = row.Add(new Panel(new(420, 130), PanelStyle.Plate) { At = new(-715, 40) });
        plate.Add(new Caption(TextStyle.Heading) { Text = "Wave 4 of 30", At = new(0, 24) });
        // Fill and text are set apart and neither is worked out from the other, here as on the
        // dials below.
        plate.Add(new Gauge(new(360, 36), UiColor.Red) { At = new(0, -24), Value = 0.66f, Caption = { Text = "0:42" } });
        row.Add(new Gauge(new(260, 28), UiColor.Blue) { At = new(-780, -65), Value = 1 });
        row.Add(new Gauge(new(90, 14), UiColor.Green) { At = new(-580, -65), Value = 0.4f });
        row.Add(new Dial(150, UiColor.Gold) { At = new(-400, 10), Value = 0.7f, Caption = { Text = "12" } });
        row.Add(new Dial(90, UiColor.Green) { At = new(-260, 10), Value = 0.3f, Caption = { Text = "3s" } });
        var sheet = row.Add(new Panel(new(400, 170), PanelStyle.Paper) { At = new(50, 10) });
        sheet.Add(new Highlight(sheet.Size));
        // The text box is smaller than the sheet by 60 across and 40 down, which makes the long
        // text wrap inside its edges.
        sheet.Add(new Caption(TextStyle.DarkBody) { Text = "A chosen sheet, whose long text wraps and fits.", Size = new(340, 130) });
        row.Add(new Tooltip(420) { At = new(620, 10) }).Show("Stuns whatever its blow lands on for one second.", "Stun");
    }
}
