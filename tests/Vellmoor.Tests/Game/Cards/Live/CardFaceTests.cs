namespace Vellmoor.Tests;

public sealed class CardFaceTests : DrivenTest
{
    readonly Card card;

    public CardFaceTests()
    {
        Driver.Open(scene => scene.AddManager(new TweenFunc()));
        card = Show(new Node()).Add(new Card());
        Display(CardNo.MilitiaShield);
    }

    CardUI Face => card.m_CardUI;
    CardTypeEffect Marks => Face.m_TypeEffect;

    [Fact]
    public void EveryCardCanBeShownWithItsNotesOutsideARun()
    {
        foreach (var record in CardTable.Current.MakeRecords(upgraded: true).Where(record => record.Rarity > 0))
        {
            card.FixSetInfo(record);
            card.ShowNotes(true);
            Assert.DoesNotContain(Driver.ShownTexts(), text => text.Contains('['));
        }
    }

    /// <summary>
    /// Away from a run a card that works a value out from itself alone shows that value, with no multiplier or bonus
    /// and alone in its hand; one that counts what the run holds shows none of it.
    /// </summary>
    [Theory]
    [InlineData(CardNo.TrickAttack, false, "(now 40 damage)")]
    [InlineData(CardNo.TrickAttack, true, "(now 70 damage)")]
    [InlineData(CardNo.PredatorM, false, "(at this cost: -120 HP)")]
    [InlineData(CardNo.HandTax, false, "({0} gold)")]
    [InlineData(CardNo.Cheese, false, "({0} gold)")]
    [InlineData(CardNo.CardThrow, false, "({0})")]
    [InlineData(CardNo.Cargo, false, "(78 gold)")]
    [InlineData(CardNo.Shooter, false, "Fires 6% faster")]
    [InlineData(CardNo.Infamy, false, "Deal 20 damage")]
    [InlineData(CardNo.Stocktaking, false, "(0 gold)")]
    public void AFaceAwayFromARunShowsTheValuesThatTheCardGivesItself(int number, bool upgraded, string shown)
    {
        var record = CardTable.Current.MakeRecord(number, upgraded);
        var expected = string.Format(System.Globalization.CultureInfo.InvariantCulture, shown, record.Effect_ValueA);
        card.SetInfo_ForStatis(record, upgraded);
        Assert.Contains(expected, Face.Txt_CardDescript.Text);
        card.FixSetInfo(record, sp_check: false);
        Assert.Contains(expected, Face.Txt_CardDescript.Text);
    }

    /// <summary>
    /// A ship's text names the card that the discarded one becomes. Where lines may end between the words of a name
    /// (Thai, Japanese) or between its characters (Chinese), the name moves to the next line whole.
    /// </summary>
    [Theory]
    [InlineData(Language.Thai, CardNo.TradeShip, 1)]
    [InlineData(Language.Thai, CardNo.TradeShip, 138)]
    [InlineData(Language.Japanese, CardNo.TradeShip, 2)]
    [InlineData(Language.Chinese, CardNo.ProductShip, 267)]
    public void TheCardThatAShipsTextNamesMovesToTheNextLineWhole(Language language, int ship, int named)
    {
        Driver.Speak(language);
        card.FixSetInfo(CardTable.Current.MakeRecord(ship));
        card.DescriptAndCardToolTipUpdate(named);
        var name = CardTable.Current.MakeRecord(named).Name;
        var lines = Face.Txt_CardDescript.Lines.Select(line => line.Replace("\u2060", "")).ToList();
        Assert.True(lines.Count > 1 && lines.Exists(line => line.Contains(name)), string.Join(" | ", lines));
    }

    [Fact]
    public void ANameOnTwoLinesReadsNearlyAsLargeAsOneOnALine()
    {
        var name = Face.Txt_CardName;
        NoNameFails(() =>
        {
            var lines = name.Lines.Count();
            // A word as long as "l'arrière-boutique" sets the size of its two lines by its width alone.
            return !name.Fits || lines > 2 || name.FittedSize < (lines == 2 ? 25 : 20) ? $"at {name.FittedSize} on {lines} lines" : null;
        });
    }

