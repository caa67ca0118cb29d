/*
 * Shows widgets one test at a time and works them as a player would, by pointer, wheel and keys
 * sent through Driver. Callbacks write into the shared Log, and AssertLog at the end compares it
 * with the expected entries, so a callback that fires once too often fails a test as surely as one
 * that is missing. Positions count from the middle of the screen with y upward. The two list tests
 * share the rows that List builds.
 */
namespace Vellmoor.Tests;

public sealed class WidgetTests : DrivenTest
{
    /// <summary>
    /// Game time stands still in these tests, so hovering, scrolling and the glide after a flick
    /// must work without it.
    /// </summary>
    public WidgetTests() => Time.Scale = 0;

    [Fact]
    public void AButtonShowsItsStateAndADisabledOneSwallowsClicks()
    {
        // This collider lies behind the button and would log a click that got through, even one on
        // the disabled button.
        Driver.Add(new BoxCollider()).Pointer.Click += () => Log.Add("behind");
        var button = Show(new TextButton(null, () => Log.Add("clicked"), ButtonStyle.Green) { Caption = { Text = "<b>Go</b>" } });
        Driver.ClickText("Go");
        Assert.Same(button.Skin!.Hovered, button.Sprite);
        Driver.Press();
        Assert.Same(button.Skin.Pressed, button.Sprite);
        // Released away from the button, the press must not count as a click, which is why the log
        // holds a single entry.
        Driver.MoveTo(new Vector2(500, 0));
        Driver.Release();
        Assert.Same(button.Skin.Normal, button.Sprite);

        button.Interactable = false;
        Driver.Click(button);
        Assert.Same(button.Skin.Disabled, button.Sprite);
        AssertLog("clicked");
    }

    [Fact]
    public void ADialogOnADimmerClosesByItsButtonOrAClickBesideIt()
    {
        var dimmer = Show(new Dimmer { Clicked = () => Log.Add("beside") });
        var dialog = dimmer.Add(new Dialog(null, new(800, 600), () => Log.Add("closed")));
        // A click on the dialog itself must do nothing, although the dialog lies on the dimmer,
        // whose own click would log "beside".
        Driver.Click(dialog);
        Driver.Click(Driver.Find("CloseButton"));
        Driver.Click(dimmer);
        AssertLog("closed", "beside");
    }

    [Fact]
    public void ControlsReportWhatThePlayerChangesAndNotWhatCodeSets()
    {
        var box = Show(new CheckBox { At = new(0, 200), IsOn = true, Changed = on => Log.Add($"box {on}"), Caption = { Text = "Night" } });
        var tabs = Show(new TabBar(200, null, null) { At = new(0, 400), Changed = tab => Log.Add($"tab {tab}") });
        // Initializers run in order, so Changed is already set when Value becomes 0.1; the log
        // without that value proves the silence.
        var slider = Show(new ValueSlider { Changed = value => Log.Add($"slider {value:0.##}"), Value = 0.1f });
        Driver.ClickText("Night");
        Driver.Click(tabs.Tabs[1]);
        // The tab is already chosen, so the second click reports nothing.
        Driver.Click(tabs.Tabs[1]);
        Driver.Drag(slider, new(900, 300), frames: 2);
        AssertLog("box False", "tab 1", "slider 0.5", "slider 1");
        Assert.Equal((false, false, true), (box.IsOn, tabs.Tabs[0].IsChosen, tabs.Tabs[1].IsChosen));
    }

    [Fact]
    public void AListClipsItsRowsAndADragScrollsItInsteadOfClicking()
    {
        var (view, rows) = List();
        // Row 4 has its middle 450 below the top of the content, outside the 400 that the view
        // shows.
        Assert.False(Driver.CanReach(rows[4]));
        // Row 3 starts at y -150, so dragging it to 50 scrolls by 200. Row 4 then lies 250 below
        // the top, within reach, and row 0 is above the edge.
        Driver.Drag(rows[3], new(0, 50));
        Assert.Equal(200, view.Offset, 0.1f);
        Driver.Click(rows[4]);
        Driver.StepSeconds(1);
        AssertLog("row 4");
        Assert.Equal(200, view.Offset, 0.1f);
        Assert.False(Driver.CanReach(rows[0]));
    }

