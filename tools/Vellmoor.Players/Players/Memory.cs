namespace Vellmoor.Players;

/// <summary>
/// What a player has seen of the field and keeps in mind once it is out of view: where the walls, buildings, soldiers
/// and enemies were when last seen, and how they looked.
/// </summary>
public sealed class Memory
{
    /// <summary>A figure not seen again for this long is forgotten: it has moved on, or fallen.</summary>
    const float FigureSeconds = 12;

    public sealed record Seen<T>(T Thing, float At);

    public List<Seen<Structure>> Walls { get; } = [];
    public List<Seen<Structure>> Buildings { get; } = [];
    public List<Seen<Structure>> Slots { get; } = [];
    public List<Seen<Figure>> Foes { get; } = [];
    public List<Seen<Figure>> Soldiers { get; } = [];
    public List<Seen<Spot>> Boxes { get; } = [];

    /// <summary>The seconds of play at the last look.</summary>
    public float Now { get; private set; }

    /// <summary>The view at the last look.</summary>
    public View? View { get; private set; }

    /// <summary>
    /// Takes in a look: what is in view replaces what was remembered there. While a window is open its panel hides a
    /// part of the field, and what was seen before it opened is kept as it was.
    /// </summary>
    public void Take(Sight sight)
    {
        (Now, View) = (sight.Seconds, sight.View);
        if (sight.Windows.Count > 0)
            return;
        var (left, right) = (sight.View.Left, sight.View.Right);
        Replace(Walls, sight.Structures.Where(structure => structure.Kind == StructureKind.Wall), left, right, structure => structure.X);
        foreach (var wall in sight.Structures.Where(structure => structure.Kind == StructureKind.Wall))
        {
            if (wall.Broken)
                bars.Remove(wall.X);
            else if (wall.Health is { } filled)
                bars[wall.X] = filled;
        }
        Replace(Buildings, sight.Structures.Where(structure => structure.Kind == StructureKind.Building), left, right, structure => structure.X);
        Replace(Slots, sight.Structures.Where(structure => structure.Kind == StructureKind.WallSlot), left, right, structure => structure.X);
        Replace(Foes, sight.Figures.Where(figure => figure.Foe), left, right, figure => figure.X);
        Replace(Soldiers, sight.Figures.Where(figure => !figure.Foe), left, right, figure => figure.X);
        Replace(Boxes, sight.Spots.Where(spot => spot.Kind == SpotKind.Box), left, right, spot => spot.X);
        Foes.RemoveAll(foe => Now - foe.At > FigureSeconds);
    }

    void Replace<T>(List<Seen<T>> kept, IEnumerable<T> seen, float left, float right, Func<T, float> x)
    {
        kept.RemoveAll(old => x(old.Thing) >= left && x(old.Thing) <= right);
        kept.AddRange(seen.Select(thing => new Seen<T>(thing, Now)));
        kept.Sort((a, b) => x(a.Thing).CompareTo(x(b.Thing)));
    }

    /// <summary>
    /// Each standing wall's bar as it was filled when last shown, by the wall's x: a bar that has gone out of sight since
    /// leaves the wall as hurt as it was seen.
    /// </summary>
    readonly Dictionary<float, float> bars = [];

    /// <summary>The wall's bar as it was filled when last shown, or null if it never showed while the wall stood.</summary>
    public float? BarOf(Structure wall) => bars.TryGetValue(wall.X, out var filled) ? filled : null;

    /// <summary>Enemies seen within this many seconds.</summary>
    public IEnumerable<Figure> FoesWithin(float seconds) => Foes.Where(foe => Now - foe.At <= seconds).Select(foe => foe.Thing);

    public List<Structure> StandingWalls => [.. Walls.Select(wall => wall.Thing).Where(wall => !wall.Broken)];

    /// <summary>The soldiers that were last seen on this side of the City Hall.</summary>
    public int Guards(bool right) => Soldiers.Count(soldier => soldier.Thing.X > 0 == right);

    /// <summary>The garrison that the wall's panel showed at the last look there, or else the soldiers last seen nearer to it than to any other wall.</summary>
    public int Garrison(Structure wall)
    {
        if (Walls.FirstOrDefault(seen => seen.Thing.X == wall.X)?.Thing.Garrison is { } shown)
            return shown;
        var walls = StandingWalls;
        return Soldiers.Count(soldier => walls.MinBy(other => Math.Abs(other.X - soldier.Thing.X)) is { } nearest && Math.Abs(nearest.X - wall.X) < 0.3f);
    }

    /// <summary>Notes a soldier sent to a wall, until the next look there shows him.</summary>
    public void Post(float x) => Soldiers.Add(new(new Figure(false, "", x, default, true, "", 1), Now));
}
