namespace Vellmoor.Game;

// Building, upgrading, stopping, repairing and demolishing.
partial class Building
{
    const float ScaffoldRepairSeconds = 4, GlowOffSeconds = 0.1f;

    /// <summary>What the city has from it at present.</summary>
    CityBonus granted;

    /// <summary>Population that only comes back makes no sound and serves no quest.</summary>
    bool isBeingRepaired;

    /// <summary>Brings a building that has just been placed to life. The three values are carried over from its card.</summary>
    public void BuildEffect(bool upgrade, List<GroundTile> tiles, int valueE = 0, int valueG = 0, int valueI = 0)
    {
        (BuildWave, StartTime) = (GameMgr._WaveMgr.m_WaveIndex, (int)GameMgr._EventMgr.m_Time);
        List_GroundTile = [.. tiles.OrderBy(tile => tile.X * Outward)];
        (m_CardInfo.Effect_ValueE, m_CardInfo.Effect_ValueG, m_CardInfo.Effect_ValueI) = (valueE, valueG, valueI);
        CopyCard();
        MakePanels();
        ShowLevel();
        Listen();
        Occupy();
        StorageCheck(valueG != 0);
        Equip();
        BeginWork();
        Kind.Built?.Invoke(this);
        if (upgrade)
            LevelUp();
        if (Kind.Notice != PopulationNotice.Never)
            ShowPopulation(granted.Population);
    }

    public void BuildingLevelUp()
    {
        var population = granted.Population;
        LevelUp();
        if (Kind.Notice == PopulationNotice.AlsoWhenUpgraded)
            ShowPopulation(granted.Population - population);
    }

    /// <summary>Takes a fresh copy of its card, after an event has changed the catalogue.</summary>
    public void InfoUpdate()
    {
        CopyCard();
        m_BuildInfo.BuildInfoUpdate();
    }

    /// <param name="demolish">It is taken down or shut down, not destroyed.</param>
    public void BuildingStop(bool demolish)
    {
        var wasStanding = !m_Destroy;
        m_Destroy = true;
        CancelRemodelling();
        City.List_SurvieBuilding.Remove(this);
        ShowState();
        DropCover();
        StopSlowing();
        m_BuildUI?.BuildingStop();
        m_CorHandle.Stop();
        // A second stop (a demolition of a fallen building, say) must not take its tax, population
        // and kill gold back twice, so the kind's own half runs only when it really stops.
        if (!wasStanding)
            return;
        EndWork();
        if (!demolish)
            Kind.Fell?.Invoke(this);
    }

    public void BuildRepair()
    {
        if (IsDemolished)
            return;
        var wasStopped = m_Destroy;
        (m_Stop, m_Destroy, m_BuildingCount) = (false, false, MostHits);
        m_BuildingDmg.ParticleOff();
        m_BuildHP.GaugeUpdate(m_BuildingCount);
        ShowState();
        // Repairing a standing building only heals it: its kind's half would count it twice in its lists.
        if (wasStopped)
        {
            isBeingRepaired = true;
            BeginWork();
            isBeingRepaired = false;
        }
        GhostCheck();
    }

    /// <summary>Repairs it behind a scaffold, without the player.</summary>
    public void BuildingRepair()
    {
        City.MakeBuildEffect(Position, BuildingMgr.ReturnBuildSize(m_CardInfo));
        After(Wait.Seconds(ScaffoldRepairSeconds), BuildRepair);
    }

    /// <summary>Takes it off the field for good.</summary>
    public void Demolish()
    {
        if (IsDemolished)
            return;
        BuildingStop(demolish: true);
        IsDemolished = true;
        City.SmokeEffect(Position);
        m_BuildUI?.Active = false;
        m_RepairUI.Active = m_BuildInfo.Active = false;
        foreach (var tile in List_GroundTile)
        {
            tile.m_Building = null;
            tile.Vacate();
        }
        m_Torch?.TorchOff();
        Kind.List?.Invoke(City).Remove(this);
        City.List_Building.Remove(this);
        City.AdvisorSettlerUpdate();
        GameMgr._AdminMgr.IndexCardUpdate([CardNo.Exhibition, CardNo.ForeignTrade, CardNo.OldWallCount]);
        GameMgr._GoldUI.TaxTextUpdate();
        Active = false;
    }

    public void BuildingGameOver()
    {
        m_CorHandle.Stop();
        m_BuildUI?.GameOverSet();
        m_RepairUI.GameOverSet();
    }

    /// <summary>Brings a tax office's tax in line with the maximum population.</summary>
    public void BuildEffect36() => SettleBonus();

