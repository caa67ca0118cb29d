namespace Vellmoor.Players;

// Where the soldiers stand and where the player looks: a standing guard on each side, garrisons moved by the arrows of
// the wall panels, and the view kept on the walls that are struck.
partial class SkilledPlayer
{
    /// <summary>Soldiers that a side wants before its garrison waits for the alarms.</summary>
    const int StandingGuard = 2;

    /// <summary>An enemy this close to a wall keeps its garrison there.</summary>
    const float EngageReach = 5;

    /// <summary>The least time between two moves of a garrison, while the last one walks.</summary>
    const float ReinforceSeconds = 12;

    /// <summary>How often a quiet field is looked over, side to side, for what has changed out of view.</summary>
    const float PatrolSeconds = 8;

    float lastReinforced = float.MinValue, lastPatrol;
    bool patrolRight;

    /// <summary>
    /// Looks where the alarms point: past an edge that glows with blows out of sight, a notice of an
    /// attack, the enemies last seen nearest to the City Hall, or the side whose wave is coming; on a quiet field, now and
    /// then the other side.
    /// </summary>
    bool Watch(IScreen screen, Sight sight, bool patrol)
    {
        // A glow that fades tells that its blows have come into sight, or stopped: it is not followed on past them.
        var glow = sight.Alarms.FirstOrDefault(alarm => alarm is { Kind: AlarmKind.Glow, Fill: >= 1 });
        var attack = Knows(FollowAlarm)
            ? sight.Alarms.FirstOrDefault(alarm => alarm.Kind == AlarmKind.Notice && alarm.Look.Contains("Icon_Aim") && alarm.Reach is not null)
            : null;
        var remembered = memory.FoesWithin(RememberedSeconds).ToList();
        if (attack is not null)
        {
            screen.Click(attack.Reach!.Value);
            screen.Wait(0.4f);
        }
        else if (glow is not null)
            LookAt(screen, StruckBeyond(sight.View, glow.Right));
        else if (FrontToWatch(sight, remembered) is { } front)
            LookAt(screen, front);
        else if (AwaitedSide(sight) is { } awaited && remembered.Count == 0)
        {
            // Where a wave counts down or has just come, the view waits for its first enemies rather than patrol.
            if (FarWall(awaited) is not { } gate || sight.View.Shows(gate.X))
                return false;
            LookAt(screen, gate.X);
        }
        else if (patrol && Now - lastPatrol > PatrolSeconds && remembered.Count == 0)
        {
            lastPatrol = Now;
            patrolRight = !patrolRight;
            LookAt(screen, FarWall(patrolRight)?.X ?? (patrolRight ? 12 : -12));
        }
        else
            return false;
        screen.LookAway();
        See(screen);
        return true;
    }

    /// <summary>After a wave's gauge has gone, its enemies are looked for on its side for this long.</summary>
    const float ArrivalSeconds = 15;

    /// <summary>The sides whose wave gauge showed at the last look.</summary>
    readonly HashSet<bool> gaugesUp = [];

    /// <summary>When the gauge of each side last went, as its wave came.</summary>
    readonly Dictionary<bool, float> arrived = [];

    /// <summary>
    /// The one side whose wave counts down or came within a few seconds, whose enemies are still to show; null for
    /// none, or while that holds for both sides, which are then watched in turn.
    /// </summary>
    bool? AwaitedSide(Sight sight)
    {
        var up = sight.Alarms.Where(alarm => alarm.Kind == AlarmKind.Wave).Select(alarm => alarm.Right).ToHashSet();
        foreach (var gone in gaugesUp.Except(up))
            arrived[gone] = Now;
        gaugesUp.Clear();
        gaugesUp.UnionWith(up);
        var awaited = up.Concat(arrived.Where(side => Now - side.Value < ArrivalSeconds).Select(side => side.Key)).Distinct().ToList();
        return awaited.Count == 1 ? awaited[0] : null;
    }

    /// <summary>Enemies last seen this long ago are still looked for where they were.</summary>
    const float RememberedSeconds = 12;

    /// <summary>How long one front is watched while the other is fought too.</summary>
    const float GlanceSeconds = 4;

    float watchedSince;
    bool? watchedSide;

