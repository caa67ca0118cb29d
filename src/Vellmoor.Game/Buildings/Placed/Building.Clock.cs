namespace Vellmoor.Game;

// The cycle in which it produces or reloads, counted in seconds or in souls.
partial class Building
{
    const float StorageReach = 2.2f, SlowProductionPenalty = 0.5f;

    /// <summary>The seconds counted in this cycle. For a soul spire, the seconds of shooting left.</summary>
    public float m_SaveTime;

    /// <summary>The souls gathered; 0 for a timed building.</summary>
    public float m_AdminTime;

    /// <summary>The cycle stands still, because a product waits or a shot is under way.</summary>
    public bool m_CorCheck = true;

    readonly List<float> List_AccelTime = [];
    Routine m_CorHandle;

    /// <summary>The period in force: seconds, or souls.</summary>
    public float m_CheckTime { get; private set; }

    /// <summary>The period of its card.</summary>
    public float m_CheckTimeBackUp { get; private set; }

    public float m_AccelTime { get; private set; } = 1;

    float Period => m_CheckTime - m_AdminTime;
    bool SeesEnemy => m_BuildingRange.List_RangeUnit.Count > 0;

    /// <summary>The seconds left in the cycle.</summary>
    public float GetProductTime() => Period - m_SaveTime;

    public bool CorIsRunning() => m_CorHandle.IsRunning;

    /// <summary>Adds seconds to a cycle that is being counted.</summary>
    public void SaveTimeDecrease(int seconds)
    {
        var isCounting = (!m_CorCheck && m_BuildUI is not null) || Kind.Weapon?.Hurry == Hurry.Always;
        if (isCounting && !Kind.FeedsOnSouls && m_SaveTime < Period)
            Advance(seconds);
    }

    /// <summary>Speeds the clock by a factor for some seconds. Factors multiply.</summary>
    public void BuildTimeAccel(float time, float value)
    {
        List_AccelTime.Add(value);
        Multiply();
        Run(SlowDownC());

        // A speed-up given again by a continued run waits, as its slot does, until the run has been put back.
        IEnumerator<Wait> SlowDownC()
        {
            if (SaveData.Profile.CallGameData)
                yield return Wait.Until(() => !SaveData.Profile.CallGameData);
            yield return Wait.Seconds(time);
            List_AccelTime.Remove(value);
            Multiply();
        }

        void Multiply() => m_AccelTime = List_AccelTime.Aggregate(1f, (product, factor) => product * factor);
    }

    /// <summary>Works the period out anew. Unless <paramref name="check"/> insists, only when a storehouse stands.</summary>
    public void StorageCheck(bool check)
    {
        if (Kind.FeedsOnSouls || (City.List_Storage.Count == 0 && !check))
            return;
        var factor = Kind.HoldsDeposit ? 1 : 1 - m_CardInfo.Effect_ValueG * 0.01f;
        if (GameMgr._RandEvent.m_Event56Check)
            factor += SlowProductionPenalty;
        foreach (var storage in City.List_Storage.Where(IsServedBy))
            factor *= 1 - storage.ValueA * 0.01f;
        m_CheckTime = Math.Max(0, factor * m_CheckTimeBackUp);
        m_BuildInfo.BuildInfoUpdate();
    }

    public void GetSoulCheck(int souls)
    {
        var wasFull = m_AdminTime >= m_CheckTime;
        m_AdminTime = Math.Min(m_AdminTime + souls, m_CheckTime);
        ShowSouls();
        if (m_AdminTime < m_CheckTime)
            return;
        if (!wasFull || m_BuildUI is { HasProduct: false, IsDelivering: false })
            m_BuildUI?.IconOn();
        if (Advisor.SoulGold.IsOwned)
            GameMgr._GoldUI.SetGoldValue(Advisor.SoulGold.ValueA, Position, GoldType.Except);
    }

    /// <summary>Pays the soul advisor for the souls held, and with <paramref name="init"/> empties them.</summary>
    public void SoulInit(bool init)
    {
        if (Advisor.SoulMan.IsOwned && m_AdminTime > 0)
            GameMgr._GoldUI.SetGoldValue(Advisor.SoulMan.ValueA * (int)m_AdminTime, Position, GoldType.Card);
        if (init)
            m_AdminTime = 0;
        ShowSouls();
    }

    bool IsServedBy(Building storage)
    {
        var half = Tiles * (GroundTile.Width / 2);
        return Math.Abs(X + half - storage.X) < StorageReach || Math.Abs(X - half - storage.X) < StorageReach;
    }

    void ShowSouls()
    {
        m_BuildUI?.m_GaugeUI.SoulUpdate(m_AdminTime, m_CheckTime);
        Body.RuneLightSet(m_AdminTime / m_CheckTime);
    }

    void StartClock()
    {
        m_SaveTime = 0;
        if (Kind.Clock is { } clock)
            Restart(ref m_CorHandle, clock(this));
        else if (Kind.Weapon is { } weapon)
            Restart(ref m_CorHandle, FiringC(weapon));
        else if (Kind.Product is not null && !Kind.FeedsOnSouls)
            Restart(ref m_CorHandle, ProducingC());
    }

    /// <summary>
    /// A frame either counts or acts, never both. While a saved run is being put back, the cycle keeps the time that it
    /// had, as the slots do: the field is rebuilt a few frames for each building and the loading bar runs in game time,
    /// and a cycle that counted on through all that would come back ahead of the run that was saved.
    /// </summary>
    /// <returns>Whether the cycle was already full.</returns>
    bool Count(float speed)
    {
        if (m_SaveTime >= Period)
            return true;
        if (!SaveData.Profile.CallGameData)
            Advance(Time.Delta * m_AccelTime * speed);
        return false;
    }

    void Advance(float seconds)
    {
        m_SaveTime += seconds;
        m_BuildUI?.m_GaugeUI.GaugeUpdate(m_SaveTime / Period, GetProductTime());
    }

    void ShowFull() => m_BuildUI?.m_GaugeUI.GaugeUpdate(1, 0);

    IEnumerator<Wait> ProducingC()
    {
        m_CorCheck = false;
        while (true)
        {
            if (!m_CorCheck && Count(1))
            {
                (m_SaveTime, m_CorCheck) = (0, true);
                ShowFull();
                m_BuildUI!.IconOn();
            }
            yield return Wait.Frame;
        }
    }

    IEnumerator<Wait> FiringC(Weapon weapon)
    {
        var standsForShot = weapon.Hurry == Hurry.BetweenShots;
        m_CorCheck = !standsForShot;
        while (true)
        {
            if (Count(weapon.UsesTactics ? GameMgr._AdvisorUI.Ad_TaticalValue : 1))
            {
                ShowFull();
                if (SeesEnemy && weapon.SecondLook > 0)
                    yield return Wait.Seconds(weapon.SecondLook);
                if (SeesEnemy || weapon.StartsUnprovoked)
                {
                    (m_SaveTime, m_CorCheck) = (0, true);
                    foreach (var wait in weapon.Shoot(this))
                        yield return wait;
                    if (standsForShot)
                        m_BuildUI!.BuildReload();
                }
            }
            yield return Wait.Frame;
        }
    }
}
