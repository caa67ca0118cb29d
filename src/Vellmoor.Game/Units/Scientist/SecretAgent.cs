namespace Vellmoor.Game;

/// <summary>
/// Stays just inside its wall and sends out a flying beetle that drops a stone on the first enemy it passes. Played
/// right after another army card, it keeps its card's value D as extra attack.
/// </summary>
sealed class SecretAgent() : RangedSoldier(Kind)
{
    static readonly RangedKind Kind = new(UnitKind.SecretAgent)
    {
        MarkedReach = 11,
        MarkedInside = true,
        Card = CardNo.SecretAgent,
        IsLong = true,
        Spawn = new(-0.9f),
        PostOffset = -0.9f,
        Reach = 11,
        Sight = 13,
        Greeting = Sfx.SecretAgentGreet,
        DeathCry = Sfx.SecretAgentFall,
        HitSound = Sfx.SmallGunPistol,
    };

    /// <summary>The click of the launcher is heard even when the target has gone and no beetle leaves.</summary>
    protected override void OnImpact()
    {
        Traits.HitSound.Play();
        if (m_Enemy is { } target)
            Shoot(target);
    }

    protected override void Shoot(GameUnit target) =>
        PoolMgr.Pool<BugTron>().GetNextObj().BugTronSet(right: !m_SkelAni.FlipX, X, this);

    protected override void OnShown() => GameMgr._CurDeck.SpecialValueUpdate(CardType.Admin);

    protected override void OnGone() => GameMgr._CurDeck.SpecialValueUpdate(CardType.Admin);

    /// <summary>The card played before this one is still the last that the hub knows of.</summary>
    protected override void OnPlayed(Card card, Wall wall)
    {
        if (GameMgr.Instance.m_BeforeCardType != CardType.Army)
            return;
        var bonus = card.m_Info.Effect_ValueD;
        m_Buff.BuffSet(BuffIdx.AtkUp, bonus, NewBuff.Permanent);
        Announce(ShowAttackGain, bonus);
    }
}
