namespace Vellmoor.Game;

/// <summary>A stretch of ground at a building that acts on the units that walk over it.</summary>
abstract class AreaBox : BoxCollider
{
    const float BoxHeight = 1.2f;

    protected AreaBox(Building building, float width, uint heard) : base(width, BoxHeight)
    {
        (Site, Layer, Mask) = (building, ContactLayer.Area, heard);
        LocalY = Defines.GroundLine + BoxHeight / 2 - building.Y;
        Entered += other => Tell(other, OnEnter);
        Exited += other => Tell(other, OnLeave);
    }

    protected Building Site { get; }

    protected abstract void OnEnter(GameUnit unit);

    protected virtual void OnLeave(GameUnit unit) { }

    static void Tell(Collider other, Action<GameUnit> handler)
    {
        if (other.Owner is GameUnit unit)
            handler(unit);
    }
}

/// <summary>Rewards a unit that leaves more than a set distance from where it came in. Turning back does not count.</summary>
sealed class PassageBox(Building building, float distance, uint heard, Action<GameUnit> effect)
    : AreaBox(building, distance + 0.1f, heard)
{
    readonly Dictionary<GameUnit, (float X, int Life)> DicUnit = [];

    protected override void OnEnter(GameUnit unit)
    {
        if (!DicUnit.TryGetValue(unit, out var entry) || entry.Life != unit.Life)
            DicUnit[unit] = (unit.X, unit.Life);
    }

    /// <remarks>A unit that dies inside leaves as its body goes, and is not rewarded for it.</remarks>
    protected override void OnLeave(GameUnit unit)
    {
        if (!IsLive || unit.IsDead || !DicUnit.TryGetValue(unit, out var entry) || Func.DistanceX(unit.X, entry.X) <= distance)
            return;
        DicUnit.Remove(unit);
        effect(unit);
    }
}

/// <summary>Hurts each enemy once as it steps in.</summary>
sealed class ThornTrapBox(Building building) : AreaBox(building, building.Tiles * GroundTile.Width - 0.2f, ContactLayer.Enemy)
{
    static readonly Clip Jab = Sfx.AreaBoxSprungTrap;

    protected override void OnEnter(GameUnit unit)
    {
        Site.SpendFireCharge(Site.Above(0));
        unit.SetHP(-Site.ValueA);
        // Every hit is heard and seen, also after a repair, which leaves the trap's figure at rest until then.
        Jab.Play();
        Site.Body.Play("animation");
    }
}

/// <summary>Slows the enemies in it, and for a moment after they leave.</summary>
sealed class HaeZaBox(Building building) : AreaBox(building, building.Tiles * GroundTile.Width, ContactLayer.Enemy)
{
    const float Seconds = 0.5f;

    readonly List<GameUnit> list_unit = [];
    Routine _corhandle;

    float m_Value => Site.ValueA * -0.01f;

    protected override void OnEnter(GameUnit unit)
    {
        SlowingAura.Slow(unit, m_Value, Seconds);
        list_unit.Add(unit);
    }

    protected override void OnLeave(GameUnit unit) => list_unit.Remove(unit);

    protected override void OnEnable()
    {
        base.OnEnable();
        Restart(ref _corhandle, SlowingAura.RenewC(list_unit, () => m_Value, Seconds));
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _corhandle.Stop();
    }
}

/// <summary>A slow that lasts as long as a unit stays somewhere.</summary>
static class SlowingAura
{
    /// <param name="change">A negative fraction of its speed.</param>
    public static void Slow(GameUnit unit, float change, float seconds)
    {
        unit.m_Buff.BuffSet(BuffIdx.SpdDown, change, seconds);
        if (unit is { IsEnemy: true, m_State: UnitState.Walk })
            unit.MoveReCall();
    }

    /// <summary>Slows the living units of a list anew as each slow runs out, until the run is over.</summary>
    public static IEnumerator<Wait> RenewC(List<GameUnit> units, Func<float> change, float seconds)
    {
        while (!GameMgr._EventMgr.m_GameOver)
        {
            units.RemoveAll(unit => unit.IsDead);
            foreach (var unit in units.ToArray())
                Slow(unit, change(), seconds);
            yield return Wait.Seconds(seconds);
        }
    }
}
