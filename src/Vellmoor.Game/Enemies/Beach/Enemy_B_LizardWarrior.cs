namespace Vellmoor.Game;

/// <summary>A lizard that leaps out of the sea just outside the walls, and then fights as any other.</summary>
sealed class Enemy_B_LizardWarrior() : Enemy(Kind)
{
    /// <summary>Above this it is still in the air after a throw, and is set down before it walks.</summary>
    const float Airborne = -1;

    static readonly EnemyKind Kind = new(UnitKind.B_LizardWarrior)
    {
        Enters = new(EnemyFamily.Lizard, Y: -4.19f, Z: -1.111f) { Out = EnemyEntry.InTheWater },
        Sent = new(EnemyBand.Late, MapThema.Beach, 3),
        Reach = 1.5f,
        StandingY = -1.69f,
        Clips = [(str_out, 0)],
        AttackSound = Sfx.LizardAxemanHiss,
        DeathSound = Sfx.LizardAxemanRasp,
    };

    public override void MoveSet()
    {
        base.MoveSet();
        if (m_State == UnitState.Walk && Y > Airborne)
            Y = ShoreY;
    }

    protected override IEnumerator<Wait> ShowEventC(float time) => RiseFromSeaC(time);
}
