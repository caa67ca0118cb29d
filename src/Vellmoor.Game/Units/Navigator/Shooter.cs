namespace Vellmoor.Game;

/// <summary>
/// A musketeer: he goes after what he sees and fires from a few paces off. At his post he stands ready in one of two
/// firing stances, and his card's remaining stock makes him fire faster for good.
/// </summary>
sealed class Shooter() : GuardingSoldier(Kind)
{
    const string ReadyHigh = "attack idle A";
    const string ReadyLow = "attack idle B";

    static readonly string[] Stances = [ReadyHigh, ReadyLow];

    static readonly GuardKind Kind = new(UnitKind.Shooter, new(Defines.idle, Defines.run, Defines.attack, ReadyHigh, Defines.run))
    {
        MarkedReach = 7,
        Card = CardNo.Shooter,
        IsClose = false,
        IsLong = true,
        Spawn = new(1.1f, -1.445f),
        PostOffset = 1.1f,
        Reach = 8,
        Sight = 10,
        Muzzle = new(0.66f, 0.34f),
        Greeting = Sfx.ShooterGreet,
        DeathCry = Sfx.ShooterFall,
        HitSound = Sfx.Musket,
        OtherClips = Stances,
        Chases = true,
        CallsGarrison = false,
        CountsAsRanged = true,
        SparesTheFallen = true,
        AdvancesAfterAttack = true,
    };

    protected override string Stance => Rand.Pick(Stances);

    protected override void OnPlayed(Card card, Wall wall)
    {
        m_Buff.BuffSet(BuffIdx.AtkSpdUp, card.m_Info.Effect_ValueJ * 0.01f, NewBuff.Permanent);
        m_HealEffect.SpeedUpEffect();
    }
}
