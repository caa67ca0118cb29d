namespace Vellmoor.Game;

/// <summary>The gold account. Every change of the balance goes through it.</summary>
sealed partial class GoldUI : ScreenCanvas
{
    public const int Ins_StartGold = 150, MostGold = 99999;

    /// <summary>Above the rest of the HUD, since the notes hang over it.</summary>
    public const int Order = SortLayer.Hud + 20;

    const int FullCoffersAchievement = Achievement.FullCoffers, ModestMeans = 999;

    static readonly Clip Clink = Sfx.GoldComesCoin;

    static readonly List<int> List_GoldValueCard =
    [
        CardNo.OldParade, CardNo.SellPlans, CardNo.Assassination, CardNo.GoldTower, CardNo.TrickAttack, CardNo.Nobless,
        CardNo.GoldNeedles, CardNo.Vault, CardNo.Pension, CardNo.RewardInterest,
    ];

    /// <summary>
    /// Only the restore of a saved run writes it from outside, and then calls <see cref="UpdateGoldTxt"/>.
    /// </summary>
    public int m_GoldValue;

    public GoldUI() : base(Order)
    {
        Tf = Add(new Group());
        Txt_Gold = Tf.Add(new HudCounter("icon/gold", 0, 196, "economy.gold")).Number;
        Txt_Tax = Tf.Add(new HudCounter("icon/tax", 200, 140, "economy.tax")).Number;
        Txt_HuntGold = Tf.Add(new HudCounter("icon/bounty", 344, 140, "economy.bounty")).Number;
        foreach (var income in new[] { Txt_Tax, Txt_HuntGold })
            (income.Color, income.FontSize) = (UiColor.Green, 27);
    }

    /// <summary>Holds the three counters; the tutorial lifts it over its dimmer.</summary>
    public Group Tf { get; }

    public Label Txt_Gold { get; }

    /// <summary>Where the gains of the city as a whole float up.</summary>
    public Vector3 Pos_CityHall { get; } = new(0.2f, 2.5f, 0);

    /// <summary>The balance has been above 999 in this run.</summary>
    public bool m_1000GoldLimit { get; set; }

    /// <summary>All that the run has gained.</summary>
    public int ATT_PlusGoldSum { get; private set; }

    /// <summary>Gains or pays, with a sound and a floating number. What the balance cannot cover is refused.</summary>
    public void SetGoldValue(int value, Vector3 position, GoldType type) => Change(value, position, type, local: false);

    /// <summary>Gains or pays silently, and untouched by the night's debuff.</summary>
    public void SetGoldValue(int value, GoldType type)
    {
        if (!Accepts(value))
            return;
        Book(WithTreasurer(value), hurriesBuildings: true);
        GameMgr._CurDeck.DrawCostTxtColorSet();
    }

    /// <summary>A gain of the city as a whole, shown over the City Hall.</summary>
    public void GainAtCityHall(int value, GoldType type = GoldType.Card) => SetGoldValue(value, Pos_CityHall, type);

    /// <summary>The full change a frame later, so that it lands after a payment made in this one.</summary>
    /// <remarks>Each such change is made, also when two are asked for in one frame: none replaces another.</remarks>
    public void SetGoldValue_L(int value, Vector3 position, GoldType type) =>
        After(Wait.Frame, () => SetGoldValue(value, position, type));

    /// <summary>The full change with a plain number, and without the advisor who acts on an empty purse.</summary>
    public void SetLocalGoldValue(int value, Vector3 position, GoldType type) =>
        Change(value, position, GoldType.Except, local: true);

    public bool GoldEnableCheck(int cost)
    {
        if (cost < 0)
            Log_Controller.ErLog($"Error : ( cost = {cost} )");
        return cost >= 0 && m_GoldValue >= cost;
    }

    /// <summary>The same, with a centre message when the balance is short.</summary>
    public bool GoldEnableCheck(int cost, Mid_Alarm alarm)
    {
        if (m_GoldValue < cost)
            GameMgr._AlarmMgr.TxtAlarmSet(alarm);
        return GoldEnableCheck(cost);
    }

    /// <summary>Applies the cap and refreshes everything that shows the balance.</summary>
    public void UpdateGoldTxt()
    {
        if (m_GoldValue > MostGold)
        {
            Achievements.Earn(FullCoffersAchievement);
            m_GoldValue = MostGold;
        }
        Txt_Gold.Text = Defines.NumberText(m_GoldValue);
        m_1000GoldLimit |= m_GoldValue > ModestMeans;
        GameMgr._AdminMgr.IndexCardUpdate(List_GoldValueCard);
        foreach (var tower in GameMgr._BuildingMgr.List_GoldTower)
            ShowOnTower(tower, m_GoldValue * 0.01f * tower.m_CardInfo.Effect_ValueA);
    }

    public void GameOverSet() => StopRoutines();

    protected override void SetUp()
    {
        m_GoldValue += Ins_StartGold;
        Txt_Gold.Text = Defines.NumberText(m_GoldValue);
        TaxTextUpdate();
    }

    protected override void FirstStep()
    {
        HuntGoldUpdate(0);
        TaxResume();
    }

    static void ShowOnTower(Building tower, float value)
    {
        tower.m_CardInfo.Effect_ValueH = Func.Ceil(value);
        tower.m_BuildInfo.BuildInfoUpdate();
    }

    static int WithTreasurer(int value) =>
        value > 0 && Advisor.Treasurer2.IsOwned ? Func.Ceil(value * (1 + Advisor.Treasurer2.Fraction)) : value;

    static int WithNightDebuff(int value)
    {
        var night = GameMgr._NightmareEvent;
        for (var i = 0; night.m_GetGoldDebuff && i < night.m_GetGoldDebuffNum; i++)
            value = Func.Ceil(value * night.m_GetGoldDebuffValue);
        return value;
    }

    static void ShowNumber(int value, Vector3 position, GoldType type)
    {
        var effects = GameMgr._BEffectMgr;
        if (type == GoldType.Tax)
            effects.ActiveGoldBonus_Tax(position, value);
        else if (type == GoldType.Enemy)
            effects.ActiveGoldBonus_Enemy(position, value);
        else
            effects.ActiveGoldBonus(position, value);
    }

    static void HurryBuildings()
    {
        var buildings = GameMgr._BuildingMgr;
        foreach (var building in buildings.List_Building.Except(buildings.List_SoulBuilding))
            building.SaveTimeDecrease(Func.Ceil(building.GetProductTime() * Advisor.X_Man.Fraction));
    }

    bool Accepts(int value) => value != 0 && value >= -m_GoldValue && !GameMgr._EventMgr.m_GameOver;

    void Change(int value, Vector3 position, GoldType type, bool local)
    {
        if (Accepts(value))
        {
            Clink.Play();
            value = WithNightDebuff(WithTreasurer(value));
            Book(value, hurriesBuildings: !local);
            ShowNumber(value, position, type);
        }
        GameMgr._CurDeck.DrawCostTxtColorSet();
    }

    void Book(int value, bool hurriesBuildings)
    {
        m_GoldValue = int.CreateSaturating((long)m_GoldValue + value);
        if (m_GoldValue == 0)
        {
            GameMgr._ProductMgr.Product262Check();
            if (hurriesBuildings && Advisor.X_Man.IsOwned)
                HurryBuildings();
        }
        if (value > 0)
        {
            GameMgr._DeckMgr.QuestCheck(CardNo.QuestEarnGold, value);
            ATT_PlusGoldSum += value;
        }
        UpdateGoldTxt();
        GameMgr._CurDeck.ShowLineCheck(CardLine.Green);
    }
}
