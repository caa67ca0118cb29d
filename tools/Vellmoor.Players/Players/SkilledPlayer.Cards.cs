namespace Vellmoor.Players;

// Which card of the hand goes first, and where it is let go: the card is picked up, the places that light up for it
// are looked at, and it is carried to the best of them.
partial class SkilledPlayer
{
    /// <summary>A card that could not be played where it was aimed is left alone for this long.</summary>
    const float PassOverSeconds = 20;

    /// <summary>Enemies this close to one another are struck by one area card.</summary>
    const float CrowdReach = 2.5f;

    /// <summary>The width of a tile of the ground, as the lit tiles are spaced.</summary>
    const float TileWidth = 0.9f;

    /// <summary>Cards by name that could not be played where they were aimed, and when.</summary>
    readonly Dictionary<string, float> passedOver = [];

    /// <summary>
    /// The wave counter as it read when the coming wave was last put off by a card; null before. Time is bought once
    /// for each wave: a run is won only by facing the waves, and a last wave put off again and again never comes.
    /// </summary>
    string? timeBoughtAt;

    bool PlayCard(IScreen screen, Sight sight)
    {
        // A card is picked up once the hand is dealt: until then its neighbours and the outlines may yet change.
        if (!HandAtRest)
            return false;
        var threatened = ThreatenedSide(sight);
        var playable = sight.Hand.Where(card => card.Outline == Outline.Green && card.Reach is not null && !IsPassedOver(card) && Knows(PlayOf(card))).ToList();
        // Against a shell that blunts every hit, the hardest hitters go first.
        var hardestFirst = ShelledFoeNear;
        foreach (var card in playable.OrderBy(card => Rank(card, threatened, sight)).ThenByDescending(card => hardestFirst ? card.AttackValue : 0))
        {
            if (Rank(card, threatened, sight) == int.MaxValue)
                return false;
            if (AimFirst(card, threatened, sight) is not { } x)
                continue;
            LookAt(screen, x);
            // Scrolling plays on: the card may have moved in the hand, or gone.
            var now = See(screen).Hand.FirstOrDefault(face => face.Name == card.Name && face.Outline == Outline.Green && face.Reach is not null);
            if (now is null)
            {
                Note($"{card.Name} was no longer to be had after looking at x = {x}");
                return false;
            }
            var played = Play(screen, now, x);
            if (played)
            {
                Count(PlayOf(card));
                if (PutsOffTheWave(card))
                    timeBoughtAt = sight.Hud.Wave;
            }
            else if (IsBuilding(card) && !IsWall(card) && ++roomLook % RoomLooks.Length != 0)
                Note($"{card.Name} looks for room further along");
            else
                passedOver[card.Name] = Now;
            screen.LookAway();
            return true;
        }
        return false;
    }

    /// <summary>The move of playing it: by the word in its frame, and a wall card by itself.</summary>
    public static string PlayOf(CardFace card) => IsWall(card) ? "play Wall" : $"play {card.Type}";

    bool IsPassedOver(CardFace card) => passedOver.TryGetValue(card.Name, out var since) && Now - since < PassOverSeconds;

    static bool IsArmy(CardFace card) => card.Type == "Army";

    static bool IsBuilding(CardFace card) => card.Type == "Building";

    static bool IsWall(CardFace card) => IsBuilding(card) && card.Says("raise a wall");

    /// <summary>What its text promises, read as a person reads it.</summary>
    static bool RaisesPopulation(CardFace card) => card.Says("population +");

    /// <summary>What its text says it does to the city's own buildings or walls, which a person who reads it keeps in the hand.</summary>
    static bool TakesDownOurs(CardFace card) =>
        card.Says("take down a building") || card.Says("bring down one of your") || card.Says("burn down one of your");

    /// <summary>
    /// Whether its text names the one building, wall or stretch of ground that it is played on: such a card goes only
    /// where something lights up for it, and otherwise stays in the hand.
    /// </summary>
    static bool NamesItsTarget(CardFace card) => !IsBuilding(card) && TargetWords.Any(card.Says);

    static readonly string[] TargetWords =
        ["this building", "chosen building", "a building", "one of your buildings", "these tiles", "free tiles", "at a wall", "this wall"];

