namespace Vellmoor.Game;

/// <summary>An archer hired for its card's value C in seconds, and its value D more for each gold of the tax.</summary>
sealed class GoldArcher() : Archer(Kind, bow: new(-0.1f, 0.2f))
{
    static readonly RangedKind Kind = new(UnitKind.GoldArcher)
    {
        MarkedReach = 7,
        Card = CardNo.GoldArcher,
        IsLong = true,
        Spawn = new(-1, -1.67f),
        Greeting = Sfx.GoldArcherGreet,
        DeathCry = Sfx.GoldArcherFall,
        HitSound = Sfx.Bow,
        ChecksBeforeDrawing = true,
        StaysWithoutWall = true,
        WandersWhenIdle = false,
        HasLifeBar = true,
    };

    protected override float LifeSpan(Card card) => card.m_Info.Effect_ValueC + TaxTime(card);

    protected override void OnPlayed(Card card, Wall wall)
    {
        if (TaxTime(card) > 0)
            UnitLifeUpdate(TaxTime(card));
    }

    static int TaxTime(Card card) => GameMgr._GoldUI.GetCurTaxValue() * card.m_Info.Effect_ValueD;
}
