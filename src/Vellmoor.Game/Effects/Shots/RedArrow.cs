/*
 * Carries fire to a landing place for either a unit or a building. One SpearSet names the shooter
 * and sets the wakes, a throw method starts the flight, and SpearGroundDestroy works out the fire
 * when it ends.
 */
namespace Vellmoor.Game;

/// <summary>A burning arrow. It hurts nobody in flight, and sets the ground alight where it lands.</summary>
sealed class RedArrow : ArcingShot, IShieldStopped
{
    readonly Emitter Obj_FireEffect, Obj_Twinkle;
    Building? m_Building;

    public RedArrow() : base("shot/fire-arrow", new BoxCollider(0.12f, 0.45f)) =>
        (Obj_FireEffect, Obj_Twinkle, Trail.Color) = (AddEmitter("fire-wake"), AddEmitter("gold-wake"), Color.Hex(0xf5a040));

    protected override (float, int, int) Bounce => (0.4f, 90, 149);

    bool IsFromFireTower => m_Building?.m_BuildIndex == CardNo.FireTower;

    /// <summary>
    /// A building left from an earlier use could make IsFromFireTower true and outrank the archer,
    /// so it is cleared here.
    /// </summary>
    public void SpearSet(GameUnit master) =>
        (m_Master, m_Building, Obj_Twinkle.Active, Obj_FireEffect.Active) = (master, null, false, true);

    public void SpearSet(Building building)
    {
        (m_Building, UniformScale, Obj_Twinkle.Active) = (building, 1.5f, true);
        Obj_FireEffect.Active = IsFromFireTower;
    }

    /// <inheritdoc cref="BowArrow.ThrowSpear"/>
    public void ThrowSpear(bool right, Vector3 s_pos, Vector3 e_pos) => ThrowHigh(right, s_pos, e_pos);

    public void ThrowSpear_NoColider2(Vector3 s_pos, Vector3 e_pos) => ShootDown(s_pos, e_pos, lift: 0.3f);

    protected override void SpearGroundDestroy()
    {
        // A fire tower's card value comes first, then a fire archer's own damage; with neither,
        // damage stays null and nothing is lit.
        int? damage = IsFromFireTower ? m_Building!.m_CardInfo.Effect_ValueA
            : m_Master is { m_Index: UnitKind.FireArcher } ? m_Master.GetDmg() : null;
        if (damage is not null)
            Ignition.Kindle((int)(damage * Defines.FireDmg), Position);
        Obj_FireEffect.Stop();
        Obj_Twinkle.Stop();
        base.SpearGroundDestroy();
    }
}
