namespace Vellmoor.Game;

/// <summary>Dark smoke rising where one of our units was given up.</summary>
sealed class SacrificeEffect : PooledNode
{
    const float SmokeY = -1.29f, Seconds = 2;

    public SacrificeEffect() => AddEmitter("sacrifice");

    public void SacrificeEffectSet(Vector3 position)
    {
        Position = new(position.X, SmokeY, 0);
        ReleaseAfter(Seconds);
    }
}

/// <summary>A ring of light round a unit that was summoned rather than played.</summary>
sealed class SummonEffect : PooledNode
{
    const float Seconds = 4;

    public SummonEffect() => AddEmitter("summon");

    public void SummonEffectSet(GameUnit unit)
    {
        Position = new(unit.X, unit.m_HealEffect.Position.Y, 0);
        ReleaseAfter(Seconds);
    }
}

/// <summary>The violet haze about a shadow copy, for as long as the copy lasts.</summary>
sealed class PurpleGhostEffect() : UnitMark("shadow-haze")
{
    public void PurpleGhostEffectSet(GameUnit unit, float time) => Attach(unit.Feet, unit.m_Buff.LocalY - 0.1f, time);
}

/// <summary>A puff where one unit gave way to another.</summary>
sealed class UnitChangeEffect : PooledNode
{
    const float PuffY = -1.65f, Seconds = 2;

    public UnitChangeEffect() => AddEmitter("unit-change");

    public void SetEffect(float pos_X)
    {
        Position = new(pos_X, PuffY, 0);
        ReleaseAfter(Seconds);
    }
}