    /// <summary>Whether its text says that it covers the buildings where it is laid: it waits for enemies among them.</summary>
    static bool Covers(CardFace card) => card.Says("cover the buildings");

    /// <summary>Where enemies were lately seen inside the walls that stand, among the city's buildings; null when none were.</summary>
    float? EnemiesInTown()
    {
        var walls = memory.StandingWalls;
        var inside = memory.FoesWithin(FreshSeconds).Where(foe =>
            walls.Where(wall => wall.IsRight == foe.X > 0).MinBy(wall => Math.Abs(wall.X)) is not { } inner || Math.Abs(foe.X) < Math.Abs(inner.X)).ToList();
        return Crowd(inside);
    }

    /// <summary>
    /// Whether its text says that it does one of the city's own units good: it waits for a fight, and goes to the most
    /// wounded.
    /// </summary>
    static bool TendsAUnit(CardFace card) => card.Says("a unit gains");

    /// <summary>The soldier whose bar shows the least health.</summary>
    static Figure? MostWounded(IEnumerable<Figure> soldiers) => soldiers.MinBy(soldier => soldier.Health ?? 1);

    /// <summary>Whether its text says that the coming wave waits for it.</summary>
    static bool PutsOffTheWave(CardFace card) => card.Says("the next wave");

    /// <summary>What its text says it does to enemies, as a person reads it: such a card waits for them.</summary>
    static bool StrikesEnemies(CardFace card) => card.Says("enem");

    /// <summary>Lower goes first; <see cref="int.MaxValue"/> waits for now.</summary>
    int Rank(CardFace card, bool? threatened, Sight sight)
    {
        var (gold, free) = (sight.Hud.GoldValue, sight.Hud.FreePopulation);
        // Gold is kept back for soldiers only while one waits in the hand and there are hands free to field him.
        var soldierWaits = threatened is not null && sight.Hand.Any(other => IsArmy(other) && other != card && other.PopulationValue <= free);
        var keepsChest = gold - card.CostValue >= WarChest || !soldierWaits;
        return card.Type switch
        {
            _ when TakesDownOurs(card) => int.MaxValue,
            _ when PutsOffTheWave(card) && timeBoughtAt == sight.Hud.Wave => int.MaxValue,
            _ when Covers(card) => EnemiesInTown() is not null ? 3 : sight.Hand.Count >= HandSize ? 6 : int.MaxValue,
            _ when RaisesPopulation(card) && free <= 1 => 0,
            "Army" when threatened is not null || memory.Guards(right: true) < Wanted(sight, right: true)
                || memory.Guards(right: false) < Wanted(sight, right: false) => 0,
            "Building" when IsWall(card) => keepsChest && !WallTakesLastRoom(sight) ? 1 : int.MaxValue,
            "Building" => keepsChest ? 2 : int.MaxValue,
            "Product" => 3,
            // A quest counts from anywhere in the deck and is never played; what shows an outline to play is a reward
            // that does its work once, as the rocket calling a treasure ship.
            "Quest" => 3,
            "Administration" => 4,
            "Army" => 5,
            "Disturbance" when sight.Hand.Count >= HandSize => 6,
            _ => int.MaxValue,
        };
    }

    /// <summary>
    /// Where the run's rules say that each new wall lowers the population limit, a wall waits while the army is at its
    /// cap: it would take the room that the next soldier needs.
    /// </summary>
    bool WallTakesLastRoom(Sight sight) => wallsTakeRoom && sight.Hud.FreePopulation <= 1;

    /// <summary>Where to look before the card is picked up, or null when it has nothing worth aiming at yet.</summary>
    float? AimFirst(CardFace card, bool? threatened, Sight sight)
    {
        if (IsArmy(card))
            return BareWallUnderAttack(memory.StandingWalls)?.X ?? Outermost(PostingSide(sight, threatened))?.X;
        if (IsWall(card))
            return memory.Slots.Select(slot => slot.Thing)
                .MinBy(slot => (memory.StandingWalls.Count(wall => wall.IsRight == slot.IsRight), Math.Abs(slot.X)))?.X;
        if (Covers(card))
            return EnemiesInTown() ?? sight.View.X;
        if (NamesAWall(card))
            return WallFor(card)?.X;
        if (TendsAUnit(card))
            return memory.FoesWithin(FreshSeconds).Any() ? MostWounded(memory.Soldiers.Select(soldier => soldier.Thing))?.X : null;
        if (StrikesEnemies(card) && !IsBuilding(card))
            return Crowd(memory.FoesWithin(FreshSeconds).ToList());
        if (IsBuilding(card))
            return RoomSeen(card, sight) ?? RoomLooks[roomLook % RoomLooks.Length];
        return card.Type is "Product" or "Administration" ? 0 : sight.View.X;
    }

