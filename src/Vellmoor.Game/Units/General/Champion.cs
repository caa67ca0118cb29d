namespace Vellmoor.Game;

/// <summary>Each play makes its card stronger for good, and burns another card of the hand.</summary>
sealed class Champion() : Soldier(Kind)
{
    static readonly SoldierKind Kind = new(UnitKind.Champion)
    {
        Card = CardNo.Champion,
        Spawn = new(1.4f, Z: -0.3f),
        PostOffset = 1.4f,
        Speed = 1.8f,
        Reach = 1.4f,
        Greeting = Sfx.RecruitGreet,
        DeathCry = Sfx.RecruitFall,
        HitSound = Sfx.BluntWeaponBlow,
    };

    protected override void OnPlayed(Card card, Wall wall)
    {
        card.m_EternalAtk += card.m_Info.Effect_ValueD;
        card.Refresh();
        if (GameMgr._CurDeck.ShowCardList.FindAll(other => other != card) is [_, ..] others)
            GameMgr._CurDeck.CallCardDelete(Rand.Pick(others));
    }
}
