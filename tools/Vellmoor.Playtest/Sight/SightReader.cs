using Sight = Vellmoor.Players.Sight;
using View = Vellmoor.Players.View;
using Box = Vellmoor.Players.Box;
using Window = Vellmoor.Players.Window;
using Control = Vellmoor.Players.Control;
using Figure = Vellmoor.Players.Figure;
using Engine = Vellmoor.Engine;
using Structure = Vellmoor.Players.Structure;
using StructureKind = Vellmoor.Players.StructureKind;
using Spot = Vellmoor.Players.Spot;
using SpotKind = Vellmoor.Players.SpotKind;
using Hud = Vellmoor.Players.Hud;
using Alarm = Vellmoor.Players.Alarm;
using AlarmKind = Vellmoor.Players.AlarmKind;
using CardFace = Vellmoor.Players.CardFace;
using Outline = Vellmoor.Players.Outline;
using Offer = Vellmoor.Players.Offer;
using WindowKind = Vellmoor.Players.WindowKind;
using Answer = Vellmoor.Players.Answer;
using Lesson = Vellmoor.Players.Lesson;
using Target = Vellmoor.Players.Target;

namespace Vellmoor.Playtest;

/// <summary>
/// Reads the screen into a <see cref="Sight"/>: what is drawn in this frame, and of the field what is in the camera's
/// view. It takes texts as they read, bars as they are filled and outlines as they show; it is the only way in which a
/// player learns of the game.
/// </summary>
sealed class SightReader(RunDriver game)
{
    /// <summary>A little beyond the edges still shows a part of what stands there.</summary>
    const float Margin = 0.5f;

    Camera Camera => game.Scene.Camera;

    /// <summary>What is drawn in this frame, gathered once for each look, by the kind of each and in the order drawn.</summary>
    readonly Dictionary<Type, List<(int Order, Node Node)>> shown = [];

    /// <summary>What was drawn at the last look, kept to be filled again at the next.</summary>
    readonly List<Node> drawn = [];

    void Gather()
    {
        windowRoots.Clear();
        drawn.Clear();
        foreach (var ofKind in shown.Values)
            ofKind.Clear();
        Driver.GatherShown(game.Scene.Root, drawn);
        var order = 0;
        foreach (var node in drawn)
        {
            if (!shown.TryGetValue(node.GetType(), out var ofKind))
                shown.Add(node.GetType(), ofKind = []);
            ofKind.Add((order++, node));
        }
    }

    /// <summary>Whether a kind drawn comes of a kind asked for, settled once for each pair: a look asks for twenty kinds.</summary>
    readonly Dictionary<(Type Drawn, Type Asked), bool> comesOf = [];

    /// <summary>What is drawn of a kind and of the kinds that come of it, in the order drawn.</summary>
    List<T> Shown<T>(Func<T, bool>? where = null) where T : Node
    {
        var found = new List<(int Order, Node Node)>();
        foreach (var (kind, ofKind) in shown)
        {
            if (!comesOf.TryGetValue((kind, typeof(T)), out var isOf))
                comesOf.Add((kind, typeof(T)), isOf = kind.IsAssignableTo(typeof(T)));
            if (isOf)
                found.AddRange(ofKind);
        }
        found.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        var nodes = new List<T>(found.Count);
        foreach (var (_, node) in found)
        {
            if (where is null || where((T)node))
                nodes.Add((T)node);
        }
        return nodes;
    }

    /// <summary>The last sight read, and what it was read at: the same frame of the same scene, seen from the same place.</summary>
    (Sight Sight, (Scene, long, Vector2, Vector2, Vector2, float) At)? last;

    /// <summary>
    /// What the screen shows now. A second look before any frame has passed, with the view and the pointer where they
    /// were, sees what the first saw: nothing is drawn anew between frames.
    /// </summary>
    public Sight Read(float seconds)
    {
        var at = (game.Scene, game.App.Clock.Frame, Camera.View.Min, Camera.View.Max, game.App.Input.ScreenPoint, seconds);
        if (last is { } seen && seen.At == at)
            return seen.Sight;
        var sight = game.InOneLook(() => Look(seconds));
        last = (sight, at);
        return sight;
    }

