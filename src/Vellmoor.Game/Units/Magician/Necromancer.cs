namespace Vellmoor.Game;

/// <summary>
/// The circle's bone caller. It strikes nobody: it keeps two skeletons at its side, and raises another whenever one
/// of them is gone and its cool-down (its card's value D less a second) is over.
/// </summary>
sealed class Necromancer() : ErrandSoldier(Kind)
{
    const string Summon = "summon";
    const int Keeps = 2;
    const float RaisedAfter = 0.35f;
    const float BesideIt = 0.5f;
    const float BesideSpread = 0.2f;

    static readonly SoldierKind Kind = new(UnitKind.Necromancer)
    {
        Card = CardNo.Necromancer,
        Spawn = new(0.8f, -1.44f),
        PostOffset = 0.8f,
        PostSpread = 0.2f,
        Greeting = Sfx.NecromancerGrunt,
        DeathCry = Sfx.NecromancerGroan,
        StunMarkHeight = 0.15f,
        Attack = null,
        OtherClips = [Summon],
        Fights = false,
        CallsGarrison = false,
        OrderCutsStun = false,
    };

    readonly List<SkeletonM> list_SummonUnit = [];

    public IReadOnlyList<SkeletonM> Skeletons => list_SummonUnit;

    protected override float? ErrandX => m_HealCheck ? X : null;
    protected override float CoolDownSeconds => m_AtkBuf - 1;
    protected override float FirstScanAfter => 3;

    /// <summary>After a restore, gives each necromancer back the skeletons that bear its number.</summary>
    public static void RelinkSkeletons(IEnumerable<GameUnit> units)
    {
        var (callers, skeletons) = (units.OfType<Necromancer>().ToList(), units.OfType<SkeletonM>().ToList());
        foreach (var caller in callers)
        {
            // Numbers go on from the saved ones, so that a new necromancer never shares one.
            GameUnit.RaiseMotherIndexTo(caller.m_MotherIndex);
            foreach (var skeleton in skeletons.Where(skeleton => skeleton.m_ChildIndex == caller.m_MotherIndex))
                caller.Adopt(skeleton);
        }
    }

    /// <summary>A skeleton of its own has left the field, however it went.</summary>
    public void Release(SkeletonM skeleton) => list_SummonUnit.Remove(skeleton);

    public override void RangeAlarm(GameUnit unit) { }

    /// <summary>Its skeletons stay on the field, but no longer count for an object that goes back to its pool.</summary>
    protected override void OnLeaving()
    {
        list_SummonUnit.ForEach(skeleton => skeleton.Serve(null));
        list_SummonUnit.Clear();
    }

    public override void AttackSet()
    {
        if (m_HealCheck)
            base.AttackSet();
        else if (MayAttack && m_State is not (UnitState.Heal or UnitState.Reload))
            IdleSet(0);
    }

    /// <summary>Whatever it was doing or was handed, it goes back to its post; only there it stands idle.</summary>
    protected override void Decide()
    {
        if (m_State == UnitState.Idle && m_Enemy is null)
            IdleSet(0);
        else
            BackMoveSet();
    }

    protected override void OnShown()
    {
        m_MotherIndex = NextMotherIndex();
        list_SummonUnit.Clear();
        base.OnShown();
    }

    protected override bool FindErrand() => list_SummonUnit.Count < Keeps;

    /// <summary>
    /// The skeleton rises a moment into the spell, once begun whatever becomes of the necromancer: it rises beside
    /// where the necromancer last stood even if it fell, was taken back or fled meanwhile, but then counts for nobody.
    /// </summary>
    protected override void Work()
    {
        PlayOnce(Summon);
        var life = Life;
        GameMgr._PoolMgr.After(Wait.Seconds(RaisedAfter), () => Raise(serves: Life == life && IsAlive));
        EndErrand();
    }

    void Raise(bool serves)
    {
        if (m_Wall is null || Summoning.Call(CardNo.SkeletonM, m_Wall, SummonFee.AtSummoner(Position)) is not SkeletonM skeleton)
            return;
        if (serves)
            Adopt(skeleton);
        skeleton.X = X + (X > 0 ? BesideIt : -BesideIt) + Rand.Range(-BesideSpread, BesideSpread);
    }

    void Adopt(SkeletonM skeleton)
    {
        skeleton.Serve(this);
        list_SummonUnit.Add(skeleton);
    }
}
