namespace Vellmoor.Game;

/// <summary>The younger twin, whose rage lands one blow and leaves it fighting twice as fast.</summary>
sealed class Enemy_D_LizardTwinB() : LizardTwin(Kind, "baisc_defalt", Sfx.SecondTwinRage)
{
    const float RageTempo = 2;

    static readonly EnemyKind Kind = TwinKind(UnitKind.D_LizardTwinB) with
    {
        Enters = new(EnemyFamily.Lizard, Y: -1.3f, Z: -1.111f),
        Rank = EnemyRank.Elite,
        Sent = new(EnemyBand.Late, MapThema.Desert, 2),
        AttackSound = Sfx.SecondTwinSlash,
        DeathSound = Sfx.SecondTwinRasp,
        Clips = [(str_angry, 1.3f), (str_angry_attack, 0)],
    };

    protected override float[] RageBlows { get; } = [1.3f];

    protected override LizardTwin? Partner => Waves.m_DL_TwinA;

    public override void MoveSet()
    {
        base.MoveSet();
        if (m_State == UnitState.Walk)
            m_SkelAni.TimeScale = Tempo;
    }

    /// <summary>Its clips play faster in its rage, and so its blows come sooner.</summary>
    public override void AttackSet()
    {
        if (m_State is not (UnitState.Death or UnitState.Push))
            m_SkelAni.TimeScale = Tempo;
        base.AttackSet();
    }

    float Tempo => m_Rage ? RageTempo : 1;

    protected override void OnEntered()
    {
        Waves.m_DL_TwinB = this;
        base.OnEntered();
    }
}
