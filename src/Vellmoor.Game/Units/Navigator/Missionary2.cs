namespace Vellmoor.Game;

/// <summary>
/// A ship's chaplain who never fights. Now and then he blesses one unit near him, never another chaplain, with attack
/// that it keeps for good.
/// </summary>
sealed class Missionary2() : SupportSoldier(Kind)
{
    const float Radius = 5.5f;
    const float BlessingSeconds = 28;

    static readonly SupportKind Kind = new(UnitKind.Missionary2)
    {
        Card = CardNo.Missionary2,
        Spawn = new(1.0f, -1.45f),
        PostOffset = 1.0f,
        OtherClips = [Defines.skill],
        Greeting = Sfx.MissionaryGreet,
        DeathCry = Sfx.MissionaryFall,
    };

    protected override void OnShown() => Pulse(firstAfter: BlessingSeconds, every: BlessingSeconds, Bless);

    void Bless()
    {
        var flock = new List<GameUnit>();
        using (var near = AlliesWithin(Radius))
        {
            foreach (var unit in near)
            {
                if (unit.m_Index != UnitKind.Missionary2)
                    flock.Add(unit);
            }
        }
        if (flock.Count == 0)
            return;
        var blessed = Rand.Pick(flock);
        blessed.m_Buff.BuffSet(BuffIdx.AtkUp, m_AtkBuf, NewBuff.Permanent);
        blessed.m_HealEffect.PowerEffectActive();
        // A stunned chaplain blesses all the same, but stays frozen.
        if (!StunCheck)
            PlayOnce(Defines.skill);
    }

    /// <summary>
    /// After the blessing he takes up again the walk or the rest that it broke into, rather than gliding on in its last
    /// pose. On the way back to his post with nothing to play at, he stops wherever his stride ends.
    /// </summary>
    protected override void Decide()
    {
        if (m_SkelAni.Clip == Defines.skill && m_State is UnitState.FreeMove or UnitState.Order)
            Loop(IsWalking ? RunClip : IdleClip);
        else if (m_State == UnitState.Walk && m_Enemy is null)
            IdleSet(0);
        else
            base.Decide();
    }
}