    /// <summary>
    /// Where to look while enemies are about: the worst of them, and while both sides are fought, each side in turn
    /// for a few seconds, as a person glances from one front to the other. Null while what matters is in view.
    /// </summary>
    float? FrontToWatch(Sight sight, List<Figure> remembered)
    {
        if (remembered.Count == 0)
            return null;
        var sides = remembered.Select(foe => foe.X > 0).Distinct().ToList();
        if (watchedSide is not { } side || !sides.Contains(side) || (sides.Count == 2 && Now - watchedSince > GlanceSeconds))
        {
            side = sides.Count == 2 && watchedSide is { } last ? !last : WorstThreat(remembered)!.X > 0;
            (watchedSide, watchedSince) = (side, Now);
        }
        var threat = WorstThreat(remembered.Where(foe => foe.X > 0 == side))!;
        return sight.View.Shows(threat.X) && Math.Abs(threat.X - sight.View.X) < ViewReach ? null : threat.X;
    }

    /// <summary>Clicks the notice of a kind of enemy never met before, and reads its page, as a newcomer to it does.</summary>
    bool ReadNewEnemy(IScreen screen, Sight sight)
    {
        if (sight.Top is not null || sight.Alarms.FirstOrDefault(alarm => alarm.Kind == AlarmKind.Notice && alarm.Look.Contains("Tip_Icon") && alarm.Reach is not null) is not { } notice)
            return false;
        screen.Click(notice.Reach!.Value);
        screen.Wait(0.3f);
        LearnFrom(See(screen));
        screen.LookAway();
        return true;
    }

    /// <summary>Takes in what a look teaches: which kinds run past the walls, by their page or by being seen inside.</summary>
    void LearnFrom(Sight sight)
    {
        if (sight.WindowOf(WindowKind.Monster) is { } page && page.Texts.Any(text => text.Contains("runs on to the City Hall", StringComparison.OrdinalIgnoreCase)))
        {
            leaperNames.UnionWith(page.Texts.Where(text => text.Length <= 30));
            leaperLooks.UnionWith(page.Looks);
        }
        if (sight.WindowOf(WindowKind.Monster) is { } shelled && shelled.Texts.Any(text => text.Contains("blunts every hit", StringComparison.OrdinalIgnoreCase)))
            shelledLooks.UnionWith(shelled.Looks);
        var walls = memory.StandingWalls;
        foreach (var foe in sight.Figures.Where(figure => figure.Foe))
        {
            var inner = walls.Where(wall => wall.IsRight == foe.X > 0).MinBy(wall => Math.Abs(wall.X));
            if (inner is not null && Math.Abs(foe.X) < Math.Abs(inner.X) - 1)
                leaperLooks.Add(foe.Look);
        }
    }

    /// <summary>The names on enemy pages that say they run past the walls.</summary>
    readonly HashSet<string> leaperNames = [];

    /// <summary>The looks of enemies seen inside the walls while these stood.</summary>
    readonly HashSet<string> leaperLooks = [];

    /// <summary>The looks of enemies whose page says that a shell blunts every hit: weak blows do them no harm.</summary>
    readonly HashSet<string> shelledLooks = [];

    /// <summary>Whether an enemy whose shell blunts every hit was lately seen.</summary>
    bool ShelledFoeNear => memory.FoesWithin(FreshSeconds).Any(foe => shelledLooks.Contains(foe.Look));

    /// <summary>
    /// While one side alone is attacked or about to be, or wall-leapers come to a side short of its guard, sends the
    /// garrison of the other side's inner wall across by the arrow on its panel, as a person does who sees half the army
    /// idle or a post that a leaper will run past. A fought side gives a garrison only if another of its walls keeps one.
    /// </summary>
    bool Reinforce(IScreen screen, Sight sight)
    {
        if (Now - lastReinforced < ReinforceSeconds)
            return false;
        foreach (var side in new[] { true, false })
        {
            var thin = memory.Guards(side) < StandingGuard;
            var alone = IsAttacked(sight, side) && !IsAttacked(sight, !side);
            var spare = !IsAttacked(sight, !side) || memory.StandingWalls.Count(wall => wall.IsRight != side && Garrison(wall) > 0) > 1;
            if (thin && (alone || (LeapersComing(sight, side) && spare)))
                return SendAcross(screen, from: !side);
        }
        return false;
    }

    static Alarm? WaveAlarm(Sight sight, bool right) => sight.Alarms.FirstOrDefault(alarm => alarm.Kind == AlarmKind.Wave && alarm.Right == right);

    /// <summary>Whether the alarm of this side is up, or enemies were seen on it.</summary>
    bool IsAttacked(Sight sight, bool right) => WaveAlarm(sight, right) is not null || SideIsFought(right);

