namespace Vellmoor.Game;

/// <summary>A stretch of ground on which our soldiers walk faster for a while.</summary>
sealed class SpeedArea : Node
{
    const float StackSeconds = 20;
    const float RefreshSeconds = 0.1f;

    static readonly Vector2 Size = new(6.3f, 2);
    static readonly Clip OpeningSound = Sfx.VinesThornsGrowVines;

    readonly BoxCollider m_Box;
    readonly SpriteNode glow;
    readonly Dictionary<GameUnit, BufInfo2> hastened = [];
    float m_Slow;

    public SpeedArea()
    {
        glow = Add(new SpriteNode("unit/speed-area"));
        m_Box = Add(new BoxCollider(Size.X, Size.Y) { Enabled = false, Layer = ContactLayer.Area, Mask = ContactLayer.Soldier });
        m_Box.Entered += other => Hasten((GameUnit)other.Owner!);
        m_Box.Exited += other => KillVine((GameUnit)other.Owner!);
    }

    /// <summary>Opens the area at a point for <paramref name="time"/> seconds, with a bonus in per cent.</summary>
    public void ActiveVine(float time, float per, Vector2 at)
    {
        OpeningSound.Start();
        (m_Slow, Position, m_Box.Enabled) = (per * 0.01f, new(at, 0), true);
        glow.Y = Defines.GroundLine;
        Run(RefreshC());
        After(Wait.Seconds(time), Close);
    }

    protected override void SetUp() => GameMgr._EventMgr.m_GameOverEvent += StopRoutines;

    void Hasten(GameUnit soldier)
    {
        if (!soldier.IsAlive || hastened.ContainsKey(soldier))
            return;
        hastened[soldier] = soldier.m_Buff.BuffSet(BuffIdx.SpdUp, m_Slow, StackSeconds);
        Hurry(soldier);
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

    void Close()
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
