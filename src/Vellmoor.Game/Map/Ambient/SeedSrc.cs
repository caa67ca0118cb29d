namespace Vellmoor.Game;

/// <summary>A winged seed that swings down from the sky. Catching it draws a card.</summary>
sealed class SeedSrc : Node
{
    const int PairsOfSwings = 6;
    const float DropPerSwing = 1.5f;

    public readonly CircleCollider m_Collider;

    public SeedSrc()
    {
        Add(new SpriteNode("weather/seed") { SortOrder = SortLayer.Foreground, LocalAngle = -45 })
            .Add(new SoftShadow { Offset = new(-0.03f, -0.05f, 0) });
        m_Collider = Add(new CircleCollider(0.6f) { Layer = ContactLayer.Clickable });
        m_Collider.Pointer.SortOrder = SortLayer.Foreground;
        m_Collider.Pointer.Down += Catch;
    }

    /// <summary>Where and how turned the last swing ends, and so where the next begins.</summary>
    public (Vector2 At, float Angle)? SwingEnd { get; private set; }

    Routine turn, fall;

    public void MakeSeed(float x)
    {
        (Position, SwingEnd) = (new(x, 10, -3), null);
        Run(SeedMoveC());
    }

    IEnumerator<Wait> SeedMoveC()
    {
        yield return Wait.Seconds(Rand.Range(1f, 20f));
        for (var pair = 0; pair < PairsOfSwings; pair++)
        {
            yield return Swing(across: -2, angle: 90);
            yield return Swing(across: 3, angle: 0);
        }
        // The last swing leaves it far below the ground, out of sight and out of reach of the pointer, so it is freed
        // rather than left lying there for the rest of the run.
        MemoryPool.Return(this);
    }

    Wait Swing(float across, float angle)
    {
        // The seed's routine resumes before the last turn's final step, which would start this swing's turn a step
        // short. The fall has ended by then, as a curve takes its first step as it starts; it is set at its end anyway.
        if (SwingEnd is { } end)
        {
            turn.Stop();
            TweenFunc.Finish(fall, this, end.At);
            Angle = end.Angle;
        }
        var (seconds, below) = (Rand.Range(2f, 3f), XY - new Vector2(0, DropPerSwing));
        SwingEnd = (below + new Vector2(across, 0), angle);
        turn = Func.tweens.RotationBy(seconds, angle, this);
        fall = Func.tweens.BezierMove(seconds, XY, below, SwingEnd.Value.At, this);
        return Wait.Seconds(seconds);
    }

    void Catch()
    {
        if (GameMgr._KeyMap.Refuses("a seed", Hindrance.TimeStopped))
            return;
        GameMgr._CurDeck.DrawCard_CorCheck(1);
        MemoryPool.Return(this);
    }
}
