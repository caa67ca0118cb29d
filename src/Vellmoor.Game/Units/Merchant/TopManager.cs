namespace Vellmoor.Game;

/// <summary>A paymaster who every twenty seconds extends the contract of each hired soldier near it by its card's value D in seconds.</summary>
sealed class TopManager() : SupportSoldier(Kind)
{
    const float Radius = 5.5f;
    const float Every = 20;

    static readonly SupportKind Kind = new(UnitKind.TopManager)
    {
        Card = CardNo.TopManager,
        Spawn = new(1, -1.67f),
        Greeting = Sfx.OfficerGreet111,
        DeathCry = Sfx.OfficerFall114,
    };

    protected override void OnShown() => Pulse(firstAfter: Every, every: Every, Extend);

    void Extend()
    {
        using var near = AlliesWithin(Radius);
        foreach (var hired in near)
        {
            if (hired.m_LifeTime <= 0)
                continue;
            hired.m_VarTime -= m_AtkBuf;
            hired.m_HealEffect.LifeEffectActive();
            hired.UnitLifeUpdate((int)m_AtkBuf);
            // Time beyond a full contract lengthens it.
            if (hired.m_VarTime >= 0)
                continue;
            hired.m_LifeTime -= hired.m_VarTime;
            hired.m_VarTime = 0;
        }
    }
}