    /// <summary>Whether its text names the wall that it is played on: the wall itself, or the units that stand at it.</summary>
    static bool NamesAWall(CardFace card) => card.Says("chosen wall") || card.Says("at a wall");

    /// <summary>Whether what it names at the wall is the units there rather than the wall.</summary>
    static bool ForAGarrison(CardFace card) => card.Says("unit") || card.Says("soldier");

    /// <summary>Whether its text says that it gives a wall or the units at it health back.</summary>
    static bool Heals(CardFace card) => card.Says("regain") || card.Says(" heal");

    /// <summary>A wall whose bar shows more than this is not worth a card that mends it.</summary>
    const float WorthMending = 0.75f;

    /// <summary>
    /// The wall that a card naming a wall goes to, as far as the player has seen the walls: one that mends goes to the
    /// wall whose bar last showed the least, or whose picture shows it broken in half; one for the units there goes to
    /// the manned wall where the enemies are, or, to heal them, to the wall of the most wounded; the rest go to the
    /// wall that enemies were lately seen hitting. Null while no wall needs it, and the card stays in the hand.
    /// </summary>
    Structure? WallFor(CardFace card)
    {
        var walls = memory.StandingWalls;
        if (ForAGarrison(card))
            return FoughtGarrison(walls) ?? (Heals(card) ? WoundedGarrison(walls) : null);
        if (Heals(card))
            return walls.Where(wall => Hurt(wall) < WorthMending).MinBy(Hurt);
        var foes = memory.FoesWithin(FreshSeconds).Where(foe => foe.IsHitting).ToList();
        return walls.Where(wall => foes.Exists(foe => Math.Abs(foe.X - wall.X) <= EngageReach))
            .MaxBy(wall => foes.Count(foe => Math.Abs(foe.X - wall.X) <= EngageReach));
    }

    /// <summary>How hurt a wall was last seen: its bar as filled, or at most half where its picture showed the cracks of one below half.</summary>
    float Hurt(Structure wall) => Math.Min(memory.BarOf(wall) ?? 1, wall.Look.EndsWith(DamagedPicture, StringComparison.Ordinal) ? 0.5f : 1);

    /// <summary>How the name of a wall's picture ends while it stands below half its health.</summary>
    const string DamagedPicture = "_1";

    /// <summary>The manned wall with the most enemies lately seen close to it, those hitting counting double; null on a quiet field.</summary>
    Structure? FoughtGarrison(List<Structure> walls)
    {
        var foes = memory.FoesWithin(FreshSeconds).ToList();
        return walls.Where(wall => Garrison(wall) > 0 && Fight(wall) > 0).MaxBy(Fight);

        int Fight(Structure wall) => foes.Where(foe => Math.Abs(foe.X - wall.X) <= EngageReach).Sum(foe => foe.IsHitting ? 2 : 1);
    }

    /// <summary>The wall nearest to the most wounded soldier last seen, while one shows his bar less than whole.</summary>
    Structure? WoundedGarrison(List<Structure> walls) =>
        memory.Soldiers.Select(soldier => soldier.Thing).Where(soldier => soldier.Health < 1).MinBy(soldier => soldier.Health) is { } wounded
            ? walls.MinBy(wall => Math.Abs(wall.X - wounded.X))
            : null;

    /// <summary>
    /// Of the walls lit for a card that names a wall, the one to let it go over: the one aimed at, but for a card that
    /// mends, whose held card shows every lit wall's bar, one in view that the bars show hurt, or none when all show
    /// whole after all.
    /// </summary>
    static Structure? HeldOver(CardFace card, List<Structure> walls, float aimedAt)
    {
        var aimed = walls.MinBy(wall => Math.Abs(wall.X - aimedAt));
        if (ForAGarrison(card) || !Heals(card))
            return aimed;
        var hurt = walls.Where(wall => (wall.Health ?? 1) < WorthMending).ToList();
        return aimed is not null && hurt.Contains(aimed) ? aimed : hurt.MinBy(wall => wall.Health);
    }

