/*
 * Opens the title as it stands after a run and works its dictionary: Mgr._titledic holds the cards
 * and the tabs that lead to the monsters in Mgr._mondic and the advisors in Mgr._Adviserdic. Some
 * tests click through pages and compare lists, locks and page numbers; others compare the boxes of
 * widgets in world space, or the fitted size of texts in each language. OpenTitleAfterRun comes
 * before these static references are read, and changes to the fonts or the profile come before it.
 */
namespace Vellmoor.Tests;

/// <summary>The dictionaries of cards, advisors and monsters, the leaders' pages and the title's motto.</summary>
public sealed class TitleMetaTests : DrivenTest
{
    [Fact]
    public void TheCardPageShowsEightAPageWithLockedCardsLastAndOneEmptyPageForNoCards()
    {
        Driver.OpenTitleAfterRun();
        var dictionary = Mgr._titledic!;
        Driver.Click(Mgr._TitleMgr!.Obj_Btn[1]);
        Assert.True(dictionary.IsOpen);
        Assert.DoesNotContain(188, dictionary.List_CardUnlock);
        Assert.DoesNotContain(409, dictionary.List_CardUnlock);

        Driver.Click(dictionary.Tab_Category.Tabs[1]);
        var shown = dictionary.List_CurCard;
        var locked = shown.FindIndex(dictionary.List_CardLock.Contains);
        // FindIndex gives -1 when nothing is locked, so this range asks for at least one open card
        // ahead of at least one locked card.
        Assert.InRange(locked, 1, shown.Count - 1);
        // From the first locked card on, no open card may follow.
        Assert.All(shown.Skip(locked), number => Assert.Contains(number, dictionary.List_CardLock));
        Assert.Equal(shown.Count, shown.Distinct().Count());
        // Adding 7 rounds the division up: 16 cards make 2 pages, 17 make 3.
        Assert.Equal((shown.Count + 7) / 8, dictionary.m_PageNum);
        Assert.Equal(8, Driver.All<Card>(card => card.m_State == CardState.Dic).Count);

        while (dictionary.Pager.Obj_RightPageBtn.Active)
            Driver.Click(dictionary.Pager.Obj_RightPageBtn);
        var page = dictionary.m_SelectPageNum;
        var last = Driver.All<Card>(card => card.m_State == CardState.Dic);
        // The last page holds what the full pages before it leave: 17 cards on 3 pages leave 17 -
        // 16 = 1.
        Assert.Equal(shown.Count - (page - 1) * 8, last.Count);
        Assert.Equal(CardUI.Unknown, last[^1].m_CardUI.Txt_CardDescript.Text);
        // A page counts as two book pages, so page 3 carries the numbers 5 and 6. The numbers are
        // kept up to date though they are not shown.
        Assert.Equal(($"{2 * page - 1}", $"{2 * page}"), (dictionary.Txt_LeftPageNum.Text, dictionary.Txt_RightPageNum.Text));
        Assert.False(dictionary.Txt_LeftPageNum.Active || dictionary.Txt_RightPageNum.Active);

        // A leader's cards of the rarest kind and of one type: somewhere such a selection is empty.
        var (leader, category, grade) = (from l in Enumerable.Range(0, 7) from c in Enumerable.Range(1, 4) from g in Enumerable.Range(1, 4) select (l, c, g))
            .First(choice => !dictionary.Selection(choice.l, choice.c, choice.g).Any());
        // The setters are called directly, one filter after another. First would have thrown if no
        // combination were empty, so the checks below do run on an empty list.
        dictionary.LeaderSet(leader);
        dictionary.CategorySet(category);
        dictionary.GradeSet(grade);
        Assert.Empty(dictionary.List_CurCard);
        Assert.False(dictionary.Pager.Obj_RightPageBtn.Active);
        Assert.False(dictionary.Pager.Obj_LeftPageBtn.Active);
        // With no cards there is still one page, numbered as the first, and neither arrow leads
        // away from it.
        Assert.Equal(("1", "2"), (dictionary.Txt_LeftPageNum.Text, dictionary.Txt_RightPageNum.Text));
        Assert.Empty(Driver.All<Card>(card => card.m_State == CardState.Dic));
        Assert.True(dictionary.Txt_Empty.Active);
    }

