namespace Vellmoor.Tests;

/// <summary>
/// Things that move in stages, where a routine waits out one move and starts the next. The routine resumes before the
/// move's last step in that frame; each next stage must still begin where the last one ended, not a step short of it.
/// Their paths are random, so each case measures its stages against the ends that it chose.
/// </summary>
public sealed class NextMoveTests : EventTest
{
    const float Close = 1e-3f;

    public static TheoryData<string> Movers => ["soul ghost", "falling seed", "extension cards"];

    [Theory]
    [MemberData(nameof(Movers))]
    public void EachStageBeginsWhereTheMoveBeforeItEnded(string mover)
    {
        var misses = mover switch
        {
            "soul ghost" => GhostLegs(),
            "falling seed" => SeedSwings(),
            _ => ExtensionFlights(),
        };
        Assert.NotEmpty(misses);
        Assert.All(misses, miss => Assert.True(miss < Close, $"a stage began {miss} away from where the last ended"));
    }

    /// <summary>
    /// A leg is a straight drift from where the ghost is to its next heading, so one frame into a leg the ghost lies on
    /// the line from the last heading to the new one.
    /// </summary>
    List<float> GhostLegs()
    {
        var ghosts = Enumerable.Range(0, 6).Select(_ => PoolMgr.Pool<SoulGhost>().GetNextObj()).ToList();
        ghosts.ForEach(ghost => ghost.SoulGhostStart(14));
        // None yet: the first leg starts from where the ghost appeared.
        var idle = ghosts.ToDictionary(ghost => ghost, ghost => ghost.Heading);
        var headings = ghosts.ToDictionary(ghost => ghost, ghost => (Vector2?)null);
        var begun = new Dictionary<SoulGhost, (Vector2 From, Vector2 To)>();
        var misses = new List<float>();
        Run.AfterFrame = () =>
        {
            foreach (var (ghost, (from, to)) in begun)
                misses.Add(DistanceFromLine(ghost.XY, from, to));
            begun.Clear();
            foreach (var ghost in ghosts.Where(ghost => !ghost.check_end
                && (headings[ghost] ?? idle[ghost]) != ghost.Heading))
            {
                if (headings[ghost] is { } last)
                    begun[ghost] = (last, ghost.Heading);
                headings[ghost] = ghost.Heading;
            }
        };
        Run.StepSeconds(15);
        Run.AfterFrame = null;
        return misses;

        static float DistanceFromLine(Vector2 point, Vector2 from, Vector2 to)
        {
            var along = Vector2.Normalize(to - from);
            var off = point - from;
            return Math.Abs(off.X * along.Y - off.Y * along.X);
        }
    }

    /// <summary>
    /// Each swing turns the seed at an even rate from the angle where the last swing left it, so its first two frames
    /// turn it alike. A turn begun a step short of the last one's end would make up that step in its first frame.
    /// </summary>
    List<float> SeedSwings()
    {
        var seed = PoolMgr.Pool<SeedSrc>().GetNextObj();
        seed.MakeSeed(40);
        var (swings, misses) = (0, new List<float>());
        (Vector2 At, float Angle)? swing = null;
        var angles = new List<float>();
        Run.AfterFrame = () =>
        {
            if (seed.SwingEnd != swing)
            {
                (swing, angles) = (seed.SwingEnd, [seed.Angle]);
                swings++;
            }
            else if (angles.Count < 3 && swings > 1)
            {
                angles.Add(seed.Angle);
                if (angles.Count == 3)
                    misses.Add(Math.Abs(angles[1] - angles[0] - (angles[2] - angles[1])));
            }
        };
        Run.StepUntil(() => !seed.Active, withinSeconds: 60);
        Run.AfterFrame = null;
        Assert.Equal(12, swings);
        return misses;
    }

    /// <summary>
    /// The three cards fan out and then arc into the draw pile from where they came to rest. Their height along the arc
    /// gives how far along it they are, and so where across they should be.
    /// </summary>
    List<float> ExtensionFlights()
    {
        var extension = Rewards.m_ExtendUI;
        extension.SendExtendCard();
        var misses = new List<float>();
        var framesOff = new int[extension.m_Card.Length];
        Run.AfterFrame = () =>
        {
            // The first frames of the arc, while it still rises, so that its height tells one point along it.
            foreach (var (place, card) in extension.m_Card.Index())
                if (card.At.Y > 1 && framesOff[place]++ < 4)
                    misses.Add(Math.Abs(card.At.X - AcrossOnArc(ExtendUI.SpreadAt(place), card.At.Y)));
        };
        Run.StepSeconds(0.8f);
        Run.AfterFrame = null;
        Assert.All(framesOff, frames => Assert.True(frames >= 4));
        return misses;

        static float AcrossOnArc(Vector2 from, float height)
        {
            // The height along a curve from 0, bent towards the via and ending at the pile: 2t(1-t)·via + t²·pile.
            var (via, pile) = (ExtendUI.PileArcVia, CurDeck.CurDeckCardPos);
            var (a, b) = (pile.Y - 2 * via.Y, 2 * via.Y);
            var t = Math.Abs(a) < 1e-6f ? height / b : (-b + MathF.Sqrt(b * b + 4 * a * height)) / (2 * a);
            return TweenFunc.BezierCurve(t, from, via, pile).X;
        }
    }
}
