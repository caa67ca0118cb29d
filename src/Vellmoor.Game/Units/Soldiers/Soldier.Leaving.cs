namespace Vellmoor.Game;

// The four ways off the field: death, being taken back, flight, and the end of a hired soldier's time.
abstract partial class Soldier
{
    const float DesertionDistance = 10;
    const float DesertionSeconds = 3;
    const float LongestRunHome = 3;

    const float LifeStep = 0.5f;
    const float LongestLife = 99999;
    const float RetirementDistance = 4;
    const float RetirementSeconds = 2.5f;

    const float WreckBurstDelay = 1;

    public override void SetHP(int value)
    {
        if (!IsAlive)
            return;
        TakeHP(value);
        if (m_HP > 0 || IsDead)
            return;
        StandDown();
        if (Traits.IsRobot)
            BreakDown();
        Traits.DeathCry.Play();
        _corDeath = Run(UnitDeathC());
        // What its death set off, such as a cleared wave, may have given it a new order before it counted as dead.
        StopActivity();
        OnDeath();
        OnGone();
    }

    /// <summary>The HP rule that every change goes through; a kind may weigh or turn aside a blow first.</summary>
    protected virtual void TakeHP(int value) => HP_Check(value);

    public override void GetUnitCard()
    {
        if (!IsAlive)
            return;
        StandDown();
        base.GetUnitCard();
        Vanish();
    }

    public override void UnitRunAway(bool IsOut)
    {
        if (!IsAlive)
            return;
        StandDown();
        base.UnitRunAway(IsOut);
        Flee(IsOut);
    }

    /// <summary>Its way off the field in a flight: out past the wall, or home to the City Hall.</summary>
    protected virtual void Flee(bool IsOut)
    {
        if (IsOut)
            RunOff(X + Outward * DesertionDistance, DesertionSeconds, fades: true, lingers: 0.5f);
        else
            RunOff(0, Math.Min(SecondsTo(0) * 0.5f, LongestRunHome), fades: false);
    }

    public override void TimeSet(float time)
    {
        base.TimeSet(time);
        if (m_UnitTimer is null)
            return;
        m_UnitTimer.InitHP();
        Run(TimeSetC(m_UnitTimer));
    }

    /// <summary>The seconds for which a kind with a life bar serves.</summary>
    protected virtual float LifeSpan(Card card) => card.m_Info.Effect_ValueC;

    /// <summary>It stops serving this instant, in whichever way. Its routines have been stopped.</summary>
    protected virtual void OnLeaving() { }

    /// <summary>It has been killed and is off the roster. Routines started now end when it is back in its pool.</summary>
    protected virtual void OnDeath() { }

    /// <summary>Once in each life: as it dies or is taken back, or at the end of its way off the field.</summary>
    protected virtual void OnGone() { }

    /// <summary>Stops all that it was doing, pulses and stuns included.</summary>
    void StandDown()
    {
        StopActivity();
        StopRoutines();
        EndStun();
        _corFade.Stop();
        m_BezInfo?.end = true;
        MoveUISet(false);
        foreach (var bar in (UnitHP?[])[m_UnitHP, m_UnitExp, m_UnitTimer])
            bar?.Active = false;
        OnLeaving();
    }

    /// <summary>A robot falls apart where it stands, and unless the player keeps robots its scrap goes to the draw pile.</summary>
    void BreakDown()
    {
        PlayOnce(Defines.die);
        if (!Advisor.RatBot.IsOwned)
        {
            for (var scrap = 0; scrap < Traits.ScrapCards; scrap++)
                GameMgr._CurDeck.MakeCard(CardNo.Scrap, curdeck: true);
            GameMgr._DisplaySystem.FishSendEffect(Position, CardNo.Scrap, drop: false, delay: 0);
        }
        OnBreakDown();
    }

    /// <summary>A robot has been destroyed. Its death has not begun, so it still has the attack and buffs it fought with.</summary>
    protected virtual void OnBreakDown() { }

    /// <summary>
    /// Sets off a robot's burst a second after its death, where the wreck fell: a devouring enemy may carry the wreck
    /// off or return it to its pool first. The burst outlasts the wreck, but not the scene.
    /// </summary>
    protected void AfterWreck(Action<float> burst)
    {
        var x = X;
        GameMgr._PoolMgr.After(Wait.Seconds(WreckBurstDelay), () => burst(x));
    }

    protected void RunOff(float x, float seconds, bool fades, float lingers = 0)
    {
        m_SkelAni.Color = Collector.Color_Basic;
        StandOnGround();
        Face(x);
        Loop(PlainRunClip);
        m_MoveInfo = Func.tweens.T_MoveByPosX(x, seconds, this, m_MoveInfo);
        if (fades)
            Func.tweens.FadeOut(seconds, 0, m_SkelAni);
        After(Wait.Seconds(seconds + lingers), Vanish);
    }

    /// <summary>Back to its pool: the end of its way off the field.</summary>
    protected void Vanish()
    {
        MemoryPool.Return(this);
        OnGone();
    }

    /// <summary>
    /// Others change the two times as they like; the bar and the end follow at the next step. While a saved run is
    /// being put back its time stands still, so that a soldier serves on for what it had left when it was saved.
    /// </summary>
    IEnumerator<Wait> TimeSetC(UnitHP bar)
    {
        while (m_VarTime < m_LifeTime)
        {
            bar.UpdateHp(1 - m_VarTime / m_LifeTime);
            yield return Wait.Seconds(LifeStep);
            (m_LifeTime, m_VarTime) = (Math.Min(m_LifeTime, LongestLife), m_VarTime + (IsRestoring ? 0 : LifeStep));
        }
        Retire();
    }

    void Retire()
    {
        StandDown();
        LeaveField();
        LifeEndCheck();
        FreePopulation();
        LeaveRetired();
    }

    /// <summary>How it goes once its time is up: by default it walks back into the city as it fades.</summary>
    protected virtual void LeaveRetired() => RunOff(X - Outward * RetirementDistance, RetirementSeconds, fades: true);
}
