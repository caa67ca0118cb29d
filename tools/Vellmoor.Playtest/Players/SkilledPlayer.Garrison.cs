namespace Vellmoor.Playtest;

// Where the soldiers stand: a standing guard on each side, and garrisons moved by the arrows of the wall panels.
partial class SkilledPlayer
{
    /// <summary>Soldiers that a side wants before its garrison waits for the alarms.</summary>
    const int StandingGuard = 2;

    /// <summary>An enemy this close to a wall keeps its garrison there.</summary>
    const float EngageReach = 5;

    /// <summary>The least time between two moves of a garrison, while the last one walks.</summary>
    const float ReinforceSeconds = 12;

    float lastReinforced = float.MinValue;

    /// <summary>
    /// While one side alone is attacked or about to be, or wall-leapers come to a side short of its guard, sends the
    /// garrison of the other side's inner wall across by the arrow on its panel, as a person does who sees half the army
    /// idle or a post that a leaper will run past. A fought side gives a garrison only if another of its walls keeps one.
    /// </summary>
    bool Reinforce(RunDriver game)
    {
        if (Now - lastReinforced < ReinforceSeconds)
            return false;
        foreach (var side in new[] { true, false })
        {
            var thin = Guards(game, side) < StandingGuard;
            var alone = IsAttacked(side) && !IsAttacked(!side);
            var spare = !IsAttacked(!side) || game.Walls.Count(wall => wall.IsRight != side && Garrison(wall) > 0) > 1;
            if (thin && (alone || (LeapersComing(side) && spare)))
                return SendAcross(game, from: !side);
        }
        return false;
    }

    /// <summary>Whether the alarm of this side is up, or enemies are on it.</summary>
    static bool IsAttacked(bool right) => Alarm(right).Active || SideIsFought(right);

    static WaveAlarm Alarm(bool right) => right ? GameMgr._WaveMgr.m_WaveAlarm_right : GameMgr._WaveMgr.m_WaveAlarm_left;

    /// <summary>
    /// When an enemy hits at a wall, or at the town beside it, that has no garrison, calls in the nearest garrison by
    /// the arrows on the panels, as a person does who sees a post left bare. A garrison that has enemies at its own
    /// wall stays, and none crosses the City Hall while enemies are on its own side.
    /// </summary>
    bool HoldWall(RunDriver game)
    {
        var walls = game.Walls;
        if (Now - lastReinforced < ReinforceSeconds || walls.Count < 2)
            return false;
        foreach (var enemy in Enemies().Where(IsHitting).OrderBy(enemy => Math.Abs(enemy.X)))
        {
            var bare = walls.IndexOf(walls.MinBy(wall => Math.Abs(wall.X - enemy.X))!);
            if (Garrison(walls[bare]) > 0)
                continue;
            // The arrows go one wall at a time: the nearest garrison comes a wall closer at each call.
            var nearest = Enumerable.Range(0, walls.Count)
                .Where(i => Garrison(walls[i]) > 0 && !IsEngaged(walls, i) && (walls[i].IsRight == walls[bare].IsRight || !SideIsFought(walls[i].IsRight)))
                .OrderBy(i => Math.Abs(i - bare)).ThenByDescending(i => Garrison(walls[i])).FirstOrDefault(-1);
            if (nearest >= 0)
                return Send(game, walls[nearest], towardsRight: nearest < bare);
        }
        return false;
    }

    static int Garrison(Wall wall) => wall.m_WallUI.List_WallUnit.Count(unit => !unit.IsDead);

    /// <summary>Whether an enemy stands close to this wall, or hits something that this wall is the nearest to.</summary>
    static bool IsEngaged(List<Wall> walls, int index) => Enemies().Any(enemy => Math.Abs(enemy.X - walls[index].X) <= EngageReach
        || (IsHitting(enemy) && walls.MinBy(wall => Math.Abs(wall.X - enemy.X)) == walls[index]));

    /// <summary>Whether any enemy is on this side of the City Hall.</summary>
    static bool SideIsFought(bool right) => Enemies().Any(enemy => enemy.X > 0 == right);

    /// <summary>
    /// Sends the innermost garrison of one side towards the other side by the arrow on its panel; from an outer wall
    /// it comes a wall closer at each call.
    /// </summary>
    bool SendAcross(RunDriver game, bool from)
    {
        var source = game.Walls.Where(wall => wall.IsRight == from && Garrison(wall) > 0).MinBy(wall => Math.Abs(wall.X));
        if (source is null || !game.Walls.Exists(wall => wall.IsRight != from) || Garrison(source) == 0)
            return false;
        return Send(game, source, towardsRight: !from);
    }

