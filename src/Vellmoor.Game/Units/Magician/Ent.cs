namespace Vellmoor.Game;

/// <summary>A walking oak. It lives a second for each soul that its card gathered in the hand.</summary>
sealed class Ent() : Soldier(Kind)
{
    static readonly SoldierKind Kind = new(UnitKind.Ent)
    {
        Card = CardNo.Ent,
        Spawn = Spawn.AboveTile(1.4f, 0.9f),
        PostOffset = 1.4f,
        Speed = 1.2f,
        BodyWidth = 0.8f,
        Greeting = Sfx.EntVines,
        DeathCry = Sfx.EntWreck,
        HitSound = Sfx.ShieldHoofStoneBash,
        HitVolume = 0.5f,
    };

    /// <summary>The souls become its life before the card spends them.</summary>
    protected override void OnPlayed(Card card, Wall wall)
    {
        var seconds = Math.Max(card.m_Info.Effect_ValueH, 1);
        m_Buff.BuffSet(BuffIdx.Timer, seconds, seconds);
        GameMgr._AdminMgr.SoulCardUseInit(card);
    }
}
