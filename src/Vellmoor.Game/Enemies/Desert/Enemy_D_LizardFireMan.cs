namespace Vellmoor.Game;

/// <summary>A lizard that lobs fire pots, which burst among our soldiers.</summary>
sealed class Enemy_D_LizardFireMan() : ShootingEnemy(Kind)
{
    static readonly EnemyKind Kind = new(UnitKind.D_LizardFireMan)
    {
        Ranged = RangedIn.Throws,
        Enters = new(EnemyFamily.Lizard, Y: -1.6f, Z: -1.111f),
        Sent = new(EnemyBand.Late, MapThema.Desert, 2),
        Reach = 9,
        PoolWait = 1,
        DaySkin = "baisc",
        AttackSound = Sfx.Bow,
        DeathSound = Sfx.LizardThrowerRasp,
    };

    static readonly Clip SwingSound = Sfx.LizardThrowerSwish;

    /// <summary>The pot leaves its hand, a little ahead and above.</summary>
    Vector3 Hand => new(X + 0.4f * Facing, Y + 0.4f, -0.1f);

    protected override bool LooksAgain => false;

    protected override IEnumerator<Wait> AttackCheckC()
    {
        const float WindUp = 0.8f;
        TakeAim();
        yield return Wait.Seconds(WindUp);
        SwingSound.Play();
        yield return Wait.Seconds(m_AtkDelay - WindUp);
        // It throws at where its target stood, without looking again.
        Loose();
    }

    protected override void ThrowSpear(Vector3 aim)
    {
        var pot = PoolMgr.Pool<Grenade>().GetNextObj(Hand);
        pot.SpearSet(this);
        pot.ThrowSpear(CurRight, Hand, aim);
    }
}
