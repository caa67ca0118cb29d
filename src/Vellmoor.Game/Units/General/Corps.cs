namespace Vellmoor.Game;

/// <summary>The last rank of the sword: it is shielded by each of its kind that stands near.</summary>
sealed class Corps() : Soldier(Kind)
{
    const float RankWidth = 3.5f;
    const float PulseSeconds = 2;

    static readonly SoldierKind Kind = new(UnitKind.Corps)
    {
        Card = CardNo.Corps,
        Spawn = new(1.5f),
        Reach = 1.5f,
        Attack = Defines.attack2,
        Greeting = Sfx.CorpsGreet,
        DeathCry = Sfx.CorpsFall,
        HitSound = Sfx.Sword,
        RecallsAtBrokenWall = true,
    };

    /// <summary>They stand close, so each gets a depth of its own.</summary>
    protected override Vector3 Scatter(int side) => base.Scatter(side) with { Z = Rand.Range(0, 100) * 0.000001f };

    protected override void OnShown() => Pulse(0, PulseSeconds, CloseRanks);

    void CloseRanks()
    {
        var comrades = 0;
        using (var near = AlliesWithin(RankWidth))
        {
            foreach (var unit in near)
            {
                if (unit is Corps && unit != this)
                    comrades++;
            }
        }
        if (comrades > 0)
            m_Buff.Give(BuffIdx.Shield, comrades * (m_Upgrade ? 2 : 1), PulseSeconds);
    }
}
