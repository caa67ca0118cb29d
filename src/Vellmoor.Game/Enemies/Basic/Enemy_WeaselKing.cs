/*
 * Drives a boss whose sword and gun run side by side. NextSwing counts swings and returns the
 * sword clip each time; on every third it also starts GunAniStartC, which plays the gun on its own
 * animation track. The wall charge is separate: WallRush calls back with a wall, RushC times the
 * wind-up, movement and impact, and rush.Crash ends it. OnShown resets the charge and the swing
 * count.
 */
namespace Vellmoor.Game;

/// <summary>
/// A boss who scatters soldiers with his sword, fires his gun with every third swing, and breaks one wall with a
/// charge.
/// </summary>
sealed class Enemy_WeaselKing : Boss
{
    const string WindUp = "rush_start";
    const int SwingsPerShot = 3, GunTrack = 1;
    const float SwingSpeed = 0.75f, DrawDelay = 0.6f, ShotDelay = 0.9f, GunRange = 5.5f, RushGap = 2.3f;

    static readonly Clip Bellow = Sfx.WindingUpRushGrowl, Gunshot = Sfx.WindingUpRushGun, Impact = Sfx.RushLandsSmash;

    static readonly BossKind Kind = new(UnitKind.WeaselKing)
    {
        ChargeThrows = new(1.5f, 0.2f, 0.8f),
        Throws = new(0.5f, 0.1f),
        BodyHalfWidth = 2,
        BoltHeight = 1,
        Enters = new(EnemyFamily.Weasel, Y: -1.78f, Z: -1.101f),
        BossPartner = UnitKind.WeaselOracle,
        Rank = EnemyRank.Boss,
        Pushes = true,
        Reach = 5,
        BodyWidth = 2.4f,
        Walk = Defines.walk,
        Cleaves = true,
        HitStun = 0.3f,
        MusicBack = 1.5f,
        MusicBackLate = true,
        Clips = [(WindUp, 2), (Defines.rush, 0), (Defines.fire, ShotDelay)],
        AttackSound = Sfx.WeaselKingHeavySwing,
        SoundDelay = EnemyKind.AtHit,
        DeathSound = Sfx.WindingUpRushDeathRoar,
    };

    readonly WallRush rush;
    readonly Flourish windUp, wake, crash, Tf_GunShotEffect;

    int m_AtkNumCheck;

    public Enemy_WeaselKing() : base(Kind)
    {
        rush = Add(new WallRush(this, wall => Run(RushC(wall)), Buffet));
        (windUp, wake) = (AddFlourish("dust", size: 2.5f), AddFlourish("rush-wake", size: 1.6f));
        (crash, Tf_GunShotEffect) = (AddFlourish("crash", 2.3f, 1), AddFlourish("gunsmoke", 1.8f, 1.5f));
    }

    /// <summary>
    /// Follows the charge alone; a gun shot in progress does not make him busy.
    /// </summary>
    protected override bool IsBusy => rush.IsUnderway;

    protected override void OnShown()
    {
        rush.Reset();
        m_AtkNumCheck = 0;
    }

    protected override string NextSwing()
    {
        m_SkelAni.TimeScale = SwingSpeed;
        // The count rises before the test, so swings 3, 6 and 9 bring a shot.
        if (++m_AtkNumCheck % SwingsPerShot == 0)
            Run(GunAniStartC());
        return Defines.attack;
    }

    IEnumerator<Wait> GunAniStartC()
    {
        yield return Wait.Seconds(DrawDelay);
        m_SkelAni.Play(Defines.fire, track: GunTrack);
        yield return Wait.Seconds(ShotDelay);
        Gunshot.Play();
        // He may have been halted or killed during the 1.5 seconds of waiting (0.6 + 0.9). The
        // shot then hits nothing, though its sound has played.
        if (m_State == UnitState.Attack)
            Shoot();
        yield return Wait.Seconds(m_SkelAni.LengthOf(Defines.fire));
        m_SkelAni.ClearTrack(GunTrack);
    }

    /// <summary>
    /// Hits the first living soldier ahead in the order SoldiersWithin gives, passing over Lurkers,
    /// or a structure if there is none. The blow falls after the using block has released the list.
    /// </summary>
    void Shoot()
    {
        Tf_GunShotEffect.Show();
        GameUnit? victim = null;
        using (var near = SoldiersWithin(GunRange))
        {
            foreach (var soldier in near)
            {
                if (soldier is { IsDead: false, m_Index: not UnitKind.Lurker } && IsAhead(soldier))
                {
                    victim = soldier;
                    break;
                }
            }
        }
        if (victim is null)
            StrikeStructure();
        else
            victim.BeAttacked(this);
    }

    IEnumerator<Wait> RushC(Wall wall)
    {
        Halt(UnitState.Reload);
        Bellow.Play();
        m_SkelAni.TimeScale = 1;
        m_SkelAni.Play(WindUp);
        windUp.Show();
        yield return Wait.Seconds(1);
        // Stops 2.3 short of the wall on his own side: with the wall at X = 10 and Facing 1, he
        // goes to 7.7.
        _corMove = Func.tweens.MoveBy(new(wall.X - Facing * RushGap, Y), 2, -1, this);
        // One second of the wind-up clip has already passed, so this waits for the rest.
        yield return Wait.Seconds(m_SkelAni.LengthOf(WindUp) - 1);
        m_State = UnitState.Rush;
        m_SkelAni.Loop(Defines.rush);
        wake.Show();
        yield return Wait.Seconds(1);
        wake.Hide();
        crash.Show();
        Impact.Play();
        // One more than the wall's m_MaxSum; a value beyond the int range is clamped, not wrapped.
        rush.Crash(int.CreateSaturating(wall.m_WallUI.m_MaxSum + 1), lean: 0.4f);
    }
}
