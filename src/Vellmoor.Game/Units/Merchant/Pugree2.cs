namespace Vellmoor.Game;

/// <summary>
/// A brawler whose card gathers attack in its value H each time it is discarded; playing it turns that into a lasting
/// attack bonus and empties the card's store.
/// </summary>
sealed class Pugree2() : Soldier(Kind)
{
    static readonly SoldierKind Kind = new(UnitKind.Pugree2)
    {
        Card = CardNo.Pugree2,
        Spawn = Spawn.AboveTile(1.4f, 0.9f),
        PostOffset = 1.4f,
        Greeting = Sfx.BrawlerGreet,
        DeathCry = Sfx.BrawlerFall,
        HitSound = Sfx.Sword,
        EliteAttack = "elite_attack",
    };

    protected override void OnPlayed(Card card, Wall wall)
    {
        var stored = card.m_Info.Effect_ValueH;
        if (stored > 0)
        {
            m_Buff.BuffSet(BuffIdx.AtkUp, stored, NewBuff.Permanent);
            Announce(ShowAttackGain, stored);
        }
        card.m_Info.Effect_ValueH = 0;
        card.CardUpdate();
    }
}
