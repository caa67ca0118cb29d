namespace Vellmoor.Game;

/// <summary>A guard hired for a time, who cuts it short by its card's value D whenever a comrade near it falls.</summary>
sealed class WatchMan() : Soldier(Kind)
{
    static readonly SoldierKind Kind = new(UnitKind.WatchMan)
    {
        Card = CardNo.WatchMan,
        Spawn = new(1.4f, -1.452f),
        PostOffset = 1.4f,
        Greeting = Sfx.WatchmanGreet,
        DeathCry = Sfx.WatchmanFall,
        HitSound = Sfx.DaggerSabreStab,
        HasLifeBar = true,
        RecallsAtBrokenWall = true,
    };

    /// <summary>A negative value lengthens its stay instead. Once its time is up it trades no more.</summary>
    protected override void Mourn()
    {
        if (m_LifeTime <= m_VarTime)
            return;
        m_VarTime += m_AtkBuf;
        UnitLifeUpdate(Func.Ceil(-m_AtkBuf));
    }
}
