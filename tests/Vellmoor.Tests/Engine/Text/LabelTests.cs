namespace Vellmoor.Tests;

public sealed class LabelTests : IDisposable
{
    readonly Driver game = new();
    readonly SquareFonts fonts = new();

    public LabelTests() => game.App.Fonts = fonts;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("hold the gate", 8, "hold the|gate")]
    [InlineData("one\n\n two", 9, "one|| two")]
    [InlineData("<color=#32C832>hold t</color>he gate", 7, "hold|the|gate")]
    [InlineData("well-kept -5", 6, "well-|kept|-5")]
    [InlineData("Stadtmauer ab", 4, "Stad|tmau|er|ab")]
    [InlineData("gain : 10 %", 9, "gain :|10 %")]
    [InlineData("성벽을 지킵니다", 6, "성벽을|지킵니다")]
    [InlineData("获得「城墙」120", 3, "获得|「城|墙」|120")]
    [InlineData("ป้องกันเมือง", 9, "ป้องกัน|เมือง")]
    [InlineData("😀😀😀", 3, "😀|😀|😀")]
    public void LinesBreakWhereTheScriptAllows(string text, int letters, string lines) =>
        Assert.Equal(lines, string.Join('|', Narrow(text, letters).Lines));

    /// <summary>
    /// A short word is not left alone on a paragraph's last line: the line above hands it its last word, if it keeps two
    /// and the pair fits. A word long enough to hold a line of its own, or one after a line break, stays.
    /// </summary>
    [Theory]
    [InlineData("aaaa bbbb cccc dd", 14, "aaaa bbbb|cccc dd")]
    [InlineData("aaaa bbbb cccc dd\naaaa bbbb cccc dd", 14, "aaaa bbbb|cccc dd|aaaa bbbb|cccc dd")]
    [InlineData("aaaa bbbb cccc\ndd", 14, "aaaa bbbb cccc|dd")]
    [InlineData("aaaaaa bbbbbbb dd", 14, "aaaaaa bbbbbbb|dd")]
    [InlineData("aaaa bbbb cccc dddd", 14, "aaaa bbbb cccc|dddd")]
    [InlineData("a b cccccccccccccccc dddd", 20, "a b cccccccccccccccc|dddd")]
    public void AShortWordNeverEndsAParagraphAlone(string text, int letters, string lines) =>
        Assert.Equal(lines, string.Join('|', Narrow(text, letters).Lines));

    /// <summary>Thai leaves no space between words: a line ends where the dictionary finds one word ending.</summary>
    [Theory]
    [InlineData("พลังโจมตีเพิ่มขึ้น", 9, "พลังโจมตี|เพิ่มขึ้น")]
    [InlineData("เดินช้า ๆ ไปทีละก้าว", 7, "เดิน|ช้า ๆ|ไปทีละ|ก้าว")]
    [InlineData("เด็กๆวิ่งเล่น", 5, "เด็กๆ|วิ่ง|เล่น")]
    [InlineData("ผู้บัญชาการทหารสูงสุด", 11, "ผู้บัญชาการ|ทหารสูงสุด")]
    [InlineData("ได้รับทอง 10 % ทันที", 9, "ได้รับทอง|10 %|ทันที")]
    public void ThaiBreaksBetweenTheWordsThatADictionaryFinds(string text, int letters, string lines)
        => AssertBreaksBetweenWords(text, letters, lines);

    /// <summary>
    /// Japanese leaves no space between words either: a line ends where the dictionary finds one word ending, so that
    /// neither a loanword in katakana, a compound, a verb with its ending nor a word of the game is cut, and a number
    /// stays with the word before it. A text in kanji alone is read as Japanese too, where the label is in Japanese.
    /// </summary>
    [Theory]
    [InlineData("城壁を守る。金貨", 5, "城壁を|守る。金貨")]
    [InlineData("敵をクリックする", 6, "敵を|クリックする")]
    [InlineData("敵に帯電3。", 4, "敵に|帯電3。")]
    [InlineData("駆け抜けて戻り、触れた敵を打つ。", 7, "駆け抜けて|戻り、触れた|敵を打つ。")]
    [InlineData("2秒ごとに槍を投げ、4ダメージを与える。", 8, "2秒ごとに槍を|投げ、|4ダメージを|与える。")]
    [InlineData("山札1枚につき4ゴールドを得る", 8, "山札1枚につき|4ゴールドを得る")]
    [InlineData("攻撃力+2。最大人口+3。", 7, "攻撃力+2。|最大人口+3。")]
    [InlineData("次の引き直しで", 6, "次の|引き直しで")]
    [InlineData("カードを1～3枚引く。", 7, "カードを|1～3枚引く。")]
    [InlineData("戻ると追加ドロー+2。", 8, "戻ると|追加ドロー+2。")]
    [InlineData("経験40で剣ネズミに昇進。", 7, "経験40で|剣ネズミに|昇進。")]
    public void JapaneseBreaksBetweenTheWordsThatADictionaryFinds(string text, int letters, string lines)
        => AssertBreaksBetweenWords(text, letters, lines, Language.Japanese);

    /// <summary>
    /// The dictionary reads some of the game's own words as two (ความเสีย|หาย, "loss" and "vanish"); a line that ends
    /// inside one moves it whole, though the text marks nothing. Nor does a name that the dictionary does not know lead
    /// it to misread the words beside it (บอ|กว่า for บอก|ว่า), and a prefix such as นัก stays with its noun. Two of them
    /// that share a word (เวลารอพลัง and พลังผู้นำ) are kept whole together, but not one that only seems to begin inside
    /// another (แพงขึ้น in กำแพงขึ้น), and two that only touch may part.
    /// </summary>
    [Theory]
    [InlineData("สร้างความเสียหายสองเท่า", 12, "สร้าง|ความเสียหาย|สองเท่า")]
    [InlineData("ลดเวลารอพลังผู้นำ", 15, "ลด|เวลารอพลังผู้นำ")]
    [InlineData("ยกสิ่งก่อสร้างหรือกำแพงขึ้นหนึ่งเลเวล", 23, "ยกสิ่งก่อสร้างหรือกำแพง|ขึ้นหนึ่งเลเวล")]
    [InlineData("กำแพงศาลากลาง", 10, "กำแพง|ศาลากลาง")]
    [InlineData("ได้รับพลังโจมตีเพิ่ม", 11, "ได้รับ|พลังโจมตี|เพิ่ม")]
    [InlineData("ได้รับพลังโจมตีเพิ่ม", 14, "ได้รับ|พลังโจมตีเพิ่ม")]
    [InlineData("เขาบอกว่าเวลมัวร์", 8, "เขาบอก|ว่า|เวลมัวร์")]
    [InlineData("ได้ที่ปรึกษาสุ่ม", 9, "ได้|ที่ปรึกษา|สุ่ม")]
    [InlineData("ได้นักธนูสองนาย", 6, "ได้|นักธนู|สองนาย")]
    public void ALineNeverSplitsAWordOfTheGame(string text, int letters, string lines)
        => AssertBreaksBetweenWords(text, letters, lines);

    /// <summary>
    /// A number stays on the line of its unit, the word of its language's units after it ("de" and the word after that,
    /// as Spanish and Portuguese count "30 de oro"), or the word before it where it ends the phrase; any other word after
    /// it may begin the next line. A placeholder is a number still to come, and a line too narrow for the pair parts
    /// them rather than cut the word, as it does where the pair would leave one short word alone on the line above. A
    /// percent sign written before its number, as Turkish writes "%30", opens a line with it.
    /// </summary>
    [Theory]
    [InlineData("ได้ 5 ทองต่อใบ (0 ทอง)", 7, "ได้|5 ทอง|ต่อใบ|(0 ทอง)", Language.Thai)]
    [InlineData("หลัง [C] วินาที ได้ [A] ทอง", 12, "หลัง|[C] วินาที|ได้ [A] ทอง", Language.Thai)]
    [InlineData("พลังโจมตี +[A] นาน [C] วินาที", 14, "พลังโจมตี +[A]|นาน [C] วินาที", Language.Thai)]
    [InlineData("Gagnez 10 or, puis 10 %", 9, "Gagnez|10 or,|puis 10 %", Language.French)]
    [InlineData("Gagnez [A] d'attaque", 14, "Gagnez|[A] d'attaque", Language.French)]
    [InlineData("Получите 10 золота", 11, "Получите|10 золота", Language.Russian)]
    [InlineData("Deal 10 damage to all", 9, "Deal|10 damage|to all", Language.English)]
    [InlineData("Bounty +1 while it is on the field.", 14, "Bounty +1|while it is on|the field.", Language.English)]
    [InlineData("At 24 experience, is promoted to Bowrat.", 16, "At 24|experience, is|promoted to|Bowrat.", Language.English)]
    [InlineData("Attack +2 more for 5 s", 10, "Attack +2|more for|5 s", Language.English)]
    [InlineData("ประชากรเพิ่ม 5", 12, "ประชากร|เพิ่ม 5", Language.Thai)]
    [InlineData("Tower Lv {0}.", 8, "Tower|Lv {0}.", Language.English)]
    [InlineData("Tour Niv. +{0}", 9, "Tour|Niv. +{0}", Language.French)]
    [InlineData("125 / 150 units", 5, "125 /|150|units", Language.English)]
    [InlineData("10 золота", 6, "10|золота", Language.Russian)]
    [InlineData("Gana 30 de oro.", 11, "Gana|30 de oro.", Language.Spanish)]
    [InlineData("Gana 30 de ellos.", 10, "Gana 30 de|ellos.", Language.Spanish)]
    [InlineData("inflige [A] de daño", 14, "inflige|[A] de daño", Language.Spanish)]
    [InlineData("verdiği hasarın %30 oranında iyileşir", 16, "verdiği hasarın|%30 oranında|iyileşir", Language.Turkish)]
    [InlineData("her düşmana %[A] fazla hasar", 14, "her düşmana|%[A] fazla|hasar", Language.Turkish)]
    [InlineData("her düşmana [A] saniyeliğine", 17, "her düşmana|[A] saniyeliğine", Language.Turkish)]
    [InlineData("Сила +[A] к атаке", 9, "Сила +[A]|к атаке", Language.Russian)]
    public void ANumberKeepsToTheLineOfItsUnit(string text, int letters, string lines, Language language)
        => AssertBreaksBetweenWords(text, letters, lines, language);

    /// <summary>
    /// A hyphen that joins a particle or a short word ("что-то", "кое-где", "celle-ci", "contrate-o") keeps the word on
    /// one line; one between two longer words may end a line.
    /// </summary>
    [Theory]
    [InlineData("Вдруг что-то случилось", 10, "Вдруг|что-то|случилось")]
    [InlineData("Дайте какое-то время", 13, "Дайте|какое-то|время")]
    [InlineData("Ищите кое-где ещё", 11, "Ищите|кое-где ещё")]
    [InlineData("Придёт когда-нибудь", 13, "Придёт|когда-нибудь")]
    [InlineData("Prenez celle-ci vite", 13, "Prenez|celle-ci vite")]
    [InlineData("Depois contrate-o já", 16, "Depois|contrate-o já")]
    [InlineData("Мастер-строитель идёт", 9, "Мастер-|строитель|идёт")]
    [InlineData("a well-kept wall", 7, "a well-|kept|wall")]
    public void AHyphenKeepsAParticleToItsWord(string text, int letters, string lines)
        => AssertBreaksBetweenWords(text, letters, lines);

    /// <summary>
    /// A word of one letter, such as the prepositions and conjunctions of Polish and Russian, never ends a line: it moves
    /// to the next one with the word it belongs to. A unit after a number ("15 с") is not such a word.
    /// </summary>
    [Theory]
    [InlineData("jednostkom o stopień", 12, "jednostkom|o stopień", Language.Polish)]
    [InlineData("Положите в колоду", 11, "Положите|в колоду", Language.Russian)]
    [InlineData("Rzuć i «ser»", 7, "Rzuć|i «ser»", Language.Polish)]
    [InlineData("Через 15 с получите", 10, "Через 15 с|получите", Language.Russian)]
    [InlineData("a", 1, "a", Language.English)]
    public void AOneLetterWordKeepsToTheLineOfTheWordAfterIt(string text, int letters, string lines, Language language)
        => AssertBreaksBetweenWords(text, letters, lines, language);

    /// <summary>
    /// Chinese may end a line between any two characters, but not inside the units that follow the numbers of a text
    /// ("30金币", not "30金|币"): a line moves the unit whole, with its number.
    /// </summary>
    [Theory]
    [InlineData("获得30金币。", 5, "获得|30金币。")]
    [InlineData("拥有150生命值的城墙", 6, "拥有|150生命值|的城墙")]
    [InlineData("每有一張牌，攻擊力+2。", 8, "每有一張牌，|攻擊力+2。")]
    [InlineData("每60秒：人口上限+2。", 7, "每60秒：|人口上限+2。")]
    public void AChineseLineKeepsTheUnitOfANumberWhole(string text, int letters, string lines)
        => AssertBreaksBetweenWords(text, letters, lines);

    /// <summary>
    /// A name put into a text (<see cref="Texts.Whole"/>) is one unit: where the dictionary, or Chinese, would let a line
    /// end inside it, the line moves it whole, and the words around it are read as if it stood apart; a Japanese phrase
    /// does not run into it, though it begin in kana. Its spaces still part it, and only a name too long for any line is
    /// cut, between its letters, as any such word is.
    /// </summary>
    [Theory]
    [InlineData("ได้การ์ด ", "หยาดเหงื่อสุจริต", " 2 ใบ", 17, null, "ได้การ์ด|หยาดเหงื่อสุจริต|2 ใบ", false)]
    [InlineData("เขาบอกว่า", "ทหารถือหอก", "ชนะแล้ว", 11, null, "เขาบอกว่า|ทหารถือหอก|ชนะแล้ว", false)]
    [InlineData("ได้ ", "ป้อมไม้ริมน้ำ กลางเมือง", "", 14, null, "ได้|ป้อมไม้ริมน้ำ|กลางเมือง", false)]
    [InlineData("ได้ ", "หยาดเหงื่อสุจริต", "", 8, null, "ได้ หยาด|เหงื่อสุ|จริต", true)]
    [InlineData("それは", "槍の見張り番", "になる。", 10, Language.Japanese, "それは|槍の見張り番になる。", false)]
    [InlineData("それは", "いとこたちの移住", "になる。", 13, Language.Japanese, "それは|いとこたちの移住になる。", false)]
    [InlineData("它变为", "日渐缩水的遗产", "，一张其他领袖的牌。", 10, Language.Chinese, "它变为|日渐缩水的遗产，一张|其他领袖的牌。", false)]
    [InlineData("Gain ", "Old Granary", " now", 11, null, "Gain Old|Granary now", false)]
    public void ANamePutIntoATextMovesToTheNextLineWhole(string before, string name, string after, int letters,
        Language? language, string lines, bool cut)
    {
        var label = Narrow(before + Texts.Whole(name) + after, letters);
        if (language is { } given)
            label.Language = given;
        Assert.Equal((lines, cut), (string.Join('|', label.Lines).Replace("\u2060", ""), label.CutsWords));
    }

    /// <summary>The longest run of Thai without a space in the card texts, which had no break before it was marked.</summary>
    [Fact]
    public void ALongThaiTextWrapsInANarrowLabelWithoutCuttingAWord()
    {
        const string text = "การจั่วใหม่ครั้งถัดไปได้การ์ดเพิ่มหนึ่งใบต่อศัตรูที่ถูกสังหารระหว่างนั้น";
        var label = new Label(text, 10) { Width = 120 };
        var lines = label.Lines.ToList();
        Assert.False(label.CutsWords);
        Assert.Equal(text, string.Concat(lines));
        Assert.InRange(lines.Count, 6, 8);
        Assert.All(lines, line => Assert.InRange(line.Length, 3, 12));
        Assert.Contains("ได้การ์ด", lines);
    }

    [Theory]
    [InlineData("<b>a<color=#FFC832FF>b</color></b><size=9>c</size>", "abc")]
    [InlineData("<color=#32C832>never closed", "never closed")]
    [InlineData("stray</color> 1 < 2 > 0 <color=oops> <", "stray 1 < 2 > 0 <color=oops> <")]
    public void OnlyRealTagsAreHidden(string text, string plain) => Assert.Equal(plain, new Label(text).PlainText);

    [Fact]
    public void BestFitTakesTheLargestSizeThatFitsAndShrinksAWordBeforeItCutsIt()
    {
        var label = new Label("aaaa bbbb") { Size = new(100, 48) }.FitBetween(10, 40);
        Assert.Equal((20, true, new Vector2(80, 48)), (label.FittedSize, label.Fits, label.MeasuredSize));

        (label.Text, label.Height) = ("aaaaaaaa", 500);
        Assert.Equal(12, label.FittedSize);

        (label.Text, label.Height) = (new string('a', 30), 20);
        Assert.Equal((10, false, 3), (label.FittedSize, label.Fits, label.Lines.Count()));
    }

    /// <summary>
    /// A best fit that would leave a short word alone above a word too long to join it takes a size a little smaller at
    /// which the two share a line, if one fits; one that needs far smaller letters keeps the line as it was, and so does
    /// a short line that ends its paragraph.
    /// </summary>
    [Theory]
    [InlineData("ab cdefghij mn", 20, 18, "ab cdefghij|mn")]
    [InlineData("ab cdefghijklmnop qr", 20, 14, "ab|cdefghijklmnop|qr")]
    [InlineData("ab\ncdefghij", 20, 20, "ab|cdefghij")]
    public void BestFitShrinksALittleRatherThanStrandAShortWord(string text, float largest, float fitted, string lines)
    {
        var label = new Label(text) { Size = new(200, 500) }.FitBetween(10, largest);
        Assert.Equal((fitted, lines), (label.FittedSize, string.Join('|', label.Lines)));
    }

    [Fact]
    public void NothingIsMeasuredUntilItIsAskedForAndThenOnlyOnce()
    {
        var label = game.Add(new Label("12"));
        game.Step();
        Assert.Equal(0, fonts.Calls);

        _ = label.Fits;
        fonts.Calls = 0;
        (label.Text, label.Alpha, label.At) = (12.ToString(), 0.5f, new(9));
        _ = label.MeasuredSize;
        Assert.Equal(0, fonts.Calls);
    }

    /// <summary>
    /// Labels laid out ahead, on a worker, are measured no more once they are shown, and break and fit as labels laid out
    /// on the frame do, in the scripts that need a dictionary too.
    /// </summary>
    [Fact]
    public async Task ALabelLaidOutAheadIsNotMeasuredAgainAndBreaksAndFitsAsOnTheFrame()
    {
        (string Text, Language Language)[] texts =
            [("hold the gate", Language.English), ("ได้รับทอง 10 % ทันที", Language.Thai), ("日本語(Japanese)", Language.Japanese),
                ("获得「城墙」120", Language.Chinese)];
        var ahead = Labels();
        await Label.LayOutAhead(ahead);
        // The test may go on on another thread.
        game.App.MakeCurrent();
        fonts.Calls = 0;
        var laidOutAhead = ahead.Select(Shown).ToList();
        Assert.Equal(0, fonts.Calls);

        using var fresh = new Driver();
        fresh.App.Fonts = new SquareFonts();
        Assert.Equal(Labels().Select(Shown), laidOutAhead);

        List<Label> Labels() => [.. texts.Select(text => new Label(text.Text) { Size = new(90, 60), Language = text.Language }.FitBetween(6, 14))];

        static (float, bool, string) Shown(Label label) => (label.FittedSize, label.Fits, string.Join('|', label.Lines));
    }

    /// <summary>Every label is drawn every frame: one shown whole, with its ink line, allocates nothing to be drawn.</summary>
    [Fact]
    public void DrawingALabelShownWholeAllocatesNothingAndOneTypedOutDrawsOnlyItsLetters()
    {
        var label = game.Add(new Label("hold the gate") { Outline = 2, Size = new(400, 60) });
        var surface = new TextSurface();
        label.Draw(surface, new Paint(Color.White));
        surface.Texts.Clear();
        var before = GC.GetAllocatedBytesForCurrentThread();
        label.Draw(surface, new Paint(Color.White));
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(new[] { "hold the gate", "hold the gate" }, surface.Texts);

        label.ShownLetters = 6;
        surface.Texts.Clear();
        label.Draw(surface, new Paint(Color.White));
        Assert.Equal(new[] { "hold t", "hold t" }, surface.Texts);
    }

    /// <summary>
    /// A centred note typed out letter by letter: every letter shown stands where it stands in the whole text, so a line
    /// being typed starts at its own place rather than in the middle, and nothing jumps when the text is whole.
    /// </summary>
    [Theory]
    [InlineData("Welcome to Vellmoor! Each card shows its price in <color=#f0c040>gold</color> at the top.")]
    [InlineData("Willkommen in Vellmoor! Jede Karte zeigt oben in der Ecke ihren Preis in Gold.")]
    [InlineData("ยินดีต้อนรับสู่เวลมัวร์ การ์ดแต่ละใบบอกราคาไว้ที่มุมบน")]
    public void ALineBeingTypedStandsWhereItStandsWhenWhole(string text)
    {
        var label = game.Add(Narrow(text, 24));
        var surface = new TextSurface();
        label.Draw(surface, new Paint(Color.White));
        List<(TextRun Run, Vector2 At)> whole = [.. surface.Runs];
        Assert.True(whole.Select(drawn => drawn.At.X).Distinct().Count() > 1, "each line is centred on its own");
        var plain = RichText.Strip(text);
        for (var shown = 1; shown < plain.Length; shown++)
        {
            label.ShownLetters = shown;
            surface.Runs.Clear();
            label.Draw(surface, new Paint(Color.White));
            // The space where a line breaks is not drawn.
            Assert.Equal(plain[..shown].Replace(" ", ""), string.Concat(surface.Runs.Select(drawn => drawn.Run.Text)).Replace(" ", ""));
            Assert.All(surface.Runs.Zip(whole), pair => Assert.True(
                pair.First.At == pair.Second.At && pair.Second.Run.Text.StartsWith(pair.First.Run.Text, StringComparison.Ordinal),
                $"with {shown} letters, \"{pair.First.Run.Text}\" is drawn at {pair.First.At}, and at {pair.Second.At} in the whole text"));
        }
    }

    /// <summary>Notes the texts drawn, in a list that has room for them beforehand.</summary>
    sealed class TextSurface : ISurface
    {
        public List<string> Texts { get; } = new(8);

        /// <summary>The runs drawn, each with where its baseline starts in the world.</summary>
        public List<(TextRun Run, Vector2 At)> Runs { get; } = new(16);
        public Rect View => Rect.Around(default, new(1000));

        public void DrawSprite(Sprite sprite, Rect part, Rect local, in Matrix3x2 toWorld, in Paint paint) { }

        public void DrawTriangles(Sprite? sprite, ReadOnlySpan<Vertex> vertices, in Matrix3x2 toWorld, in Paint paint) { }

        public void DrawText(in TextRun run, float spread, in Matrix3x2 toWorld, in Paint paint)
        {
            Texts.Add(run.Text);
            Runs.Add((run, Vector2.Transform(run.Origin, toWorld)));
        }

        public void PushClip(Rect world) { }

        public void PopClip() { }
    }

    [Fact]
    public void LabelsThatShowATextAlikeShareItsLayoutButNotAtAnotherSizeOrWithOtherFonts()
    {
        var (first, second) = (game.Add(new Label("+12")), game.Add(new Label("+1")));
        _ = first.MeasuredSize;
        fonts.Calls = 0;
        second.Text = "+12";
        Assert.Equal((new Vector2(90, 36), 0), (second.MeasuredSize, fonts.Calls));

        second.FontSize = 20;
        Assert.Equal(new Vector2(60, 24), second.MeasuredSize);
        Assert.NotEqual(0, fonts.Calls);

        var other = new SquareFonts();
        game.App.Fonts = other;
        Assert.Equal(new Vector2(90, 36), first.MeasuredSize);
        Assert.NotEqual(0, other.Calls);
    }

    /// <summary>
    /// A text that keeps coming back keeps its layout however many others come and go meanwhile, as a battle's running
    /// numbers do: the store lets go only what has not been asked for in a long while.
    /// </summary>
    [Fact]
    public void ATextThatKeepsComingBackKeepsItsLayoutWhileManyOthersComeAndGo()
    {
        var passing = game.Add(new Label());
        _ = game.Add(new Label("Gold")).MeasuredSize;
        var laidOutAgain = 0;
        for (var i = 0; i < 2_000; i++)
        {
            passing.Text = $"+{i}";
            _ = passing.MeasuredSize;
            if (i % 50 != 0)
                continue;
            fonts.Calls = 0;
            _ = game.Add(new Label("Gold")).MeasuredSize;
            laidOutAgain += fonts.Calls;
        }
        Assert.Equal(0, laidOutAgain);
    }

    /// <summary>
    /// A busy battle shows some hundreds of texts by turns, each coming back within seconds: its numbers at the sizes
    /// that they pop at, the counts over its crowds, the units' names. All of them keep their layouts.
    /// </summary>
    [Fact]
    public void TheManyTextsOfABusyBattleKeepTheirLayoutsAsTheyComeBack()
    {
        var label = game.Add(new Label());
        for (var pass = 0; pass < 3; pass++)
        {
            fonts.Calls = 0;
            for (var i = 0; i < 700; i++)
            {
                (label.Text, label.FontSize) = ($"{i % 350}", i < 350 ? 30 : 50);
                _ = label.MeasuredSize;
            }
            Assert.True(pass == 0 ? fonts.Calls > 0 : fonts.Calls == 0, $"pass {pass} measured {fonts.Calls} times");
        }
    }

    sealed class SquareFonts : IFontMetrics
    {
        public int Calls { get; set; }

        /// <summary>A letter is as wide as it is high; a word joiner, as in every font, takes no room.</summary>
        public float Measure(string text, FontStyle font)
        {
            Calls++;
            return text.Length - text.Count(letter => letter == '\u2060');
        }
    }

    /// <summary>A label as wide as so many letters of the square test font.</summary>
    static Label Narrow(string text, int letters) => new(text, 10) { Width = letters * 10 };

    /// <summary>The text, in a label of that language where one is given, breaks into these lines, each between whole words.</summary>
    static void AssertBreaksBetweenWords(string text, int letters, string lines, Language? language = null)
    {
        var label = Narrow(text, letters);
        if (language is { } given)
            label.Language = given;
        Assert.Equal((lines, false), (string.Join('|', label.Lines), label.CutsWords));
    }
}
