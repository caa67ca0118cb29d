namespace Vellmoor.Game;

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