    /// <summary>Where room for a building is looked for, from the City Hall outwards, in turn while none is found.</summary>
    static readonly float[] RoomLooks = [0, 9, -9, 18, -18];

    int roomLook;

    /// <summary>Picks the card up, chooses among the places lit for it, carries it there and lets go.</summary>
    /// <returns>Whether it left the hand.</returns>
    bool Play(IScreen screen, CardFace card, float aimedAt)
    {
        var before = screen.Look().Hand;
        var (count, held) = (before.Count(face => face.Name == card.Name), PickUp(screen, card));
        if (held is null)
            return false;
        var lit = held.Spots.Where(spot => spot.Kind == SpotKind.Tile).Select(spot => spot.X).Order().ToList();
        if (!IsWall(card) && (IsBuilding(card) || lit.Count > 0))
            RememberRoom(held, lit);
        // A building of a kind that stands already may raise that one instead, which goes first.
        var raises = held.Structures.Any(structure => structure.Lit && structure.Kind is StructureKind.Building or StructureKind.Stone);
        if (lit.Count > 0 && !IsWall(card) && !raises)
            return PlaceOnTiles(screen, card, held, lit, count);
        if (TargetFor(card, held, aimedAt) is not { } target)
        {
            Note($"{card.Name} found nothing to go on near x = {aimedAt} in a view from {held.View.Left:0.0} to {held.View.Right:0.0}: "
                + string.Join(", ", held.Structures.Select(structure => $"{structure.Kind} at {structure.X:0.0}{(structure.Lit ? " lit" : "")}")));
            // Nothing worth it lit up: back into the hand.
            screen.SlideTo(card.At, frames: 3);
            screen.Release();
            return false;
        }
        var played = Drop(screen, target.Point, count, card);
        if (!played)
            Note($"{card.Name} stayed in the hand when let go at {target.Point}, aimed at x = {aimedAt}, in a view from {held.View.Left:0.0} to {held.View.Right:0.0}");
        // A card that aims at nothing in particular goes up onto the field, over the ground if it acts there.
        if (!played && target.Free && PickUp(screen, card) is { } again)
            played = Drop(screen, target.Point + Lift(again), count, card);
        if (played && IsArmy(card))
            memory.Post(held.View.X + (target.Point.X / held.View.PixelsPerUnit));
        return played;
    }

    /// <summary>Presses on the card, and gives the screen with it held, or null when it was not picked up.</summary>
    Sight? PickUp(IScreen screen, CardFace card)
    {
        var face = screen.Look().Hand.FirstOrDefault(face => face.Name == card.Name && face.Reach is not null);
        if (face is null)
            return null;
        screen.MoveTo(face.Reach!.Value);
        screen.Press();
        screen.Wait(4 / 60f);
        if (See(screen).Held is null)
        {
            screen.Release();
            return null;
        }
        // Up out of the hand, where the card has caught up with the pointer and the places it may go are lit.
        screen.SlideTo(OutOfHand, frames: 4);
        screen.Wait(6 / 60f);
        return See(screen);
    }

    /// <summary>Where a picked card is held while the player looks where it may go: above the hand, below the field.</summary>
    static readonly Vector2 OutOfHand = new(0, -330);

    /// <summary>How far above the pointer the held card's middle rides.</summary>
    static Vector2 Lift(Sight sight) => sight.Held is { } held ? held.At - sight.Pointer : Vector2.Zero;

    bool Drop(IScreen screen, Vector2 point, int count, CardFace card)
    {
        Carry(screen, point);
        screen.Release();
        screen.Wait(2 / 60f);
        return HandOnceSettled(screen).Count(face => face.Name == card.Name) < count;
    }

    /// <summary>
    /// The hand once a card let go has either gone or come back: one flying back to its place is too small to read on the
    /// way, and would be taken for played.
    /// </summary>
    IReadOnlyList<CardFace> HandOnceSettled(IScreen screen)
    {
        var hand = See(screen).Hand;
        for (var frames = 0; frames < 30 && !handDealt; frames += 2)
        {
            screen.Wait(2 / 60f);
            hand = See(screen).Hand;
        }
        return hand;
    }