    Sight Look(float seconds)
    {
        Gather();
        var camera = Camera;
        var view = new View(camera.X, camera.Y, View.HalfWidth / (camera.View.Size.X / 2), RunDriver.FieldHeight);
        // The windows first: what their panels cover of the field is not seen.
        var windows = GameMgr.InRun ? Windows() : [];
        return new Sight
        {
            Seconds = seconds,
            View = view,
            Pointer = game.App.Input.ScreenPoint,
            Figures = GameMgr.InRun ? Figures() : [],
            Structures = GameMgr.InRun ? Structures() : [],
            Spots = GameMgr.InRun ? Spots() : [],
            Hud = GameMgr.InRun ? Hud() : new("", "", "", null, null, null, null, null, null, null, []),
            Alarms = GameMgr.InRun ? Alarms() : [],
            Hand = GameMgr.InRun ? [.. game.Hand.Where(IsSeen).Select(Face)] : [],
            Held = GameMgr.InRun ? game.Hand.Where(card => card.m_ClickCheck && IsSeen(card)).Select(Face).FirstOrDefault() : null,
            Windows = windows,
            Lesson = GameMgr.InRun ? Lesson() : null,
            Tips = [.. Shown<Tooltip>().Select(tip => string.Join("\n", Driver.ShownUnder(tip).OfType<Label>().Select(Read).Where(text => text != "")))],
        };
    }

    bool InView(float x) => x >= Camera.View.Min.X - Margin && x <= Camera.View.Max.X + Margin;

    /// <summary>Whether a figure standing or flying here shows: in view across, and its feet not above the top edge.</summary>
    bool InView(Vector2 feet) => InView(feet.X) && feet.Y <= Camera.View.Max.Y + Margin;

    bool InView(Rect box) => box.Max.X >= Camera.View.Min.X && box.Min.X <= Camera.View.Max.X;

    /// <summary>The open windows found at this look, whose panels hide what lies on the field beneath them.</summary>
    readonly List<Node> windowRoots = [];

    /// <summary>Points of a thing on the field, as shares of its box from its middle, that a window must all cover to hide it.</summary>
    static readonly Vector2[] Spread = [Vector2.Zero, new(-0.4f, -0.4f), new(0.4f, -0.4f), new(-0.4f, 0.4f), new(0.4f, 0.4f)];

    /// <summary>
    /// Whether the panels of the open windows lie over every point of it that is in view, as they lie over the field
    /// for a person: the shade round a window dims the field and leaves it seen. Something drawn on a screen canvas,
    /// as the hand, the alarms and the buttons are, is hidden only by a panel drawn above it, and not by the window
    /// that it is a part of.
    /// </summary>
    bool IsUnderAWindow(Rect box, Node? onCanvas = null)
    {
        if (windowRoots.Count == 0)
            return false;
        var inView = false;
        foreach (var share in Spread)
        {
            var point = box.Centre + share * box.Size;
            if (!Camera.View.Contains(point))
                continue;
            inView = true;
            if (game.PointerTopAt(point) is not { } top || top is Dimmer
                || !windowRoots.Exists(root => IsWithin(top, root) && (onCanvas is null || !IsWithin(onCanvas, root)))
                || (onCanvas is not null && (IsWithin(top, onCanvas) || !Stacking.IsAbove(top, onCanvas))))
                return false;
        }
        return inView;
    }

    /// <summary>The same for something small on the field, seen by its place on the screen.</summary>
    bool IsUnderAWindow(Vector2 screenPoint) => IsUnderAWindow(Rect.Around(Camera.ScreenToWorld(screenPoint), new(0.5f, 0.5f)));

    /// <summary>The same for a part of the screen's canvases, by the box that it is drawn in.</summary>
    bool IsUnderAWindow(Widget widget) => IsUnderAWindow(BoxOf(widget), widget);

    static Rect BoxOf(Widget widget) => widget.Bounds.Transformed(widget.ToWorld);

    Vector2 Screen(Vector2 world) => game.ScreenPointOf(world);

    Box ScreenBox(Rect world) => new(Screen(world.Min), Screen(world.Max));

    /// <summary>
    /// A button as it shows: where the pointer gets at it, or none where something lies over it. One that is not drawn
    /// (hidden with its canvas, faded out or off the screen), or lies wholly under another window's panel, is not seen
    /// at all.
    /// </summary>
    Control? ControlOf(Widget? node, string label, bool enabled = true)
    {
        if (node is not { IsLive: true } || IsUnderAWindow(node))
            return null;
        var reach = game.ReachOnScreen(node);
        return reach is null && !IsDrawn(node) ? null
            : new Control(label, reach, enabled && (node is not Button button || button.Interactable), ToneOf(node));
    }

