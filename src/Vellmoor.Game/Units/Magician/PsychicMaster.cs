namespace Vellmoor.Game;

/// <summary>
/// A mourner. It strikes nobody; when one of ours dies nearer than 5, it heals its wall's garrison by its attack.
/// </summary>
sealed class PsychicMaster() : SupportSoldier(Kind)
{
    static readonly SupportKind Kind = new(UnitKind.PsychicMaster)
    {
        Card = CardNo.PsychicMaster,
        Spawn = new(0.7f),
        PostOffset = 0.7f,
        Greeting = Sfx.PsychicGhost,
        DeathCry = Sfx.PsychicFall,
        Attack = Defines.attack,
        RecallsAtBrokenWall = true,
        OrderCutsStun = true,
        // Its grief plays the attack clip, again while an enemy stays by it; then it walks back to its post.
        KeepsPlaying = true,
    };

    protected override void Mourn()
    {
        if (m_State == UnitState.Idle)
            AttackSet();
        foreach (var comrade in m_Wall?.m_WallUI.List_WallUnit.ToArray() ?? [])
            comrade.Heal(GetDmg());
    }
}
