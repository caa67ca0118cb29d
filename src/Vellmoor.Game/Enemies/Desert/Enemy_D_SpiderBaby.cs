namespace Vellmoor.Game;

/// <summary>A spiderling. Those that come with their mother let themselves down from the sky; a hatchling walks at once.</summary>
sealed class Enemy_D_SpiderBaby() : Enemy(Kind)
{
    const float FallSeconds = 2.5f, Settle = 0.83f;

    static readonly EnemyKind Kind = new(UnitKind.D_SpiderBaby)
    {
        Enters = new(EnemyFamily.Lizard, Y: -1.6f, Z: -1.111f),
        Summoned = true,
        Reach = 1.4f,
        BodyWidth = 0.7f,
        PoolWait = 1,
        AttackSound = Sfx.SpiderlingChitter,
        SoundDelay = 0.3f,
        DeathSound = Sfx.SpiderlingSplat,
        Clips = [("in", 0)],
    };

    /// <summary>Only from the second wave on does a night give spiderlings their dark coats.</summary>
    protected override void OnEntered() => WearCoat();

    void WearCoat()
    {
        if (Waves.m_WaveIndex < 1)
            m_SkelAni.Skin = Defines.basic;
    }

    protected override IEnumerator<Wait> ShowEventC(float time)
    {
        if (time == 0)
        {
            TakeField();
            MoveSet();
            yield break;
        }
        // It hangs above the view until its thread runs out, and nothing can touch it before it has landed.
        Reveal();
        WearCoat();
        Announce();
        m_Box2d.Enabled = false;
        yield return Wait.Seconds(Rand.Range(0, 1f));
        FaceCentre();
        m_SkelAni.Play("in");
        Func.tweens.MoveBy(new(X, StandingY), FallSeconds, 1, this);
        yield return Wait.Seconds(FallSeconds + Settle);
        TakeField(announce: false);
        MoveSet();
    }
}