    /// <summary>The colour of a skinned button's face, the last part of its picture's name.</summary>
    static string ToneOf(Node node) => node is Button { Skin.Normal.Path: var path } ? path[(path.LastIndexOf('/') + 1)..] : "";

    List<Figure> Figures() =>
    [
        .. from unit in GameMgr._WaveMgr.List_Enemy.Concat(GameMgr._PoolMgr.List_OurUnit)
           where unit.IsLive && Stacking.IsShownAt(unit.m_SkelAni, unit.XY) && InView(unit.XY) && !IsUnderAWindow(unit.m_Box2d.Bounds)
           select new Figure(unit.IsEnemy, unit.m_SkelAni.Rig.Name, unit.X, Screen(unit.XY), !unit.m_SkelAni.FlipX,
               unit.m_SkelAni.Clip ?? "", HealthBar(unit))
           {
               Experience = Filled(unit.m_UnitExp),
               TimeLeft = Filled(unit.m_UnitTimer),
           },
    ];

    /// <summary>A soldier's bar as filled, while it shows.</summary>
    static float? Filled(UnitHP? bar) => bar is not null && Stacking.IsShownAt(bar, bar.XY) ? Math.Clamp(bar.Fraction, 0, 1) : null;

    /// <summary>
    /// The health bar over a figure as filled: a soldier's, or the one that a boss or an elite carries, or the one bar
    /// of its side of a thick crowd that stands for theirs. A fill beyond the whole, as an overheal gives, draws as a
    /// full bar.
    /// </summary>
    static float? HealthBar(GameUnit unit) => unit switch
    {
        // In a thick crowd the side's bars stand as one, which is all that a player sees of each.
        { SharedBar: { } shared } when Stacking.IsShownAt(shared, shared.XY) => shared.Fraction,
        { m_UnitHP: { } bar } when Filled(bar) is { } filled => filled,
        Enemy { m_EnemyHP: { } bar } when Stacking.IsShownAt(bar, bar.XY) => Math.Clamp(bar.Fraction, 0, 1),
        _ => null,
    };

    List<Structure> Structures()
    {
        var found = new List<Structure>();
        var (buildings, walls) = (GameMgr._BuildingMgr, GameMgr._BuildingMgr.List_AllWall);
        foreach (var wall in walls.Where(wall => wall.IsLive && InView(wall.m_BoxCollider.Bounds) && !IsUnderAWindow(wall.m_BoxCollider.Bounds)))
        {
            var panel = wall.m_WallUI;
            var gauge = panel.Img_GaugeFrame;
            var labels = panel.Labels;
            // A wall that nobody guards says so in place of its counts: that reads as none.
            var total = Read(labels.Txt_None) != "" ? "0"
                : labels.Tf_Line.IsLive ? labels.Tf_Line.Descendants().OfType<Label>().Select(Read).FirstOrDefault(text => text != "") : null;
            var controls = new[]
            {
                ControlOf(panel.m_RepairUI.IsLive ? panel.m_RepairUI.Button : null, "repair"),
                ControlOf(panel.Obj_LeftDir, "left"), ControlOf(panel.Obj_RightDir, "right"),
            };
            found.Add(new(StructureKind.Wall, wall.Img_Wall.Sprite?.Path ?? "wall", wall.X, ScreenBox(wall.m_BoxCollider.Bounds),
                game.ReachOnScreen(wall.m_BoxCollider), IsDrawn(gauge) ? gauge.Value : null, IsDrawn(gauge) ? Read(panel.Txt_Gauge) : null,
                int.TryParse(total, out var garrison) ? garrison : null, wall.m_Outline.IsLive || wall.Obj_Arrow.IsLive,
                buildings.List_BrokenWall.Contains(wall), [.. controls.OfType<Control>()]));
        }
        foreach (var building in buildings.List_Building.Concat(buildings.List_DisturbStone)
            .Where(building => building.IsLive && InView(building.m_Box2D.Bounds) && !IsUnderAWindow(building.m_Box2D.Bounds)))
        {
            var controls = new[]
            {
                ControlOf(building.m_RepairUI.IsLive ? building.m_RepairUI.Button : null, "repair"),
                ControlOf(building.m_BuildUI is { HasProduct: true } panel ? panel.m_GoldObj : null, "product"),
            };
            var kind = building.m_BuildIndex == CardNo.DisturbStone ? StructureKind.Stone : StructureKind.Building;
            found.Add(new(kind, building.Body.Picture?.Path ?? "building", building.X, ScreenBox(building.m_Box2D.Bounds), game.ReachOnScreen(building.m_Box2D),
                null, null, null, building.m_BuildingGlow.IsCandidate || building.m_BuildingGlow.IsTarget, building.m_Destroy,
                [.. controls.OfType<Control>()]));
        }
        foreach (var slot in GameMgr._WallMgr.List_WallReady.Where(slot => slot.IsLive && InView(slot.X)))
        {
            var box = Rect.Around(slot.XY, new(1, 2));
            if (IsUnderAWindow(box))
                continue;
            found.Add(new(StructureKind.WallSlot, "slot", slot.X, ScreenBox(box), null, null, null, null, slot.IsHighlighted, false, []));
        }
        return found;
    }

