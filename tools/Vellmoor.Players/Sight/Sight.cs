namespace Vellmoor.Players;

/// <summary>
/// One look at the screen: what is drawn in this frame, and of the field only what is in the camera's view. Points are
/// on the screen (canvas units from its centre, y up); places on the field are also given as their x on the map, which
/// a person tells from the ground drawn around them.
/// </summary>
public sealed record Sight
{
    /// <summary>The seconds of play that the player has watched, from the start of the run.</summary>
    public required float Seconds { get; init; }

    public required View View { get; init; }

    /// <summary>Where the pointer is.</summary>
    public required Vector2 Pointer { get; init; }

    public IReadOnlyList<Figure> Figures { get; init; } = [];

    /// <summary>The walls, buildings and free wall slots in view.</summary>
    public IReadOnlyList<Structure> Structures { get; init; } = [];

    /// <summary>Tiles lit for a card, boxes, the merchant, and the effects on the field.</summary>
    public IReadOnlyList<Spot> Spots { get; init; } = [];

    public required Hud Hud { get; init; }

    /// <summary>The gauges and glows at the edges of the screen, and the notices down its left.</summary>
    public IReadOnlyList<Alarm> Alarms { get; init; } = [];

    /// <summary>
    /// The faces of the cards in hand, from left to right, as far as each shows in the fan: a part that the neighbours or
    /// the screen's edge hide reads empty, as the text does until the card is raised under the pointer.
    /// </summary>
    public IReadOnlyList<CardFace> Hand { get; init; } = [];

    /// <summary>The card under the pointer's button, while one is carried: over the field it shrinks past reading.</summary>
    public CardFace? Held { get; init; }

    /// <summary>The open windows, the one on top last.</summary>
    public IReadOnlyList<Window> Windows { get; init; } = [];

    /// <summary>The tutorial's note, while one shows.</summary>
    public Lesson? Lesson { get; init; }

    /// <summary>What the tooltips that show say, each as one text.</summary>
    public IReadOnlyList<string> Tips { get; init; } = [];

    public Window? Top => Windows.Count > 0 ? Windows[^1] : null;

    public Window? WindowOf(WindowKind kind) => Windows.LastOrDefault(window => window.Kind == kind);
}

/// <summary>Where the camera looks. The field's x runs from the City Hall at 0, the right side positive.</summary>
/// <param name="X">The map's x in the middle of the screen.</param>
/// <param name="Y">The map's y in the middle of the screen.</param>
/// <param name="PixelsPerUnit">Screen units per unit of the map, which zooming changes.</param>
/// <param name="Ground">The map's y of the ground that cards are let go on.</param>
public sealed record View(float X, float Y, float PixelsPerUnit, float Ground)
{
    public const float HalfWidth = 960, HalfHeight = 540;

    public float Left => X - HalfWidth / PixelsPerUnit;
    public float Right => X + HalfWidth / PixelsPerUnit;

    public Vector2 ScreenOf(float x, float y) => new((x - X) * PixelsPerUnit, (y - Y) * PixelsPerUnit);

    /// <summary>The point on the screen over this x of the ground.</summary>
    public Vector2 GroundAt(float x) => ScreenOf(x, Ground);

    public bool Shows(float x) => x >= Left && x <= Right;
}

/// <summary>A box on the screen.</summary>
public readonly record struct Box(Vector2 Min, Vector2 Max)
{
    public Vector2 Centre => (Min + Max) / 2;
}

/// <summary>Something that takes clicks, named by its caption or, without one, its icon.</summary>
/// <param name="Reach">A point of it that the pointer gets at, with nothing over it; null when it is covered or out of view.</param>
/// <param name="Tone">The colour of its face: "green", "red", "gold", "wood", "paper", or empty.</param>
public sealed record Control(string Label, Vector2? Reach, bool Enabled = true, string Tone = "")
{
    public bool CanClick => Enabled && Reach is not null;
}

