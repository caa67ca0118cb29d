namespace Vellmoor.Game;

/// <summary>A puff of pollen that puts every unit in it to sleep, ours as well. Citizens are spared.</summary>
sealed class Pollen : GroundSpell
{
    const float PollenY = -1.21f, Lingers = 2.5f;

    readonly Emitter cloud;

    public Pollen() : base(width: 3 * Tile, mask: Everyone) => cloud = AddEmitter("pollen", shown: false);

    public void PollenSet(float pos_x, float pos_y, float pos_z)
    {
        Position = new(pos_x, PollenY, 0);
        cloud.Active = true;
        Strike(frames: 2, Lingers);
    }

    protected override void Touch(GameUnit unit)
    {
        if (unit.m_UnitIndex != UnitIndex.Citizen && !unit.IsDead)
            unit.StunSet(StunCode.Sleep, null);
    }
}

/// <summary>A whirlwind that throws the ordinary enemies it catches over the city, beyond the far side's last wall.</summary>
sealed class Tornado : GroundSpell
{
    const float TornadoY = -1.21f, Beyond = 9, Lingers = 3;

    readonly Emitter wind;

    public Tornado() : base(width: 2 * Tile) => wind = AddEmitter("tornado", shown: false);

    /// <summary>Where it throws them; nowhere while no wall stands.</summary>
    public float? pos_x { get; private set; }

    public void TorandoSet(float pos_x, float pos_y, float pos_z)
    {
        Position = new(pos_x, TornadoY, 0);
        var walls = GameMgr._BuildingMgr.List_Wall;
        this.pos_x = walls.Count == 0 ? null : pos_x > 0 ? walls[0].X - Beyond : walls[^1].X + Beyond;
        wind.Active = true;
        Strike(frames: 2, Lingers);
    }

    protected override void Touch(GameUnit unit)
    {
        if (!unit.IsEnemy || unit.m_Elite || pos_x is not { } x)
            return;
        unit.Position = unit.Position with { X = x };
        Resume(unit);
    }

    /// <summary>A moved enemy picks up its walk from where it has landed.</summary>
    public static void Resume(GameUnit unit)
    {
        unit.CompleteEvent();
        if (unit.m_State == UnitState.Walk)
            unit.MoveReCall();
    }
}

/// <summary>A door that sends so many ordinary enemies back to where their kind comes in.</summary>
sealed class DimensionDoor : GroundSpell
{
    const float DoorY = -1.21f, Lingers = 3, Scatter = 0.5f;

    readonly SpriteNode m_Spr;

    public DimensionDoor() : base(width: 2 * Tile)
    {
        m_Spr = AddSprite("prop/portal");
        m_Spr.LocalY = Defines.GroundLine - DoorY;
    }

    /// <summary>How many more it may send back.</summary>
    public int m_Num { get; private set; }

    public void DimensionSet(float pos_x, float pos_y, float pos_z, int num)
    {
        (m_Num, Position) = (num, new(pos_x, DoorY, 0));
        m_Spr.Alpha = 1;
        Tweens.FadeOut(Lingers, 0, m_Spr);
        Strike(frames: 2, Lingers);
    }

    /// <summary>A kind with no place to wait at the edge of the map stays where it is; summoned kinds have one.</summary>
    protected override void Touch(GameUnit unit)
    {
        if (m_Num < 1 || !unit.IsEnemy || unit.m_Elite || !SpawnRules.HasReadyPos(unit.m_Index))
            return;
        m_Num--;
        var home = GameMgr._WaveMgr.GetReadyPos(unit.m_Index, unit.X > 0);
        unit.Position = home with { X = home.X + Rand.Range(-Scatter, Scatter) };
        Tornado.Resume(unit);
    }
}
