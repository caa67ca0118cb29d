/*
 * Lays out a grid of five columns and three rows that shows how text is drawn. Stage gives each
 * language a cell by its enum value, and Sample builds the heading, paper and fitted sentence for
 * it. The two cells left over hold a turned English sample and a column of label styles.
 */
namespace Vellmoor.Playtest;

/// <summary>Text in every language: as a heading, wrapped and fitted on paper, and turned.</summary>
sealed class ScriptShots : IShots
{
    /// <summary>
    /// Cell takes both column and row from this number, and its offset of 2 centres five columns,
    /// so the two must change together.
    /// </summary>
    const int Columns = 5;

    /// <summary>One sentence in each language, in their order; the part between the stars is shown in green.</summary>
    public static readonly string[] Sentences =
    [
        "성벽을 지키는 병사마다 *골드 30*을 얻고, 카드를 한 장 뽑습니다.",
        "Gain *30 gold* for each soldier who holds the wall, then draw a card.",
        "Gagnez *30 or* par soldat qui défend le rempart, puis piochez une carte !",
        "城壁を守る兵士1体につき*30ゴールド*を得て、直ちにカードを1枚引く。",
        "每有一名士兵守卫城墙，获得*30金币*，然后直接抽一张牌。",
        "每有一名士兵守衛城牆，獲得*30金幣*，然後直接抽一張牌。",
        "Erhalte *30 Gold* für jeden Mauerwächter und ziehe anschließend eine Karte.",
        "Получите *30 золота* за каждого воина на стене и возьмите карту.",
        "Zyskaj *30 złota* za każdego żołnierza broniącego muru i dobierz kartę.",
        "Ganhe *30 de ouro* por cada guardião da muralha e então compre uma carta.",
        "¡Gana *30 de oro* por cada compañero que defienda la muralla y roba una carta!",
        "Suru koruyan her asker için *30 altın* kazanın, ardından bir kart çekin. İyi şanslar!",
        "ได้รับ *30 ทอง* ต่อทหารที่ป้องกันกำแพงเมืองแต่ละนาย แล้วจั่วการ์ดหนึ่งใบ",
    ];

    static readonly Color Ink = Color.Hex(0x2b1d22), Paper = Color.Hex(0xf3e3c3), Brass = Color.Hex(0xf0c860);

    public IEnumerable<Shot> Shots => [new("scripts", Stage)];

    static void Stage(Driver game)
    {
        game.Scene.Camera.Background = Color.Hex(0x4a6078);
        var canvas = game.Add(new ScreenCanvas(0));
        // The enum value picks both the cell here and the sentence in Sample. A new language needs
        // a sentence at the same index, and the thirteen now listed fill cells 0 to 12, just
        // before the fixed cells 13 and 14.
        foreach (var language in Languages.All)
            canvas.Add(Sample(language)).At = Cell((int)language);

        var turned = canvas.Add(Sample(Language.English));
        (turned.At, turned.LocalAngle, turned.UniformScale) = (Cell(13), 12, 0.7f);

        var styles = canvas.Add(new Node { At = Cell(14) });
        styles.Add(new Label("245", 110) { Bold = true, Outline = 8, Color = Brass, LocalY = 100 });
        styles.Add(new Label("plain <b>bold</b> <size=44>big</size> × ★ →", 24) { Outline = 2, LocalY = 10 });
        styles.Add(new Label("Fading 12", 40) { Bold = true, Outline = 4, Alpha = 0.5f, LocalY = -45 });
        styles.Add(new Label("Small print, thirteen high", 13) { LocalY = -90 });
        styles.Add(new Label("left\nedge", 20) { Size = new(300, 60), Align = TextAlign.BottomLeft, LocalY = -130 });
        styles.Add(new Label("right\nedge", 20) { Size = new(300, 60), Align = TextAlign.BottomRight, LocalY = -130 });
    }

    /// <summary>
    /// Columns lie 380 apart and rows 350, with index 7 at the centre. Index 0 gives (-760, 350),
    /// and index 13, in column 3 of row 2, gives (380, -350).
    /// </summary>
    static Vector2 Cell(int index) => new((index % Columns - 2) * 380, (1 - index / Columns) * 350);

    static Node Sample(Language language)
    {
        // Two stars split a sentence into before, coloured and after. A sentence with fewer stars
        // would fail on the missing part, and text after a third star would be dropped.
        var parts = Sentences[(int)language].Split('*');
        var text = parts[0] + RichText.Colored(parts[1], Color.Hex(0x2a8a2a)) + parts[2];
        var sample = new Node();
        sample.Add(new Label(language.NativeName, 46) { Language = language, Face = Face.Serif, Bold = true, Outline = 4, LocalY = 120 });
        sample.Add(new Swatch { Size = new(340, 220), Color = Paper, LocalY = -35 });
        // The text box is 30 narrower and 20 lower than the paper and shares its centre, which
        // leaves a margin of 15 at the sides and 10 above and below.
        sample.Add(new Label(text) { Language = language, Size = new(310, 200), Color = Ink, LocalY = -35 }.FitBetween(16, 36));
        return sample;
    }
}
