/*
 * Sets up a plain melee soldier through Kind and replaces only the timing of its swing; the blow
 * itself is left to the inherited OnImpact.
 */
namespace Vellmoor.Game;

/// <summary>An earlier militiaman, who swings faster while the militia's advisor serves.</summary>
sealed class MilitiaM() : Soldier(Kind)
{
    static readonly SoldierKind Kind = new(UnitKind.Militia)
    {
        Spawn = new(1.3f),
        Greeting = Sfx.MilitiaGreet,
        DeathCry = Sfx.MilitiaFall,
        HitSound = Sfx.BluntWeaponBlow,
        RecallsAtBrokenWall = true,
    };

    protected override IEnumerator<Wait> AttackCheckC()
    {
        WindUp();
        // Raised before the wait is worked out; a Fraction of 0.2 turns speed 1 into 1.2, for
        // field and clip alike.
        if (Advisor.Militia.IsOwned)
            m_SkelAni.TimeScale = m_AtkSpeed *= 1 + Advisor.Militia.Fraction;
        yield return AtAttackSpeed(m_AtkDelay);
        OnImpact();
    }
}
