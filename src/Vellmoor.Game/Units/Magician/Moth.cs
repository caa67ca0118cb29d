namespace Vellmoor.Game;

/// <summary>
/// A dusk moth. It dashes through the enemy and back, and each one that it touches and leaves standing is confused
/// for its card's value D in seconds and turned on its fellows. A lasting curse, its card's value E, wears it down.
/// </summary>
sealed class Moth() : DashingSoldier(Kind)
{
    /// <summary>
    /// Its flight through the enemy. One round outlasts a whole dash, there and back. Its figure has a flight of its
    /// own, so a dash plays that rather than its walk looped, which would show it strolling through the enemy.
    /// </summary>
    const string Dash = "dash";

    static readonly SoldierKind Kind = new(UnitKind.Moth)
    {
        Card = CardNo.Moth,
        Spawn = new(1.3f, -1.45f),
        Speed = 3,
        Reach = 1.6f,
        Sight = 9,
        SleepMarkHeight = 0.9f,
        Greeting = Sfx.MothFlutter,
        DeathCry = Sfx.MothFlutter447,
        HitSound = Sfx.ShieldHoofStoneBash,
        TakesRushOrders = false,
        Attack = Dash,
    };

    protected override void OnPlayed(Card card, Wall wall) =>
        m_Buff.BuffSet(BuffIdx.Curse, card.m_Info.Effect_ValueE, NewBuff.Permanent);

    /// <summary>Those that fly over it, or are hardened, are not led astray.</summary>
    protected override void OnHit(GameUnit enemy)
    {
        if (!enemy.m_Elite && enemy.m_State != UnitState.Jump)
            enemy.Confuse(m_AtkBuf);
    }
}
