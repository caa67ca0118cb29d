namespace Vellmoor.Game;

/// <summary>A caravan guard who arrives with HP of its card's value D for each card in the draw pile.</summary>
sealed class MerchantGuard() : Soldier(Kind)
{
    static readonly SoldierKind Kind = new(UnitKind.MerchantGuard)
    {
        Card = CardNo.MerchantGuard,
        Spawn = new(1.3f, -1.67f),
        PostOffset = 1.4f,
        Greeting = Sfx.GuardGreet,
        DeathCry = Sfx.GuardFall,
        HitSound = Sfx.DaggerSabreStab,
    };

    protected override void OnPlayed(Card card, Wall wall)
    {
        var bonus = GameMgr._CurDeck.CurCardList.Count * card.m_Info.Effect_ValueD;
        m_PlusHP += bonus;
        if (bonus < 1)
            return;
        m_HP = m_MaxHP = m_HP + bonus;
        m_HealEffect.EffectActive();
        SetHP(bonus);
        Announce(ShowMaxHPGain, bonus);
    }
}
