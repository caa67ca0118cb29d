namespace Vellmoor.Game;

/// <summary>
/// A vine that grows out of the ground in two halves and slows every unit in it, of either side, for as long as it
/// stands. Each unit it holds carries one slow of its own, which the vine takes back when the unit leaves, dies or the
/// vine withers.
/// </summary>
sealed class Vine : PooledNode
{
    public const string VineStart = "VineStart", VineIdle = "VineIdle", VineAttack = "VineAttack", VineEnd = "VineEnd";

    const float Grows = 1.5f, Withers = 1.6f, StackSeconds = 12, RefreshSeconds = 0.1f, Width = 3 * Tile;

    static readonly Clip GrowSound = Sfx.VinesThornsGrowVines;

    readonly Animator[] m_Animator;
    readonly BoxCollider m_Box;
    readonly Dictionary<GameUnit, BufInfo2> slowed = [];
    Routine _corhandle, _corUpdate;

    public Vine()
    {
        m_Animator = [Half(flip: false), Half(flip: true)];
        m_Box = AddSensor(new BoxCollider(Width, 2), CollisionCheck, ContactLayer.Bodies, left: KillVine);
        m_Box.LocalY = 0.6f;
    }

    /// <summary>The units that it slows.</summary>
    public IReadOnlyCollection<GameUnit> List_Enemy => slowed.Keys;

    /// <summary>The slow, as a share of the speed.</summary>
    public float m_Slow { get; private set; }

    /// <summary>What both halves are doing.</summary>
    public string? State => m_Animator[0].Current;

    protected override bool StopsAtGameOver => true;

    /// <summary>Grows at a point, and slows by <paramref name="per"/> per cent for <paramref name="time"/> seconds.</summary>
    public void ActiveVine(float time, float per, Vector2 at)
    {
        GrowSound.Start();
        m_Slow = per * 0.01f;
        Position = new(at, 0);
        slowed.Clear();
        m_Box.Enabled = false;
        _corhandle = Run(ActiveVineC(time));
    }

    /// <summary>The units keep the slow that they have; only the vine's clocks stop.</summary>
    public override void GameOverSet()
    {
        _corhandle.Stop();
        _corUpdate.Stop();
        foreach (var stack in slowed.Values)
            stack._corhandle.Stop();
    }

    protected override void OnLifeEnded()
    {
        m_Box.Enabled = false;
        foreach (var unit in slowed.Keys.ToArray())
            KillVine(unit);
    }

    Animator Half(bool flip)
    {
        var stem = Add(new SpriteNode("hazard/vine") { SortOrder = PropOrder, Active = false });
        (stem.LocalX, stem.LocalY, stem.FlipX) = (flip ? 0.55f : -0.55f, Defines.GroundLine + 1.29f, flip);
        var animator = stem.Add(new Animator());
        animator.State(VineStart, Grows).Smooth().Stretch(stem, (0, 0.3f, 0), (1, 0.9f, 1.15f), (Grows, 1, 1));
        animator.Loop(VineIdle, 2).Smooth().Turn(stem, (0, -3), (1, 3), (2, -3));
        animator.Loop(VineAttack, 0.5f).Smooth().Turn(stem, (0, -10), (0.25f, 10), (0.5f, -10));
        animator.State(VineEnd, Withers).Smooth().Stretch(stem, (0, 1, 1), (0.8f, 0.85f, 1.05f), (Withers, 0.6f, 0));
        return animator;
    }

    void Play(string state)
    {
        foreach (var half in m_Animator)
        {
            if (half.Current != state)
                half.Play(state);
        }
    }

    void CollisionCheck(GameUnit unit)
    {
        if (unit.m_Elite || unit.IsDead || unit.m_HP < 1 || slowed.ContainsKey(unit))
            return;
        slowed[unit] = unit.m_Buff.BuffSet(BuffIdx.SpdDown, -m_Slow, StackSeconds);
        Refresh(unit);
    }

    /// <summary>Takes back the one slow that this vine gave, and stops its clock with it.</summary>
    void KillVine(GameUnit unit)
    {
        if (!slowed.Remove(unit, out var stack))
            return;
        unit.m_Buff.Remove(stack);
        Refresh(unit);
    }

    static void Refresh(GameUnit unit)
    {
        if (unit.IsEnemy)
            unit.MoveReCall();
        else if (unit.IsOurs)
            unit.RefreshSpeed();
    }

    IEnumerator<Wait> ActiveVineC(float time)
    {
        foreach (var half in m_Animator)
            half.Parent!.Active = true;
        Play(VineStart);
        yield return Wait.Seconds(Grows);
        _corUpdate = Run(UpdateC());
        m_Box.Enabled = true;
        yield return Wait.Seconds(time);
        _corUpdate.Stop();
        m_Box.Enabled = false;
        foreach (var unit in slowed.Keys.ToArray())
            KillVine(unit);
        Play(VineEnd);
        yield return Wait.Seconds(Withers);
        foreach (var half in m_Animator)
            half.Parent!.Active = false;
        Release();
    }

    IEnumerator<Wait> UpdateC()
    {
        while (true)
        {
            foreach (var unit in slowed.Keys.ToArray())
            {
                if (unit.IsDead || unit.m_HP < 1)
                    KillVine(unit);
                else
                    Refresh(unit);
            }
            Play(slowed.Count > 0 ? VineAttack : VineIdle);
            yield return Wait.Seconds(RefreshSeconds);
        }
    }
}