    [Fact]
    public void EveryLeaderPageAndTheFirstDictionaryPagesHaveTheirPicturesInPlaceBeforeTheyOpen()
    {
        Driver.OpenTitleAfterRun();
        var (dictionary, advisors) = (Mgr._titledic!, Mgr._Adviserdic!);
        // The slots are read while the dictionary is still closed. Finding the same indexes in
        // them after it opens shows that its first pages were filled beforehand.
        int[] cards = [.. dictionary.m_Card.Where(card => card.Active).Select(card => card.m_Info.Index)];
        int[] advisorsAhead = [.. advisors.m_AdIcons.Where(icon => icon.Active).Select(icon => icon.m_Index)];
        Assert.Equal(TitleDic.PerPage, cards.Length);
        Assert.NotEmpty(advisorsAhead);

        var page = Driver.Find<HeroDescript>();
        // These are the images that announce the sprites they may show later.
        var foreseen = page.Descendants().OfType<Image>().Where(image => image.Upcoming.Count > 0).ToList();
        Assert.Equal(12, foreseen.Count);
        foreach (var leader in Enum.GetValues<LeaderKind>())
        {
            page.HeroSelectBtn((int)leader);
            // Whichever leader is chosen, the sprite now shown must be among those announced, or
            // its picture would not have been foreseen.
            Assert.All(foreseen, image => Assert.Contains(image.Sprite!, image.Upcoming));
        }

        Driver.Click(Mgr._TitleMgr!.Obj_Btn[1]);
        Assert.Equal(cards, dictionary.m_Card.Where(card => card.Active).Select(card => card.m_Info.Index));
        Driver.Click(dictionary.Tab_DicCategory.Tabs[2]);
        Assert.Equal(advisorsAhead, advisors.m_AdIcons.Where(icon => icon.Active).Select(icon => icon.m_Index));
    }

    [Fact]
    public void TheCardRowsKeepAClearGapBelowTheFilterTabsAndAboveThePager()
    {
        Driver.OpenTitleAfterRun();
        var dictionary = Mgr._titledic!;
        dictionary.DicOpen();
        Driver.Step();
        // The lower of the two rows of filter tabs decides how much room is left.
        var tabs = dictionary.Obj_CategoryScroll.Tabs.Concat(dictionary.Obj_GradeScroll.Tabs).Min(tab => Clearance.Box(tab).Min.Y);
        var cards = dictionary.m_Card.SelectMany(Clearance.Drawn).ToList();
        var pager = Clearance.Drawn(dictionary.Pager).Max(part => part.Max.Y);
        // Y grows upward, so each gap is the lower edge of the upper thing less the upper edge of
        // the lower one. The cards count with all their drawn parts.
        var (under, over) = (tabs - cards.Max(part => part.Max.Y), cards.Min(part => part.Min.Y) - pager);
        Assert.True(under >= 0.12f && over >= 0.12f, $"{under} under the tabs, {over} over the pager");
    }