    List<Spot> Spots()
    {
        var found = new List<Spot>();
        var tiles = GameMgr._GroundTileMgr.List_RTile.Concat(GameMgr._GroundTileMgr.List_LTile);
        found.AddRange(from tile in tiles
                       where Stacking.IsShownAt(tile.Obj_Buildable, tile.XY) && InView(tile.X)
                       select new Spot(SpotKind.Tile, "", tile.X, Screen(tile.XY), null));
        found.AddRange(from tile in tiles
                       where Stacking.IsShownAt(tile.Img_SelectBox, tile.XY) && InView(tile.X)
                       select new Spot(SpotKind.Footprint, "", tile.X, Screen(tile.XY), null));
        if (GameMgr._GroundTileMgr.Spr_BlueBuilding is { } blueprint && Stacking.IsShownAt(blueprint, blueprint.XY) && InView(blueprint.X))
            found.Add(new Spot(SpotKind.Blueprint, blueprint.Sprite?.Path ?? "", blueprint.X, Screen(blueprint.XY), null));
        found.AddRange(from box in Shown<RewardBoxUI>()
                       where InView(box.X)
                       select new Spot(SpotKind.Box, "", box.X, Screen(box.XY), game.ReachOnScreen(box.m_Box2d)));
        found.AddRange(from effect in Shown<Emitter>(effect => effect.IsPlaying && !IsOnCanvas(effect))
                       where InView(effect.X)
                       select new Spot(SpotKind.Effect, effect.Preset.Name, effect.X, Screen(effect.XY), null));
        found.AddRange(from icon in Shown<WaitingMarker>()
                       where InView(icon.Marker.X)
                       select new Spot(icon is MerchantIcon ? SpotKind.Merchant : SpotKind.Visitor, "", icon.Marker.X, Screen(icon.Marker.XY),
                           game.ReachOnScreen(icon.Marker)));
        found.AddRange(from butterfly in Shown<Butterfly>(butterfly => Stacking.IsShownAt(butterfly.m_SkelAni, butterfly.XY))
                       where InView(butterfly.XY)
                       let twinkles = butterfly.Obj_Twinkle.IsPlaying && Stacking.IsShownAt(butterfly.Obj_Twinkle, butterfly.XY)
                       select new Spot(SpotKind.Drifter, twinkles ? "butterfly/twinkle" : "butterfly", butterfly.X, Screen(butterfly.XY),
                           game.ReachOnScreen(butterfly.m_Collider)));
        found.AddRange(from seed in Shown<SeedSrc>(IsPictured)
                       where InView(seed.XY)
                       select new Spot(SpotKind.Drifter, "seed", seed.X, Screen(seed.XY), game.ReachOnScreen(seed.m_Collider)));
        found.AddRange(from scrap in Shown<ScrapMetal>(IsPictured)
                       where InView(scrap.XY)
                       select new Spot(SpotKind.Drifter, "scrap", scrap.X, Screen(scrap.XY), game.ReachOnScreen(scrap.m_Collider)));
        // A ghost is caught by a press near it, unless the press falls on a button or a panel around the field.
        found.AddRange(from ghost in Shown<SoulGhost>(ghost => !ghost.check_end && IsPictured(ghost))
                       where InView(ghost.XY) && Camera.View.Contains(ghost.XY)
                       select new Spot(SpotKind.Drifter, "ghost", ghost.X, Screen(ghost.XY),
                           game.PointerTopAt(ghost.XY) is { } top && IsOnCanvas(top) ? null : Screen(ghost.XY)));
        found.RemoveAll(spot => IsUnderAWindow(spot.At));
        return found;

        static bool IsPictured(Node node) => node.Descendants().OfType<SpriteNode>().Any(picture => Stacking.IsShownAt(picture, picture.XY));
    }

