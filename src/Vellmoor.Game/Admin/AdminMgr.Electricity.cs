/*
 * Keeps each unit's charge in its Electronic buff, which every hit either raises or, once full,
 * spends on a strike.
 */
namespace Vellmoor.Game;

// Electric hits charge a unit, and the third calls down lightning.
sealed partial class AdminMgr
{
    const int FullCharge = 2;
    const float ChargeVolume = 0.4f;

    static readonly Clip ChargeSound = Sfx.StaticChargeZap, DischargeSound = Sfx.DischargeZap;

    public void ElectronicStack(GameUnit unit)
    {
        Charge(unit);
        // A unit already at 2 discharges on the first call, so this one starts its next charge.
        if (Advisor.ElectroMan.IsOwned)
            Charge(unit);
    }

    static void Charge(GameUnit unit)
    {
        if (unit.IsDead)
            return;
        // Tests equality, so a value past 2 would not discharge.
        if (unit.m_Buff.GetValue(BuffIdx.Electronic) != FullCharge)
        {
            unit.m_Buff.BuffSet(BuffIdx.Electronic, 1, NewBuff.Permanent);
            ChargeSound.Play(ChargeVolume);
            return;
        }
        unit.m_Buff.BuffOff(BuffIdx.Electronic);
        // A bonus of 0.5 gives 1.5 times the base damage, rounded up.
        Take<ElecStack>().ElecSet(unit, Func.Ceil(Defines.ElectronicDmg * (1 + City.GetListPerValue(City.List_Pituitary))));
        DischargeSound.Play();
    }
}