    [Fact]
    public void AnEnlargedCardShowsWholeWithItsSwitchClearOfIt()
    {
        Driver.OpenTitleAfterRun();
        var dictionary = Mgr._titledic!;
        Driver.Click(Mgr._TitleMgr!.Obj_Btn[1]);
        Driver.Click(dictionary.m_Card.First(card => card.Active && !card.m_CardLock).m_CardUI.Img_CardBack);
        Assert.True(dictionary.Obj_SelectCardPage.Active);

        var card = Clearance.Box(dictionary.m_SelectCard.m_CardUI.Img_CardBack);
        // The dialog is picked by its parent, as other dialogs may exist in the scene.
        var window = Clearance.Box(Driver.Find<Dialog>(dialog => dialog.Parent == dictionary.Obj_Dic));
        Assert.True(card.Min.Y > window.Min.Y && card.Max.Y < window.Max.Y, $"{card} leaves {window}");
        Assert.False(Clearance.Box(dictionary.Img_ReinforceCheck).Overlaps(card));
        Assert.False(Clearance.Box(dictionary.Img_ReinforceCheck.Caption).Overlaps(card));
        // Nor does its close button touch the badges that stand out of the card's corners.
        var close = Clearance.Box(dictionary.Obj_SelectCardPage.Children.OfType<IconButton>().Single(button => button != dictionary.Obj_LeftCardBtn && button != dictionary.Obj_RightCardBtn));
        Assert.DoesNotContain(Clearance.Drawn(dictionary.m_SelectCard), part => part.Overlaps(close));
    }

    [Fact]
    public void AnEnlargedCardExplainsItsKeywordsClearOfTheArrowsTheCloseButtonAndTheSwitch()
    {
        // The size of a note depends on the font, so the system fonts are set before the title and
        // its texts are built.
        Driver.App.Fonts = Desktop.SystemFonts.Shared;
        Driver.OpenTitleAfterRun();
        var dictionary = Mgr._titledic!;
        Driver.Click(Mgr._TitleMgr!.Obj_Btn[1]);
        Driver.Click(dictionary.m_Card.First(card => card.Active && !card.m_CardLock).m_CardUI.Img_CardBack);
        // The list is gathered once, while an arrow may disappear at the last card; whether a
        // control is live is therefore asked at each comparison.
        var controls = new Widget[] { dictionary.Obj_LeftCardBtn, dictionary.Obj_RightCardBtn, dictionary.Img_ReinforceCheck }
            .Concat(dictionary.Obj_SelectCardPage.Children.OfType<IconButton>()).Concat(Driver.All<Banner>()).ToList();
        var explained = 0;
        // Up to twelve cards are stepped through, or fewer if the right arrow goes away first.
        for (var step = 0; step < 12 && dictionary.Obj_RightCardBtn.IsLive; step++)
        {
            var card = dictionary.m_SelectCard;
            var notes = card.m_ToolTipMgr.Descendants().OfType<Tooltip>().Where(note => note.IsLive).Select(Clearance.Box).ToList();
            // One note for each keyword: a missing or leftover note fails here.
            Assert.Equal(card.m_Info.List_Tooltip.Length, notes.Count);
            var view = Driver.Scene.Camera.View;
            foreach (var note in notes)
            {
                // When two opposite corners are in view, the whole box is.
                Assert.True(view.Contains(note.Min) && view.Contains(note.Max), $"{card.m_Info.Name}: {note} off screen");
                Assert.False(note.Overlaps(Clearance.Box(card.m_CardUI.Img_CardBack)), $"{card.m_Info.Name}: a note covers the card");
                Assert.DoesNotContain(controls, control => control.IsLive && note.Overlaps(Clearance.Box(control)));
            }
            if (notes.Count > 0)
                Clearance.AssertNotesClear(Driver, card, []);
            explained += notes.Count > 0 ? 1 : 0;
            Driver.Click(dictionary.Obj_RightCardBtn);
            Driver.Step();
        }
        // Had none of these cards a keyword, the checks on notes would have passed without testing
        // anything.
        Assert.True(explained > 0);
    }