    /// <returns>The change that the account took: none at its cap, and no more than it has.</returns>
    public int ChangeMaxPopulation(int change)
    {
        var account = GameMgr._PopUI;
        var before = account.m_SumPopValue;
        if (isBeingRepaired)
            account.MaxPopUpdate_NQC(change);
        else
            account.MaxPopUpdate(change);
        return account.m_SumPopValue - before;
    }

    /// <remarks>
    /// What the building has gathered in the run stays through a fresh copy, also the gold paid into it or the cut of
    /// its period (G) and its count (H): an event that changes the catalogue must not empty a vault.
    /// </remarks>
    void CopyCard()
    {
        var old = m_CardInfo;
        m_CardInfo = new(GameMgr._DeckMgr.Record(m_BuildIndex, Level > 1))
        {
            Upgrade = Level > 1,
            Effect_ValueE = old.Effect_ValueE,
            Effect_ValueG = old.Effect_ValueG,
            Effect_ValueH = old.Effect_ValueH,
            Effect_ValueI = old.Effect_ValueI,
        };
        m_CheckTime = m_CheckTimeBackUp = m_CardInfo.Effect_ValueC;
        Kind.Derive?.Invoke(this);
        if (Level > 1)
        {
            m_CardInfo.Description = CardInfo.ColorSave(
                m_CardInfo.Description, [.. Kind.Gains.Select(letter => ($"{letter}", TextColor.Green))]);
        }
    }

    void Occupy()
    {
        foreach (var tile in List_GroundTile)
            (tile.m_BuildingCheck, tile.m_Building) = (true, this);
        GameMgr._AdminMgr.CoverUpTiles(List_GroundTile);
    }

    void Equip()
    {
        if (!SaveData.Profile.CallGameData)
            Kind.Sound.Play();
        if (Kind.Sight == Sight.BothSides)
            m_BuildingRange.AttackRangeSet(this);
        else if (Kind.Sight == Sight.Outward)
            m_BuildingRange.AttackRangeSet(this, IsRight);
        if (Kind.Part is { } makePart)
            m_BuildParts.Add(makePart(this));
        if (Kind.IsCloaked)
            CloakForGood();
    }

    void BeginWork()
    {
        if (!IsStone)
            City.List_SurvieBuilding.Add(this);
        if (Kind.List?.Invoke(City) is { } list && !list.Contains(this))
            list.Add(this);
        SettleBonus();
        Kind.Apply?.Invoke(this);
        Kind.Changed?.Invoke(this);
        StartClock();
    }

    void EndWork()
    {
        if (!Kind.StaysListed)
            Kind.List?.Invoke(City).Remove(this);
        SettleBonus();
        if (Kind.FeedsOnSouls)
            SoulInit(true);
        Kind.Withdraw?.Invoke(this);
        Kind.Changed?.Invoke(this);
    }

    void LevelUp()
    {
        if (Advisor.PlusBuild.IsOwned)
            GameMgr._PopUI.MaxPopUpdate(Advisor.PlusBuild.ValueA);
        if (!m_Destroy)
            Kind.Withdraw?.Invoke(this);
        LevelUpWave = GameMgr._WaveMgr.m_WaveIndex;
        m_BuildInfo.m_Level++;
        CopyCard();
        Sfx.Built.Play();
        City.SmokeEffect(Position);
        ShowLevel();
        if (Kind.Retimes)
            StorageCheck(true);
        m_BuildInfo.BuildInfoUpdate();
        After(Wait.Seconds(GlowOffSeconds), m_BuildingGlow.Clear);
        if (m_Destroy)
            return;
        SettleBonus();
        Kind.Apply?.Invoke(this);
        Kind.Changed?.Invoke(this);
        if (Kind.FeedsOnSouls)
            GetSoulCheck(0);
    }

    /// <summary>Gives or takes the difference between what the city has from it and what is due.</summary>
    void SettleBonus()
    {
        var due = m_Destroy ? default : Kind.Bonus?.Invoke(m_CardInfo) ?? default;
        var had = granted;
        granted = due with { Population = had.Population };
        if (due.Tax != had.Tax)
            GameMgr._GoldUI.TaxValueUpdate(due.Tax - had.Tax);
        if (due.Bounty != had.Bounty)
            GameMgr._GoldUI.HuntGoldUpdate(due.Bounty - had.Bounty);
        if (due.Population != had.Population)
            granted = due with { Population = had.Population + ChangeMaxPopulation(due.Population - had.Population) };
    }

    void CancelRemodelling()
    {
        List_460Slot.ForEach(slot => slot.var_time += slot.sum_time);
        List_460Slot.Clear();
        Md_Effect?.BoneDown();
        Md_Effect = null;
    }
}
