/*
 * Turns the run's score into levels in two passes over the same numbers. WalkLevels works out the
 * final level at once and collects the unlock rows, while UpdateGaugeC plays the gain point by
 * point. Finish then writes the result to the profile, so a boosted second walk starts from what
 * the first one stored.
 */
namespace Vellmoor.Game;

// The leader's experience: the levels that the score completes, and the gauge that walks up to them.
sealed partial class GameOverUI
{
    /// <summary>
    /// Points towards the next level, not a lifetime total: the walk sets them back to 0 at each
    /// level gained.
    /// </summary>
    static int Experience => SaveData.Profile.Score[(int)SaveData.LeaderIndex];
    static int Level => SaveData.Profile.Level_Hero[(int)SaveData.LeaderIndex];

    /// <summary>Collects an unlock row for every level that the score completes, and tells where the walk ends.</summary>
    int WalkLevels()
    {
        var (experience, level, consumed, deck) = (Experience, Level, 0, GameMgr._DeckMgr);
        if (level == 0)
        {
            if (experience + m_Score < Exp[0])
                return 0;
            LList_Unlock.Add(deck.UnlockCard(0));
            (consumed, level) = (Exp[0], 1);
        }
        // If Exp[1] were 100, Exp[2] 150 and Exp[3] higher still, a leader at level 1 with 40
        // points and a score of 230 would pass two levels, 270 >= 100 and then 170 >= 150, and
        // stop at level 3.
        while (experience - consumed + m_Score >= Exp[level])
        {
            if (deck.IsCardUnlcok(level))
                LList_Unlock.Add(deck.UnlockCard(level));
            consumed += Exp[level];
            if (level == TopLevel)
                break;
            level++;
        }
        return level;
    }

    IEnumerator<Wait> UpdateGaugeC()
    {
        // Starting at step -1 gives a first pass that shows the stored state and adds no point.
        var (experience, level, step, total) = (Experience, Level, -1, m_Score);
        while (true)
        {
            do
            {
                if (step == m_Score || experience >= Exp[TopLevel])
                {
                    Finish(experience, level);
                    yield break;
                }
                step++;
                if (step > 0)
                    experience++;
                ShowGauge(experience, level);
                if (level < TopLevel && experience >= Exp[level])
                    (experience, level) = (0, level + 1);
                else if (level == TopLevel && experience >= Exp[TopLevel])
                    (experience, Outl_Level[0].Outline, Outl_Level[0].OutlineColor) = (Exp[TopLevel], 3, UiColor.Gold);
                if (m_ExpBoost && step > 0)
                {
                    Txt_Points.Text = Points(++total);
                    if (Rand.Range(0, 4) == 0)
                        Pool_PlusEffet.GetNextObj().EffectSet(Img_Gauge.Fill * GaugeWidth - GaugeWidth / 2, Rand.Range(-250, -150) + 250);
                }
            }
            while (Rand.Range(0, 2) == 1);
            yield return Wait.Frame;
        }
    }

    void Finish(int experience, int level)
    {
        // The level from WalkLevels is stored, not the one passed in, so that it agrees with the
        // unlock rows.
        level = m_RealGrade;
        var leader = (int)SaveData.LeaderIndex;
        (SaveData.Profile.Score[leader], SaveData.Profile.Level_Hero[leader]) = (experience, level);
        ShowGauge(experience, level);
        Obj_ExpBoostBtn.Active = !m_ExpBoost_Check;
        foreach (var visual in Buttons)
            Func.tweens.FadeIn(OKFadeSeconds, 1, visual);
        // The buttons answer only after 0.4 seconds, once their fade of 0.3 seconds is over.
        After(Wait.Seconds(OKAfter), () =>
        {
            Img_OKBtn.Interactable = Img_RerollBtn.Interactable = true;
            SettleAchievements();
        });
    }

    void ShowGauge(int experience, int level)
    {
        Txt_GaugeValue.Text = $"[ {experience} / {Exp[level]} ]";
        Img_Gauge.Fill = (float)experience / Exp[level];
        // Named as the ability's plate names them in a run, which counts a leader who never gained a level as 1.
        Txt_Level[0].Text = Texts.Get("result.level", level + 1);
        Txt_Level[1].Text = level < TopLevel ? Texts.Get("result.level", level + 2) : "";
    }
}
