/*
 * Fills a single screen with samples of the engine's drawing, without starting a run. Stage builds
 * the riverside first, then a canvas with a page of scripts and a page of widgets, then the row of
 * looks and the effects beside it. World objects and canvas labels are lined up by hand, so moving
 * one means moving its counterpart. The one wait at the end gives figures, particles and water
 * time to get going.
 */
namespace Vellmoor.Playtest;

/// <summary>All that the engine can show, on one screen: widgets, scripts, looks, particles, lines and water.</summary>
sealed class EngineShots : IShots
{
    /// <summary>
    /// The height shared by the riverside, the figures' feet and the emitters, which sit 0.3 above
    /// it.
    /// </summary>
    const float GroundY = -3.1f;

    static readonly (string Name, Look Look, float Alpha)[] Looks =
    [
        ("plain", Look.Plain, 1), ("fading", Look.Plain, 0.5f), ("grey", Look.Grey, 1), ("sepia", Look.Sepia, 1),
        ("silhouette", Look.Silhouette, 1), ("bright", Look.Bright, 1), ("white fill", Look.WhiteFill, 1),
        ("ghost", Look.Ghost, 1), ("outline", Look.Outline(UiColor.Green), 1), ("burn", Look.Burn(0.55f), 1),
        ("glow", Look.Glow, 1),
    ];

    public IEnumerable<Shot> Shots => [new("engine", Stage)];

    static void Stage(Driver game)
    {
        Riverside.Build(game.Scene, GroundY);
        var canvas = game.Add(new ScreenCanvas(SortLayer.Hud));
        AddScripts(canvas.Add(new Panel(new(1000, 540)) { At = new(-445, 255) }));
        AddWidgets(canvas.Add(new Panel(new(870, 540), PanelStyle.Wood) { At = new(510, 255) }));
        AddLooks(game, canvas);
        AddEffects(game);
        game.StepSeconds(1.3f);
    }

    static void AddScripts(Panel page)
    {
        var lines = Languages.All.Select(language => page.Add(new Label(Sentence(language), 24)
        {
            Language = language,
            Size = new(870, 34),
            Align = TextAlign.Left,
            Color = UiColor.Ink,
        }.FitBetween(16, 24)));
        Layout.Column(new(0, 4), 33, [.. lines]);

        static string Sentence(Language language)
        {
            // The sentence must hold two asterisks around the words to colour: "a*b*c" gives a, b
            // in crimson, and c. With fewer, the index throws; anything after a third is lost.
            var parts = ScriptShots.Sentences[(int)language].Split('*');
            return parts[0] + RichText.Colored(parts[1], UiColor.Crimson) + parts[2];
        }
    }

    static void AddWidgets(Panel page)
    {
        var toggle = new CheckBox(style: TextStyle.Body, captionWidth: 150) { IsOn = true, Caption = { Text = "Toggle" } };
        page.Add(toggle).At = new(-350, 100);
        Layout.Row(new(-40, 180), 240,
            page.Add(new TextButton(null, style: ButtonStyle.Green) { Width = 220, Caption = { Text = "Button" } }),
            page.Add(new TextButton(null, style: ButtonStyle.Red) { Width = 220, Caption = { Text = "Another" } }),
            page.Add(new TextButton(null) { Width = 220, Interactable = false, Caption = { Text = "Disabled" } }));
        page.Add(new IconButton(Marks.Close) { At = new(348, 180) });
        page.Add(new Dial(84, UiColor.Gold) { At = new(-50, 100), Value = 0.7f, Caption = { Text = "7" } });
        Layout.Column(new(-190, -85), 85,
            page.Add(new ValueSlider(360) { Value = 0.65f }),
            page.Add(new Gauge(new(360, 36), UiColor.Red) { Value = 0.4f, Caption = { Text = "32 / 80" } }),
            page.Add(new TextField(360) { Text = "Type here" }));

        var list = page.Add(new Panel(new(360, 320), PanelStyle.Well) { At = new(200, -42) }).Add(new ScrollArea(new(344, 300)));
        var rows = Languages.All.Select(language =>
            list.Content.Add(new RowButton(new(310, 56), TextStyle.Body) { Caption = { Text = language.NativeName } }));
        // Grid returns the height its rows take up, and the content needs it to scroll as far as
        // the last language.
        list.Content.Height = Layout.Grid(new(160, -28), new(0, 56), 1, [.. rows]);
    }

    static void AddLooks(Driver game, Canvas canvas)
    {
        // One kind serves for all, so that only the look differs from place to place.
        var kind = Crowd.Kinds(game)[0];
        foreach (var (index, (name, look, alpha)) in Looks.Index())
        {
            // Eleven looks run from -8.8 to 4.2, which leaves the right side, from 5.4 on, to the
            // effects.
            var x = -8.8f + index * 1.3f;
            game.Add(new Figure(kind) { At = new(x, GroundY), Look = look, Alpha = alpha }).Loop(Defines.run);
            // A world unit is 100 canvas units here, so the label at -880 falls under the figure
            // at -8.8. This holds only while the camera stays at x = 0.
            canvas.Add(new Label(name, 20) { At = new(x * 100, -165), Outline = 2, Bold = true });
            // Look and alpha are set on the group alone, to show them reaching the paper and the
            // figure inside it.
            var card = canvas.Add(new Group { At = new(x * 100, -85), Look = look, Alpha = alpha });
            card.Add(new Panel(new(104, 120), PanelStyle.Paper));
            card.Add(new Figure(kind) { LocalY = -42, UniformScale = 0.8f });
        }
    }

    static void AddEffects(Driver game)
    {
        // The emitters stand at 5.9, 7.3 and 8.7, with the middle one under the centre of the
        // curve. Looping keeps them alive until the picture.
        foreach (var (index, preset) in new[] { "fire", "heal", "sparkle" }.Index())
            game.Add(new Emitter(preset) { At = new(5.9f + index * 1.4f, GroundY + 0.3f), Loops = true });
        game.Add(new Line { Color = UiColor.Gold, EdgeColor = UiColor.Ink, EdgeWidth = 0.03f, Width = 0.08f })
            .SetCurve(new(5.4f, -0.5f), new(7.3f, -1.4f), new(9.2f, -0.5f), 24);
        // Spans the same 5.4 to 9.2 as the curve, one unit below its ends.
        game.Add(new LightningBolt { Start = { At = new(5.4f, -1.5f) }, End = { At = new(9.2f, -1.5f) } });
    }
}
