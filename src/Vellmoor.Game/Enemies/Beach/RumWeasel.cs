namespace Vellmoor.Game;

/// <summary>
/// A gunner who is shot over the outermost wall of its side on a rum barrel, and lands just inside it.
/// </summary>
abstract class RumWeasel : Enemy
{
    public const string str_fly2 = "fly2";

    /// <summary>The flight, from 12 beyond the side's limit to 2.5 inside its outermost wall.</summary>
    const float SkyY = 7, OverY = 5, FlightLength = 19.5f, FlightSeconds = 1.24f, FlightClipSpeed = 0.76f;

    protected static readonly Clip Shot = Sfx.RumWeaselDiesShot;

    readonly Flourish Obj_Effect, Obj_GunEffect;

    protected RumWeasel(EnemyKind kind, float muzzleHeight) : base(kind) =>
        (Obj_Effect, Obj_GunEffect) = (AddFlourish("dust", size: 1.4f), AddFlourish("muzzle-flash", 0.9f, muzzleHeight));

    protected override IEnumerator<Wait> ShowEventC(float time)
    {
        m_EnemyHP?.Active = false;
        yield return HideAboveFor(time);
        Obj_GunEffect.Hide();
        var start = Waves.GetReadyPos(m_Index, X > 0);
        Position = start with { Y = SkyY };
        var landing = new Vector2(start.X - Outward * FlightLength, start.Y);
        OnTakeOff();
        foreach (var wait in FlyC(str_fly2, FlightSeconds, new((start.X + landing.X) / 2, OverY), landing, FlightClipSpeed))
            yield return wait;
        Obj_Effect.Show();
        Y = start.Y;
        TakeField(announce: false);
        m_EnemyHP?.Active = true;
        foreach (var wait in LandC())
            yield return wait;
        MoveSet();
        Announce();
    }

    /// <summary>Its flight is about to begin.</summary>
    protected virtual void OnTakeOff() { }

    /// <summary>What it does between touching the ground and walking off.</summary>
    protected virtual IEnumerable<Wait> LandC() => [];

    protected override IEnumerator<Wait> AttackCheckC()
    {
        Obj_GunEffect.Hide();
        yield return Wait.Seconds(m_AtkDelay);
        Obj_GunEffect.Show();
        Shot.Play();
        AttackCheck();
    }

    protected override void OnGone() => Obj_Effect.Hide();
}
