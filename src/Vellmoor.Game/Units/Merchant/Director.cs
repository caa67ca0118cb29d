namespace Vellmoor.Game;

/// <summary>A foreman who drives those near it: attack of its card's value D for each labour card now in a bonus slot.</summary>
sealed class Director() : SupportSoldier(Kind)
{
    const float Radius = 3.5f;
    const float BuffSeconds = 3;
    const int StacksPerFlourish = 10;

    static readonly SupportKind Kind = new(UnitKind.Director)
    {
        AnswersAlarms = false,
        Card = CardNo.Director,
        IsClose = false,
        Spawn = new(0.9f, -1.67f),
        PostOffset = 0.9f,
        Greeting = Sfx.OfficerGreet,
        DeathCry = Sfx.OfficerFall,
        OrderCutsStun = true,
    };

    int stacks;

    protected override void OnShown()
    {
        stacks = 0;
        Pulse(firstAfter: 1, every: 3.1f, Drive);
    }

    void Drive()
    {
        var labours = GameMgr._SlotMgr.List_BSlot.Count(slot => slot.m_CardInfo?.Has(ToolTip.Labor) == true);
        var bonus = labours * m_AtkBuf;
        if (bonus == 0)
            return;
        using var allies = AlliesWithin(Radius);
        foreach (var ally in allies)
        {
            ally.m_Buff.BuffSet(BuffIdx.AtkUp, bonus, BuffSeconds);
            // Every tenth stack that it gives shows, so that a crowd does not flash at every pulse.
            if (++stacks < StacksPerFlourish)
                continue;
            stacks = 0;
            ally.m_HealEffect.PowerEffectActive();
        }
    }
}
