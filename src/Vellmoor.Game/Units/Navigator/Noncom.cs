namespace Vellmoor.Game;

/// <summary>
/// A boatswain with a pistol: he keeps his post before the wall as a fighter does, but shoots from a few paces off.
/// His card draws cards for what is left of its stock.
/// </summary>
sealed class Noncom() : Soldier(Kind)
{
    static readonly SoldierKind Kind = new(UnitKind.Noncom)
    {
        MarkedReach = 7,
        Card = CardNo.Noncom,
        IsClose = false,
        IsLong = true,
        Spawn = new(1.4f, -1.45f),
        PostOffset = 1.3f,
        Reach = 6,
        Sight = 9,
        Muzzle = new(0.45f, 0.4f),
        Greeting = Sfx.PettyOfficerGrunt,
        DeathCry = Sfx.PettyOfficerGroan,
        HitSound = Sfx.Pistol20,
        RecallsAtBrokenWall = true,
    };

    protected override void OnPlayed(Card card, Wall wall) => GameMgr._CurDeck.DrawCard_CorCheck(card.m_Info.Effect_ValueJ);
}