    /// <summary>
    /// When an enemy hits at a wall, or at the town beside it, that has no garrison, calls in the nearest garrison by
    /// the arrows on the panels, as a person does who sees a post left bare. A garrison that has enemies at its own
    /// wall stays, and none crosses the City Hall while enemies are on its own side.
    /// </summary>
    bool HoldWall(IScreen screen)
    {
        var walls = memory.StandingWalls;
        if (Now - lastReinforced < ReinforceSeconds || walls.Count < 2)
            return false;
        foreach (var enemy in memory.FoesWithin(FreshSeconds).Where(enemy => enemy.IsHitting).OrderBy(enemy => Math.Abs(enemy.X)))
        {
            var bare = walls.IndexOf(walls.MinBy(wall => Math.Abs(wall.X - enemy.X))!);
            if (Garrison(walls[bare]) > 0)
                continue;
            // The arrows go one wall at a time: the nearest garrison comes a wall closer at each call.
            var nearest = Enumerable.Range(0, walls.Count)
                .Where(i => Garrison(walls[i]) > 0 && !IsEngaged(walls, i) && (walls[i].IsRight == walls[bare].IsRight || !SideIsFought(walls[i].IsRight)))
                .OrderBy(i => Math.Abs(i - bare)).ThenByDescending(i => Garrison(walls[i])).FirstOrDefault(-1);
            if (nearest >= 0)
                return Send(screen, walls[nearest], towardsRight: nearest < bare);
        }
        return false;
    }

    /// <summary>The garrison that the wall's panel showed when last open, or else the soldiers last seen at it.</summary>
    int Garrison(Structure wall) => memory.Garrison(wall);

    /// <summary>Whether an enemy stands close to this wall, or hits something that this wall is the nearest to.</summary>
    bool IsEngaged(List<Structure> walls, int index) => index >= 0 && memory.FoesWithin(RememberedSeconds).Any(enemy => Math.Abs(enemy.X - walls[index].X) <= EngageReach
        || (enemy.IsHitting && walls.MinBy(wall => Math.Abs(wall.X - enemy.X)) == walls[index]));

    /// <summary>Whether an enemy was seen lately on this side of the City Hall, where it is still looked for.</summary>
    bool SideIsFought(bool right) => memory.FoesWithin(RememberedSeconds).Any(enemy => enemy.X > 0 == right);

    /// <summary>
    /// Sends the innermost garrison of one side towards the other side by the arrow on its panel; from an outer wall
    /// it comes a wall closer at each call.
    /// </summary>
    bool SendAcross(IScreen screen, bool from)
    {
        var walls = memory.StandingWalls;
        var source = walls.Where(wall => wall.IsRight == from && Garrison(wall) > 0).MinBy(wall => Math.Abs(wall.X));
        if (source is null || !walls.Exists(wall => wall.IsRight != from))
            return false;
        return Send(screen, source, towardsRight: !from);
    }

    /// <summary>Opens a wall's panel and presses its arrow, which sends the garrison to the next wall that way.</summary>
    bool Send(IScreen screen, Structure source, bool towardsRight)
    {
        lastReinforced = Now;
        LookAt(screen, source.X, within: 2);
        var wall = See(screen).Structures.FirstOrDefault(structure => structure.Kind == StructureKind.Wall && Math.Abs(structure.X - source.X) < 0.5f);
        // Seen close up, the garrison may have a fight of its own after all.
        var walls = memory.StandingWalls;
        if (wall?.Reach is not { } onWall || IsEngaged(walls, walls.FindIndex(other => Math.Abs(other.X - source.X) < 0.5f)))
            return false;
        screen.MoveTo(onWall);
        screen.Wait(2 / 60f);
        wall = See(screen).Structures.FirstOrDefault(structure => structure.Kind == StructureKind.Wall && Math.Abs(structure.X - source.X) < 0.5f);
        var sent = screen.Click(wall?.ControlOf(towardsRight ? "right" : "left"));
        screen.LookAway();
        return sent;
    }

    /// <summary>The wall nearest to an enemy that is hitting something, when that wall has nobody on it.</summary>
    Structure? BareWallUnderAttack(List<Structure> walls) =>
        memory.FoesWithin(FreshSeconds).Where(enemy => enemy.IsHitting).Select(enemy => walls.MinBy(wall => Math.Abs(wall.X - enemy.X)))
            .FirstOrDefault(wall => wall is not null && Garrison(wall) == 0);

    /// <summary>
    /// The side that a new soldier goes to: the threatened one, or else the one with fewer, but first the other side
    /// while it has walls and fewer than it wants, so that no side is left bare for the next wave.
    /// </summary>
    bool PostingSide(Sight sight, bool? threatened)
    {
        var side = threatened ?? memory.Guards(true) <= memory.Guards(false);
        var thin = memory.Guards(!side) < Wanted(sight, !side) && memory.Guards(side) >= Wanted(sight, side)
            && memory.StandingWalls.Exists(wall => wall.IsRight != side);
        return thin ? !side : side;
    }