/// <summary>A soldier, enemy or citizen as drawn.</summary>
/// <param name="Foe">Drawn in the enemy's colours.</param>
/// <param name="Look">The figure's name: the same kind looks the same.</param>
/// <param name="Clip">What it is seen doing, by the name of its animation.</param>
/// <param name="Health">The bar over it as filled, or null without one.</param>
public sealed record Figure(bool Foe, string Look, float X, Vector2 At, bool FacesRight, string Clip, float? Health)
{
    /// <summary>A soldier's experience bar as filled, while it shows.</summary>
    public float? Experience { get; init; }

    /// <summary>As filled, the bar of the time that a soldier who serves for a while has left, while it shows.</summary>
    public float? TimeLeft { get; init; }

    /// <summary>Seen swinging or shooting.</summary>
    public bool IsHitting => Clip.Contains("attack", StringComparison.OrdinalIgnoreCase);
}

public enum StructureKind { Wall, Building, WallSlot, Stone }

/// <summary>A wall, building or free wall slot in view.</summary>
/// <param name="Look">The name of its picture.</param>
/// <param name="Reach">A point on it that the pointer gets at.</param>
/// <param name="Health">Its bar as filled, while the bar shows.</param>
/// <param name="HealthText">The figures on its bar, while they show.</param>
/// <param name="Garrison">The total of the garrison over a wall, while its panel shows it.</param>
/// <param name="Lit">Outlined or glowing as a place where the carried card may go.</param>
/// <param name="Controls">The buttons over it: its repair hammer, its product, a wall panel's arrows.</param>
public sealed record Structure(StructureKind Kind, string Look, float X, Box Box, Vector2? Reach, float? Health, string? HealthText,
    int? Garrison, bool Lit, bool Broken, IReadOnlyList<Control> Controls)
{
    public bool IsRight => X > 0;

    public Control? ControlOf(string label) => Controls.FirstOrDefault(control => control.Label == label);
}

public enum SpotKind { Tile, Footprint, Blueprint, Box, Merchant, Visitor, Effect, Drifter }

/// <summary>
/// A place on the field: a tile lit for the carried card, a tile of the ground that the carried card would take where
/// it is now (its footprint), the pale picture of what would stand there (its blueprint), a box, the merchant's sign,
/// a visitor's marker, an effect, or something small that flies or drifts across the field (a drifter).
/// </summary>
/// <param name="Look">
/// An effect's or a blueprint's name; a drifter's, "butterfly" (with "/twinkle" while it sparkles), "seed", "scrap" or
/// "ghost";
/// empty for the rest.
/// </param>
public sealed record Spot(SpotKind Kind, string Look, float X, Vector2 At, Vector2? Reach);

/// <summary>The counters and buttons around the field, as their texts read.</summary>
/// <param name="Population">Free citizens and their limit, as "free/limit".</param>
/// <param name="DrawTimer">The free draw's countdown, while it runs.</param>
/// <param name="RedrawPrice">What a redraw costs, as written on its button.</param>
/// <param name="AbilityShade">
/// How much of the ability's button is still shaded by its cooldown, 0 when ready; null while the button is not drawn.
/// </param>
/// <param name="Notices">The messages in the middle of the screen.</param>
/// <param name="Zoom">The camera button, named by its icon, which tells the zoom.</param>
public sealed record Hud(string Gold, string Population, string Wave, Control? Draw, string? DrawTimer, string? RedrawPrice,
    Control? Ability, float? AbilityShade, Control? Pause, Control? Zoom, IReadOnlyList<string> Notices)
{
    /// <summary>The badge of the level beside the wave counter, whose tooltip tells the run's rules.</summary>
    public Control? Level { get; init; }

    public int GoldValue => Number(Gold);

    /// <summary>The citizens free for a soldier or a task.</summary>
    public int FreePopulation => Number(Population.Split('/')[0]);

    static int Number(string text) => int.TryParse(new string([.. text.Where(char.IsDigit)]), out var value) ? value : 0;
}

public enum AlarmKind
{
    /// <summary>The countdown of a wave at a side's edge; its texts show while the pointer rests on it.</summary>
    Wave,

    /// <summary>A box's countdown at the edge.</summary>
    Treasure,

    /// <summary>The red glow along an edge when blows fall out of sight there.</summary>
    Glow,

    /// <summary>An entry of the list down the left, which a click follows to where it happened.</summary>
    Notice,
}

