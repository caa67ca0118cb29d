/*
 * Holds a wall's two passing defences: thorns, whose flag and damage BeAttacked reads to hurt
 * close attackers, and a cloak, which makes BeAttacked turn attackers away. ReflectSet runs the
 * thorns on timers, while the ghost setters change the cloak's state and leave picture and cover
 * to GhostCheck.
 */
namespace Vellmoor.Game;

// Thorns and the cloak.
sealed partial class Wall
{
    const float CloakedAlpha = 0.6f;
    const float CloakSlowSeconds = 1.5f;

    static readonly Clip ThornsGrow = Sfx.VinesThornsGrowVines, ThornsWither = Sfx.ThornsWitherVines;

    Routine _corReflect;
    CoverUpTile? m_CoverEffect;

    /// <summary>Thorns hurt whoever strikes the wall from close by.</summary>
    public bool m_Reflect { get; private set; }

    public int m_ReflectDmg { get; private set; }
    public bool m_Ghost { get; private set; }
    public int m_GhostValue { get; private set; }

    /// <summary>Hidden from enemies, by its ghost flag or its ghost count.</summary>
    public bool IsCloaked => m_Ghost || m_GhostValue > 0;

    /// <summary>Each application's damage counts for its own time; the latest decides when the thorns go.</summary>
    public void ReflectSet(int ref_dmg, int dec_dmg, float time)
    {
        m_Reflect = Img_Thorn.Active = true;
        m_ReflectDmg += ref_dmg;
        ThornsGrow.Play();
        _corReflect.Stop();
        _corReflect = After(Wait.Seconds(time), () =>
        {
            m_Reflect = Img_Thorn.Active = false;
            ThornsWither.Play();
        });
        // Later calls leave this timer running, unlike the one above. Given 5 damage for 10
        // seconds, then 3 for 10 seconds from second 4, the sum is 8 until second 10 and 3 until
        // second 14.
        After(Wait.Seconds(time), () => m_ReflectDmg -= ref_dmg);
    }

    public bool IsGhost() => IsCloaked;

    public void GhostImgSet(bool act)
    {
        m_Ghost = act;
        GhostCheck();
    }

    /// <summary>
    /// Adds to the count, so a negative value takes a share back: +1, +1, -1 leaves 1, still
    /// cloaked.
    /// </summary>
    public void GhostValueSet(int value)
    {
        m_GhostValue += value;
        GhostCheck();
    }

    /// <summary>
    /// Can be called repeatedly: a cover is taken from the pool only when none is held. SetHP and
    /// WallRepair call it too, since a broken wall keeps no cover.
    /// </summary>
    public void GhostCheck()
    {
        if (!m_Repair)
            Img_Wall.Alpha = IsCloaked ? CloakedAlpha : 1;
        if (m_Repair || !IsCloaked)
        {
            m_CoverEffect?.CoverUpOff();
            m_CoverEffect = null;
        }
        else if (m_CoverEffect is null)
        {
            m_CoverEffect = PoolMgr.Pool<CoverUpTile>().GetNextObj();
            m_CoverEffect.CoverUpSet(Position, 1);
        }
        GameMgr._AdminMgr.IndexCardUpdate(CardNo.SecretLedgers);
        GameMgr._AdminMgr.IndexCardUpdate(CardNo.GhostTown);
    }

    /// <summary>
    /// Called when a unit enters the wall's box. A Fraction of 0.2 sets SpdDown to -0.2 for 1.5
    /// seconds.
    /// </summary>
    void SlowPassing(GameUnit enemy)
    {
        if (!IsCloaked || m_Repair || enemy is not { IsEnemy: true, IsDead: false } || !Advisor.ClockingMan.IsOwned)
            return;
        enemy.m_Buff.BuffSet(BuffIdx.SpdDown, -Advisor.ClockingMan.Fraction, CloakSlowSeconds);
        if (enemy.m_State == UnitState.Walk)
            enemy.MoveReCall();
    }
}