    [Fact]
    public void ANameOnTwoLinesEndsAboveThePicturesFrameInEveryLanguage()
    {
        var name = Face.Txt_CardName;
        NoNameFails(() =>
        {
            if (name.Lines.Count() < 2)
                return null;
            // The lines are set in the middle of their box; in the face's own units.
            var box = name.Bounds.Transformed(name.ToWorld);
            var bottom = box.Centre.Y - name.MeasuredSize.Y / 2 * box.Height / name.Size.Y;
            var frame = Vector2.Transform(new Vector2(0, CardUI.PictureFrameTop), Face.ToWorld).Y;
            return bottom < frame ? $"{(frame - bottom) / box.Height * name.Size.Y:0.0} into the frame" : null;
        });
    }

    /// <summary>Room left between a name's ink and the badges at the ends of its ribbon, in the face's units.</summary>
    const float NameClearance = 4;

    [Fact]
    public void ANameKeepsClearOfTheCostAndTheBadgeBesideItInEveryLanguage()
    {
        var name = Face.Txt_CardName;
        NoNameFails(() =>
        {
            // The lines are set in the middle of their box; the ink line goes round them.
            var box = name.Bounds.Transformed(name.ToWorld);
            var scale = box.Width / name.Size.X;
            var (left, right) = (box.Centre.X - name.InkSize.X / 2 * scale, box.Centre.X + name.InkSize.X / 2 * scale);
            var room = NameClearance * scale;
            var beside = new[] { Face.Img_CardCost, Face.Img_CardPop, Face.Img_PlusNum }
                .Where(badge => badge.IsLive && Clearance.Box(badge).Max.Y > box.Min.Y).Select(Clearance.Box).ToList();
            var under = beside.FirstOrDefault(badge => badge.Centre.X < 0 ? badge.Max.X + room > left : badge.Min.X - room < right);
            return under.Width > 0 ? $"comes within {NameClearance} of the badge at {under.Centre.X / scale:0}" : null;
        });
    }

    [Fact]
    public void ANameShownOnACardBreaksOnlyBetweenWords()
    {
        var name = Face.Txt_CardName;
        NoNameFails(() =>
        {
            if (!name.Fits)
                return "does not fit";
            var (plain, at) = (name.PlainText, 0);
            var words = WordEdges(plain);
            foreach (var line in name.Lines.SkipLast(1))
            {
                at = plain.IndexOf(line, at, StringComparison.Ordinal) + line.Length;
                if (at < plain.Length && plain[at] != ' ' && plain[at - 1] is not (' ' or '-') && !words.Contains(at))
                    return $"breaks after \"{line}\"";
            }
            return null;
        });
    }