    /// <summary>
    /// Whichever pages were visited before, the card page shows on every page only the cards of the leader tab, rarity
    /// and type chosen, and as many pages as they fill.
    /// </summary>
    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 2 })]
    [InlineData(new[] { 1 })]
    [InlineData(new[] { 2, 1 })]
    [InlineData(new[] { 1, 2 })]
    public void TheCardPageKeepsToItsFiltersAfterTheOtherPages(int[] visited)
    {
        Driver.OpenTitleAfterRun();
        var dictionary = Mgr._titledic!;
        Driver.Click(Mgr._TitleMgr!.Obj_Btn[1]);
        foreach (var kind in visited)
        {
            // Tab 1 is the monster page and tab 2 the advisor page, visited in the order given; an
            // empty array goes straight on to the card page.
            Driver.Click(dictionary.Tab_DicCategory.Tabs[kind]);
            // Where the leader tabs show on the visited page, another leader is chosen there,
            // which the card page must not take over.
            if (dictionary.Tab_Category.IsLive)
                Driver.Click(dictionary.Tab_Category.Tabs[3]);
        }
        Driver.Click(dictionary.Tab_DicCategory.Tabs[0]);
        Assert.Equal((true, false, false), (dictionary.Obj_DicCard.IsLive, Mgr._mondic!.Obj_MonsterDic.IsLive, Mgr._Adviserdic!.Obj_AdviserDic.IsLive));
        AssertPages(0, 0);
        Driver.Click(dictionary.Obj_GradeScroll.Tabs[2]);
        AssertPages(0, 2);
        // Changing the leader keeps the rarity chosen before, so both filters apply.
        Driver.Click(dictionary.Tab_Category.Tabs[4]);
        AssertPages(4, 2);

        // Pages from where the dictionary stands to its last page, and compares the cards seen, in
        // order, with the whole selection. That matches only from the first page, so a filter
        // clicked after an earlier walk must also bring the dictionary back there.
        void AssertPages(int leader, int grade)
        {
            var expected = dictionary.Selection(leader, 0, grade).ToList();
            Assert.Equal(Pager.PagesFor(expected.Count, TitleDic.PerPage), dictionary.m_PageNum);
            var seen = new List<int>();
            while (true)
            {
                seen.AddRange(dictionary.m_Card.Where(card => card.IsLive).Select(card => card.m_Info.Index));
                if (!dictionary.Pager.Obj_RightPageBtn.IsLive)
                    break;
                Driver.Click(dictionary.Pager.Obj_RightPageBtn);
            }
            Assert.Equal(expected, seen);
            // The leader is checked against the card data as well, since the expected list comes
            // from the dictionary's own Selection.
            Assert.All(seen, number => Assert.Equal(leader, dictionary.List_CardDB[number].LeaderIndex));
        }
    }

    /// <summary>The monster and advisor pages invite a choice beside their grids, rather than stand beside an empty half.</summary>
    [Fact]
    public void TheMonsterAndAdvisorPagesInviteAChoiceUntilOneIsChosen()
    {
        Driver.OpenTitleAfterRun();
        var (dictionary, monsters, advisors) = (Mgr._titledic!, Mgr._mondic!, Mgr._Adviserdic!);
        var (monsterPrompt, advisorPrompt) = (Texts.Get("dictionary.monster.choose"), Texts.Get("dictionary.advisor.choose"));
        Driver.Click(Mgr._TitleMgr!.Obj_Btn[1]);
        Driver.Click(dictionary.Tab_DicCategory.Tabs[1]);
        Assert.True(Driver.ShowsText(monsterPrompt));
        var met = Driver.All<MonsterBoxUI>()[0];
        // Unlocking the box by hand makes it open to a click whatever the profile has met.
        met.SetLock(false);
        Driver.Click(met);
        Assert.Equal((true, false), (monsters.Obj_RightPage.Active, Driver.ShowsText(monsterPrompt)));

        Driver.Click(dictionary.Tab_DicCategory.Tabs[2]);
        Assert.Equal((false, true), (advisors.Obj_RightPage.Active, Driver.ShowsText(advisorPrompt)));
        // Only an advisor without a lock can be chosen, so a locked icon would leave the prompt
        // standing.
        Driver.Click(advisors.m_AdIcons.First(icon => icon.IsLive && !icon.Obj_Lock.Active));
        Assert.Equal((true, false), (advisors.Obj_RightPage.Active, Driver.ShowsText(advisorPrompt)));
        // Coming back to the page invites a new choice.
        Driver.Click(dictionary.Tab_DicCategory.Tabs[1]);
        Driver.Click(dictionary.Tab_DicCategory.Tabs[2]);
        Assert.True(Driver.ShowsText(advisorPrompt));
    }

    [Fact]
    public void ClosingTheDictionaryUnderThePointerLeavesNoCardLit()
    {
        Driver.OpenTitleAfterRun();
        var dictionary = Mgr._titledic!;
        Driver.Click(Mgr._TitleMgr!.Obj_Btn[1]);
        var card = dictionary.m_Card.First(card => card.Active && !card.m_CardLock);
        Driver.MoveTo(card);
        Driver.Step();
        Assert.Equal(CardLine.Green, card.m_Outline.Line);
        // The dictionary closes while the pointer still rests on the lit card, so the outline has
        // to go out without the pointer moving off it.
        Driver.Tap(Key.Escape);
        Driver.Step();
        dictionary.DicOpen();
        // With the pointer on a tab, no card is hovered, and any outline still lit is left over
        // from before.
        Driver.MoveTo(dictionary.Tab_DicCategory.Tabs[0]);
        Driver.Step();
        Assert.All(dictionary.m_Card, slot => Assert.Equal(CardLine.Off, slot.m_Outline.Line));
    }

    [Fact]
    public void AnEnlargedCardSwitchesToItsUpgradeAndStepsOnAcrossPages()
    {
        Driver.OpenTitleAfterRun();
        var dictionary = Mgr._titledic!;
        dictionary.DicOpen();
        // Slot 7 is the eighth and last card of the first page, so the next step has to turn the
        // page.
        Driver.Click(dictionary.m_Card[7].m_CardUI.Img_CardBack);
        Assert.True(dictionary.Obj_SelectCardPage.Active);
        Driver.Click(dictionary.Img_ReinforceCheck);
        // Index 8 is the first card of page 2.
        var second = dictionary.List_CurCard[8];
        Driver.Click(dictionary.Obj_RightCardBtn);
        Assert.Equal(2, dictionary.m_SelectPageNum);
        Assert.Equal(second, dictionary.m_SelectCard.Index);
        // The switch to the upgrade stays on for the next card.
        Assert.True(dictionary.m_SelectCard.m_Info.Upgrade);
        // One Escape, one step back: the enlarged card, then the dictionary.
        Driver.Tap(Key.Escape);
        Assert.Equal((true, false), (dictionary.IsOpen, dictionary.Obj_SelectCardPage.Active));
        Driver.Tap(Key.Escape);
        Assert.False(dictionary.IsOpen);
    }

    [Fact]
    public void EveryAdvisorPageHoldsAdvisorsAndALockedOneCannotBeOpened()
    {
        Driver.OpenTitleAfterRun();
        var advisors = Mgr._Adviserdic!;
        Mgr._titledic!.DicOpen();
        Driver.Click(Mgr._titledic.Tab_DicCategory.Tabs[2]);
        Assert.True(advisors.IsShown);
        foreach (var tab in Enumerable.Range(0, TitleDic.LeaderTabs))
        {
            Driver.Click(Mgr._titledic.Tab_Category.Tabs[tab]);
            var count = advisors.Shown.Count;
            // Here m_PageNum is the last page counted from 0, unlike the card dictionary's count
            // of pages: 25 advisors give 36 / 12 - 1 = 2. For none the result would be -1, and Max
            // keeps it at 0.
            Assert.Equal(Math.Max(0, (count + 11) / 12 - 1), advisors.m_PageNum);
            for (var page = 0; page <= advisors.m_PageNum; page++)
            {
                advisors.PageBtn(page);
                // With 25 advisors the pages hold 12, 12 and 1.
                Assert.Equal(Math.Min(12, count - 12 * page), Driver.All<AdviserDicIcon>().Count);
            }
        }
        // An exact multiple adds no empty page.
        Assert.Equal(2, Pager.PagesFor(24, 12));

        Driver.Click(Mgr._titledic.Tab_Category.Tabs[1]);
        var locked = Driver.All<AdviserDicIcon>().First(icon => icon.Obj_Lock.Active);
        Driver.Click(locked);
        // The click on a locked icon must leave the page beside the grid closed.
        Assert.False(advisors.Obj_RightPage.Active);
        var open = Driver.All<AdviserDicIcon>().First(icon => !icon.Obj_Lock.Active);
        Driver.Click(open);
        Assert.Equal(AdvisorTable.Current[open.m_Index].Name, advisors.Txt_AdName.Text);
    }

    [Fact]
    public void TheLockerAndTheUnlockRowNameAnAdvisorByTheAdvisorsName()
    {
        Driver.OpenTitleAfterRun();
        var advisor = Defines.Lock_Merchant[1][0];
        var name = AdvisorTable.Current[advisor].Name;
        // Splitting at the commas compares whole names, so a name that is merely part of another
        // does not count.
        Assert.Contains(name, Mgr._cardlockermgr!.m_CardLocker[0].Txt_Tooltip.Split(", "));
        Driver.Find<HeroDescript>().HeroSelectBtn(0);
        Assert.Equal(name, Driver.Find<HeroDescript>().m_UnlockUI.Arr_UnlockIcon[1].Names);
    }

    [Fact]
    public void TheBetaMarkHidesTheLockerAndTheLockerShowsTheOtherLeadersWithTheirMarksOff()
    {
        Driver.OpenTitleAfterRun();
        var (description, locker) = (Driver.Find<HeroDescript>(), Mgr._cardlockermgr!);
        Driver.ClickButton("New Game");
        Driver.StepSeconds(0.7f);
        Assert.False(locker.Root.Active);
        // The first call leaves leader 0 chosen and the locker hidden; the second takes the mark
        // back and brings the locker up.
        description.BetaCheck();
        Assert.Equal((0, false), (description.m_Index, locker.Root.Active));
        description.BetaCheck();
        Assert.True(locker.Root.Active);

        // Writes one figure for each box, 1 where it shows: "110111" means that only the third is
        // hidden.
        string Shown() => string.Concat(locker.m_CardLocker.Select(box => box.Active ? '1' : '0'));
        description.HeroSelectBtn((int)LeaderKind.Builder);
        // The chosen leader's own box is the one left out.
        Assert.Equal("110111", Shown());
        Driver.Click(locker.m_CardLocker[0].Img);
        Assert.True(locker.m_CardLocker[0].Obj_Toggle.Active);
        description.HeroSelectBtn(LeaderPicture.RandomBox);
        // The random choice changes neither the boxes that show nor the mark just set.
        Assert.Equal(("110111", true), (Shown(), locker.m_CardLocker[0].Obj_Toggle.Active));
        description.HeroSelectBtn((int)LeaderKind.Merchant);
        // Another leader hides its own box instead, brings back the third and clears the mark set
        // on the first.
        Assert.Equal(("011111", false), (Shown(), locker.m_CardLocker[1].Obj_Toggle.Active || locker.m_CardLocker[0].Obj_Toggle.Active));
    }

    [Fact]
    public void MonstersAreSilhouettesUntilMetAndAKindOfEveryMapIsListedUnderEach()
    {
        // The lock is lifted before the title opens, so that the first kind counts as met when the
        // boxes are set up.
        SaveData.Profile.EnemyLock[0] = false;
        Driver.OpenTitleAfterRun();
        var monsters = Mgr._mondic!;
        // A row of type 0 belongs to no single map, so its kind has to be in the list of each
        // theme.
        var everywhere = EnemyTable.Current.Rows.First(row => row.Type == 0).Index;
        foreach (var theme in Enumerable.Range(0, MonsterDic.Themes))
            Assert.Contains(monsters.ThemeList(theme), box => box.m_UnitKind == everywhere);
        Mgr._titledic!.DicOpen();
        Driver.Click(Mgr._titledic.Tab_DicCategory.Tabs[1]);
        var boxes = Driver.All<MonsterBoxUI>();
        Assert.Equal(12, boxes.Count);
        // m_IsOn marks a box that is still a silhouette, and clicking it opens nothing.
        Driver.Click(boxes.First(box => box.m_IsOn));
        Assert.False(monsters.Obj_RightPage.Active);
        // Kinds are numbered from 1 and rows from 0, so kind 1 shows the name in row 0.
        Driver.Click(boxes.Single(box => box.m_UnitKind == 1));
        Assert.Equal(EnemyTable.Current.Rows[0].Name, monsters.Txt_Name.Text);
        // Neither the boxes nor the page reach up under the map tabs.
        var tabsBottom = monsters.Tab_MapCategory.Tabs.Min(tab => tab.Bounds.Transformed(tab.ToWorld).Min.Y);
        Assert.All(boxes.Cast<Node>().Append(monsters.Obj_RightPage), part =>
            Assert.True(((Widget)part).Bounds.Transformed(part.ToWorld).Max.Y < tabsBottom - 0.05f, part.Name));
    }

    [Fact]
    public void WhatEachKindDoesAndItsStoryStandWholeOnTheMonsterPageInEveryLanguage()
    {
        Driver.OpenTitleAfterRun();
        var monsters = Mgr._mondic!;
        foreach (var language in Languages.All)
        {
            Driver.Speak(language);
            // The rows are fetched after the change of language and written straight into the
            // labels, so kinds not yet met are measured too.
            foreach (var row in EnemyTable.Current.Rows)
            {
                (monsters.Txt_Skill.Text, monsters.Txt_Descript.Text) = (row.Skill, row.Description);
                Assert.True(monsters.Txt_Skill.Fits && monsters.Txt_Skill.FittedSize >= 18, $"{language}, {row.Kind}: {row.Skill} at {monsters.Txt_Skill.FittedSize}");
                Assert.True(monsters.Txt_Descript.Fits, $"{language}, {row.Kind}: {row.Description}");
            }
        }
    }

    [Fact]
    public void TheCardDictionarysTabsReadAtAFairSizeInEveryLanguageAndTheTwoRowsKeepApart()
    {
        Driver.OpenTitleAfterRun();
        var dictionary = Mgr._titledic!;
        dictionary.DicOpen();
        var categories = dictionary.Obj_CategoryScroll.Tabs;
        var grades = dictionary.Obj_GradeScroll.Tabs;
        // The last type tab must end before the first rarity tab begins.
        Assert.True(Placed(categories[^1]).Max.X < Placed(grades[0]).Min.X);
        foreach (var language in Languages.All)
        {
            Driver.Speak(language);
            // Each caption has to fit, and at no less than 16, as shrinking could otherwise make
            // any length pass.
            Assert.All(categories.Concat(grades), tab =>
                Assert.True(tab.Caption.Fits && tab.Caption.FittedSize >= 16, $"{language}: {tab.Caption.Text} at {tab.Caption.FittedSize}"));
        }

        static Rect Placed(Widget widget) => widget.Bounds.Transformed(widget.ToWorld);
    }

    [Fact]
    public void TheMottoStandsWhollyOnItsDarkPlaqueInEveryLanguage()
    {
        Driver.OpenTitleAfterRun();
        var title = Mgr._TitleMgr!;
        var plaque = Placed(title.Img_MottoBand);
        foreach (var language in Languages.All)
        {
            Driver.Speak(language);
            var motto = title.Txt_Motto;
            // The text is centred in its box; what it covers is its measured size around the box's centre.
            var text = Rect.Around(Placed(motto).Centre, motto.MeasuredSize / 100);
            Assert.True(motto.Fits && motto.FittedSize >= 22, $"{language}: {motto.Text} at {motto.FittedSize}");
            // The measured text is divided by 100 to bring it to world units, and both of its
            // outer corners must lie on the plaque.
            Assert.True(plaque.Contains(text.Min) && plaque.Contains(text.Max), $"{language}: {text} off the plaque {plaque}");
        }

        static Rect Placed(Widget widget) => widget.Bounds.Transformed(widget.ToWorld);
    }
}
