namespace Vellmoor.Game;

// The gold for kills, and the bounty (the hunt value) that adds to it.
sealed partial class GoldUI
{
    const int PoorKillsPollution = 8, GoldPerClear = 10, RichKill = 999, RichKillAchievement = Achievement.BountyHunter;
    const float PoorKillShare = 0.7f;

    public static readonly List<int> List_HuntValueCard =
        [CardNo.PeltSale, CardNo.HuntTower, CardNo.Execution, CardNo.MonsterHunter];

    /// <summary>
    /// The bounty gained for good, which is saved with the run. Call <see cref="HuntGoldUpdate"/> after a change.
    /// </summary>
    public int m_HuntFixValue;

    public Label Txt_HuntGold { get; }
    public int m_HuntBonusValue { get; private set; }
    public Multiplier m_HuntBonusMul { get; } = new();

    public int GetHuntValue() =>
        Func.Ceil(m_HuntBonusMul.Value * (m_HuntBonusValue + m_HuntFixValue + GameMgr._AdvisorUI.Ad_HuntValue));

    public void HuntGoldUpdate(int value)
    {
        m_HuntBonusValue += value;
        var bounty = GetHuntValue();
        Txt_HuntGold.Text = $"+{bounty}";
        GameMgr._AdminMgr.IndexCardUpdate(List_HuntValueCard);
        foreach (var tower in GameMgr._BuildingMgr.List_HuntTower)
            ShowOnTower(tower, bounty * tower.m_CardInfo.Effect_ValueB * 0.01f);
    }

    /// <summary>
    /// Pays for a dead enemy. The multiplier acts twice on the bounty and once on the enemy's own reward.
    /// </summary>
    public void GetEnemyGold(GameUnit unit)
    {
        var waves = GameMgr._WaveMgr;
        var reward = unit.m_Cost * (waves.m_Pollution[PoorKillsPollution] ? PoorKillShare : 1);
        var gold = Func.Ceil(m_HuntBonusMul.Value * (GetHuntValue() + reward)) + GoldPerClear * waves.m_ClearNum;
        if (gold >= RichKill && Achievements.Earn(RichKillAchievement))
            SaveData.Instance.Save();
        SetGoldValue(gold, unit.OverHead + new Vector3(0, Rand.Range(-0.1f, 0.1f), 0), GoldType.Enemy);
    }
}
