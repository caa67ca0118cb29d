namespace Vellmoor.Game;

/// <summary>
/// An earlier armoured fighter whose blows stun: an enemy that it strikes and that stands, walks or fights is stunned
/// for 1 s, or 2 s while the shield advisor serves, with a flash before it.
/// </summary>
sealed class ArmorMouse() : Soldier(Kind)
{
    const float StunSeconds = 1, ShieldAdvisorStunSeconds = 2;

    static readonly SoldierKind Kind = new(UnitKind.Armor)
    {
        Spawn = new(1.45f),
        PostOffset = 1.45f,
        RedrawsPost = true,
        WalkingOnKeepsSetback = true,
        Skin = "bacis",
        Greeting = Sfx.StunnerGrunt98,
        DeathCry = Sfx.StunnerGroan101,
        StunMarkHeight = 0.35f,
        OrderCutsStun = false,
    };

    static readonly Clip StunSound = Sfx.ShieldHoofStoneBash;

    Flourish? flash;

    /// <summary>
    /// Only the enemy that this swing struck is stunned. A stun follows a blow: one given to the target taken up after a
    /// miss would fall on an enemy that nothing struck, even one that is only in sight.
    /// </summary>
    protected override void OnHit(GameUnit enemy)
    {
        if (enemy.m_State is not (UnitState.Idle or UnitState.Walk or UnitState.Attack))
            return;
        StunSound.Play();
        (flash ??= Feet.Add(new Flourish(this, "hit", new(0.9f, 0.5f), 1))).Show();
        enemy.StunSet(Advisor.Shield.IsOwned ? ShieldAdvisorStunSeconds : StunSeconds, this);
    }
}
