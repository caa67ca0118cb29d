namespace Vellmoor.Game;

/// <summary>Its attack grows with the bounty at the moment that its card is played.</summary>
sealed class MonsterHunter() : Soldier(Kind)
{
    static readonly SoldierKind Kind = new(UnitKind.MonsterHunter)
    {
        Card = CardNo.MonsterHunter,
        Spawn = new(1.3f),
        FadeInSeconds = 0.5f,
        Reach = 1.6f,
        Greeting = Sfx.MonsterHunterGrunt,
        DeathCry = Sfx.MonsterHunterGroan,
        HitSound = Sfx.Axe,
        RecallsAtBrokenWall = true,
    };

    protected override void OnPlayed(Card card, Wall wall)
    {
        m_Attack += card.m_Info.Effect_ValueH;
        Announce(ShowAttackGain, card.m_Info.Effect_ValueH);
    }
}
