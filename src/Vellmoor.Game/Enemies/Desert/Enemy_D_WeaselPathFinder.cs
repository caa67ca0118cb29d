/*
 * Keeps a list of the enemies it is hurrying and goes through it once a pulse, from its entry
 * until its state is Death. Each pass drops the dead and the distant, renews the rest, then takes
 * in newcomers.
 */
namespace Vellmoor.Game;

/// <summary>A guide who hurries on every enemy near it, itself too.</summary>
sealed class Enemy_D_WeaselPathFinder : Enemy
{
    const float AuraReach = 5, Hurry = 0.2f, Pulse = 1;

    static readonly EnemyKind Kind = new(UnitKind.D_WeaselPathFinder)
    {
        Enters = new(EnemyFamily.Weasel, Y: -1.59f, Z: -1.101f),
        Sent = new(EnemyBand.Middle, MapThema.Desert, 3),
        Reach = 1.4f,
        Stun = StunGate.Halved,
        AttackSound = Sfx.WeaselSnarl,
        SoundDelay = 0.4f,
        DeathSound = Sfx.WeaselWhimper,
    };

    readonly List<GameUnit> list_buff = [];

    public Enemy_D_WeaselPathFinder() : base(Kind) { }

    /// <summary>
    /// The list outlasts one showing, so it must start empty or it would still hold enemies from
    /// the last.
    /// </summary>
    protected override void OnShown() => list_buff.Clear();

    protected override void OnEntered() => _corFreeFunc = Run(UpdateC());

    /// <summary>Those already hurried stay so up to the edge of its reach; a newcomer must be inside it.</summary>
    IEnumerator<Wait> UpdateC()
    {
        while (m_State != UnitState.Death)
        {
            list_buff.RemoveAll(enemy => enemy.IsDead || Func.DistanceX(this, enemy) > AuraReach);
            foreach (var enemy in list_buff)
                Hasten(enemy);
            // Copied to an array first, so that the loop does not walk the live enemy list while
            // it acts on its members.
            foreach (var enemy in Waves.List_Enemy.Where(enemy => !list_buff.Contains(enemy)
                && Func.DistanceX(this, enemy) < AuraReach && !enemy.IsDead && enemy.Active).ToArray())
            {
                list_buff.Add(enemy);
                Hasten(enemy);
            }
            yield return Wait.Seconds(Pulse);
        }
    }

    static void Hasten(GameUnit enemy)
    {
        // The buff is set for just one pulse, so whoever drops off the list is simply not renewed.
        enemy.m_Buff.BuffSet(BuffIdx.SpdUp, Hurry, Pulse);
        enemy.MoveReCall();
    }
}
