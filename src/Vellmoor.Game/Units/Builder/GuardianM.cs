namespace Vellmoor.Game;

/// <summary>
/// Holds its post behind a shield. Each blow also throws the enemy back, and with the heavy armour advisor it takes
/// less from every hit.
/// </summary>
sealed class GuardianM() : GuardingSoldier(Kind)
{
    const string BattleIdle = "battleidle";

    static readonly GuardKind Kind = new(UnitKind.GuardianM, new(Defines.idle, Defines.run, Defines.attack1, BattleIdle, Defines.run))
    {
        AnswersAlarms = false,
        Card = CardNo.GuardianM,
        IsClose = false,
        Spawn = new(1.45f, Y: -1.39f, Z: -0.3f),
        PostOffset = 1.45f,
        RedrawsPost = true,
        WalkingOnKeepsSetback = true,
        Reach = 1.6f,
        Greeting = Sfx.ShieldGuardGrunt,
        DeathCry = Sfx.ShieldGuardGroan,
    };

    static readonly Clip ShieldBash = Sfx.ShieldHoofStoneBash;

    /// <summary>
    /// The push follows the blow whenever the guard is still fighting: also when the blow killed the target (which
    /// then refuses it), and on a new target that the blow's own decision took up.
    /// </summary>
    protected override void OnImpact()
    {
        base.OnImpact();
        if (m_State != UnitState.Attack || m_Enemy is not { } enemy)
            return;
        enemy.StunSet(StunCode.BigPush, null);
        ShieldBash.Play();
    }

    /// <summary>Heavy armour cuts every loss, truncated toward zero; heals and the kill code pass uncut.</summary>
    public override void SetHP(int value)
    {
        if (value is < 0 and not KillCode && Advisor.HeavyArmor.IsOwned)
            value = (int)(value * (1 - Advisor.HeavyArmor.Fraction));
        base.SetHP(value);
    }
}
