namespace Vellmoor.Game;

/// <summary>The first archer: from behind the wall it looses one arrow each draw, a fixed 1.2 s into it.</summary>
sealed class BowM() : Archer(Kind, Bow)
{
    const float DrawSeconds = 1.2f;

    static readonly Vector2 Bow = new(-0.1f, 0.2f);

    static readonly RangedKind Kind = new(UnitKind.BowM)
    {
        StandsBehind = true,
        Greeting = Sfx.OldBowMGreet,
        DeathCry = Sfx.OldBowMFall,
        HitSound = Sfx.Bow,
        ChecksBeforeDrawing = true,
        ShootsOnMarch = true,
        StaysWithoutWall = true,
        WandersWhenIdle = false,
    };

    protected override float m_AtkDelay => DrawSeconds;
}