    Hud Hud()
    {
        var draw = Shown<DrawButton>().FirstOrDefault();
        var drawButton = draw?.Descendants().OfType<Button>().FirstOrDefault(button => button.Name == "Redraw");
        var counter = Shown<WaveCounter>().FirstOrDefault();
        var hero = GameMgr._HeroAbility;
        var ability = ControlOf(hero.Tf.Img_Frame, "ability");
        var notices = Shown<CentreAlarms>().SelectMany(centre => Driver.ShownUnder(centre).OfType<Label>()).Select(Read)
            .Where(text => text != "").ToList();
        return new(Read(GameMgr._GoldUI.Txt_Gold), Read(GameMgr._PopUI.Txt_PopNum), counter is null ? "" : Read(counter.Txt_WaveTxt),
            ControlOf(drawButton, "draw"), draw is null || Read(draw.Txt_DrawTime) is "" ? null : Read(draw.Txt_DrawTime),
            draw is null || Read(draw.Txt_Redraw) is "" ? null : Read(draw.Txt_Redraw),
            ability, ability is null ? null : hero.Tf.Img_FadeBox.Fill,
            ControlOf(GameMgr._KeyMap.Btn_Pause, GameMgr._KeyMap.Img_Pause.Sprite?.Path ?? "pause"),
            ControlOf(GameMgr._ScreenScroll.Obj_ZoomSlot.ZoomButton, GameMgr._ScreenScroll.Obj_ZoomSlot.ZoomButton.Icon.Sprite?.Path ?? "zoom"), notices)
        {
            Level = ControlOf(counter?.Descendants().OfType<Image>().FirstOrDefault(image => image.Sprite?.Path == "alarm/difficulty"), "level"),
        };
    }

    List<Alarm> Alarms()
    {
        var found = new List<Alarm>();
        foreach (var alarm in Shown<EdgeGauge>(gauge => !IsUnderAWindow(gauge.Face)))
        {
            var kind = alarm is WaveAlarm ? AlarmKind.Wave : AlarmKind.Treasure;
            var texts = Driver.ShownUnder(alarm).OfType<Label>().Select(Read).Where(text => text != "").ToList();
            // Its side is that of the screen: drawn on a canvas, it lies in the world beside wherever the view looks.
            found.Add(new(kind, Screen(alarm.XY).X > 0, alarm.Face.Value, alarm.Img_Icon.Sprite?.Path ?? "", game.ReachOnScreen(alarm.Face), texts));
        }
        found.AddRange(from glow in Shown<EdgeWarning>(glow => !IsUnderAWindow(glow))
                       select new Alarm(AlarmKind.Glow, glow.LocalX > 0, glow.Alpha, "", null, []));
        found.AddRange(from entry in GameMgr._AlarmMgr.List_LineAlarm
                       where entry.IsLive && IsDrawn(entry.Img_Frame) && !IsUnderAWindow(entry.Img_Frame)
                       select new Alarm(AlarmKind.Notice, false, 1, entry.Img_Icon.Sprite?.Path ?? "", game.ReachOnScreen(entry.Img_Frame),
                           [Read(entry.Txt_descript)]));
        return found;
    }

    /// <summary>
    /// Points of a part that must show for it to be read: its middle alone; the start of a name, by which a card is known
    /// with its picture even where the next card covers the rest; or the middle and corners of a text box.
    /// </summary>
    static readonly Vector2[] Middle = [Vector2.Zero], Start = [new(-0.25f, 0)],
        Corners = [Vector2.Zero, new(-0.4f, -0.35f), new(0.4f, -0.35f), new(-0.4f, 0.35f), new(0.4f, 0.35f)];

    /// <summary>
    /// Points of a card's glow past the edge of its face, as shares of the glow's size: along its top, where the fan
    /// leaves it clear, and down its sides.
    /// </summary>
    static readonly Vector2[] Rim = [new(0, 0.475f), new(-0.3f, 0.475f), new(0.3f, 0.475f), new(-0.475f, 0.3f), new(0.475f, 0.3f),
        new(-0.475f, 0), new(0.475f, 0), new(-0.475f, -0.3f), new(0.475f, -0.3f)];

