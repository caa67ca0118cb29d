namespace Vellmoor.Game;

/// <summary>A soldier whose errand is healing: it goes to the first hurt unit near it and heals it by its attack.</summary>
abstract class Medic(SoldierKind kind) : ErrandSoldier(kind)
{
    const float Radius = 3.5f;

    static readonly Clip HealSound = Sfx.MedicHeal;

    GameUnit? m_HealUnit;

    protected override float? ErrandX => m_HealUnit is { IsAlive: true } patient ? patient.X : null;

    /// <summary>The first hurt one near it, in the army's order. Only looking, so the army's own list is walked.</summary>
    protected override bool FindErrand()
    {
        m_HealUnit = null;
        foreach (var unit in GameMgr._PoolMgr.List_OurUnit)
        {
            if (unit != this && unit.m_HP < unit.m_MaxHP && Func.DistanceX(this, unit) < Radius)
            {
                m_HealUnit = unit;
                return true;
            }
        }
        return false;
    }

    /// <summary>Its attack with its buffs, at least 1, as it stands when the heal lands.</summary>
    protected int HealAmount => Math.Max(m_Attack + (int)m_Buff.GetAtkValue(), 1);

    protected sealed override void Work()
    {
        var patient = m_HealUnit!;
        EndErrand();
        HealSound.Play();
        PlayOnce(Defines.heal);
        Treat(patient);
    }

    /// <summary>Heals the patient, whom the medic has just reached, by <see cref="HealAmount"/>.</summary>
    protected abstract void Treat(GameUnit patient);
}
