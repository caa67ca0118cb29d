namespace Vellmoor.Game;

// Enemies that appear beside something on the field, and belong to no wave unless their summoner adds them.
sealed partial class WaveMgr
{
    const float SummonDepth = 0.1f, CoffinOffset = 0.35f, DropHeight = 13, PuppetDistance = 8;

    /// <summary>Each summons stands a little behind the one before.</summary>
    float m_MummyZpos;

    /// <summary>The figures of the defeat scene.</summary>
    public List<GameUnit> List_Event { get; } = [];

    public void MakeOracleEnemy(UnitKind index, bool right, float time)
    {
        if (index is UnitKind.Enemy4 or UnitKind.Hunter or UnitKind.WeaselShield)
            TakeEnemy(index, GetReadyPos(index, right), right, m_WaveIndex, time).ShowEvent(time);
    }

    /// <summary>A zombie that is seen rising out of an infected building.</summary>
    public void MakeZombie(float pos_x)
    {
        var x = pos_x + Rand.Range(0, 0.5f);
        var zombie = TakeEnemy(UnitKind.Zombie, GetReadyPos(UnitKind.Zombie, pos_x > 0) with { X = x },
            pos_x > 0, m_WaveIndex);
        zombie.Active = true;
        zombie.ShowEvent(0);
    }

    /// <summary>Raises a mummy a few steps behind its maker.</summary>
    public void MakeMummy(UnitKind index, GameUnit maker)
    {
        m_MummyZpos += 0.001f;
        var x = maker.X + maker.Outward * Rand.Range(2f, 3f);
        if (index == UnitKind.D_WeaselMummy1)
            RaiseInCoffin(index, x, maker.m_WaveNum);
    }

    /// <summary>Summons a mummy, a young spider, a crab or a mushroom.</summary>
    /// <returns>Null for a mummy, which is still in its coffin.</returns>
    public GameUnit? MakeMummy(UnitKind index, float pos_x, int w_num)
    {
        m_MummyZpos += 0.001f;
        if (index is UnitKind.D_WeaselMummy1 or UnitKind.D_WeaselMummy2)
            RaiseInCoffin(index, pos_x, w_num);
        Vector2? place = index switch
        {
            UnitKind.D_SpiderBaby => Inward(index, pos_x),
            UnitKind.B_Crab => new(pos_x, 0.3f),
            UnitKind.B_Mushroom => new(pos_x, -1.7f),
            _ => null,
        };
        var summoned = place is null ? null : Summon(index, place.Value, pos_x > 0, w_num);
        summoned?.ShowEvent(0);
        return summoned;
    }

    /// <summary>A young spider above the view, from where it lets itself down.</summary>
    public GameUnit MakeSpiderBaby(float pos_x, bool right, int w_num)
    {
        var young = Summon(UnitKind.D_SpiderBaby, new(pos_x, DropHeight), right, w_num);
        young.ShowEvent(1);
        return young;
    }

    /// <summary>A figure for the defeat scene, facing the city. It never fights.</summary>
    public GameUnit MakeEvntEnemy(UnitKind index, bool right)
    {
        var z = index switch
        {
            UnitKind.Enemy1 or UnitKind.LizardAxe or UnitKind.LizardBow => -0.105f,
            UnitKind.Enemy3 => -0.102f,
            _ => -0.101f,
        };
        var puppet = PoolOf(index).GetNextObj(right ? PuppetDistance : -PuppetDistance, SpawnRules.StandingY(index), z);
        puppet.StandOnGround();
        // Every figure of ours is drawn facing the same way, so each kind is turned alike, towards the city it runs at.
        puppet.FaceCentre();
        puppet.Reveal();
        List_Event.Add(puppet);
        return puppet;
    }

    static Vector2 Inward(UnitKind kind, float x) =>
        new(x > 0 ? x - CoffinOffset : x + CoffinOffset, SpawnRules.StandingY(kind));

    void RaiseInCoffin(UnitKind kind, float x, int waveNum)
    {
        var mummy = Summon(kind, Inward(kind, x), x > 0, waveNum);
        PoolMgr.Pool<Coffin>().GetNextObj().DoorActive(x, mummy, kind == UnitKind.D_WeaselMummy2 ? 1 : 0);
    }

    /// <summary>It is listed while still hidden, so that summoners count it.</summary>
    Enemy Summon(UnitKind kind, Vector2 place, bool right, int waveNum)
    {
        var enemy = TakeEnemy(kind, new(place, m_MummyZpos + SummonDepth), right, waveNum);
        List_Enemy.Add(enemy);
        return enemy;
    }
}