    /// <summary>
    /// A card's face as much of it can be read, wherever it is: in the fanned hand, carried, laid out by a window or held
    /// up by a lesson. Each part reads only where it shows whole enough (in view, not clipped away, and with nothing over
    /// the card there) and large and square enough to read: in the hand its neighbours cover its sides and the screen's
    /// edge cuts off its lower half, so its text and the word in its frame read only while it is raised under the
    /// pointer; a card carried over the field shrinks past reading; one turning over shows its face edge on. Its outline
    /// shows round it all the same.
    /// </summary>
    CardFace Face(Card card)
    {
        var ui = card.m_CardUI;
        var outline = !game.ShowsAtAny(card, card.m_Outline, Rim) ? Outline.None : card.m_Outline.Line switch
        {
            CardLine.Green => Outline.Green,
            CardLine.Red => Outline.Red,
            CardLine.Blue => Outline.Blue,
            _ => Outline.None,
        };
        string Text(Label label, Vector2[] points) => IsLegible(label) && game.ShowsAt(card, label, points) ? label.PlainText : "";
        var gem = ui.Img_CardRarity is { IsLive: true, Sprite.Path: var path } && int.TryParse(path[^1..], out var rarity)
            && IsSquare(ui.Img_CardRarity) && game.ShowsAt(card, ui.Img_CardRarity, Middle) ? rarity : 0;
        return new(Text(ui.Txt_CardName, Start), Text(ui.Txt_CardType, Middle), Text(ui.Txt_CardCost, Middle), Text(ui.Txt_CardPop, Middle),
            Text(ui.Txt_CardDescript, Corners), outline, Screen(card.XY), game.ReachOnScreen(card.m_Collider))
        {
            Rarity = gem,
            Attack = Text(ui.Txt_CardAtk, Middle),
        };
    }

    /// <summary>
    /// Letters drawn smaller than this, in screen units (a 1080-line screen's pixels), cannot be read. The word in the
    /// frame of a card that the tutorial holds up, which a newcomer reads, is drawn at 10.
    /// </summary>
    const float SmallestLetters = 9;

    /// <summary>Whether its letters are drawn large enough, and square enough to the screen, to be read.</summary>
    bool IsLegible(Label label) => IsSquare(label) && label.FittedSize * OnScreen(label).Up.Length() >= SmallestLetters;

    /// <summary>
    /// Whether it faces the screen: not turned edge on, as a card turning over is for a moment, nor mirrored, nor tipped
    /// past a slant.
    /// </summary>
    bool IsSquare(Node node)
    {
        var (across, up) = OnScreen(node);
        return across.Length() >= 0.6f * up.Length() && across.X >= 0.7f * across.Length() && across.X * up.Y - across.Y * up.X > 0;
    }

    /// <summary>Where one unit of the node across and one up lie on the screen.</summary>
    (Vector2 Across, Vector2 Up) OnScreen(Node node)
    {
        var origin = Screen(node.PointToWorld(Vector2.Zero));
        return (Screen(node.PointToWorld(Vector2.UnitX)) - origin, Screen(node.PointToWorld(Vector2.UnitY)) - origin);
    }

    /// <summary>
    /// What a label says, where it is drawn: shown at its middle (not hidden, faded out or clipped away), on the screen
    /// and not under a window's panel; empty elsewhere. The shade that dims the screen under a window leaves it legible.
    /// </summary>
    string Read(Label label) => label.IsLive && label.PlainText is { Length: > 0 } text && IsDrawn(label) && !IsCovered(label) ? text : "";

    /// <summary>Whether something that is not a shade lies over the middle of its letters.</summary>
    bool IsCovered(Label label) =>
        game.PointerTopAt(InkMiddle(label)) is { } top && top is not Dimmer
        && !IsWithin(label, top) && !IsWithin(top, label) && Stacking.IsAbove(top, label);

    /// <summary>The middle of a label's letters as laid out in its box, which text set to one side fills only in part.</summary>
    static Vector2 InkMiddle(Label label)
    {
        var (box, size) = (label.Bounds, Vector2.Min(label.MeasuredSize, label.Bounds.Size));
        var (column, row) = ((int)label.Align % 3, (int)label.Align / 3);
        var x = column switch { 0 => box.Min.X + size.X / 2, 2 => box.Max.X - size.X / 2, _ => box.Centre.X };
        var y = row switch { 0 => box.Max.Y - size.Y / 2, 2 => box.Min.Y + size.Y / 2, _ => box.Centre.Y };
        return label.PointToWorld(new(x, y));
    }