    /// <summary>
    /// The point on the screen over which the card's middle is let go, and whether it aims at nothing that lit up or
    /// that it names, so that it may go anywhere.
    /// </summary>
    (Vector2 Point, bool Free)? TargetFor(CardFace card, Sight sight, float aimedAt)
    {
        var view = sight.View;
        var walls = sight.Structures.Where(structure => structure.Kind == StructureKind.Wall && structure.Lit).ToList();
        var slots = sight.Structures.Where(structure => structure.Kind == StructureKind.WallSlot && structure.Lit).ToList();
        var buildings = sight.Structures.Where(structure => structure.Kind is StructureKind.Building or StructureKind.Stone && structure.Lit).ToList();
        var tiles = sight.Spots.Where(spot => spot.Kind == SpotKind.Tile).Select(spot => spot.X).Order().ToList();
        if (IsArmy(card))
            return walls.MinBy(wall => Math.Abs(wall.X - aimedAt)) is { } wall ? (view.GroundAt(wall.X), false) : null;
        if (NamesAWall(card))
            return HeldOver(card, walls, aimedAt) is { } chosen ? (view.GroundAt(chosen.X), false) : null;
        if (slots.Count > 0)
            return (view.GroundAt(slots.MinBy(slot => Math.Abs(slot.X - aimedAt))!.X), false);
        if (IsWall(card))
            return null;
        if (StrikesEnemies(card) && !IsBuilding(card))
            return Crowd(sight.Figures.Where(figure => figure.Foe).ToList()) is { } crowd ? (view.GroundAt(crowd), true) : null;
        if (walls.Count > 0 && buildings.Count == 0)
            return (view.GroundAt(walls.MinBy(wall => wall.Health ?? 1)!.X), false);
        if (buildings.Count > 0)
            return (view.GroundAt(buildings.Where(building => building.Kind == StructureKind.Building && Math.Abs(building.X) > 0.5f)
                .MinBy(building => Math.Abs(building.X))?.X ?? buildings[0].X), false);
        if (Covers(card))
            return Crowd(sight.Figures.Where(figure => figure.Foe).ToList()) is { } among ? (view.GroundAt(among), false) : null;
        if (TendsAUnit(card))
            return MostWounded(sight.Figures.Where(figure => !figure.Foe)) is { } wounded ? (view.GroundAt(wounded.X), true) : null;
        if (card.Says("soldier") && sight.Figures.FirstOrDefault(figure => !figure.Foe) is { } soldier)
            return (view.GroundAt(soldier.X), true);
        return IsBuilding(card) || NamesItsTarget(card) ? null : (view.GroundAt(view.X) + Lift(sight), false);
    }

    /// <summary>Screen units from the edge within which a card is not let go: there the view would scroll away under it.</summary>
    const float EdgeMargin = 160;

    /// <summary>The most places along the lit ground that a held card is brought over before it goes back to the hand.</summary>
    const int PlacesTried = 5;

    /// <summary>
    /// Brings a card that takes free ground over the lit stretches in turn, and lets it go on the first where the tiles
    /// that it would take show under it, whole and lit: so a person reads its width by its footprint and blueprint
    /// before dropping it. A building that works against enemies goes to the stretch nearest to the walls of the busier
    /// side; the rest nearest to the City Hall, keeping the outer ground for those.
    /// </summary>
    bool PlaceOnTiles(IScreen screen, CardFace card, Sight held, List<float> lit, int count)
    {
        var view = held.View;
        var reachable = lit.Where(x => Math.Abs(view.GroundAt(x).X) < View.HalfWidth - EdgeMargin).ToList();
        var outward = StrikesEnemies(card) ? (ThreatenedSide(held) ?? memory.Guards(true) < memory.Guards(false)) : (bool?)null;
        var places = Stretches(reachable).OrderBy(run => outward is { } right ? (run[0] > 0 == right ? 0 : 1, -run.Max(Math.Abs)) : (0, run.Min(Math.Abs)))
            .Select(run => outward is null ? run.MinBy(Math.Abs) : run.MaxBy(Math.Abs))
            .Take(PlacesTried).ToList();
        foreach (var x in places)
        {
            Carry(screen, view.GroundAt(x));
            var over = See(screen);
            var footprint = over.Spots.Where(spot => spot.Kind == SpotKind.Footprint).ToList();
            var litNow = over.Spots.Where(spot => spot.Kind == SpotKind.Tile).Select(spot => spot.X).ToList();
            var fits = footprint.Count > 0 && footprint.All(tile => litNow.Exists(other => Math.Abs(other - tile.X) < TileWidth / 3));
            if (!fits)
                continue;
            screen.Release();
            screen.Wait(2 / 60f);
            if (HandOnceSettled(screen).Count(face => face.Name == card.Name) < count)
                return true;
            Note($"{card.Name} stayed in the hand when let go over its footprint at x = {x:0.0}");
            return false;
        }
        Note($"{card.Name} showed no whole footprint over the lit ground at {string.Join(", ", places.Select(x => x.ToString("0.0")))}");
        screen.SlideTo(card.At, frames: 3);
        screen.Release();
        return false;
    }

