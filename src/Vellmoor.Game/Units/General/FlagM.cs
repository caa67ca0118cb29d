/*
 * Runs a repeating pulse, begun each time the unit is shown, that buffs allies in range and, if
 * the trumpet advisor is owned, debuffs enemies in the same range.
 */
namespace Vellmoor.Game;

/// <summary>Its banner speeds up our units around it and, with the trumpeter, weakens the enemies.</summary>
sealed class FlagM() : SupportSoldier(Kind)
{
    const float Radius = 5.5f;
    /// <summary>
    /// One second shorter than the pulse's interval of 6, so a buff runs out before the next pulse
    /// renews it.
    /// </summary>
    const float BuffSeconds = 5;

    static readonly SupportKind Kind = new(UnitKind.Flag)
    {
        AnswersAlarms = false,
        Card = CardNo.FlagM,
        IsClose = false,
        Spawn = Spawn.AboveTile(1, 0.87f, -0.301f),
        Skin = "bacis",
        EliteIdle = "E_idle",
        Greeting = Sfx.FlagBearerGreet,
        DeathCry = Sfx.FlagBearerFall,
    };

    protected override void OnShown() => Pulse(firstAfter: 1, every: 6, Rally);

    void Rally()
    {
        using (var allies = AlliesWithin(Radius))
        {
            foreach (var ally in allies)
            {
                // m_AtkBuf is a percentage: 20 gives 0.2. The speed is refreshed after the buff is
                // given, so that it can count.
                ally.m_Buff.Give(BuffIdx.SpdUp, m_AtkBuf * 0.01f, BuffSeconds);
                ally.RefreshSpeed();
                ally.m_HealEffect.SpeedUpEffect();
            }
        }
        if (!Advisor.Trumpet.IsOwned)
            return;
        using var enemies = EnemiesWithin(Radius);
        foreach (var enemy in enemies)
            enemy.m_Buff.Give(BuffIdx.AtkDown, -Advisor.Trumpet.ValueA, BuffSeconds);
    }
}
