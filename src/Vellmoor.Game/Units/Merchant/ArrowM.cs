namespace Vellmoor.Game;

/// <summary>
/// An archer behind the wall whose card also hands out its value D one-use golden spears. Its arrow leaves at a fixed
/// moment of the swing, whatever its figure's clip says.
/// </summary>
sealed class ArrowM() : Archer(Kind, bow: new(-0.1f, 0.2f))
{
    const float ShotDelay = 0.75f;

    static readonly RangedKind Kind = new(UnitKind.ArrowM)
    {
        MarkedReach = 9,
        MarkedInside = true,
        Card = CardNo.ArrowM,
        IsLong = true,
        Spawn = new(-1, -1.67f),
        Greeting = Sfx.ArcherGreet297,
        DeathCry = Sfx.ArcherFall300,
        HitSound = Sfx.Bow,
        ChecksBeforeDrawing = true,
        StaysWithoutWall = true,
        WandersWhenIdle = false,
    };

    protected override float m_AtkDelay => ShotDelay;

    protected override void OnPlayed(Card card, Wall wall)
    {
        var deck = GameMgr._CurDeck;
        var spears = Enumerable.Range(0, card.m_Info.Effect_ValueD).Select(_ => deck.MakeOneUseCard(CardNo.GoldenSpear));
        deck.SendFishCard([.. spears], Arrival.OneUse, cor: true);
    }
}
