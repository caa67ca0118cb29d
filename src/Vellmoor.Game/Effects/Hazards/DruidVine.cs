/*
 * Raises a vine at a unit's x and either slows the unit or holds it, as the percentage decides.
 * VineSet stores the routine of the newest vine in the unit's _corVine, which lets an older vine
 * see that it has been replaced and leave the unit's speed alone.
 */
namespace Vellmoor.Game;

/// <summary>Vines that shoot up under an enemy, and slow it or hold it fast.</summary>
sealed class DruidVine : PooledNode
{
    const float VineY = -1.53f, SlowSeconds = 2, WitherSeconds = 0.8f;
    const string Growing = "VineStart2", Withering = "VineEnd2";

    static readonly Clip GrowSound = Sfx.VinesThornsGrowVines;

    readonly Animator m_Animator;

    public DruidVine()
    {
        var vine = AddSprite("hazard/vine");
        (vine.LocalY, m_Animator) = (Defines.GroundLine - VineY, Add(new Animator()));
        m_Animator.State(Growing, 0.35f).Smooth().Stretch(vine, (0, 0.5f, 0), (0.2f, 0.9f, 1.15f), (0.35f, 1, 1));
        m_Animator.State(Withering, WitherSeconds).Smooth().Stretch(vine, (0, 1, 1), (0.45f, 0.85f, 1.05f), (WitherSeconds, 0.6f, 0));
    }

    /// <summary>Slows by <paramref name="per"/> per cent; with 0 it fetters for <paramref name="time"/> seconds instead.</summary>
    public void VineSet(GameUnit unit, float time, float per)
    {
        GrowSound.Play();
        Position = new(unit.X, VineY, 0);
        unit._corVine = per == 0 ? Fetter(unit, time) : Slow(unit, per);
    }

    Routine Slow(GameUnit unit, float per)
    {
        if (!unit.IsDead && !unit.m_Elite)
        {
            // A per of 30 becomes a speed change of -0.3. Dead and elite units are passed over,
            // though the vine still shows.
            unit.m_Buff.BuffSet(BuffIdx.SpdDown, -per * 0.01f, SlowSeconds);
            if (unit.m_State == UnitState.Walk)
                unit.MoveReCall();
        }
        m_Animator.Play(Growing);
        ReleaseAfter(SlowSeconds);
        // Withering starts after 1.2 seconds, so its 0.8 seconds end just as the node is released.
        return After(Wait.Seconds(SlowSeconds - WitherSeconds), () => m_Animator.Play(Withering));
    }

    Routine Fetter(GameUnit unit, float time)
    {
        if (!unit.m_Elite)
        {
            unit.m_MoveSpeed = 0;
            unit.MoveReCall();
            unit.m_Buff.BuffSet(BuffIdx.Fetter, 1, time);
        }
        m_Animator.Play(Withering);
        // The routine needs to compare itself with _corVine, so hold is declared before the lambda
        // that captures it. Life is noted to recognise a unit that has since begun another life.
        var (hold, life) = (default(Routine), unit.Life);
        return hold = After(Wait.Seconds(WitherSeconds), () =>
        {
            // Speed returns only if this is still the newest vine, the unit is alive in the same
            // life and no fetter holds it. A fetter of 0.5 seconds is over by this check at 0.8,
            // while one of 2 seconds still leaves the speed as it is.
            if (unit._corVine == hold && unit.Life == life && !unit.IsDead && !unit.m_Buff.BufCheck(BuffIdx.Fetter))
            {
                unit.MoveSpeedUpdate();
                unit.MoveReCall();
            }
            Release();
        });
    }
}
