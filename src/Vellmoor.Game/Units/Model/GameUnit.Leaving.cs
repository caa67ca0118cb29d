namespace Vellmoor.Game;

// The ways in which a soldier leaves the field: dead, eaten, taken back, or running.
abstract partial class GameUnit
{
    const float DeathFadeSeconds = 0.5f;
    const float DeathSeconds = 0.6f;

    static readonly Clip RobotBreakdown = Sfx.RobotBlowsUpExplosion;

    /// <summary>How long a robot's breakdown is shown before it fades; 0 for the living.</summary>
    float BreakdownSeconds => SoldierKinds.Find(m_Index)?.BreakdownSeconds ?? 0;

    /// <summary>It was killed by one that swallows it.</summary>
    public bool IsPredatorUnit() => m_KilledUnit is { } killer && EnemyRoster.Of(killer.m_Index) is { Devours: true };

    /// <summary>The death of one of our units, up to its return to the pool.</summary>
    public IEnumerator<Wait> UnitDeathC()
    {
        UnitDeathCheck();
        _corFade.Stop();
        m_SkelInfo?.end = true;
        m_UnitHP?.Active = false;
        m_UnitExp?.Active = false;

        var end = m_KilledUnit switch
        {
            { m_Index: UnitKind.Enemy7 } toad => SwallowedByToad(toad),
            { m_Index: UnitKind.Anaconda, m_KillUnit: null } anaconda => SwallowedByAnaconda(anaconda),
            _ => BreakdownSeconds > 0 ? BreakDown() : Fall(),
        };
        foreach (var wait in end)
            yield return wait;
        MemoryPool.Return(this);
        FreePopulation();
    }

    /// <summary>Takes a soldier off the field without a death. The kind then returns it to its pool.</summary>
    public virtual void GetUnitCard()
    {
        foreach (var routine in (Routine[])[_corExp, _corHandle, _corFreeFunc, _corStun, _corDeath])
            routine.Stop();
        LeaveField();
        FreePopulation();
        if (m_Index == UnitKind.Knight)
            m_Slot?.m_SlotOver = true;
        foreach (var enemy in GameMgr._WaveMgr.List_Enemy)
        {
            enemy.m_AttackRange.List_AttackUnit.Drop(this);
            if (enemy.m_Enemy == this)
                enemy.m_Enemy = null;
        }
    }

    /// <summary>Lets a soldier leave alive: outwards as a deserter, or home to the City Hall.</summary>
    public virtual void UnitRunAway(bool IsOut)
    {
        m_HP = 0;
        ShowHP();
        LeaveField();
        FreePopulation();
    }

    /// <summary>Out of the fight for good: off the roster, without buffs, and touching nothing.</summary>
    protected void LeaveField()
    {
        m_State = UnitState.Death;
        StopWalk();
        m_Buff.AllBuffOff();
        LeaveRoster();
        SwitchCollidersOff();
    }

    protected void FreePopulation()
    {
        if (!m_ShadowUnit)
            GameMgr._PopUI.SetPopNum(-m_PopCost);
    }

    protected void SwitchCollidersOff() => m_Box2d.Enabled = m_AttackRange.m_BoxCollider.Enabled = false;

    void LeaveRoster()
    {
        GameMgr._PoolMgr.List_OurUnit.Remove(this);
        GameMgr._AdminMgr.IndexCardUpdate(CardNo.Congregation);
        GameMgr._AdminMgr.IndexCardUpdate(CardNo.LeanArmy);
        GameMgr._DeckMgr.QuestCheck(CardNo.QuestFieldUnits, 0);
    }

    IEnumerable<Wait> Fall()
    {
        Func.tweens.FadeOut(DeathFadeSeconds, 0, m_SkelAni);
        GameMgr._BEffectMgr.AcitveDeathEffect(Position);
        yield return Wait.Seconds(DeathSeconds);
    }

    IEnumerable<Wait> BreakDown()
    {
        RobotBreakdown.Play();
        (m_SkelAni.Color, m_SkelAni.TimeScale) = (Collector.Color_Basic, 1);
        yield return Wait.Seconds(BreakdownSeconds);
        Func.tweens.FadeOut(DeathFadeSeconds, 0, m_SkelAni);
        yield return Wait.Seconds(DeathSeconds);
    }

    IEnumerable<Wait> SwallowedByToad(GameUnit toad)
    {
        FlyIntoMouth(toad, mouthHeight: 0.15f, firstBend: new(0.33f, 0.4f), secondBend: new(0.66f, -0.4f), fade: 0.4f, flight: 0.5f);
        yield return Wait.Seconds(0.6f);
    }

    IEnumerable<Wait> SwallowedByAnaconda(GameUnit anaconda)
    {
        anaconda.m_KillUnit = this;
        FlyIntoMouth(anaconda, mouthHeight: 1.4f, firstBend: new(0.44f, 1.6f), secondBend: new(0.66f, 1.4f), fade: 0.3f, flight: 1);
        yield return Wait.Seconds(1.1f);
        // One that has died or stopped in the meantime grows no more: its body would only wear the icon as it fades.
        if (anaconda.IsDead)
            yield break;
        anaconda.m_Buff.BuffSet(BuffIdx.AtkUp, 5 * GameMgr._WaveMgr.m_ClearNum + 1, NewBuff.Permanent);
        anaconda.SetHP(m_MaxHP);
    }

    /// <summary>A bend is a share of the way along x, and a height above the mouth.</summary>
    void FlyIntoMouth(GameUnit predator, float mouthHeight, Vector2 firstBend, Vector2 secondBend, float fade, float flight)
    {
        var mouth = predator.XY + new Vector2(0, mouthHeight);
        Z = predator.Z + 0.001f;
        Func.tweens.FadeOut(fade, 0, m_SkelAni);
        Func.tweens.ScaleTo(0.3f, 0.1f, m_SkelAni);
        Func.tweens.BezierMove(flight, XY, Bend(firstBend), Bend(secondBend), mouth, this);

        Vector2 Bend(Vector2 bend) => new(X + bend.X * (predator.X - X), mouth.Y + bend.Y);
    }
}
