/*
 * Brings the boss in by a scripted fall and replaces the single blow with a timed burst.
 * ShowEventC hides it, drops it on its landing point, crushes what is there, then lets it walk and
 * announces it. AttackCheckC calls AttackCheck once per shot, and that override adds the muzzle
 * flash before the base deals the blow.
 */
namespace Vellmoor.Game;

/// <summary>
/// A boss that is dropped just inside the outermost wall and crushes whatever stands there. Each attack is a burst of
/// six shots, and each shot strikes all who stand with the target.
/// </summary>
sealed class Enemy_B_WeaselTank : Boss
{
    public const string airdrop = "airdrop", airdrop_end = "airdrop_end";

    const int ShotsPerBurst = 6;
    const float SkyY = 11, FallSeconds = 0.7f, LandingPause = 1.5f, ShotGap = 0.03f;

    static readonly Clip Burst = Sfx.TankCannon;

    static readonly BossKind Kind = new(UnitKind.B_WeaselTank)
    {
        Enters = new(EnemyFamily.Weasel, Y: -1.71f, Z: -1.101f) { Out = -7.5f },
        BossPartner = UnitKind.B_WeaselCaptain,
        Rank = EnemyRank.Boss,
        Reach = 4,
        BodyWidth = 2,
        BodyHeight = 2.65f,
        Cleaves = true,
        MusicBack = 1.5f,
        MusicBackLate = true,
        Clips = [(airdrop, 0), (airdrop_end, 0), (Defines.attack, (ShotsPerBurst - 1) * ShotGap)],
        DeathSound = Sfx.TankExplosion,
    };

    readonly Flourish Obj_Effect, Obj_GunShotEffect;

    public Enemy_B_WeaselTank() : base(Kind) =>
        (Obj_Effect, Obj_GunShotEffect) = (AddFlourish("debris", size: 2.5f), AddFlourish("muzzle-flash", 0.9f, 0.75f, size: 1.5f));

    public override void AttackCheck()
    {
        // Checked for every shot, so a burst still running after the tank has died or left its
        // attack shows no further flash.
        if (m_State == UnitState.Attack && !IsDead)
            Obj_GunShotEffect.Show();
        base.AttackCheck();
    }

    protected override IEnumerator<Wait> ShowEventC(float time)
    {
        m_EnemyHP!.Active = false;
        Obj_Effect.Hide();
        yield return HideAboveFor(time);
        Obj_GunShotEffect.Hide();
        var landing = Waves.GetReadyPos(m_Index, X > 0);
        Position = landing with { Y = SkyY };
        FaceCentre();
        // The fall is vertical, its middle point halfway down: a landing at Y -1.71 gives (11 -
        // 1.71) / 2 = 4.645.
        foreach (var wait in FlyC(airdrop, FallSeconds, new(landing.X, (SkyY + landing.Y) / 2), landing.XY))
            yield return wait;
        // Raised before Crush and held for one frame after it, then lowered before the pause.
        m_ArriveCheck = true;
        Crush();
        GameMgr._ScreenScroll.CameraShake(1);
        Obj_Effect.Show();
        Y = landing.Y;
        TakeField(announce: false);
        m_EnemyHP.Active = true;
        m_SkelAni.Play(airdrop_end);
        yield return Wait.Frame;
        m_ArriveCheck = false;
        yield return Wait.Seconds(LandingPause);
        MoveSet();
        Announce();
    }

    protected override IEnumerator<Wait> AttackCheckC()
    {
        Obj_GunShotEffect.Hide();
        yield return Wait.Seconds(m_AtkDelay);
        Burst.Play();
        AttackCheck();
        // The first shot has already struck, so five remain; the last comes 5 * 0.03 = 0.15
        // seconds after it, the same figure given for this clip in Kind.
        for (var shot = 1; shot < ShotsPerBurst; shot++)
        {
            yield return Wait.Seconds(ShotGap);
            AttackCheck();
        }
    }

    protected override void OnGone()
    {
        Obj_Effect.Hide();
        base.OnGone();
    }
}
