namespace Vellmoor.Game;

/// <summary>A ground where every death gives more souls: each unit in it has a higher soul factor while it stays.</summary>
sealed class SoulArea : PooledNode
{
    const float Fades = 0.3f;

    readonly BoxCollider m_Box;
    readonly Dictionary<GameUnit, float> raised = [];

    public SoulArea()
    {
        AddEmitter("soul-wisps");
        m_Box = AddSensor(new BoxCollider(4 * Tile, 2), Raise, ContactLayer.Soldier | ContactLayer.Enemy, left: Lower);
        m_Box.LocalY = 0.6f;
    }

    /// <summary>The units that have its bonus.</summary>
    public IReadOnlyCollection<GameUnit> list_unit => raised.Keys;

    /// <summary>What it adds to the soul factor.</summary>
    public float m_Per { get; private set; }

    protected override bool StopsAtGameOver => true;

    public void SoulAreaSet(float x, float y, float z, float time, float per)
    {
        Position = new(x, y, z);
        m_Per = per * 0.01f;
        raised.Clear();
        m_Box.Enabled = true;
        Run(TimeOutC(time));
    }

    protected override void OnLifeEnded()
    {
        m_Box.Enabled = false;
        foreach (var unit in raised.Keys.ToArray())
            Lower(unit);
    }

    void Raise(GameUnit unit)
    {
        if (raised.ContainsKey(unit) || unit.m_UnitIndex == UnitIndex.Citizen || unit.IsDead)
            return;
        raised[unit] = m_Per;
        unit.m_SoulPer += m_Per;
    }

    /// <summary>Takes back what this area gave, and nothing from a factor that is spent already.</summary>
    void Lower(GameUnit unit)
    {
        if (raised.Remove(unit, out var per) && unit.m_SoulPer > 0)
            unit.m_SoulPer -= per;
    }

    IEnumerator<Wait> TimeOutC(float time)
    {
        yield return Wait.Seconds(time);
        m_Box.Enabled = false;
        foreach (var unit in raised.Keys.ToArray())
            Lower(unit);
        yield return Wait.Seconds(Fades);
        Release();
    }
}

/// <summary>Souls that rise over a soul area for a while.</summary>
sealed class SoulCallEffect : PooledNode
{
    const float CallY = -0.81f, Shows = 11;

    readonly Emitter souls;

    public SoulCallEffect()
    {
        souls = AddEmitter("soul");
        souls.LocalY = Defines.GroundLine - CallY;
    }

    public void SoulCallSet(float x, float y, float z)
    {
        Position = new(x, CallY, 0);
        souls.Active = true;
        After(Wait.Seconds(Shows - 1), souls.Stop);
        ReleaseAfter(Shows);
    }
}

/// <summary>A blast of souls that hits every living enemy on it once.</summary>
sealed class SoulAttack2 : GroundSpell
{
    const float Lingers = 1.5f;

    readonly Emitter Obj_Effect;

    public SoulAttack2() : base(width: 3 * Tile, height: 2.4f)
    {
        Obj_Effect = AddEmitter("soul-blast", shown: false);
        Obj_Effect.LocalY = Defines.GroundLine + 1.2f;
        m_Box.LocalY = 0.5f;
    }

    protected override bool StopsAtGameOver => true;

    public void SoulAttackSet(float x, float y, float z, float time, int dmg)
    {
        (Position, m_Dmg) = (new(x, y, z), dmg);
        Obj_Effect.Active = true;
        Strike(frames: 2, Lingers);
    }

    protected override void Touch(GameUnit unit) => HurtLivingEnemy(unit);
}

/// <summary>A flash of a breaking mind on one unit.</summary>
sealed class MentalBreakEffect : PooledNode
{
    const float Shows = 1.5f;

    public MentalBreakEffect() => AddEmitter("mind-break").LocalY = 0.8f;

    public void MentalBreakSet(GameUnit unit)
    {
        unit.Feet.Add(this);
        (LocalPosition, LocalAngle) = (Vector3.Zero, 0);
        ReleaseAfter(Shows);
    }

    // A unit that goes back to its pool takes the timer with it: the flash comes home at once.
    protected override void OnLifeEnded() => Release();
}

/// <summary>A strike of souls as wide as asked, which hurts whoever is in it, of either side.</summary>
sealed class SoulAttackEffect : AreaSpell
{
    const float Spreads = 0.3f, Strikes = 0.2f, Lingers = 0.7f;

    readonly Emitter Obj_SoulEffect;
    bool exit_Check;

    public SoulAttackEffect() : base(width: 1, height: 1, mask: ContactLayer.Bodies) =>
        Obj_SoulEffect = AddEmitter("soul-blast", shown: false);

    public List<GameUnit> list_unit => Inside;
    public int m_width { get; private set; }
    public int m_dmg { get; private set; }

    public void SoulAttack(float x, float y, float z, int width, int dmg)
    {
        Position = new(x, y, z);
        Obj_SoulEffect.UniformScale = width < 4 ? 1 : 1.5f;
        Obj_SoulEffect.Area = new(0, 0);
        Obj_SoulEffect.Active = true;
        (m_Box.Width, m_Box.Height, m_Box.Enabled, exit_Check) = (width, 1, true, true);
        Inside.Clear();
        (m_width, m_dmg) = (width, dmg);
        Run(SoulAttackC());
    }

    protected override bool Admits(GameUnit unit) => true;

    // Once the blast has struck, the list is what it struck.
    protected override void Leave(GameUnit unit)
    {
        if (exit_Check)
            base.Leave(unit);
    }

    IEnumerator<Wait> SoulAttackC()
    {
        Tweens.Over(this, Spreads, t => Obj_SoulEffect.Area = new(m_width * 0.33f * t, 0));
        yield return Wait.Seconds(Strikes);
        exit_Check = false;
        if (m_dmg != 0)
        {
            foreach (var unit in Inside.ToArray())
                unit.SetHP(-m_dmg);
        }
        m_Box.Enabled = false;
        yield return Wait.Seconds(Lingers);
        Obj_SoulEffect.Active = false;
        Release();
    }
}