    [Fact]
    public void AListScrollsByWheelBarAndFlickAndStaysWithinItsContent()
    {
        var (view, rows) = List();
        Driver.MoveTo(rows[0]);
        Driver.TurnWheel(-99);
        // Ten rows of 100 make 1000, less the 400 in view: 600 is the farthest offset, however far
        // the wheel turns.
        Assert.Equal(600, view.Offset);
        Driver.Drag(view.Thumb, new(0, 500));
        Assert.Equal(0, view.Offset);

        Driver.Press(rows[2]);
        Driver.SlideTo(new(0, 10), frames: 2);
        Driver.Release();
        Driver.StepSeconds(2);
        // The pull from y -50 to 10 covers only 60, so at least as much again must come from the
        // glide, which has to stop short of the end at 600.
        Assert.InRange(view.Offset, 120, 500);

        view.Content.Height = 450;
        view.CanScroll = false;
        Driver.TurnWheel(1);
        // Content of 450 leaves 50 to scroll, so the offset is drawn back to that, and the wheel
        // no longer moves it.
        Assert.Equal((50, false), (view.Offset, view.Track.Active));
    }

    [Fact]
    public void AFieldTakesTextOnlyWhileItHasTheFocus()
    {
        var field = Show(new TextField { MaxLength = 5, Submitted = Log.Add });
        Driver.Type("no");
        Driver.Click(field);
        Driver.Type("<b>\n쥐🐀 and more");
        // The limit counts whole characters: the three of the tag and two more make five, although
        // the last takes two UTF-16 units. The line break is dropped and does not use up a place.
        Assert.Equal("<b>쥐🐀", field.Text);
        Driver.Tap(Key.Backspace);
        Driver.Tap(Key.Enter);
        Driver.Click(field);
        // Clicking elsewhere takes the focus away without submitting again, and the x typed
        // afterwards is lost.
        Driver.Click(new Vector2(0, 400));
        Driver.Type("x");
        AssertLog("<b>쥐");
        Assert.Equal(["<b>쥐"], Driver.ShownTexts());
    }

    [Fact]
    public void ATooltipStaysOnScreenAndGoesWithItsTarget()
    {
        var icon = Show(new Widget { Size = new(60), At = new(920, 500) });
        Tooltip.Attach(icon, () => "Opens the options.", () => "Options");
        Driver.MoveTo(icon);
        var tip = Driver.Find<Tooltip>();
        // The icon reaches to 950 of 960, so the tip must shift left to fit, and it must stay
        // below the icon's lower edge at 470.
        Assert.InRange(tip.LocalX + tip.Width / 2, 900, 960);
        Assert.InRange(tip.LocalY + tip.Height / 2, 400, 470);

        icon.Destroy();
        Driver.Step();
        Assert.False(Driver.ShowsText("Options"));
    }

    [Fact]
    public void ATooltipTooLongForTheScreenWidensUntilAllOfItShows()
    {
        var icon = Show(new Widget { Size = new(60), At = new(0, -300) });
        var rules = string.Join("\n", Enumerable.Range(1, 25).Select(line => $"{line}: One more rule that the run must keep, and keeps."));
        Tooltip.Attach(icon, () => rules, () => "Rules");
        Driver.MoveTo(icon);
        var tip = Driver.Find<Tooltip>();
        Assert.InRange(tip.Height, 0, 1080);
        // More than 380, the width that a short tip keeps, yet no wider than the screen.
        Assert.InRange(tip.Width, 381, 1920);
        Assert.InRange(Math.Abs(tip.LocalY) + tip.Height / 2, 0, 540);
    }

    [Theory]
    [InlineData("Eight more enemies march with the boss.", 12, 570)]
    [InlineData("Eight more enemies march with the boss.", 15, 570)]
    [InlineData("Short.", 30, 380)]
    public void ATallTooltipWidensOnlyWhileThatUnwrapsItsLines(string rule, int lines, float width)
    {
        var icon = Show(new Widget { Size = new(60), At = new(0, -300) });
        var rules = string.Join("\n", Enumerable.Range(1, lines).Select(line => $"{line}: {rule}"));
        Tooltip.Attach(icon, () => rules, () => "Rules");
        Driver.MoveTo(icon);
        var tip = Driver.Find<Tooltip>();
        Assert.Equal(width, tip.Width);
        // About 30 a line and 120 for the rest: twelve rules may take 480, which leaves no room
        // for each to wrap. Short rules gain nothing from more width, so even thirty of them stay
        // at 380.
        Assert.InRange(tip.Height, 0, lines * 30 + 120);
    }

    (ScrollArea, List<RowButton>) List()
    {
        var view = Show(new ScrollArea(new(300, 400)));
        var rows = Enumerable.Range(0, 10)
            .Select(i => view.Content.Add(new RowButton(new(300, 98), TextStyle.Body, null, () => Log.Add($"row {i}")))).ToList();
        // Grid places the rows 100 apart and returns the height they need, from which the view
        // derives how far it can scroll.
        view.Content.Height = Layout.Grid(new(150, -50), new(0, 100), 1, rows);
        Driver.Step();
        return (view, rows);
    }
}
