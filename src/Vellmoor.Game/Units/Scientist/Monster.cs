namespace Vellmoor.Game;

/// <summary>What an egg's card changes into in the hand: a hatchling that fights. Its card turns back in the discard pile.</summary>
sealed class Monster() : Soldier(Kind)
{
    static readonly SoldierKind Kind = new(UnitKind.Monster)
    {
        Card = CardNo.Monster,
        Spawn = new(1.4f, -1.67f, -0.3f),
        Greeting = Sfx.MonsterGrowl,
        DeathCry = Sfx.MonsterGroan,
        HitSound = Sfx.BeakSmallJawsBite,
        RecallsAtBrokenWall = true,
    };
}