    /// <summary>Shows every card's name in every language and fails with each name that <paramref name="fault"/> finds
    /// wrong, saying how.</summary>
    void NoNameFails(Func<string?> fault)
    {
        // The widths of the letters are those of the fonts that draw them.
        Driver.App.Fonts = Desktop.SystemFonts.Shared;
        List<string> faults = [];
        foreach (var language in Languages.All)
        {
            Driver.Speak(language);
            foreach (var record in CardTable.Current.MakeRecords(upgraded: false).Where(record => record.Name != ""))
            {
                card.FixSetInfo(record);
                if (fault() is { } how)
                    faults.Add($"{language}, card {record.Index}: {Face.Txt_CardName.PlainText} {how}");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>Where a dictionary puts the edges of the words of a Thai text; none in the other scripts.</summary>
    static HashSet<int> WordEdges(string text)
    {
        if (!text.Any(letter => letter is >= '\u0e00' and <= '\u0e7f'))
            return [];
        var words = ICU4N.Text.BreakIterator.GetWordInstance(new ICU4N.Globalization.UCultureInfo("th"));
        words.SetText(text);
        HashSet<int> edges = [];
        for (var edge = words.First(); edge != ICU4N.Text.BreakIterator.Done; edge = words.Next())
            edges.Add(edge);
        return edges;
    }

    /// <summary>
    /// Room left between a card's text and the painted part of any badge on the face, in the face's units: with less, a
    /// full last line seems to touch the bow's arrow on a card in the hand.
    /// </summary>
    const float TextClearance = 8;

    /// <summary>
    /// An army card's text stands between its badges, in a box narrower than the card; a short one that would stack up
    /// there into a column of a few words on each line ("Lance des / javelots / par-dessus le / rempart.") runs the
    /// card's width above the badges instead, in fewer lines, and one that fills the narrow box stays in it.
    /// </summary>
    [Theory]
    [InlineData(Language.French, CardNo.WatchM, true)]
    [InlineData(Language.French, 208, false)]
    [InlineData(Language.French, 206, true)]
    public void AShortArmyTextRunsTheCardsWidthRatherThanStackingUpInAColumn(Language language, int number, bool across)
    {
        Driver.Speak(language);
        Display(number);
        var text = Face.Txt_CardDescript;
        var narrow = new Label(text.Text) { Size = new(206, 130) }.FitBetween(text.MinSize, text.MaxSize);
        narrow.LineSpacing = text.LineSpacing;
        Assert.Equal(across, text.Width > narrow.Width);
        if (across)
            Assert.True(text.Lines.Count() < narrow.Lines.Count() && text.Fits && text.FittedSize >= 0.8f * narrow.FittedSize);
        else
            Assert.Equal(narrow.Lines, text.Lines);
    }

    /// <summary>
    /// With the fonts that the game draws with, no card's text leaves a short line alone above the rest of its paragraph
    /// (<see cref="Label.StrandedLine"/>), in any language: the content check sees the same with estimated widths only.
    /// </summary>
    [Fact]
    public void NoCardsTextStrandsALineWithTheGamesFontsInAnyLanguage()
    {
        Driver.App.Fonts = Desktop.SystemFonts.Shared;
        List<string> faults = [];
        foreach (var language in Languages.All)
        {
            Driver.Speak(language);
            foreach (var record in CardTable.Current.MakeRecords(upgraded: false).Concat(CardTable.Current.MakeRecords(upgraded: true)))
            {
                card.SetInfo_ForStatis(record, record.Upgrade);
                if (Face.Txt_CardDescript.StrandedLine is { } line)
                    faults.Add($"{language}, card {record.Index}{(record.Upgrade ? "+" : "")}: \"{line}\" in {string.Join(" | ", Face.Txt_CardDescript.Lines)}");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }

    [Fact]
    public void ACardsTextKeepsClearOfEveryBadgeOnItsFaceInEveryLanguage()
    {
        Driver.App.Fonts = Desktop.SystemFonts.Shared;
        var rasters = new Vellmoor.Desktop.SpriteRasters(error => throw error);
        Dictionary<string, Rect> paint = [];
        List<string> faults = [];
        var text = Face.Txt_CardDescript;
        foreach (var language in Languages.All)
        {
            Driver.Speak(language);
            foreach (var record in CardTable.Current.MakeRecords(upgraded: false).Concat(CardTable.Current.MakeRecords(upgraded: true)))
            {
                card.SetInfo_ForStatis(record, upgrade: false);
                if (text.PlainText == "")
                    continue;
                // The lines stand in the middle of their box; taken here as wide as the widest of them.
                var lines = Rect.Around(text.At, text.InkSize + new Vector2(2 * TextClearance));
                foreach (var badge in Driver.All<Image>(image => image.Parent == Face && image.IsLive && image.Children is [Label] && image.Sprite is not null))
                {
                    var painted = PaintOf(badge);
                    if (painted.Overlaps(lines))
                        faults.Add($"{language}, card {record.Index}{(record.Upgrade ? "+" : "")}: {text.Lines.Count()} lines at {text.FittedSize} reach {badge.Sprite!.Path}");
                }
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));

        Rect PaintOf(Image badge)
        {
            if (!paint.TryGetValue(badge.Sprite!.Path, out var part))
            {
                var raster = rasters.For(Art.Get(badge.Sprite.Path), new(1));
                using (var pixels = raster.Render())
                    raster.FindPaint(pixels);
                paint[badge.Sprite.Path] = part = raster.Painted;
            }
            var box = Rect.Around(badge.At, badge.Size * badge.UniformScale);
            return new(box.Min + part.Min * box.Size, box.Min + part.Max * box.Size);
        }
    }

    /// <summary>
    /// A card that takes all the gold says so on its face, in every language, before what it does: its cost reads "X",
    /// which told a newcomer nothing until the pointer rested on its note.
    /// </summary>
    [Fact]
    public void ACardThatTakesAllTheGoldSaysSoOnItsFaceInEveryLanguage()
    {
        int[] cards = [CardNo.Assassination, CardNo.MassHiring, CardNo.Charity, CardNo.Patronage, CardNo.GoldNeedles,
            CardNo.ShoppingSpree, CardNo.Counterfeit];
        List<string> faults = [];
        foreach (var language in Languages.All)
        {
            Driver.Speak(language);
            foreach (var record in cards.SelectMany(number => (CardInfo[])[CardTable.Current.MakeRecord(number, false), CardTable.Current.MakeRecord(number, true)]))
            {
                card.SetInfo_ForStatis(record, upgrade: false);
                if (!Face.Txt_CardDescript.Text.StartsWith(ToolTip.AllGold.Explanation, StringComparison.Ordinal) || Face.Txt_CardCost.Text != "X")
                    faults.Add($"{language}, card {record.Index}: \"{Face.Txt_CardCost.Text}\", \"{Face.Txt_CardDescript.Text}\"");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void AWrittenLineBreakBreaksTheLine()
    {
        var record = CardTable.Current.MakeRecord(CardNo.Labour);
        record.Description = @"After [C] s,\ngain [A] gold.";
        card.FixSetInfo(record);
        Assert.Equal($"After {record.Effect_ValueC} s,\ngain {record.Effect_ValueA} gold.", Face.Txt_CardDescript.Text);
        Assert.Equal(Face.Txt_CardDescript.Text, card.m_Info.DescriptSave);
    }

    [Fact]
    public void OneObjectShowsOnlyTheBadgesOfItsPresentCard()
    {
        Assert.Equal(["Card2_Attack", "Card2_Deffense", "CostFrame", "GoldFrame"], Badges());
        Display(CardNo.House);
        Assert.Equal(["GoldFrame", "Ground_Cost"], Badges());
        Display(CardNo.Labour, ToolTip.Soul, ToolTip.Stock, ToolTip.Notoriety, ToolTip.Unplayable);
        Assert.Equal(["CostFrame", "Icon_Notoriety", "Icon_Stock"], Badges());
        Display(CardNo.Provocation);
        Assert.Empty(Badges());

        IEnumerable<string> Badges() => Driver.All<Image>(image => image.Parent == Face && image != Face.Img_CardName)
            .Where(image => image.Children is [Label]).Select(image => image.Sprite!.Path).Order(StringComparer.Ordinal);
    }

    /// <summary>
    /// How far a badge of the upper half may stand over the card's edge: the round ones sit on its top corners. The
    /// attack and health badges below, with the bow, flag or sword that they carry, keep within the edge.
    /// </summary>
    const float Overhang = 12;

    [Fact]
    public void EveryBadgeOfEveryCardKeepsWithinTheCardsEdgeAtEverySize()
    {
        var placed = new HashSet<(string Sprite, Rect Box)>();
        foreach (var record in CardTable.Current.MakeRecords(upgraded: false).Concat(CardTable.Current.MakeRecords(upgraded: true)))
        {
            card.SetInfo_ForStatis(record, upgrade: false);
            foreach (var badge in Driver.All<Image>(image => image.Parent == Face && image.Children is [Label] && image.Sprite is not null))
                placed.Add((badge.Sprite!.Path, Rect.Around(badge.At, badge.Size)));
        }
        Assert.Contains(placed, badge => badge.Sprite == "Card2_AttackBow");
        var edge = Face.Img_CardBack.Size / 2;
        var rasters = new Vellmoor.Desktop.SpriteRasters(error => throw error);
        foreach (var scale in new[] { 0.6f, 1.6f, 3f })
        {
            foreach (var (sprite, box) in placed)
            {
                var raster = rasters.For(Art.Get(sprite), new(scale));
                using (var pixels = raster.Render())
                    raster.FindPaint(pixels);
                var painted = new Rect(box.Min + raster.Painted.Min * box.Size, box.Min + raster.Painted.Max * box.Size);
                // The painted part, less the margin that the search leaves for filtering.
                var margin = new Vector2(3 / scale);
                var frame = edge + new Vector2(box.Centre.Y > 0 ? Overhang : 0);
                Assert.True(Vector2.Max(-painted.Min - margin, painted.Max - margin) is var reach && reach.X <= frame.X && reach.Y <= frame.Y,
                    $"{sprite} at {scale}: painted to {painted}, past the card's edge {Face.Img_CardBack.Size / 2}");
            }
        }
    }

    [Theory]
    [InlineData(nameof(CardSkillType.Reinforce), 1.2f)]
    [InlineData(nameof(CardSkillType.Upgrade), 2)]
    [InlineData(nameof(CardSkillType.Change), 2.5f)]
    [InlineData(nameof(CardSkillType.StockUp), 1.5f)]
    public void AMarkWaitsWhilePausedAndIsNotProlongedByASecondCall(string name, float seconds)
    {
        var type = Enum.Parse<CardSkillType>(name);
        card.Mark(type);
        Time.Scale = 0;
        Driver.StepSeconds(3);
        Time.Scale = 1;
        Driver.StepSeconds(0.5f);
        card.Mark(type);
        Assert.Equal(seconds - 0.5f, Driver.StepUntil(() => !Marks.Shows(type)), 0.07f);
    }

    [Fact]
    public void SoulsOverlapOnlyHalfASecondApart()
    {
        foreach (var bursts in new[] { 1, 1, 2, 2 })
        {
            card.Mark(CardSkillType.Soul);
            Assert.Equal(bursts, Driver.All<CardMark>().Count);
            Driver.StepSeconds(0.3f);
        }
    }

    [Fact]
    public void ACardBurnsWhileTimeStandsStillAndCanBeMadeWholeAgain()
    {
        card.CardSkillSet(CardSkillType.OneSkill);
        Time.Scale = 0;
        card.CardBurn_RT(0.7f, effect_check: true);
        Assert.Equal([CardSkillType.Delete], Driver.All<CardMark>().Select(mark => mark.Type));
        Driver.StepSeconds(1.2f);
        Assert.Equal((Look.Burn(0), false), (Face.Look, Driver.Shows<CardMark>()));

        Face.CardBurning_RT(1);
        card.CardFadeOutR(1);
        Face.CardAlphaReset();
        Driver.StepSeconds(0.5f);
        Assert.Equal((Look.Plain, 1), (Face.Look, Face.Alpha));
    }

    [Theory]
    [InlineData(780, 400)]
    [InlineData(-400, -500)]
    public void AnOfferSwellsKeepsItsNotesOnScreenAndLeavesTheClickToItsList(float x, float y)
    {
        var clicks = 0;
        (card.At, card.RewardCheck) = (new(x, y), true);
        card.Pointer.Click += () => clicks++;
        Driver.Click(card.At);
        Assert.Equal((1, 1, CardLine.Green), (clicks, card.UniformScale, card.m_Outline.Line));
        Assert.All(Driver.All<Tooltip>().Select(box => box.Bounds.Transformed(box.ToWorld)), box =>
            Assert.True(Driver.Scene.Camera.View.Contains(box.Min) && Driver.Scene.Camera.View.Contains(box.Max)));

        Driver.MoveTo(new Vector2(0, 300));
        Assert.Equal((0.8f, false), (card.UniformScale, Driver.Shows<Tooltip>()));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyAnUnlockedDictionaryCardLightsUp(bool locked)
    {
        card.SetState(CardState.Dic);
        card.CardLockSet(locked);
        Driver.MoveTo(Vector2.Zero);
        Assert.Equal((!locked, locked), (card.m_Outline.Active, Driver.ShowsText(CardUI.Unknown)));
    }

    void Display(int number, params ToolTip[] flags)
    {
        var record = CardTable.Current.MakeRecord(number);
        record.List_EffectType = [.. flags];
        card.SetInfo_ForStatis(record, upgrade: false);
    }
}
