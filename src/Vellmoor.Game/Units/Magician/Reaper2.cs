namespace Vellmoor.Game;

/// <summary>
/// The harvester. Its card gathers souls in the hand; played, each soul gives it the card's value D in attack, which it
/// carries into any card that is made back from it.
/// </summary>
sealed class Reaper2() : Soldier(Kind)
{
    static readonly SoldierKind Kind = new(UnitKind.Reaper2)
    {
        Card = CardNo.Reaper2,
        Spawn = Spawn.AboveTile(1.4f, 1.12f),
        Greeting = Sfx.Reaper2Greet,
        DeathCry = Sfx.Reaper2Fall,
        HitSound = Sfx.ClawScytheSlash,
        Attack = Defines.attack1,
    };

    /// <summary>Its attack has counted the souls already; the gain is read before the card spends them.</summary>
    protected override void OnPlayed(Card card, Wall wall)
    {
        var gain = Math.Max(card.m_Info.Effect_ValueH * card.m_Info.Effect_ValueD, 0);
        GameMgr._AdminMgr.SoulCardUseInit(card);
        m_PlusAtk += gain;
        Announce(ShowAttackGain, gain);
    }
}
