namespace Vellmoor.Game;

/// <summary>
/// A weasel that knocks up a mummy with its first swing, and again with the first swing at least seven seconds after.
/// Its HP follows a plain rule of its own.
/// </summary>
sealed class Enemy_D_WeaselSummoner() : Enemy(Kind)
{
    const int MostMummies = 50;
    const float CoolDown = 7, RaiseDelay = 1;

    static readonly Clip SummonSound = Sfx.SummonerSummons;

    static readonly EnemyKind Kind = new(UnitKind.D_WeaselSummoner)
    {
        Enters = new(EnemyFamily.Weasel, Y: -1.65f, Z: -1.101f),
        Sent = new(EnemyBand.Middle, MapThema.Desert, 2),
        AttackSound = Sfx.SummonerBolt,
        SoundDelay = 1.4f,
        DeathSound = Sfx.SummonerWhimper,
        Clips = [(Defines.summons, RaiseDelay)],
    };

    bool m_SummonCheck;

    protected override void OnShown() => m_SummonCheck = true;

    /// <summary>A curse on healing cancels a heal outright.</summary>
    protected override void ApplyHP(int value)
    {
        if (value <= 0 || !m_Buff.BufCheck(BuffIdx.HealDbuff))
            PlainHpCheck(value);
    }

    protected override string NextSwing()
    {
        if (!m_SummonCheck)
            return Defines.attack;
        _corFreeFunc = Run(SummonCoolTimeC());
        return Defines.summons;
    }

    // The summon is spent when the swing lands, not when it begins: a swing whose target is gone in the frame that it
    // starts lands on nobody and keeps its summon for the next, which can only come a swing later.
    protected override IEnumerator<Wait> AttackCheckC()
    {
        if (m_SkelAni.Clip != Defines.summons)
            return base.AttackCheckC();
        m_SummonCheck = false;
        return SummonActiveC();
    }

    IEnumerator<Wait> SummonCoolTimeC()
    {
        yield return Wait.Seconds(CoolDown);
        m_SummonCheck = true;
    }

    IEnumerator<Wait> SummonActiveC()
    {
        yield return Wait.Seconds(RaiseDelay);
        SummonSound.Play();
        if (Waves.List_Enemy.Count(enemy => enemy.m_Index == UnitKind.D_WeaselMummy1) < MostMummies)
            Waves.MakeMummy(UnitKind.D_WeaselMummy1, this);
    }
}
