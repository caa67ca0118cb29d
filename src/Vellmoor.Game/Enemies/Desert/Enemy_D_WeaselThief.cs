/*
 * Counts swings and turns the fourth into a sand throw, with the state Attack2 standing for the
 * throw from NextSwing until SetDebuffC ends. StartEvent, AttackSet and Recover all go by that
 * state, so every way out of a throw must leave it.
 */
namespace Vellmoor.Game;

/// <summary>A tomb robber whose every fourth swing throws sand that weakens the soldiers before it.</summary>
sealed class Enemy_D_WeaselThief : Enemy
{
    const int SwingsPerDebuff = 4, Weakening = -5;
    const float Throw = 0.5f, Spread = 0.2f, DebuffReach = 3, DebuffSeconds = 5;
    const string str_debuff = "debuff";

    static readonly Clip SandSound = Sfx.ThiefSteals;

    static readonly EnemyKind Kind = new(UnitKind.D_WeaselThief)
    {
        Enters = new(EnemyFamily.Weasel, Y: -1.65f, Z: -1.101f),
        Rank = EnemyRank.Elite,
        Sent = new(EnemyBand.Middle, MapThema.Desert, 1),
        HasBar = true,
        Stun = StunGate.Halved,
        AttackSound = Sfx.ThiefStab,
        DeathSound = Sfx.ThiefWhimper,
        Clips = [(str_debuff, Throw + Spread)],
    };

    readonly Flourish Obj_Effect;

    int m_DebuffCheckNum;

    public Enemy_D_WeaselThief() : base(Kind) => Obj_Effect = AddFlourish("curse", 1.2f, 0.8f);

    /// <summary>Nothing breaks off its throw.</summary>
    public override void AttackSet()
    {
        if (m_State != UnitState.Attack2)
            base.AttackSet();
    }

    public override void CompleteEvent()
    {
        Obj_Effect.Hide();
        base.CompleteEvent();
    }

    protected override void OnShown() => m_DebuffCheckNum = 0;

    protected override string NextSwing()
    {
        // The count runs 1, 2, 3 for plain swings; at 4 it returns to 0 and the throw begins, so
        // the next throw is again four swings away.
        if (++m_DebuffCheckNum < SwingsPerDebuff)
            return Defines.attack;
        (m_DebuffCheckNum, m_State) = (0, UnitState.Attack2);
        return str_debuff;
    }

    protected override void StartEvent()
    {
        if (m_State == UnitState.Attack2)
            Restart(ref _corHandle, SetDebuffC());
        else
            base.StartEvent();
    }

    /// <summary>A stun that outlasted its throw leaves it nothing to finish, so it fights on.</summary>
    protected override void Recover()
    {
        // While the routine still runs, the throw can end by itself, and the base class handles
        // the recovery.
        if (m_State == UnitState.Attack2 && !_corHandle.IsRunning)
        {
            // The state changes before the fight resumes, because AttackSet does nothing during
            // Attack2.
            m_State = UnitState.Attack;
            FightOn();
        }
        else
            base.Recover();
    }

    IEnumerator<Wait> SetDebuffC()
    {
        SandSound.Play();
        yield return Wait.Seconds(Throw);
        Obj_Effect.Show();
        yield return Wait.Seconds(Spread);
        // The sand lands 0.7 seconds after the start; if the state has changed by then, nobody is
        // weakened.
        if (m_State != UnitState.Attack2)
            yield break;
        using var near = SoldiersWithin(DebuffReach);
        foreach (var soldier in near)
        {
            if (IsAhead(soldier))
                soldier.m_Buff.BuffSet(BuffIdx.AtkDown, Weakening, DebuffSeconds);
        }
        m_State = UnitState.Attack;
    }
}
