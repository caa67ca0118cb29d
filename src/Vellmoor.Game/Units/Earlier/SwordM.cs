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
        Greeting = new(1, 89, 91),
        DeathCry = new(1, 92, 94),
        SwingSound = new(1, 261),
        RecallsAtBrokenWall = true,
    };

    SpriteNode? shield;
    int m_ShieldCheck;

    int Threshold => BlowsBeforeBlock - (Advisor.Guard.IsOwned ? GuardAdvisorSpares : 0);

    protected override void OnShown()
    {
        m_ShieldCheck = 0;
        shield?.Active = false;
    }

    protected override void TakeHP(int value)
    {
        if (value < 0 && m_ShieldCheck >= Threshold)
        {
            Block();
            return;
        }
        if (value < 0 && GameMgr._BuildingMgr.m_Invincibility)
            return;
        if (value < 0)
            m_ShieldCheck++;
        base.TakeHP(value);
    }

    void Block()
    {
        m_ShieldCheck = 0;
        shield ??= Feet.Add(new SpriteNode("status/shield") { LocalY = Height * 0.45f, UniformScale = 0.6f, SortOrder = SortLayer.Effects });
        (shield.LocalX, shield.Active) = (Facing * 0.3f, true);
        After(Wait.Seconds(ShieldSeconds), () => shield.Active = false);
    }
}
