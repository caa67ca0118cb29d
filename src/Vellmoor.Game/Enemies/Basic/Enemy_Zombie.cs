namespace Vellmoor.Game;

/// <summary>A dead rat that rises where it is made, and counts for no wave.</summary>
sealed class Enemy_Zombie() : Enemy(Kind)
{
    const float LongestRise = 2;

    static readonly EnemyKind Kind = new(UnitKind.Zombie)
    {
        IsOutsideWave = true,
        Enters = new(EnemyFamily.Rat, Y: -1.55f, Z: -1.105f),
        Walk = "run_2",
        WearsSkins = false,
        PoolWait = 1,
        AttackSound = Sfx.CommonEnemyZombieSnarl,
        DeathSound = Sfx.CommonEnemyZombieWhimper,
    };

    /// <summary>
    /// One of a wave is made hidden, and stays so while it rises. Its delay only tells it that it belongs to a wave: it
    /// rises near its side's ready place within two seconds, so that the plague is on its way while the countdown runs.
    /// </summary>
    protected override IEnumerator<Wait> ShowEventC(float time)
    {
        if (time != 0)
        {
            GoToReadyPos();
            X += Rand.Range(-1f, 1f);
        }
        var (isSeen, seconds) = (Active, Rand.Range(0, LongestRise));
        Reveal();
        m_SkelAni.Play("rise");
        (Active, m_SkelAni.Alpha) = (isSeen, 0);
        _corFade = Func.tweens.FadeIn(seconds, 1, m_SkelAni);
        yield return Wait.Seconds(seconds);
        _corFade.Stop();
        TakeField();
        MoveSet();
    }
}
