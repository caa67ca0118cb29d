/*
 * Burns the units standing in a patch of ground until its time is up. The three lighting methods
 * differ only in shape and pass to Light, which sets up box, flames and sound and starts both the
 * damage beat, BurnC, and the wait for GoOut. Catch enters a unit in List_Enemy and burns together
 * and KillFire takes it out of both; they must stay in step, or a fire buff would be left behind.
 */
namespace Vellmoor.Game;

/// <summary>A patch of burning ground, which hurts friend and foe.</summary>
sealed class Ignition : PooledNode
{
    const float PatchY = -1.9f, BuffSeconds = 200;
    const int CitizenDamage = 100;

    static readonly Clip Crackle = Sfx.BurningGroundLoopedBlaze;

    readonly Emitter flames;
    /// <summary>
    /// The buff that this patch laid on each unit, kept so that KillFire removes that very one.
    /// </summary>
    readonly Dictionary<GameUnit, BufInfo2> burns = [];
    Voice? Sfx_Fire;
    Sound? crackle;

    public Ignition()
    {
        flames = AddEmitter("fire", shown: false);
        flames.LocalY = Defines.GroundLine - PatchY;
        m_Box = AddSensor(new BoxCollider(1, 1.6f), Catch, ContactLayer.Bodies);
        m_Box.Exited += other =>
        {
            if (other.Owner is GameUnit unit)
                KillFire(unit);
        };
    }

    public BoxCollider m_Box { get; }

    /// <summary>Those who burn here, of either side.</summary>
    public List<GameUnit> List_Enemy { get; } = [];

    public int m_Dmg { get; private set; }

    /// <summary>Extra damage in per cent, from the oil slicks that it touches.</summary>
    public float m_PerValue { get; set; }

    protected override bool StopsAtGameOver => true;

    /// <summary>Lights the narrow fire that a shot leaves.</summary>
    public static void Kindle(int dmg, Vector3 pos, float time = Defines.FireTime) =>
        PoolMgr.Pool<Ignition>().GetNextObj().BowIgnitionActive(dmg, pos, time);

    public void IgnitionActive(int dmg, Vector3 pos, float time) => Light(dmg, pos, time, width: 4, ramp: 0.5f, height: 1);

    public void BowIgnitionActive(int dmg, Vector3 pos, float time) => Light(dmg, pos, time, width: 1, ramp: 0.3f, height: 0.8f);

    public void FireWallActive(int dmg, Vector3 pos, float time) => Light(dmg, pos, time, width: 2.7f, ramp: 0.5f, height: 1.5f);

    public void KillFire(GameUnit unit)
    {
        // A unit that is not burning here is ignored, so a second call does no harm.
        if (List_Enemy.Remove(unit) && burns.Remove(unit, out var stack))
            unit.m_Buff.Remove(stack);
    }

    /// <summary>
    /// Asked both on entry and on each beat, so gaining the advisor in mid-fire stops the damage to
    /// our units at once.
    /// </summary>
    static bool IsSpared(GameUnit unit) => unit.IsOurs && Advisor.FireWarrior.IsOwned;

    void Light(int dmg, Vector3 pos, float time, float width, float ramp, float height)
    {
        (m_Dmg, m_PerValue, Position) = (dmg, 0, new(pos.X, PatchY, 0));
        (m_Box.Width, m_Box.Enabled) = (width, true);
        (flames.UniformScale, flames.Area, flames.Density) = (height, new((width - 0.3f) / height, 0), 1.4f * width / height);
        flames.Active = true;
        Sfx_Fire = Crackle.Start();
        crackle = Sfx_Fire?.Sound;
        // A time of 5 with a ramp of 0.5 burns for 6 seconds, and a time below the ramp counts as
        // the ramp. The flames stop half their afterglow earlier, so that they thin out around the
        // end.
        After(Wait.Seconds(Math.Max(time, ramp) + 2 * ramp - flames.Preset.Afterglow / 2), flames.Stop);
        After(Wait.Seconds(Math.Max(time, ramp) + 2 * ramp), GoOut);
        Run(BurnC());
    }

    void Catch(GameUnit unit)
    {
        if (!unit.IsAlive || unit.m_Index is UnitKind.FireBat or UnitKind.FireTank)
            return;
        // A citizen pays once on entering and is never listed, so the beat passes him by.
        if (unit.m_UnitIndex == UnitIndex.Citizen)
        {
            unit.SetHP(-CitizenDamage);
        }
        else if (!IsSpared(unit) && !List_Enemy.Contains(unit))
        {
            List_Enemy.Add(unit);
            burns[unit] = unit.m_Buff.BuffSet(BuffIdx.Fire, m_Dmg / Defines.FireDmg, BuffSeconds);
        }
    }

    IEnumerator<Wait> BurnC()
    {
        while (true)
        {
            // Burn can remove units from the list, hence the copy. The second look at List_Enemy
            // skips those who have gone since it was made.
            foreach (var unit in List_Enemy.ToArray())
            {
                if (!IsSpared(unit) && List_Enemy.Contains(unit))
                    Burn(unit);
            }
            yield return Wait.Seconds(Advisor.FireMan.IsOwned ? 0.5f : 1);
        }
    }

    void Burn(GameUnit unit)
    {
        if (!unit.IsAlive)
        {
            KillFire(unit);
            return;
        }
        var oil = GameMgr._BuildingMgr.GetListValue(GameMgr._BuildingMgr.List_OilStorage);
        // The percentages add up before they apply: damage 50 with 20 from slicks and 10 from
        // storage gives 50 * 130 / 100 = 65. Fractions round up.
        unit.SetHP(-Func.Ceil(m_Dmg * (100 + m_PerValue + oil) / 100));
        // Pays gold only for a kill by this very burn, and only if the product's value is not 0.
        if (unit.IsDead && GameMgr._ProductMgr.m_Product481Value is not 0 and var gold)
            GameMgr._GoldUI.SetGoldValue(gold, unit.OverHead, GoldType.Card);
    }

    void GoOut()
    {
        // The voice may be playing another sound by now, so it is stopped only if it still carries
        // the one started here.
        if (Sfx_Fire?.Sound == crackle)
            Sfx_Fire?.Stop();
        (m_Box.Enabled, flames.Active) = (false, false);
        Release();
    }
}
