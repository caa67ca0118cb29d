namespace Vellmoor.Game;

/// <summary>A marine from the card's stock. It comes ashore spoiling for a fight: more attack for its first seconds.</summary>
sealed class Navy() : Soldier(Kind)
{
    const float ArrivalSeconds = 10;

    static readonly SoldierKind Kind = new(UnitKind.Navy)
    {
        Card = CardNo.Navy,
        Spawn = new(1.4f, -1.44f),
        PostOffset = 1.4f,
        Greeting = Sfx.NavyGreet,
        DeathCry = Sfx.NavyFall,
        HitSound = Sfx.BluntWeaponBlow,
        RecallsAtBrokenWall = true,
    };

    protected override void OnPlayed(Card card, Wall wall)
    {
        var bonus = card.m_Info.Effect_ValueD;
        m_Buff.BuffSet(BuffIdx.AtkUp, bonus, ArrivalSeconds);
        Announce(ShowAttackGain, bonus);
    }
}
