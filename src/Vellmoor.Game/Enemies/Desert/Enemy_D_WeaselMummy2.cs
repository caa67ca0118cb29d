namespace Vellmoor.Game;

/// <summary>The tomb guard, which the pharaoh and the embalmer raise.</summary>
sealed class Enemy_D_WeaselMummy2() : Mummy(Kind, Sfx.GreatMummyRises)
{
    static readonly EnemyKind Kind = new(UnitKind.D_WeaselMummy2)
    {
        // It waits where the other mummies do, so that a card that sends enemies back has a place at the edge for it.
        Enters = new(EnemyFamily.Weasel, Y: -1.65f, Z: -1.101f),
        Summoned = true,
        AttackSound = Sfx.GreatMummyMoan,
        DeathSound = Sfx.GreatMummyMoan316,
        Clips = [(str_summon, 0), (str_summon_end, 0)],
    };

    /// <summary>The tomb guards within a reach of a place, in their coffins too.</summary>
    public static List<GameUnit> Near(Node place, float reach) => Waves.List_Enemy.FindAll(enemy =>
        enemy.m_Index == UnitKind.D_WeaselMummy2 && Func.DistanceX(place, enemy) < reach);

    /// <summary>
    /// One pulse of the healing that the pharaoh and the embalmer give. The mark of invincibility is only a picture: a
    /// marked guard still takes damage.
    /// </summary>
    public static void HealNear(Node healer, float reach, bool mark, bool look = true)
    {
        var pulse = PerClear(35, Defines.WeaselHpNum);
        foreach (var guard in Near(healer, reach))
        {
            if (mark)
                guard.m_HealEffect.InvincibilityEffect(3, 1);
            guard.SetHP(pulse);
            if (look && !guard.m_HealEffect.IsActiveHeal())
                guard.m_HealEffect.EffectActive();
        }
    }
}
