namespace Vellmoor.Tests;

public class StoryButtonTests : EventTest
{
    const int LastWallSite = 58;

    /// <summary>
    /// What each button changes, from 1000 gold and one soldier of 10 HP. "?" marks what may or may not follow. The events
    /// that end the run or change the leader have tests of their own.
    /// </summary>
    static readonly Dictionary<int, string[]> Promises = new()
    {
        [0] = ["gold+150", "people+3", "deck+1", "deck+1", "deck+1", "deck+2", "deck+2 upgraded+2", "gold-100 advisors+1"],
        [1] = ["disabled", ""],
        [2] = ["advisors+1", "deck+2"],
        [3] = ["", "", ""],
        [4] = ["", "", ""],
        [5] = ["people-2", "gold-300", "wait-4"],
        [6] = ["", ""],
        [8] = ["deck-1", "gold+120", "gold-500 level+1"],
        [9] = ["?advisors+1", "attack+1", "gold-500 advisors+1"],
        [10] = ["?advisors+1", "advisors+1 admin-cost+5", "gold+200"],
        [11] = ["advisors+1 blunted-1", "attack+1", "gold+200"],
        [12] = ["gold+150 deck-1", "gold-500 advisors+1"],
        [13] = ["tax-3 redraw-2", "advisors+1 product-cost+5"],
        [14] = ["upgraded+1", "gold+300"],
        [15] = ["level+1", "ability-10"],
        [16] = ["gold-500 bounty+2", "deck+1 grumbling+1 attack+2"],
        [17] = ["level+1 building-cost+10", "deck+1"],
        [18] = ["people+6 redraw+2", "gold-500 advisors+1"],
        [19] = ["tax+6 redraw+3", "gold-500 advisors+1"],
        [20] = ["tax+6 redraw+3", "gold+600 people-5"],
        [21] = ["level+1 deck+1 grumbling+1", "gold+600 people-5"],
        [22] = ["level+2 deck+2 grumbling+2", "tax-5 bounty+3"],
        [23] = ["people+8 redraw+3", "tax-5 bounty+3"],
        [24] = ["upgraded+1", ""],
        [25] = ["people-3 deck+1 upgraded+1", ""],
        [26] = ["tax+8", "advisors+1"],
        [27] = ["tax+8", "level+1"],
        [28] = ["gold+700", "wait+10 extending-1"],
        [29] = ["deck+1", "wait+10 extending-1"],
        [30] = ["people+12", "deck+1 upgraded+1"],
        [31] = ["ability+60 deck+1 upgraded+1", "ability+60 draws+1"],
        [32] = ["advisors+1", "advisors+1"],
        [33] = ["tax+15", "health+10"],
        [34] = ["ability-20", "redraw-4"],
        [35] = ["wait+10", "upgraded+5"],
        [37] = ["wall-sites+2", "towers+50", "ceiling+25"],
    };

    public static IEnumerable<object[]> Buttons => Story.Choices
        .Where(story => story.Key is not (Story.LastWave or Story.NewLeader))
        .SelectMany(story => story.Value.Select((_, button) => new object[] { story.Key, button }));

    [Theory, MemberData(nameof(Buttons))]
    public void AButtonDoesWhatItSaysAndReleasesTheGame(int index, int button)
    {
        var soldier = Run.Recruit(CardNo.MilitiaShield);
        soldier.m_HP = soldier.m_MaxHP = 10;
        GameMgr._GroundTileMgr.List_StampWallReady.Add(LastWallSite);
        var (slot, promise) = (Offer(index, button), Promises[index][button]);
        Assert.DoesNotMatch(@"\(A\)|\[&\]", slot.Txt_Descript.Text);
        Assert.Equal(promise == "disabled", slot.m_Disable);
        if (slot.m_Disable)
            return;
        var shownCard = slot.m_CardCheck && index is not (4 or 15) ? slot.m_Card.m_Info.Number : (int?)null;
        if (slot.m_AdCheck)
        {
            // One who changes none of the readings.
            Assert.Contains(slot.m_AdIcon.Txt_Name.Text, slot.Txt_Descript.Text);
            slot.PreviewAdvisor((int)Advisor.IronClad2);
        }

        var outcome = Outcome(() => Run.Answer(slot));

        Assert.Equal(promise.StartsWith('?') && outcome == "" ? "" : promise.TrimStart('?'), outcome);
        Assert.Equal(outcome.Contains("advisors"), Advisor.IronClad2.IsOwned);
        Assert.Equal(index is >= 8 and <= 35 ? index * 10 + button + 1 : 0, Frame.m_ChoiceNum);
        Assert.Equal(index is >= 30 and <= 35, SaveData.Profile.AchievmentLock[15..21].Contains(false));
        if (shownCard is not null)
            Assert.Contains(Run.Deck.AllCards, card => card.m_Info.Number == shownCard);
    }
}

/// <summary>The texts of the buttons of a story told in Thai.</summary>
public sealed class ThaiStoryButtonTests() : EventTest(Language.Thai)
{
    /// <summary>
    /// The card that a button names takes the place of "[&amp;]" as one unit: in Thai, whose lines end between the
    /// words that a dictionary finds, a line that runs out inside the name moves it whole to the next.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(2, 138)]
    public void TheCardThatAButtonNamesMovesToTheNextLineWhole(int button, int named)
    {
        var slot = Offer(0, button);
        slot.Prepare(0, button, Texts.Get($"story.0.button{button + 1}"), 2);
        slot.PreviewCard(named);
        // Narrowed, so that the line runs out where the name stands.
        slot.Btn_mine.Width = 520;
        var name = GameMgr._DeckMgr.Record(named).Name;
        var lines = slot.Txt_Descript.Lines.Select(line => line.Replace("\u2060", "")).ToList();
        Assert.True(lines.Count > 1 && lines.Exists(line => line.Contains(name)), string.Join(" | ", lines));
    }
}

/// <summary>The texts of the buttons of a story told in French.</summary>
public sealed class FrenchStoryButtonTests() : EventTest(Language.French)
{
    /// <summary>
    /// An advisor that a button brings stands in the sentence with its article, elided before a vowel, and in the
    /// gender of the one in the portrait: "Chiffonnier rejoint vos conseillers" read as a title with its article lost.
    /// </summary>
    [Theory]
    [InlineData((int)Advisor.JunkShop2, "Lire la lettre : le chiffonnier rejoint vos conseillers.")]
    [InlineData((int)Advisor.Econmist, "Lire la lettre : l'économiste rejoint vos conseillers.")]
    [InlineData((int)Advisor.Wife, "Lire la lettre : la conjointe rejoint vos conseillers.")]
    [InlineData((int)Advisor.RobinHood2, "Lire la lettre : Œil-de-faucon rejoint vos conseillers.")]
    public void AnAdvisorThatAButtonBringsTakesItsArticle(int advisor, string shown)
    {
        var slot = Offer(2, 0);
        slot.Prepare(2, 0, Texts.Get("story.2.button1"), 0);
        slot.PreviewAdvisor(advisor);
        Assert.Equal(shown, slot.Txt_Descript.Text.Replace("\u2060", "").Replace('\u00a0', ' '));
    }
}
