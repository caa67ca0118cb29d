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
    [InlineData("城壁を守る。金貨", 5, "城壁を守|る。金貨")]
    [InlineData("获得「城墙」120", 3, "获得|「城|墙」|120")]
    [InlineData("ป้องกันเมือง", 9, "ป้องกัน|เมือง")]
    [InlineData("😀😀😀", 3, "😀|😀|😀")]
    public void LinesBreakWhereTheScriptAllows(string text, int letters, string lines) =>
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
    /// The dictionary reads some of the game's own words as two (ความเสีย|หาย, "loss" and "vanish"); a line that ends
    /// inside one moves it whole, though the text marks nothing. Nor does a name that the dictionary does not know lead
    /// it to misread the words beside it (บอ|กว่า for บอก|ว่า), and a prefix such as นัก stays with its noun.
    /// </summary>
    [Theory]
    [InlineData("สร้างความเสียหายสองเท่า", 12, "สร้าง|ความเสียหาย|สองเท่า")]
    [InlineData("ได้รับพลังโจมตีเพิ่ม", 11, "ได้รับ|พลังโจมตี|เพิ่ม")]
    [InlineData("ได้รับพลังโจมตีเพิ่ม", 14, "ได้รับ|พลังโจมตีเพิ่ม")]
    [InlineData("เขาบอกว่าเวลมัวร์", 8, "เขาบอก|ว่า|เวลมัวร์")]
    [InlineData("ได้ที่ปรึกษาสุ่ม", 9, "ได้|ที่ปรึกษา|สุ่ม")]
    [InlineData("ได้นักธนูสองนาย", 6, "ได้|นักธนู|สองนาย")]
    public void ALineNeverSplitsAWordOfTheGame(string text, int letters, string lines)
        => AssertBreaksBetweenWords(text, letters, lines);

    /// <summary>
    /// A number stays on the line of its unit: the word after it, or the word before it where it ends the phrase. A
    /// placeholder is a number still to come, and a line too narrow for the pair parts them rather than cut the word.
    /// </summary>
    [Theory]
    [InlineData("ได้ 5 ทองต่อใบ (0 ทอง)", 7, "ได้|5 ทอง|ต่อใบ|(0 ทอง)")]
    [InlineData("หลัง [C] วินาที ได้ [A] ทอง", 12, "หลัง|[C] วินาที|ได้ [A] ทอง")]
    [InlineData("Gagnez 10 or, puis 10 %", 9, "Gagnez|10 or,|puis 10 %")]
    [InlineData("Получите 10 золота", 11, "Получите|10 золота")]
    [InlineData("Deal 10 damage to all", 9, "Deal|10 damage|to all")]
    [InlineData("ประชากรเพิ่ม 5", 12, "ประชากร|เพิ่ม 5")]
    [InlineData("Tower Lv {0}.", 8, "Tower|Lv {0}.")]
    [InlineData("Tour Niv. +{0}", 9, "Tour|Niv. +{0}")]
    [InlineData("125 / 150 units", 5, "125 /|150|units")]
    [InlineData("10 золота", 6, "10|золота")]
    public void ANumberKeepsToTheLineOfItsUnit(string text, int letters, string lines)
        => AssertBreaksBetweenWords(text, letters, lines);

    /// <summary>
    /// Chinese may end a line between any two characters, but not inside the units that follow the numbers of a text
    /// ("30金币", not "30金|币"): a line moves the unit whole, with its number.
    /// </summary>
    [Theory]
    [InlineData("获得30金币。", 5, "获得|30金币。")]
    [InlineData("拥有150生命值的城墙", 6, "拥有|150生命值|的城墙")]
    [InlineData("每有一張牌，攻擊力+2。", 8, "每有一張牌，|攻擊力+2。")]
    public void AChineseLineKeepsTheUnitOfANumberWhole(string text, int letters, string lines)
        => AssertBreaksBetweenWords(text, letters, lines);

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

    sealed class SquareFonts : IFontMetrics
    {
        public int Calls { get; set; }

        public float Measure(string text, FontStyle font)
        {
            Calls++;
            return text.Length;
        }
    }

    /// <summary>A label as wide as so many letters of the square test font.</summary>
    static Label Narrow(string text, int letters) => new(text, 10) { Width = letters * 10 };

    /// <summary>The text breaks into these lines, each between whole words.</summary>
    static void AssertBreaksBetweenWords(string text, int letters, string lines)
    {
        var label = Narrow(text, letters);
        Assert.Equal((lines, false), (string.Join('|', label.Lines), label.CutsWords));
    }
}
