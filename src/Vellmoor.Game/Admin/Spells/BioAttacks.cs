namespace Vellmoor.Game;

/// <summary>
/// A cloud of germs that lingers on the ground and hurts the enemies in it, tick after tick. It goes back to its pool
/// only once its last tick is over.
/// </summary>
sealed class BioAttackField : AreaSpell
{
    const float TickSeconds = 0.2f, Shows = 1.5f;

    readonly Emitter cloud;

    public BioAttackField() : base(width: 3 * Tile)
    {
        cloud = AddEmitter("bio-field", shown: false);
        m_Box.LocalY = 1;
    }

    /// <summary>The enemies in the cloud.</summary>
    public List<GameUnit> list_temp => Inside;

    public int m_Dmg { get; private set; }

    /// <summary>Ticks in all.</summary>
    public int m_Num { get; private set; }

    public void BioAttackFieldSet(float pos_x, float pos_y, float pos_z, int dmg, int num)
    {
        Inside.Clear();
        Position = new(pos_x, pos_y, pos_z);
        (m_Dmg, m_Num, m_Box.Enabled) = (dmg, num, false);
        cloud.Active = true;
        Run(BioAttackFieldC());
    }

    protected override bool Admits(GameUnit unit) => unit.IsEnemy && !unit.IsDead;

    IEnumerator<Wait> BioAttackFieldC()
    {
        m_Box.Enabled = true;
        yield return Wait.Frame;
        yield return Wait.Frame;
        var ticks = Run(AtkC());
        yield return Wait.Seconds(Shows);
        cloud.Stop();
        while (ticks.IsRunning)
            yield return Wait.Frame;
        Release();
    }

    IEnumerator<Wait> AtkC()
    {
        for (var tick = 0; tick < m_Num; tick++)
        {
            foreach (var unit in Living())
            {
                if (!unit.IsDead)
                    unit.SetHP(-m_Dmg);
            }
            yield return Wait.Seconds(TickSeconds);
        }
    }
}

/// <summary>A great burst of germs that hits every enemy on it once.</summary>
sealed class BigBioAttack : GroundSpell
{
    const float Lingers = 2.5f;

    readonly Emitter burst;

    public BigBioAttack() : base(width: 5 * Tile, height: 2.4f)
    {
        burst = AddEmitter("plague-burst", shown: false);
        burst.UniformScale = 2.5f;
        m_Box.LocalY = 1;
    }

    public void BigBioAttackSet(float pos_x, float pos_y, float pos_z, int dmg)
    {
        (Position, m_Dmg) = (new(pos_x, pos_y, pos_z), dmg);
        burst.Active = true;
        Strike(frames: 2, Lingers);
    }

    protected override void Touch(GameUnit unit)
    {
        if (unit.IsEnemy && !unit.IsDead)
            unit.SetHP(-m_Dmg);
    }
}

/// <summary>A splash of potion that turns the ordinary enemies it catches into frogs. Elites shake it off.</summary>
sealed class FrogPotion : GroundSpell
{
    public FrogPotion() : base(width: 2 * Tile)
    {
        m_Box.LocalY = 1;
        Splash = AddEmitter("frog-splash", shown: false);
    }

    public Emitter Splash { get; }

    public void FrogPotionSet(float pos_x, float pos_y, float pos_z)
    {
        Position = new(pos_x, Defines.GroundLine, 0);
        Splash.Active = true;
        Strike(frames: 2, lingers: 0.4f);
    }

    protected override void Touch(GameUnit unit)
    {
        if (!unit.IsEnemy || unit.m_Elite)
            return;
        PoolMgr.Pool<Frog>().GetNextObj().FrogBorn(unit.X);
        PoolMgr.Pool<UnitChangeEffect>().GetNextObj().SetEffect(unit.X);
        Fell(unit);
    }

    /// <summary>Takes all a unit's HP, and once more if something has spared it.</summary>
    public static void Fell(GameUnit unit)
    {
        unit.SetHP(-unit.m_MaxHP);
        if (!unit.IsDead)
            unit.SetHP(-unit.m_MaxHP);
    }
}

/// <summary>Pikes that shoot out of the ground and impale so many ordinary enemies, the first that they find.</summary>
sealed class Pike : GroundSpell
{
    const float PikeY = -1.21f, Stands = 1.5f;

    static readonly Clip ImpaleSound = new(2, 479);

    readonly Group Obj;

    public Pike() : base(width: 2 * Tile)
    {
        Obj = Add(new Group { SortOrder = PropOrder, Active = false });
        Obj.LocalY = Defines.GroundLine - PikeY;
        foreach (var i in Enumerable.Range(0, 7))
        {
            var pike = Obj.Add(new SpriteNode("spell/pike") { SortOrder = PropOrder });
            (pike.LocalX, pike.Angle, pike.UniformScale) = (-0.75f + i * 0.25f, (i - 3) * 6, 0.8f + 0.1f * (i % 3));
        }
    }

    /// <summary>How many more it may kill.</summary>
    public int m_Num { get; private set; }

    public void PikeSet(float pos_x, float pos_y, float pos_z, int num)
    {
        (Position, m_Num, Obj.Active) = (new(pos_x, PikeY, 0), num, true);
        // Two frames, so that the pikes find their victims whenever in the frame they are raised.
        Strike(frames: 2, Stands);
    }

    protected override void OnLifeEnded()
    {
        base.OnLifeEnded();
        Obj.Active = false;
    }

    protected override void Touch(GameUnit unit)
    {
        if (m_Num < 1 || !unit.IsEnemy || unit.m_Elite || unit.IsDead)
            return;
        ImpaleSound.Start();
        m_Num--;
        FrogPotion.Fell(unit);
    }
}
