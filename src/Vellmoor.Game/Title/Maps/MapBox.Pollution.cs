using System.Globalization;
using System.Text;

namespace Vellmoor.Game;

// The pollution picker: its gauge, its arrows that repeat while held, and the tooltip of the rules that each level adds.
sealed partial class MapBox
{
    /// <summary>The one-line rule that pollution level <paramref name="level"/> adds.</summary>
    static string LevelScript(int level) => Texts.Get($"title.pollution.level.{level}");

    public void PollutionUpdate()
    {
        var level = SaveData.Profile.m_PollutionLevel;
        Txt_TempP_Level.Text = LevelScript(level);
        Txt_P_Percent.Text = $"{level}/{HighestPollution}";
        Txt_P_Level.Text = level.ToString(CultureInfo.InvariantCulture);
        Img_PollutionGauge.Bar.Color = BandColor(level);
        _corFill.Stop();
        _corFill = Mgr._tweens!.ImageFillAmount(FillSeconds, (float)level / HighestPollution, Img_PollutionGauge.Bar);
        var tooltip = PollutionTooltip(level, str_tooltipSave);
        Txt_P_TooltipDescript.Text = tooltip;
        GameMgr.Instance.Str_PollutionDescript = tooltip;
        Obj_Rules.Active = level > 0;
        if (level == 0)
            Tooltip.Hide(Obj_Rules);
        Img_P_LeftDir.Interactable = level > 0;
        var atCeiling = level >= SaveData.Profile.m_PollutionMax && !Defines.TestUnlock;
        Img_P_RightDir.Interactable = level < HighestPollution && !atCeiling;
    }

    /// <summary>
    /// Builds the tooltip of a saved run's level for the game scene. It starts with the same base text whether or not
    /// the panel has been opened in this visit.
    /// </summary>
    public void SavePollutionDescript(int level)
    {
        GameMgr.Instance.Str_PollutionTitle = Txt_P_TooltipTitle.Text;
        GameMgr.Instance.Str_PollutionDescript = PollutionTooltip(level, Texts.Get("title.pollution.base"));
    }

    /// <summary>The base text, then every rule that the levels up to this one add.</summary>
    public static string PollutionTooltip(int level, string baseText)
    {
        var text = new StringBuilder(baseText).Append('\n');
        for (var i = 1; i <= level && i <= HighestPollution; i++)
            text.Append("\n<color=#FFD74DFF>").Append(i).Append(":</color> ").Append(LevelScript(i));
        return text.ToString().Replace("\\n", "\n", StringComparison.Ordinal);
    }

    public static Color BandColor(int level) => level switch
    {
        <= 6 => Color.Bytes(183, 249, 82),
        <= 11 => Color.Bytes(255, 255, 147),
        <= 17 => Color.Bytes(200, 133, 60),
        _ => Color.Bytes(255, 71, 0),
    };

    public void PolltionRightDir()
    {
        if (!StepPollution(+1))
            return;
        Mgr.PlaySfx(ToggleClip);
        Restart(ref _corRightDir, RepeatC(+1));
    }

    public void PollutionRightUp() => _corRightDir.Stop();

    public void PolltionLeftDir()
    {
        if (!StepPollution(-1))
            return;
        Mgr.PlaySfx(ToggleClip);
        Restart(ref _corLeftDir, RepeatC(-1));
    }

    public void PollutionLeftUp() => _corLeftDir.Stop();

    bool CanStep(int step)
    {
        var level = SaveData.Profile.m_PollutionLevel;
        return step > 0
            ? level < HighestPollution && (level < SaveData.Profile.m_PollutionMax || Defines.TestUnlock)
            : level > 0;
    }

    bool StepPollution(int step)
    {
        if (!CanStep(step))
            return false;
        SaveData.Profile.m_PollutionLevel += step;
        PollutionUpdate();
        return true;
    }

    IEnumerator<Wait> RepeatC(int step)
    {
        var interval = FirstRepeat;
        while (CanStep(step))
        {
            yield return Wait.Seconds(interval);
            if (interval > FastestRepeat)
                interval -= RepeatStep;
            StepPollution(step);
        }
    }

    /// <summary>Cleared games of versions that stored a game level raise the ceiling to match.</summary>
    static void PollutionCeilingFromOldRecords()
    {
        var profile = SaveData.Profile;
        var ceiling = profile.List_GameRecord.Where(record => record.Clear)
            .Select(record => record.GameLevel switch { 2 => 15, 1 => 10, 0 => 5, _ => 0 })
            .DefaultIfEmpty(0).Max();
        if (ceiling <= profile.m_PollutionMax)
            return;
        profile.m_PollutionMax = ceiling;
        SaveData.Instance.Save();
    }
}
