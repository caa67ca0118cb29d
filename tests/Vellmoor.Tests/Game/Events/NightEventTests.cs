/*
 * Plays the night events through their windows and compares the change in the run's readings with
 * what each row should cost. The penalty rows come in pairs that share a Condition_ValueA: one
 * theory takes a row, then offers the same pair again and expects that row barred. The other
 * theory answers tale rows in Frame and expects no reading to move. Readings feeds both, since its
 * keys are the words that the expected outcomes are written in.
 */
namespace Vellmoor.Tests;

public class NightEventTests : EventTest
{
    /// <summary>
    /// What each night row lays on the run, in the second night from an army card of attack 10 costing 45, a house of
    /// 10 s, a redraw of 630 gold, a leader's cooldown of 100 s and 30 s between waves.
    /// </summary>
    static readonly Dictionary<int, string> Penalties = new()
    {
        [1] = "build-time+2",
        [2] = "army-attack-1",
        [3] = "cost+10",
        [4] = "gold-share-20 gold-shrinks+1",
        [6] = "redraw+3",
        [7] = "redraw-cost+158",
        [8] = "marked-advisors+1",
        [9] = "ability+30",
        [10] = "marked-buildings+1",
        [11] = "rebellion+1",
        [13] = "halved-redraws+1",
        [14] = "between-waves-5",
    };

    static NightmareEvent Night => GameMgr._NightmareEvent;

    Card Soldier => Run.Deck.AllCards.First(card => card.m_Info.Number == CardNo.MilitiaShield);
    Card House => Run.Deck.AllCards.First(card => card.m_Info.Number == CardNo.House);

    /// <summary>
    /// A new entry in Penalties becomes a test case by itself, but it also needs a partner row
    /// there with the same Condition_ValueA.
    /// </summary>
    public static TheoryData<int> Rows => [.. Penalties.Keys];

    [Theory, MemberData(nameof(Rows))]
    public void ANightChoiceLaysItsPenaltyAndIsBarredFromTheNextOffer(int row)
    {
        // The between-waves reading is the sum of the first two fields, so it starts at 30 and row
        // 14 brings it to 25.
        var waves = GameMgr._WaveMgr;
        (waves.m_BasicWaitTime, waves.m_FixWaveTime, waves.m_ClearNum) = (30, 0, 1);
        (Soldier.m_Info.Effect_ValueA, House.m_Info.Effect_ValueC, GameMgr._HeroAbility.m_CoolTime) = (10, 10, 100);
        Run.Deck.DrawCostUpdate();
        var group = Night.m_NightmareDB.Rows[row].Condition_ValueA;
        // Single throws unless exactly one other listed row shares the group, so a third row in a
        // group breaks the test here.
        var partner = Penalties.Keys.Single(other => other != row && Night.m_NightmareDB.Rows[other].Condition_ValueA == group);

        Night.EventInfoSet(row, partner);
        Assert.Equal(0, Time.Scale);
        // Fails on a placeholder (A) or (B) left in the text, and on an empty text.
        Assert.All(Night.m_Btn, button => Assert.DoesNotMatch(@"\([AB]\)|^$", button.Txt_Descript.Text));
        var outcome = Outcome(() => Run.Click(Night.m_Btn.Single(button => button.m_EventIndex == row).Btn_mine));

        Assert.Equal(Penalties[row], outcome);
        // The pair comes back in swapped order, so the bar must follow the row and not the
        // button's place.
        Night.EventInfoSet(partner, row);
        var barred = Night.m_Btn.Single(button => button.m_EventIndex == row);
        Assert.False(barred.Btn_mine.Interactable);
        Assert.Equal(Night.m_NightmareDB.Rows[row].Disabled_Button_TextA, barred.Txt_Descript.Text);
        Run.Click(Night.m_Btn.Single(button => button.m_EventIndex == partner).Btn_mine);
        AssertReleased();
    }

    [Theory]
    [InlineData(0, 0), InlineData(0, 1), InlineData(5, 0), InlineData(12, 0), InlineData(15, 0), InlineData(15, 1)]
    [InlineData(16, 0)]
    public void ANightTaleOnlyCloses(int row, int button)
    {
        Frame.NightEventCall(row, 0);
        Run.StepUntil(() => Frame.IsShown);
        // The button number of a case counts only the slots in use.
        var slots = Frame.m_EventBtn.Where(slot => slot.Active).ToArray();
        Assert.DoesNotContain(slots, slot => slot.Txt_Descript.Text == "" || slot.m_Disable);
        Assert.Equal("", Outcome(() => Run.Answer(slots[button])));
    }

    private protected override Dictionary<string, float> Readings()
    {
        var (night, waves) = (Night, GameMgr._WaveMgr);
        var readings = base.Readings();
        readings["army-attack"] = Soldier.m_Info.Effect_ValueA;
        readings["cost"] = Soldier.m_CurCost;
        readings["build-time"] = House.m_Info.Effect_ValueC;
        readings["redraw-cost"] = Run.Deck.m_DrawCost;
        // Without the debuff the share reads 100, so a value of 0.8 shows as gold-share-20.
        // Rounding keeps float noise out of the outcome.
        readings["gold-share"] = night.m_GetGoldDebuff ? MathF.Round(night.m_GetGoldDebuffValue * 100) : 100;
        readings["gold-shrinks"] = night.m_GetGoldDebuffNum;
        readings["rebellion"] = night.m_RebellionDebuffValule;
        readings["halved-redraws"] = night.m_RedrawCardNumDebuffNum;
        readings["marked-advisors"] = night.m_KillAdvisorValue;
        readings["marked-buildings"] = night.m_DestroyBuildingValue;
        readings["between-waves"] = waves.m_BasicWaitTime + waves.m_FixWaveTime;
        return readings;
    }
}
