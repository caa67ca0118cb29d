namespace Vellmoor.Game;

/// <summary>A stretch of ground on which our soldiers walk faster for a while.</summary>
sealed class SpeedArea : Node
{
    const float StackSeconds = 20;
    const float RefreshSeconds = 0.1f;

    /// <summary>How far a stack's value may come back from a save off what was given.</summary>
    const float SavedValueError = 0.0005f;

    static readonly Vector2 Size = new(6.3f, 2);
    static readonly Clip OpeningSound = Sfx.VinesThornsGrowVines;

    readonly BoxCollider m_Box;
    readonly SpriteNode glow;
    readonly Dictionary<GameUnit, BufInfo2> hastened = [];
    float m_Slow;

    /// <summary>Laid again by a continued run, whose soldiers come back with the stacks that it had given them.</summary>
    bool restored;

    public SpeedArea()
    {
        glow = Add(new SpriteNode("unit/speed-area"));
        m_Box = Add(new BoxCollider(Size.X, Size.Y) { Enabled = false, Layer = ContactLayer.Area, Mask = ContactLayer.Soldier });
        m_Box.Entered += other => Hasten((GameUnit)other.Owner!);
        m_Box.Exited += other => KillVine((GameUnit)other.Owner!);
    }

    /// <summary>
    /// Opens the area at a point for <paramref name="time"/> seconds, with a bonus in per cent. Laid again by a continued
    /// run, it has no time of its own: it lasts until <see cref="Close"/>, which its slot calls, since the slot's clock
    /// waits while the run is put back and the field's would not.
    /// </summary>
    public void ActiveVine(float time, float per, Vector2 at)
    {
        restored = AdminPlay.IsReplay;
        if (!restored)
            OpeningSound.Start();
        (m_Slow, Position, m_Box.Enabled) = (per * 0.01f, new(at, 0), true);
        glow.Y = Defines.GroundLine;
        Run(RefreshC());
        if (!restored)
            After(Wait.Seconds(time), Close);
    }

    protected override void SetUp() => GameMgr._EventMgr.m_GameOverEvent += StopRoutines;

    void Hasten(GameUnit soldier)
    {
        if (!soldier.IsAlive || hastened.ContainsKey(soldier))
            return;
        hastened[soldier] = Kept(soldier) ?? soldier.m_Buff.BuffSet(BuffIdx.SpdUp, m_Slow, StackSeconds);
        Hurry(soldier);
    }

    /// <summary>
    /// While a continued run is being put back, the stack of this field's speed that a soldier on it was saved with,
    /// if no other field holds it, so that he is not given a second.
    /// </summary>
    BufInfo2? Kept(GameUnit soldier)
    {
        if (!restored || !AdminPlay.IsReplay)
            return null;
        return soldier.m_Buff.Stacks.FirstOrDefault(stack => stack.Index == BuffIdx.SpdUp && MathF.Abs(stack.Value - m_Slow) < SavedValueError
            && !PoolMgr.Pool<SpeedArea>().Children.OfType<SpeedArea>().Any(area => area.hastened.ContainsValue(stack)));
    }

    void KillVine(GameUnit soldier)
    {
        if (hastened.Remove(soldier, out var stack))
            soldier.m_Buff.Remove(stack);
    }

    static void Hurry(GameUnit soldier)
    {
        soldier.m_HealEffect.SpeedUpEffect();
        soldier.RefreshSpeed();
    }

    public void Close()
    {
        m_Box.Enabled = false;
        foreach (var soldier in hastened.Keys.ToArray())
            KillVine(soldier);
        MemoryPool.Return(this);
    }

    IEnumerator<Wait> RefreshC()
    {
        while (true)
        {
            foreach (var soldier in hastened.Keys.ToArray())
            {
                if (soldier.IsAlive)
                    Hurry(soldier);
                else
                    KillVine(soldier);
            }
            yield return Wait.Seconds(RefreshSeconds);
        }
    }
}
