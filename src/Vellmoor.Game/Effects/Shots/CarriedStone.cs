/*
 * Throws stones that stay with their owner, and runs the charge that readies a building's next
 * throw. KeptStone.Throw runs the flight routine that a subclass hands it, then hides the stone,
 * puts it back at rest and calls the follow-up. StoneUI fills m_SaveTime frame by frame, shows the
 * button once the charge is full and the stone is back, and on a press throws and soon charges
 * anew. The sprite's Active flag ties them together: it refuses a second throw and holds the
 * charge open.
 */
namespace Vellmoor.Game;

/// <summary>A stone that belongs to its thrower instead of a pool, and is back in its place after each throw.</summary>
abstract class KeptStone : Stone
{
    protected KeptStone(float radius) : base("shot/stone", radius) => Spr_Spear.Active = false;

    public bool IsThrown => Spr_Spear.Active;

    protected void Throw(IEnumerator<Wait> flight, Color color, Action? done = null)
    {
        if (IsThrown)
            return;
        // Read before the flight moves the stone, so that the step after the flight can put it
        // back.
        var rest = LocalPosition;
        (Spr_Spear.Active, Spr_Spear.Color) = (true, color);
        After(Wait.For(Run(flight)), () =>
        {
            (Spr_Spear.Active, Trail.Active, m_Box2D.Enabled, LocalPosition) = (false, false, false, rest);
            done?.Invoke();
        });
    }

    protected override void OnLifeEnded()
    {
        base.OnLifeEnded();
        // A life that ends in mid-throw may not reach the clean-up in Throw; a sprite left on
        // would make IsThrown refuse the next throw.
        Spr_Spear.Active = false;
    }
}

/// <summary>The stone that a building holds ready for the player to throw.</summary>
sealed class CarriedStone() : KeptStone(0.3f)
{
    public void StoneInit(Building building) => Load(building);

    public void StoneActive() => Throw(StoneC(), Color.White, Reload);

    public void VineActive() => Throw(SeedC(), Collector.m_Col_Green, Reload);

    void Reload() => m_Building.m_BuildUI?.BuildReload();

    IEnumerator<Wait> StoneC()
    {
        Load(m_Building);
        yield return Hurl(XY, StoneReach, m_Building.m_BuildIndex == CardNo.Catapult ? Pace : 2 * Pace, hits: true);
        SpendFireCharge();
        // The bounce is waited for as well, so IsThrown stays true until it is over.
        yield return Wait.For(Run(BounceC()));
    }

    IEnumerator<Wait> SeedC()
    {
        Load(m_Building);
        yield return Hurl(XY, SeedReach, Pace, hits: false);
        yield return Sprout();
    }
}

/// <summary>A stone that a unit throws at a point, for one stunning hit.</summary>
sealed class StoneThing() : KeptStone(0.25f)
{
    /// <summary>
    /// Must come before StoneActive, which flies from this position and needs Way for near targets.
    /// </summary>
    public void StoneInit(bool right, GameUnit unit)
    {
        (m_Master, Way) = (unit, Sign(right));
        Position = new(unit.X + 0.13f * Way, -1.01f, 0);
    }

    public void StoneActive(Vector3 target) => Throw(ThrowC(target.X), Color.White);

    protected override void ColideCheck(GameUnit unit)
    {
        if (!unit.IsAlive || m_Master is null)
            return;
        // Turned off before the blow, so that one contact uses up the hit; a dead unit returns
        // above and does not.
        m_Box2D.Enabled = false;
        Strike(unit);
        if (unit.IsAlive)
            unit.StunSet(m_Master.m_AtkBuf, m_Master);
    }

    IEnumerator<Wait> ThrowC(float x)
    {
        // A target more than 0.5 away gets a scatter of up to 0.4 to either side. A nearer one is
        // replaced by a point up to 0.4 ahead, so that scatter cannot turn a close throw
        // backwards.
        var aim = Func.DistanceX(x, X) > 0.5f ? x + Rand.Range(-0.4f, 0.4f) : X + Way * Rand.Range(0, 0.4f);
        var span = 0.3f * Func.DistanceX(aim, X);
        ThrowSound.Play();
        Trail.Active = true;
        // The circle comes on after a fifth of the span, but no sooner than 0.1 seconds: an aim 4
        // away gives a span of 1.2, contact from 0.24 and a flight of 0.72 to 0.92 seconds.
        After(Wait.Seconds(Math.Max(0.2f * span, 0.1f)), () => m_Box2D.Enabled = true);
        yield return Arc(0.6f * span + Rand.Range(0, 0.2f), new((X + aim) / 2, Y + Rand.Range(1.7f, 3.2f)), aim, 270);
        yield return Wait.For(Run(BounceC(fadeSeconds: 1)));
    }
}

/// <summary>The charge gauge and the throw button of a building that carries a stone. It stands on a canvas.</summary>
sealed class StoneUI : Node
{
    readonly Building m_Building;
    readonly CarriedStone stone;
    readonly GaugeUI m_GaugeUI;
    Routine m_Corhandle;

    public StoneUI(Building building, CarriedStone stone)
    {
        (m_Building, this.stone, m_GaugeUI) = (building, stone, Add(new GaugeUI()));
        Obj_StoneUI = Add(new IconButton("shot/stone", Btn_StoneActive) { Active = false, Sound = null });
    }

    public IconButton Obj_StoneUI { get; }

    /// <summary>Seconds taken off the present charge.</summary>
    public float m_AdminTime { get; set; }

    public void CoolTimeActive() => Restart(ref m_Corhandle, ChargeC());

    public void Btn_StoneActive()
    {
        GameMgr._AlarmMgr.AlarmDelete(m_Building);
        Obj_StoneUI.Active = false;
        stone.StoneActive();
        // Kept in m_Corhandle, so that BuildingStop can cancel this wait as well as the charge
        // itself.
        m_Corhandle = After(Wait.Seconds(0.2f), BuildRepair);
    }

    public void BuildingStop()
    {
        m_Corhandle.Stop();
        (m_Building.m_CorCheck, m_GaugeUI.Active, Obj_StoneUI.Active) = (true, false, false);
    }

    /// <summary>
    /// Starts from zero and does not stop a charge under way, so it belongs after BuildingStop or
    /// after the wait that follows a throw.
    /// </summary>
    public void BuildRepair() => m_Corhandle = Run(ChargeC());

    public void GameOverSet() => BuildingStop();

    IEnumerator<Wait> ChargeC()
    {
        (m_Building.m_SaveTime, m_Building.m_CorCheck, m_GaugeUI.Active) = (0, false, true);
        // The need is worked out anew each frame, so time taken off in mid-charge counts at once:
        // an m_CheckTime of 10 with an m_AdminTime of 3 needs 7 seconds. While the stone is still
        // out, the gauge waits full.
        while (m_Building.m_CheckTime - m_AdminTime is var needed && (m_Building.m_SaveTime < needed || stone.IsThrown))
        {
            m_Building.m_SaveTime = Math.Min(m_Building.m_SaveTime + Time.Delta, needed);
            m_GaugeUI.GaugeUpdate(m_Building.m_SaveTime / needed, needed - m_Building.m_SaveTime);
            yield return Wait.Frame;
        }
        (m_AdminTime, m_Building.m_SaveTime, m_Building.m_CorCheck) = (0, 0, true);
        (m_GaugeUI.Active, Obj_StoneUI.Active) = (false, true);
        GameMgr._AlarmMgr.MakeBuildingAlarm(m_Building);
    }
}