    static bool IsWithin(Node? node, Node whole) => node is not null && (node == whole || IsWithin(node.Parent, whole));

    /// <summary>Whether a card of the hand is drawn at all: not hidden with the hand, faded out, or off the screen.</summary>
    bool IsDrawn(Card card) => Stacking.IsShownAt(card.m_CardUI, card.XY) && Camera.View.Overlaps(card.m_Collider.Bounds);

    /// <summary>Whether a card of the hand is drawn, and not wholly under a window's panel.</summary>
    bool IsSeen(Card card) => IsDrawn(card) && !IsUnderAWindow(card.m_Collider.Bounds, card);

    /// <summary>Whether its middle is drawn: not hidden, faded out or clipped away, and on the screen.</summary>
    bool IsDrawn(Widget widget)
    {
        var middle = widget.PointToWorld(widget.Bounds.Centre);
        return Stacking.IsShownAt(widget, middle) && Camera.View.Contains(middle);
    }

    List<Window> Windows()
    {
        // Every window open is found first: one may cover what another shows.
        var open = new List<(WindowKind Kind, Node Root, List<Node> Shown)>();
        var rewards = GameMgr._RewardUI;
        var chooser = game.Chooser;
        Add(WindowKind.Story, GameMgr._FixEvent, GameMgr._FixEvent.IsShown);
        Add(WindowKind.Event, GameMgr._RandEvent, GameMgr._RandEvent.IsShown);
        Add(WindowKind.Rewards, rewards.m_RewardList, rewards.m_RewardList.IsShown);
        foreach (var panel in Shown<RewardCardUI>(panel => panel.IsShown))
            Add(WindowKind.Chooser, panel, true);
        Add(WindowKind.Chooser, chooser, chooser.Grid.Active);
        Add(WindowKind.Shop, rewards.Shop, rewards.Shop.IsOpen);
        Add(WindowKind.Shop, rewards.Market, rewards.Market.IsOpen);
        Add(WindowKind.Advisors, GameMgr._AdChoice, GameMgr._AdChoice.IsShown);
        Add(WindowKind.Monster, GameMgr._MonsterInfoBox, GameMgr._MonsterInfoBox.IsShown);
        foreach (var wheel in Shown<RouletteUI>(wheel => wheel.IsShown))
            Add(WindowKind.Wheel, wheel, true);
        foreach (var range in Shown<ShootTraining>(range => range.IsShown))
            Add(WindowKind.Range, range, true);
        Add(WindowKind.Night, GameMgr._NightmareEvent, Shown<NightEventBtn>().Count > 0);
        Add(WindowKind.Result, GameMgr._EventMgr.m_GOevent.m_GameOverUI, GameMgr._EventMgr.m_GOevent.m_GameOverUI.IsLive);
        return [.. open.Select(window => WindowOf(window.Kind, window.Root, window.Shown))];

        void Add(WindowKind kind, Node root, bool isOpen)
        {
            if (!isOpen || !root.IsLive)
                return;
            var shown = Driver.ShownUnder(root).ToList();
            // A window still waiting to fade in, or hidden, is not seen yet: a shade darkening the screen is not one.
            if (!shown.OfType<Widget>().Any(widget => widget is not (Dimmer or Image { Sprite: null }) && IsDrawn(widget)))
                return;
            windowRoots.Add(root);
            open.Add((kind, root, shown));
        }
    }

