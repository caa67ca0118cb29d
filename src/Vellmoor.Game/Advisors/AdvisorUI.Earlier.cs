using static Vellmoor.Game.GameMgr;

namespace Vellmoor.Game;

// The earlier set of advisors, which only a developer can grant or take away.
sealed partial class AdvisorUI
{
    /// <summary>Each is applied with 1 and withdrawn with -1.</summary>
    static readonly Dictionary<Advisor, Action<int>> EarlierEffects = new()
    {
        [Advisor.TaxCollector] = sign => _GoldUI.TaxTimeUpdate(-sign * Advisor.TaxCollector.ValueA),
        [Advisor.TreasureHunter] = sign => _RewardUI.m_TreasureGoldMul += sign * Advisor.TreasureHunter.ValueA * 0.01f,
        [Advisor.Repairman] = _ => RestartRepairs(),
        [Advisor.Dancer] = _ => Army.ForEach(unit => unit.RefreshSpeed()),
        [Advisor.Sniper] = _ => ResizeReach(unit => unit.m_Index == UnitKind.Gun),
        // A continued run's saved leader level already holds the teacher's levels.
        [Advisor.Teacher] = sign =>
        {
            if (sign > 0 && SaveData.Profile.CallGameData)
                return;
            _HeroAbility.LeaderLevelUpdate(sign * Advisor.Teacher.ValueA);
            if (sign > 0)
                _HeroAbility.LevelUpEffect(Advisor.Teacher.ValueA);
        },
        [Advisor.Settlers] = sign =>
        {
            _PopUI.m_PopMulValue += sign * Advisor.Settlers.ValueA * 0.01f;
            _PopUI.MaxPopUpdate(0);
        },
        // Only the walls that stand at the grant gain, so each keeps its gain with its saved card HP, and a continued
        // run, which grants the advisor again over every wall, gives none.
        [Advisor.Stonemason] = sign =>
        {
            if (SaveData.Profile.CallGameData)
                return;
            foreach (var wall in _BuildingMgr.List_Wall.Concat(_BuildingMgr.List_BrokenWall))
                wall.m_WallUI.HP_MaxUpdate(sign * Advisor.Stonemason.ValueA, cardCheck: true);
        },
        [Advisor.BladeWorks] = _ => _CurDeck.SpecialValueUpdate(CardType.Admin),
        [Advisor.Eschatologist] = sign =>
        {
            _WaveMgr.m_FixWaveTime -= sign * Advisor.Eschatologist.ValueA;
            _PopUI.MaxPopUpdate(sign * Advisor.Eschatologist.ValueB);
        },
        [Advisor.CorruptOfficial] = sign =>
        {
            _GoldUI.TaxValueUpdate(sign * Advisor.CorruptOfficial.ValueA);
            _FixEvent.m_ProductPlusPrice += sign * Advisor.CorruptOfficial.ValueB;
            _CurDeck.AllDeckCostInfoUpdate();
        },
    };

    /// <summary>Empties the bar and undoes what the earlier set did. Nobody goes back on offer.</summary>
    public void DeleteAllAdviser()
    {
        var owned = List_AdIcon.ConvertAll(icon => (Advisor)icon.m_index);
        Array.Clear(Arr_Advisor);
        Bar.Clear();
        owned.ForEach(advisor => EarlierEffects.GetValueOrDefault(advisor)?.Invoke(-1));
    }

    static void EmployEarlier(AdvisorRow row)
    {
        if (row.Card != 0)
            _CurDeck.SendAddCard(row.Card);
        EarlierEffects.GetValueOrDefault(row.Id)?.Invoke(1);
    }

    static void RestartRepairs()
    {
        _BuildingMgr.RepairTimeUpdate();
        _BuildingMgr.List_Building.ForEach(building => building.m_RepairUI.SetActive(false));
        _BuildingMgr.List_BrokenWall.ForEach(wall => wall.m_WallUI.m_RepairUI.SetActive(false));
    }
}
