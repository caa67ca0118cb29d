namespace Vellmoor.Game;

/// <summary>
/// A bolt that strikes one unit and leaps on to the next enemy close by, up to twenty in all, never striking one twice.
/// Each strike is a routine of its own; the chain goes back to its pool once the last of them is over.
/// </summary>
sealed class ChainLightning : PooledNode
{
    /// <summary>Charges first, then the damage.</summary>
    public const int ChargeStrike = 1;

    /// <summary>The damage alone, from the sky.</summary>
    public const int PlainStrike = 4;

    const int MostStrikes = 20;
    const float Reach = 1.8f, LeapSeconds = 0.05f, BoltSeconds = 0.4f, SkyY = 9;

    static readonly Clip StrikeSound = Sfx.LightningThunder;

    /// <summary>The facts of a kind that states none.</summary>
    static readonly EnemyKind Unnamed = new(default(UnitKind));

    readonly LightningBolt[] Obj_Point;
    int strikesRunning;

    public ChainLightning() => Obj_Point =
        [.. Enumerable.Range(0, MostStrikes).Select(_ => Add(new LightningBolt { SortOrder = SortLayer.Effects, Width = 0.08f, Active = false }))];

    /// <summary>Every unit struck by this chain.</summary>
    public List<GameUnit> list_unit { get; } = [];

    public int m_Index { get; private set; }
    public int m_Dmg { get; private set; }
    public int m_Stun { get; private set; }
    public int m_Stack { get; private set; }

    /// <param name="single">Strikes only the first unit.</param>
    /// <param name="stun"><see cref="ChargeStrike"/> or <see cref="PlainStrike"/>.</param>
    /// <param name="stack">The charges of each charge strike.</param>
    public void ActiveChainLightning(GameUnit unit1, int dmg, bool single, int stun, int stack)
    {
        m_Dmg = Math.Min(dmg, Defines.MaximumDamage);
        list_unit.Clear();
        (m_Index, m_Stun, m_Stack, strikesRunning) = (0, stun, stack, 0);
        Position = Vector3.Zero;
        StrikeSound.Start();
        Run(ActiveCLC(null, unit1, single));
    }

    protected override void OnLifeEnded()
    {
        foreach (var bolt in Obj_Point)
            bolt.Active = false;
    }

    static float BoltHeight(GameUnit unit) => (EnemyRoster.Of(unit.m_Index) ?? Unnamed).BoltHeight;

    /// <summary>Diving marines are out of reach while their bodies are under water.</summary>
    static bool IsReachable(GameUnit unit) =>
        !SpawnRules.IsDiver(unit.m_Index) || unit.m_Box2d.Enabled;

    /// <summary>One strike on <paramref name="unit2"/>, coming from <paramref name="unit1"/> or, first, from above.</summary>
    public IEnumerator<Wait> ActiveCLC(GameUnit? unit1, GameUnit unit2, bool single)
    {
        strikesRunning++;
        var strike = m_Index;
        var bolt = Obj_Point[strike];
        try
        {
            list_unit.Add(unit2);
            bolt.Active = true;
            bolt.Start.Position = unit1 is null
                ? new(unit2.X, m_Stun == PlainStrike ? SkyY : unit2.Y, 0)
                : new(unit1.X, unit1.Y + 0.5f, 0);
            bolt.End.Position = new(unit2.X, unit2.Y + BoltHeight(unit2), 0);
            Hit(unit2, isFirst: unit1 is null);
            GameMgr._BEffectMgr.UnitLightningHitEffect(bolt.Start.Position);
            if (single)
            {
                yield return Wait.Seconds(BoltSeconds);
                yield break;
            }
            yield return Wait.Seconds(LeapSeconds);
            if (++m_Index == MostStrikes)
                m_Index = 0;
            else if (NextAfter(unit2) is { } next)
                Run(ActiveCLC(unit2, next, single));
            yield return Wait.Seconds(BoltSeconds);
        }
        finally
        {
            bolt.Active = false;
            // Not at the end of the first strike: a chain taken again from the pool would clear the later strikes' list.
            if (--strikesRunning == 0)
                Release();
        }
    }

    void Hit(GameUnit unit, bool isFirst)
    {
        if (m_Stun == PlainStrike)
        {
            unit.SetHP(-m_Dmg);
            return;
        }
        for (var i = 0; i < m_Stack; i++)
            GameMgr._AdminMgr.ElectronicStack(unit);
        if (unit.IsDead)
            return;
        if (!isFirst)
            unit.HitBlink(ColorType.Blue, 10);
        unit.SetHP(-m_Dmg);
    }

    GameUnit? NextAfter(GameUnit from)
    {
        var waves = GameMgr._WaveMgr;
        return waves.List_Enemy.FirstOrDefault(unit => IsNear(unit) && IsReachable(unit)) ?? waves.List_Zombie.FirstOrDefault(IsNear);

        bool IsNear(GameUnit unit) => unit.Active && !list_unit.Contains(unit) && Math.Abs(unit.X - from.X) < Reach;
    }
}