    /// <summary>The soldiers a side wants before it waits for the alarms: twice the standing guard while wall-leapers come.</summary>
    int Wanted(Sight sight, bool right) => LeapersComing(sight, right) ? 2 * StandingGuard : StandingGuard;

    Structure? Outermost(bool right)
    {
        var walls = memory.StandingWalls;
        return walls.Where(wall => wall.IsRight == right).MaxBy(wall => Math.Abs(wall.X)) ?? walls.MaxBy(wall => Math.Abs(wall.X));
    }

    /// <summary>
    /// The wall of a side that the enemies strike first, as far as it was last seen: the outermost that stands, or, with
    /// every wall there in rubble, the innermost, past which they go on into the town.
    /// </summary>
    Structure? StruckWall(bool right)
    {
        var side = memory.Walls.Select(wall => wall.Thing).Where(wall => wall.IsRight == right).ToList();
        return side.Where(wall => !wall.Broken).MaxBy(wall => Math.Abs(wall.X)) ?? side.MinBy(wall => Math.Abs(wall.X));
    }

    /// <summary>
    /// Where to look for the blows that light an edge of the screen, which fall beyond that edge of the view rather than
    /// on that side of the City Hall: the nearer of the struck walls that lie out there, or else a screen further on.
    /// </summary>
    float StruckBeyond(View view, bool right)
    {
        var beyond = new[] { StruckWall(right: true), StruckWall(right: false) }
            .OfType<Structure>().Where(wall => right ? wall.X > view.Right : wall.X < view.Left);
        var width = view.Right - view.Left;
        return beyond.MinBy(wall => Math.Abs(wall.X - view.X))?.X ?? view.X + (right ? width : -width);
    }

    /// <summary>The outermost wall of a side, standing or not.</summary>
    Structure? FarWall(bool right) => memory.Walls.Select(wall => wall.Thing).Where(wall => wall.IsRight == right).MaxBy(wall => Math.Abs(wall.X));

    /// <summary>
    /// The side that the enemies seen lately, or else the alarms, point at: true for the right, null when all is
    /// quiet. Of two, the one with more enemies for each of its soldiers.
    /// </summary>
    bool? ThreatenedSide(Sight sight)
    {
        var foes = memory.FoesWithin(FreshSeconds).ToList();
        var (right, left) = (foes.Count(enemy => enemy.X > 0), foes.Count(enemy => enemy.X < 0));
        if (right + left == 0)
            (right, left) = (WaveAlarm(sight, true) is null ? 0 : 1, WaveAlarm(sight, false) is null ? 0 : 1);
        if (right + left == 0)
            return null;
        return (float)right / (memory.Guards(right: true) + 1) >= (float)left / (memory.Guards(right: false) + 1);
    }

    /// <summary>
    /// Whether wall-leapers are seen on this side, or the list under its warning named some for the wave that is
    /// coming or under way there.
    /// </summary>
    bool LeapersComing(Sight sight, bool right) =>
        memory.FoesWithin(FreshSeconds).Any(enemy => enemy.X > 0 == right && leaperLooks.Contains(enemy.Look))
        || (leapersWarned.Contains(right) && IsAttacked(sight, right));

    /// <summary>The sides whose warning, the last time it was read, named wall-leapers.</summary>
    readonly HashSet<bool> leapersWarned = [];

    /// <summary>The warnings read while they are up; one that goes down is read again when it next comes.</summary>
    readonly HashSet<bool> warningsRead = [];

    /// <summary>
    /// Rests the pointer on each wave's warning that has come up, as a person does to see what the wave brings, and notes
    /// whether its list names a kind whose page said that it runs past the walls.
    /// </summary>
    bool ReadWarning(IScreen screen, Sight sight)
    {
        warningsRead.RemoveWhere(right => WaveAlarm(sight, right) is null);
        var read = false;
        foreach (var right in new[] { true, false })
        {
            if (WaveAlarm(sight, right) is not { Reach: { } face } || warningsRead.Contains(right))
                continue;
            warningsRead.Add(right);
            var list = ReadTip(screen, face);
            if (leaperNames.Any(name => list.Contains(name + " x ", StringComparison.Ordinal)))
                leapersWarned.Add(right);
            else
                leapersWarned.Remove(right);
            read = true;
        }
        return read;
    }
}