    /// <summary>Opens a wall's panel and presses its arrow, which sends the garrison to the next wall that way.</summary>
    bool Send(RunDriver game, Wall source, bool towardsRight)
    {
        lastReinforced = Now;
        LookAt(game, source.X, within: 2);
        if (!game.CanReach(source.m_BoxCollider))
            return false;
        game.MoveTo(source.m_BoxCollider);
        game.Step(2);
        var arrow = towardsRight ? source.m_WallUI.Obj_RightDir : source.m_WallUI.Obj_LeftDir;
        var sent = game.CanReach(arrow);
        if (sent)
            game.Click(arrow);
        game.LookAway();
        return sent;
    }

    /// <summary>The wall nearest to an enemy that is hitting something, when that wall has nobody on it.</summary>
    static Wall? BareWallUnderAttack(List<Wall> walls) =>
        Enemies().Where(IsHitting).Select(enemy => walls.MinBy(wall => Math.Abs(wall.X - enemy.X)))
            .FirstOrDefault(wall => wall is not null && Garrison(wall) == 0);

    /// <summary>
    /// The side that a new soldier goes to: the threatened one, or else the one with fewer, but first the other side
    /// while it has walls and fewer than it wants, so that no side is left bare for the next wave.
    /// </summary>
    bool PostingSide(RunDriver game, bool? threatened)
    {
        var side = threatened ?? Guards(game, true) <= Guards(game, false);
        var thin = Guards(game, !side) < Wanted(!side) && Guards(game, side) >= Wanted(side)
            && game.Walls.Exists(wall => wall.IsRight != side);
        return thin ? !side : side;
    }

    /// <summary>The soldiers a side wants before it waits for the alarms: twice the standing guard while wall-leapers come.</summary>
    int Wanted(bool right) => LeapersComing(right) ? 2 * StandingGuard : StandingGuard;

    static Wall? Outermost(List<Wall> walls, bool right) =>
        walls.Where(wall => wall.IsRight == right).MaxBy(wall => Math.Abs(wall.X)) ?? walls.MaxBy(wall => Math.Abs(wall.X));

    /// <summary>
    /// The side that the enemies on the field, or else the alarms, point at: true for the right, null when all is
    /// quiet. Of two, the one with more enemies for each of its soldiers.
    /// </summary>
    static bool? ThreatenedSide(RunDriver game)
    {
        var waves = GameMgr._WaveMgr;
        var (right, left) = (Enemies().Count(enemy => enemy.X > 0), Enemies().Count(enemy => enemy.X < 0));
        if (right + left == 0)
            (right, left) = (waves.m_WaveAlarm_right.Active ? 1 : 0, waves.m_WaveAlarm_left.Active ? 1 : 0);
        if (right + left == 0)
            return null;
        return (float)right / (Guards(game, right: true) + 1) >= (float)left / (Guards(game, right: false) + 1);
    }

    /// <summary>
    /// Whether wall-leapers are seen on this side, in the view where a person could tell them from the other foes, or the
    /// list under its warning named some for the wave that is coming or under way there.
    /// </summary>
    bool LeapersComing(bool right) => Enemies().Any(enemy => enemy.X > 0 == right && InView(enemy.X) && IsLeaper(enemy.m_Index))
        || (leapersWarned.Contains(right) && IsAttacked(right));

    static bool InView(float x) => GameMgr._ScreenScroll.InCameraCheck(x) == ScreenScroll.InView;

    /// <summary>The sides whose warning, the last time it was read, named wall-leapers.</summary>
    readonly HashSet<bool> leapersWarned = [];

    /// <summary>The warnings read while they are up; one that goes down is read again when it next comes.</summary>
    readonly HashSet<bool> warningsRead = [];

    /// <summary>
    /// Rests the pointer on each warning that has come up, as a person does to see what the wave brings, and notes whether
    /// its list names a kind whose dictionary page says it runs past the walls.
    /// </summary>
    bool ReadWarning(RunDriver game)
    {
        warningsRead.RemoveWhere(right => !Alarm(right).Active);
        var read = false;
        foreach (var right in new[] { true, false })
        {
            var alarm = Alarm(right);
            if (!alarm.Active || warningsRead.Contains(right) || !game.CanReach(alarm.Face))
                continue;
            warningsRead.Add(right);
            game.MoveTo(alarm.Face);
            game.Step(2);
            var list = string.Join("\n", alarm.Descendants().OfType<Label>().Where(label => label.IsLive).Select(label => label.PlainText));
            game.LookAway();
            if (EnemyTable.Current.Rows.Any(row => IsLeaper(row.Kind) && list.Contains(row.Name, StringComparison.Ordinal)))
                leapersWarned.Add(right);
            else
                leapersWarned.Remove(right);
            read = true;
        }
        return read;
    }

    /// <summary>A kind whose dictionary page says it gets past the walls and runs on to the City Hall.</summary>
    static bool IsLeaper(UnitKind kind) =>
        EnemyTable.Current.Find(kind)?.Skill.Contains("runs on to the City Hall", StringComparison.OrdinalIgnoreCase) == true;

    static int Guards(RunDriver game, bool right) => game.Army.Count(unit => !unit.IsDead && unit.X > 0 == right);
}
