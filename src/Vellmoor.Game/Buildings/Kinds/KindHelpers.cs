namespace Vellmoor.Game;

/// <summary>Copies of the lists of units, which stay whole while an effect kills or summons.</summary>
static class Crowds
{
    public static GameUnit[] Soldiers => [.. GameMgr._PoolMgr.List_OurUnit];
    public static GameUnit[] Foes => [.. GameMgr._WaveMgr.List_Enemy, .. GameMgr._WaveMgr.List_Zombie];
}

/// <summary>What several families of buildings do alike.</summary>
static class KindHelpers
{
    extension(Building building)
    {
        public GameUnit[] UnitsInRange => [.. building.m_BuildingRange.List_RangeUnit];

        /// <summary>Takes one of its fire charges, if it has any, and gives the damage of that fire.</summary>
        public int? TakeFireCharge() => building.m_Buff.BufCheck(BuffIdx.FireReady)
            ? Func.Ceil(building.m_Buff.PopFireReady() * Defines.FireDmg * building.ValueA * 0.01f)
            : null;

        /// <summary>Sets the ground alight, if it has a fire charge.</summary>
        public void SpendFireCharge(Vector3 position)
        {
            if (building.TakeFireCharge() is { } damage)
                PoolMgr.Pool<Ignition>().GetNextObj().BowIgnitionActive(damage, position, Defines.FireTime);
        }

        /// <summary>Shows a burst of particles over it.</summary>
        public void Flash(string preset, float height, float x = 0)
        {
            var flash = building.Add(new Emitter(preset) { At = new(x, height), SortOrder = SortLayer.Effects, Loops = false });
            flash.After(Wait.Seconds(2), flash.Destroy);
        }
    }

    extension<T>(List<T> items)
    {
        /// <summary>Drops items at random until no more than <paramref name="count"/> are left.</summary>
        public List<T> ThinnedTo(int count)
        {
            while (items.Count > Math.Max(0, count))
                items.RemoveAt(Rand.Range(0, items.Count));
            return items;
        }
    }
}
