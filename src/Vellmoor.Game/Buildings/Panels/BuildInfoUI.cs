namespace Vellmoor.Game;

/// <summary>
/// The note that is shown while a building is pointed at. It also works out the values of the building's card that
/// change during a run, so it is updated even while it is hidden.
/// </summary>
sealed class BuildInfoUI : Node
{
    /// <summary>How far the note keeps above the building's icon, and the highest that its foot may be.</summary>
    const float Clearance = 64, HighestFoot = 260;

    readonly Building m_Building;
    readonly Tooltip note;
    bool isDestroyed;

    public BuildInfoUI(Building building)
    {
        m_Building = building;
        Active = false;
        note = Add(new Tooltip { Pivot = new(0.5f, 0) });
    }

    public int m_Level { get; set; } = 1;
    public string Title { get; private set; } = "";
    public string Description { get; private set; } = "";

    CardInfo Info => m_Building.m_CardInfo;
    static BuildingMgr City => GameMgr._BuildingMgr;

    /// <param name="iconY">The height of the building's icon or repair button.</param>
    public void HangOver(float iconY) =>
        At = new(m_Building.X * Sprite.PixelsPerUnit, Math.Min(iconY + Clearance, HighestFoot));

    public void BuildInfoUpdate()
    {
        Info.Level = m_Level;
        Title = CurrentTitle();
        ValueUpdate();
        Show(CurrentDescription());
    }

    public void ValueUpdate()
    {
        if (Info.Index == CardNo.Farm)
            Info.Effect_ValueA = (City.GetListValue(City.List_Granary) + 100) / 100 * RowValueA();
        else if (DeckMgr.IsAtkBuildCard(Info.Index))
            Info.Effect_ValueA = Func.Ceil(AttackFactor() * BaseAttack());
    }

    public void DescriptUpdate() => Show(Info.DescriptSetting());

    public void ShowDestroyed(bool destroyed)
    {
        isDestroyed = destroyed;
        Show(Description);
    }

    public void TouchOn()
    {
        if (Active || GameMgr._CursorMgr.AttackCheck() || GameMgr._CursorMgr.MingingCheck() || !GameMgr.Instance.UI_Interaction)
            return;
        City.List_Building.ForEach(building => building.m_BuildInfo.TouchOff());
        Active = m_Building.m_ArrLine.Active = true;
        BringToFront();
        Show(Description);
    }

    public void TouchOff() => Active = m_Building.m_ArrLine.Active = false;

    int RowValueA() => GameMgr._DeckMgr.Record(Info.Index, Info.Upgrade).Effect_ValueA;

    float AttackFactor()
    {
        var night = GameMgr._NightmareEvent;
        return 1 + City.GetListPerValue(City.List_ShootingGallery) + Advisor.Tactician.Fraction
            + (m_Building.IsCloaked ? Advisor.ClockingGirl.Fraction : 0)
            + (night.m_Ad_Bd_Buff ? night.m_Ad_Bd_BuffValue : 0)
            + Info.Effect_ValueE * 0.01f + m_Building.m_VarAtkValue * 0.01f;
    }

    // A coin tower's value is a share of the gold; its spear adds the armourers itself.
    int BaseAttack() => RowValueA() + Info.Effect_ValueI
        + (Info.Index == CardNo.GoldTower ? 0 : (int)GameMgr._PoolMgr.List_Armory.Sum(unit => unit.m_AtkBuf));

    string CurrentTitle()
    {
        if (m_Building.BuildLevel == 1)
            return Info.Name;
        return Texts.Whole(GameMgr._DeckMgr.Record(Info.Index).Name) + Texts.Get("building.level", m_Level);
    }

    /// <summary>A period that is not the card's own is shown in green; a watchtower's with its fraction.</summary>
    string CurrentDescription()
    {
        var period = m_Building.m_CheckTime;
        if (period == m_Building.m_CheckTimeBackUp)
            return Info.DescriptSetting();
        var shown = Info.Clone();
        (shown.Effect_ValueC, shown.Effect_ValueF) = ((int)period, MathF.Round(period, 2));
        return Info.Index == CardNo.PostGuard
            ? shown.FloatColorSetting(shown.Description, Defines.Text_F, TextColor.Green)
            : shown.ColorSetting(shown.Description, "C", TextColor.Green);
    }

    void Show(string description)
    {
        Description = description;
        if (!Active)
            return;
        var state = isDestroyed ? Func.SetColor(Texts.Get("building.destroyed"), UiColor.Red) + "\n" : "";
        note.Show(state + description, Title);
        var reach = Scene.Camera.Size * 16 / 9 - note.Width / 2 / Sprite.PixelsPerUnit;
        note.X = Math.Clamp(X, Scene.Camera.X - reach, Scene.Camera.X + reach);
    }
}
