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
        // Many ticks outlast the cloud. Handed back while they still ran, the field could be cast again
        // elsewhere, and the old ticks would go on hurting the new field's enemies with the new damage.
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

    protected override void Touch(GameUnit unit) => HurtLivingEnemy(unit);
}
