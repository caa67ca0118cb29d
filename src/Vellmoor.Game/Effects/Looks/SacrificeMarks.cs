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

/// <summary>The violet haze about a shadow copy, for as long as the copy lasts.</summary>
sealed class PurpleGhostEffect() : UnitMark("shadow-haze")
{
    public void PurpleGhostEffectSet(GameUnit unit, float time) =>
        Attach(unit.Feet, unit.m_Buff.LocalY - 0.1f, time, across: -0.1f);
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
