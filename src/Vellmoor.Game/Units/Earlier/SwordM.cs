namespace Vellmoor.Game;

/// <summary>
/// An earlier swordsman with a shield. It counts the blows that hurt it; once four have (two while the guard's advisor
/// serves), it turns the next one aside with its shield and counts again.
/// </summary>
sealed class SwordM() : Soldier(Kind)
{
    const int BlowsBeforeBlock = 4, GuardAdvisorSpares = 2;
    const float ShieldSeconds = 0.26f;

    static readonly SoldierKind Kind = new(UnitKind.Sword)
    {
        Spawn = new(1.4f),
        PostOffset = 1.4f,
        PostSpread = 0.2f,
        Greeting = Sfx.SwordsmanGreet89,
        DeathCry = Sfx.SwordsmanFall92,
        SwingSound = Sfx.Sword,
        OrderCutsStun = false,
    };

    SpriteNode? shield;
    int m_ShieldCheck;

    int Threshold => BlowsBeforeBlock - (Advisor.Guard.IsOwned ? GuardAdvisorSpares : 0);

    protected override void OnShown()
    {
        m_ShieldCheck = 0;
        shield?.Active = false;
    }

    /// <summary>
    /// Its own short rule: besides the block it heeds only the army's invincibility and the debuff that worsens blows.
    /// Shields, invincibility and the like do nothing for it, and a blow does not wake it from a sleep.
    /// </summary>
    protected override void TakeHP(int value)
    {
        if (value < 0)
        {
            if (m_ShieldCheck >= Threshold)
            {
                Block();
                return;
            }
            if (GameMgr._BuildingMgr.m_Invincibility)
                return;
            m_ShieldCheck++;
            if (m_Buff.BufCheck(BuffIdx.HealDbuff))
                value = Func.Ceil(value * (1 + m_Buff.GetValue(BuffIdx.HealDbuff) * 0.01f));
            m_UnitDmg.ActiveDmg(-value);
            HitBlink(ColorType.Red, 1);
        }
        else
        {
            m_UnitHeal.ActiveDmg(value);
        }
        ChangeHP(value);
        ShowHP();
    }

    protected override void OnLeaving() => shield?.Active = false;

    void Block()
    {
        m_ShieldCheck = 0;
        shield ??= Feet.Add(new SpriteNode("status/shield") { LocalY = Height * 0.45f, UniformScale = 0.6f, SortOrder = SortLayer.Effects });
        (shield.LocalX, shield.Active) = (Facing * 0.3f, true);
        After(Wait.Seconds(ShieldSeconds), () => shield.Active = false);
    }
}
