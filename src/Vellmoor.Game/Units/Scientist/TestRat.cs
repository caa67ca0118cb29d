namespace Vellmoor.Game;

/// <summary>A volunteer from the laboratory. Its card draws cards as it is played.</summary>
sealed class TestRat() : Soldier(Kind)
{
    static readonly SoldierKind Kind = new(UnitKind.TestRat)
    {
        Card = CardNo.TestRat,
        Spawn = new(1.3f, -1.45f),
        Greeting = Sfx.TestRatGreet,
        DeathCry = Sfx.TestRatFall,
        HitSound = Sfx.ClawScytheSlash,
        RecallsAtBrokenWall = true,
    };

    protected override void OnPlayed(Card card, Wall wall) => GameMgr._CurDeck.DrawCard_CorCheck(card.m_Info.Effect_ValueD);
}