    /// <summary>An open window as it shows, with what the windows over it leave of it.</summary>
    Window WindowOf(WindowKind kind, Node root, List<Node> shown)
    {
        var texts = shown.OfType<Label>().Where(label => !IsOnCard(label)).Select(Read).Where(text => text != "").ToList();
        var buttons = shown.OfType<Button>().Where(button => !IsOnCard(button) && button.Parent is not ShootTarget
                && (button is not Dimmer || button.Name == "Backdrop") && IsDrawn(button))
            .Select(button => ControlOf(button, LabelOf(button))).OfType<Control>().ToList();
        // A card scrolled out of a grid's window, or lying where nothing of it shows, is not seen at all.
        var cards = shown.OfType<Card>().Select(FaceInWindow).OfType<CardFace>().ToList();
        // The moment after a window opens in which its answers ignore a click is drawn nowhere: they read enabled.
        var answers = (from choice in shown.OfType<ChoiceButton>()
                       where !choice.m_Disable
                       let button = ControlOf(choice.Btn_mine, LabelOf(choice.Btn_mine))
                       where button is not null
                       select new Answer(Read(choice.Txt_Descript), button)).ToList();
        var offers = root is MerchantListUI shop
            ? shop.Offers.Where(offer => offer.IsLive && offer.Card.IsLive).Select(offer => (Offer: offer, Face: FaceInWindow(offer.Card)))
                .Where(seen => seen.Face is not null)
                .Select(seen => new Offer(seen.Face!, Read(seen.Offer.PriceLabel), seen.Offer.PriceLabel.Color == Collector.Color_Red, seen.Offer.IsSold)).ToList()
            : [];
        var looks = shown.OfType<Engine.Figure>().Select(figure => figure.Rig.Name).ToList();
        var targets = shown.OfType<ShootTarget>().Select(target => TargetOf(target, shown)).ToList();
        return new(kind, texts, buttons) { Cards = cards, Offers = offers, Answers = answers, Looks = looks, Targets = targets };
    }

    /// <summary>Points across a target's round face, as shares of its size from its middle, all inside the round.</summary>
    static readonly Vector2[] FaceGrid = [.. Enumerable.Range(0, 25).Select(i => new Vector2(i % 5 - 2, i / 5 - 2) * 0.15f)];

    /// <summary>
    /// A target of the shooting range as drawn: its picture, and how much of its face shows, where the bales in front of
    /// it leave it clear.
    /// </summary>
    Target TargetOf(ShootTarget target, List<Node> drawn)
    {
        var face = target.Img_Circle;
        var over = drawn.OfType<Image>().Where(image => image.Sprite is not null && !IsWithin(image, face) && Stacking.IsAbove(image, face)).ToList();
        var box = BoxOf(face);
        var clear = FaceGrid.Select(share => box.Centre + share * box.Size)
            .Count(point => Camera.View.Contains(point) && Stacking.IsShownAt(face, point)
                && !over.Exists(image => image.Covers(point) && Stacking.IsShownAt(image, point)));
        return new(face.Sprite?.Path ?? "", ScreenBox(box), (float)clear / FaceGrid.Length, game.ReachOnScreen(face));
    }

    /// <summary>
    /// A card that a window lays out, while some of it shows: the middle of its face, or a part that reads. Such a card
    /// takes the pointer by its face, where a card in the hand takes it by its box.
    /// </summary>
    CardFace? FaceInWindow(Card card)
    {
        var face = Face(card);
        if (face is { Name: "", Cost: "", Text: "" } && !game.ShowsAt(card, card.m_CardUI.Img_CardBack, Middle))
            return null;
        return face.Reach is null ? face with { Reach = game.ReachOnScreen(card) } : face;
    }

    /// <summary>Whether it is drawn on a screen canvas rather than on the field.</summary>
    static bool IsOnCanvas(Node node)
    {
        for (var parent = node.Parent; parent is not null; parent = parent.Parent)
        {
            if (parent is Canvas)
                return true;
        }
        return false;
    }

    static bool IsOnCard(Node node)
    {
        for (var parent = node.Parent; parent is not null; parent = parent.Parent)
        {
            if (parent is Card)
                return true;
        }
        return false;
    }

    /// <summary>What a button says, or the name of its icon, or else its own name.</summary>
    string LabelOf(Button button) =>
        Driver.ShownUnder(button).OfType<Label>().Select(Read).FirstOrDefault(text => text != "")
        ?? (button as IconButton)?.Icon.Sprite?.Path
        ?? (button.Name != "" ? button.Name : button.Sprite?.Path ?? "");

    Lesson? Lesson()
    {
        var tutorial = GameMgr._TutorialMgr;
        // A note or hint reads only while its box is drawn, not while it waits hidden or faded out.
        if (TutorialWalk.LessonNote is null && tutorial.TutoBoxArr2.ElementAtOrDefault(tutorial.m_CurSTuto) is { IsLive: true } hint)
            return IsDrawn(hint) ? new(Read(hint.Txt_Descript), null, null, IsHint: true) : null;
        if (TutorialWalk.LessonNote is not { } note || !IsDrawn(note))
            return null;
        var hand = Shown<PointingHand>().FirstOrDefault();
        return new(Read(note.Txt_Descript), TutorialWalk.OfferedCard is { } card ? Face(card) : null, hand is null ? null : game.ScreenPointOf(hand.XY));
    }
}