    /// <summary>The lit tiles in runs that touch, each run on one side of the City Hall.</summary>
    static List<List<float>> Stretches(List<float> lit)
    {
        var runs = new List<List<float>>();
        foreach (var x in lit.Order())
        {
            if (runs.Count > 0 && x - runs[^1][^1] < TileWidth * 1.5f && Math.Sign(x) == Math.Sign(runs[^1][^1]))
                runs[^1].Add(x);
            else
                runs.Add([x]);
        }
        return runs;
    }

    /// <summary>Where ground lit for a building card was last seen, and when, by the tile's x; what a later look there shows replaces it.</summary>
    readonly Dictionary<float, float> roomSeen = [];

    void RememberRoom(Sight held, List<float> lit)
    {
        foreach (var x in roomSeen.Keys.Where(held.View.Shows).ToList())
            roomSeen.Remove(x);
        foreach (var x in lit)
            roomSeen[x] = Now;
    }

    /// <summary>
    /// Free ground seen lately out of the view, where the next building is looked for first: nearest to the City Hall,
    /// or to the walls for one that works against enemies.
    /// </summary>
    float? RoomSeen(CardFace card, Sight sight)
    {
        var seen = roomSeen.Where(entry => Now - entry.Value < RoomSeconds && !sight.View.Shows(entry.Key)).Select(entry => entry.Key).ToList();
        if (seen.Count == 0)
            return null;
        return StrikesEnemies(card) ? seen.MaxBy(Math.Abs) : seen.MinBy(Math.Abs);
    }

    /// <summary>Ground seen free this long ago may have been built on since.</summary>
    const float RoomSeconds = 60;

    /// <summary>Brings the middle of the held card over a point, from above so that it brushes nothing on the way, and checks it.</summary>
    void Carry(IScreen screen, Vector2 target)
    {
        var sight = screen.Look();
        var lift = sight.Held is { } held ? held.At - sight.Pointer : Vector2.Zero;
        screen.MoveTo(target - lift + new Vector2(0, 400));
        screen.SlideTo(target - lift, frames: 3);
        screen.Wait(6 / 60f);
        sight = screen.Look();
        if (sight.Held is { } now && Vector2.Distance(now.At, target) > 20)
        {
            screen.MoveTo(sight.Pointer + (target - now.At));
            screen.Wait(4 / 60f);
        }
    }

    /// <summary>The enemy that a person strikes first: one that is hitting a wall or the City Hall, the nearest in.</summary>
    static Figure? WorstThreat(IEnumerable<Figure> foes) =>
        foes.OrderBy(enemy => enemy.IsHitting ? 0 : 1).ThenBy(enemy => Math.Abs(enemy.X)).FirstOrDefault();

    /// <summary>Where the enemies stand thickest, those hitting something counting double; null when there are none.</summary>
    static float? Crowd(List<Figure> enemies) =>
        enemies.Count == 0 ? null : enemies.MaxBy(centre => enemies.Where(enemy => Math.Abs(enemy.X - centre.X) <= CrowdReach)
            .Sum(enemy => enemy.IsHitting ? 2 : 1) - Math.Abs(centre.X) / 100)!.X;
}