/// <summary>A warning.</summary>
/// <param name="Fill">How far a gauge has filled.</param>
/// <param name="Look">The icon of a notice.</param>
public sealed record Alarm(AlarmKind Kind, bool Right, float Fill, string Look, Vector2? Reach, IReadOnlyList<string> Texts);

public enum Outline { None, Green, Red, Blue }

/// <summary>
/// A card as its face reads: each part only where it is drawn large enough, facing the screen, and with nothing over
/// it; a part that cannot be read is empty.
/// </summary>
/// <param name="Type">The word in its frame: "Army", "Building" and so on; empty where it has none.</param>
/// <param name="Population">The citizens it takes, where it shows them.</param>
public sealed record CardFace(string Name, string Type, string Cost, string Population, string Text, Outline Outline, Vector2 At, Vector2? Reach)
{
    /// <summary>The rarity that its gem shows, 1 to 4; 0 where it shows none.</summary>
    public int Rarity { get; init; }

    /// <summary>A soldier's attack, as written on the sword of its card; empty where it shows none.</summary>
    public string Attack { get; init; } = "";

    public int AttackValue => int.TryParse(Attack, out var attack) ? attack : 0;

    public int CostValue => int.TryParse(Cost, out var cost) ? cost : 0;

    public int PopulationValue => int.TryParse(Population, out var population) ? population : 0;

    public bool Says(string words) => Text.Contains(words, StringComparison.OrdinalIgnoreCase);
}

/// <summary>A card in a shop, with its price as written.</summary>
public sealed record Offer(CardFace Card, string Price, bool PriceRed, bool Sold)
{
    public int PriceValue => int.TryParse(Price, out var price) ? price : int.MaxValue;
}

/// <summary>What an open window is. <see cref="Range"/> is the shooting range, a little game that an event opens.</summary>
public enum WindowKind { Story, Event, Rewards, Chooser, Shop, Advisors, Monster, Wheel, Range, Night, Result, Pause, Other }

/// <summary>An open window: what it says and what can be pressed in it.</summary>
public sealed record Window(WindowKind Kind, IReadOnlyList<string> Texts, IReadOnlyList<Control> Buttons)
{
    /// <summary>The cards that it lays out, as far as they are in view: those scrolled out of a grid are not seen.</summary>
    public IReadOnlyList<CardFace> Cards { get; init; } = [];

    public IReadOnlyList<Offer> Offers { get; init; } = [];

    /// <summary>The figures that it pictures, by their names, as on an enemy's page.</summary>
    public IReadOnlyList<string> Looks { get; init; } = [];

    /// <summary>Answers of an event, each with the text that tells what it does.</summary>
    public IReadOnlyList<Answer> Answers { get; init; } = [];

    /// <summary>The targets of a window's game of aim, as drawn: up, down behind their cover, or struck.</summary>
    public IReadOnlyList<Target> Targets { get; init; } = [];

    public Control? Button(string label) => Buttons.FirstOrDefault(button => button.Label == label && button.CanClick);
}

/// <summary>A target to shoot at, as drawn.</summary>
/// <param name="Look">The name of its picture: a struck one shows broken.</param>
/// <param name="Showing">The share of it that is drawn with nothing over it: one down behind its cover shows little.</param>
/// <param name="Reach">A point of it that the pointer gets at, or null.</param>
public sealed record Target(string Look, Box Box, float Showing, Vector2? Reach)
{
    public bool IsBroken => Look.EndsWith("_Broken", StringComparison.Ordinal);

    /// <summary>Standing whole above its cover, as a target that can be hit does.</summary>
    public bool IsUp => !IsBroken && Showing >= 0.9f && Reach is not null;
}

/// <summary>An answer of an event: its button and what it says.</summary>
public sealed record Answer(string Text, Control Button);

/// <summary>The tutorial's note, and the card that it holds up for the lesson, if any.</summary>
/// <param name="Pointed">Where its hand or highlight points, if anywhere.</param>
/// <param name="IsHint">A hint, which waits for its move to be made, rather than a lesson, which a click moves on.</param>
public sealed record Lesson(string Text, CardFace? Offered, Vector2? Pointed, bool IsHint = false);
