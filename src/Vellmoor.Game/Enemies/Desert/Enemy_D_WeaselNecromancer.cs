/*
 * Gives support through the ordinary swing: NextSwing picks a clip from the balance of units on
 * the field, and AttackCheckC reads back the clip now playing to start the routine that belongs to
 * it. The clip name is the only link between the two, so a new kind of swing must be added to
 * both. BuffC shows the curse effect, which stays until the next MoveSet or summon hides it.
 */
namespace Vellmoor.Game;

/// <summary>
/// The embalmer never strikes. While tomb guards are fewer than embalmers it raises one where it stands; otherwise it
/// heals the guards around it in three pulses.
/// </summary>
sealed class Enemy_D_WeaselNecromancer : Enemy
{
    const int MostGuards = 50;
    const float HealReach = 2, Pulse = 1, RaiseDelay = 1;
    const string str_buff_2 = "buff_2";

    static readonly Clip SummonSound = Sfx.NecromancerPulseSummons, PulseSound = Sfx.NecromancerPulseCurse;

    static readonly EnemyKind Kind = new(UnitKind.D_WeaselNecromancer)
    {
        Enters = new(EnemyFamily.Weasel, Y: -1.69f, Z: -1.101f),
        Rank = EnemyRank.Elite,
        Sent = new(EnemyBand.Middle, MapThema.Desert, 0),
        HasBar = true,
        Stun = StunGate.Halved,
        DeathSound = Sfx.NecromancerPulseDies,
        Clips = [(Defines.summons2, RaiseDelay + 0.2f), (str_buff_2, 2 * Pulse)],
    };

    readonly Flourish Obj_Effect;

    public Enemy_D_WeaselNecromancer() : base(Kind) => Obj_Effect = AddFlourish("curse", -0.6f, 1.1f);

    public override void MoveSet()
    {
        Obj_Effect.Hide();
        base.MoveSet();
    }

    /// <summary>Mummies still in their coffins count, and so does every embalmer, itself too.</summary>
    protected override string NextSwing()
    {
        // Two embalmers and one guard give 1 - 2 = -1, so a guard is raised; a second guard brings
        // the sum to 0, and the swing heals instead.
        var balance = Waves.List_Enemy.Sum(enemy => enemy.m_Index switch
        {
            UnitKind.D_WeaselMummy2 => 1,
            UnitKind.D_WeaselNecromancer => -1,
            _ => 0,
        });
        return balance < 0 ? Defines.summons2 : str_buff_2;
    }

    protected override IEnumerator<Wait> AttackCheckC() => m_SkelAni.Clip == Defines.summons2 ? SummonC() : BuffC();

    IEnumerator<Wait> SummonC()
    {
        Obj_Effect.Hide();
        SummonSound.Play();
        yield return Wait.Seconds(RaiseDelay);
        // Counted after the delay, so that guards who joined the list meanwhile are included; at
        // fifty the swing ends with nothing raised.
        if (Waves.List_Enemy.Count(enemy => enemy.m_Index == UnitKind.D_WeaselMummy2) >= MostGuards)
            yield break;
        yield return Wait.Seconds(0.2f);
        Waves.MakeMummy(UnitKind.D_WeaselMummy2, X, m_WaveNum);
    }

    IEnumerator<Wait> BuffC()
    {
        Obj_Effect.Show();
        PulseSound.Play();
        // The pulses fall at 0, 1 and 2 seconds, and only this first one asks for the mark.
        Enemy_D_WeaselMummy2.HealNear(this, HealReach, mark: true);
        yield return Wait.Seconds(Pulse);
        Enemy_D_WeaselMummy2.HealNear(this, HealReach, mark: false, look: false);
        PulseSound.Play();
        yield return Wait.Seconds(Pulse);
        Enemy_D_WeaselMummy2.HealNear(this, HealReach, mark: false);
        PulseSound.Play();
    }
}
