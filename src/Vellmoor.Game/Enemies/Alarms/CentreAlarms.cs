namespace Vellmoor.Game;

/// <summary>
/// The red lines over everything else that say why something was refused. A new one pushes the others up; one that
/// already shows is lit again in front rather than printed a second time over its fading self.
/// </summary>
sealed class CentreAlarms : ScreenCanvas, IUpdate
{
    const int Slots = 5;
    const float FirstLineY = 216, LineHeight = 54, SlideSeconds = 0.3f, BannerGap = 8;

    /// <summary>No line reaches above this: there the wave's plate stands.</summary>
    const float Ceiling = 440;
    const float ShownSeconds = 1, FadeSeconds = 2, ShopShownSeconds = 0.5f, ShopFadeSeconds = 1;

    /// <summary>How long a line can be read, shown whole and then while it fades: on the field and in the shop.</summary>
    public const float FieldLineSeconds = ShownSeconds + FadeSeconds, ShopLineSeconds = ShopShownSeconds + ShopFadeSeconds;

    // The shop's line is read over busy card faces and the awning, so it lies on a plate of its own.
    const float ShopLetters = 28, ShopPlateHeight = 46, ShopPlateMargin = 56, ShopLineWidth = 1000;

    readonly Label[] Txt_Alarm;
    readonly Label Txt_ShopAlarm;
    readonly Panel shopPlate;
    readonly List<int> List_TxtAlarm = [];
    readonly Routine[] Cor_TA_Move = new Routine[Slots];
    int m_TxtIndex;
    bool m_TimeRan = true;

    public CentreAlarms() : base(SortLayer.Overlay)
    {
        Txt_Alarm = [.. Enumerable.Range(0, Slots).Select(_ => AddLine())];
        shopPlate = Add(new Panel(new(ShopLineWidth, ShopPlateHeight), PanelStyle.Plate)
        {
            BlocksPointer = false,
            LocalY = MerchantListUI.RefusalY,
            Active = false,
        });
        Txt_ShopAlarm = shopPlate.Add(new Caption(TextStyle.Number with { Size = ShopLetters })
        {
            Size = new(ShopLineWidth - ShopPlateMargin, ShopPlateHeight),
            Wrap = false,
        });
    }

    /// <summary>The shop's line while it shows, which the notes of a hovered offer leave in sight.</summary>
    public Widget ShopLine => shopPlate;

    public void Show(string text)
    {
        var shown = List_TxtAlarm.FindIndex(line => Txt_Alarm[line].Text == text);
        var slot = shown >= 0 ? List_TxtAlarm[shown] : m_TxtIndex;
        if (shown < 0)
            m_TxtIndex = (slot + 1) % Slots;
        Cor_TA_Move[slot].Stop();
        List_TxtAlarm.Remove(slot);
        List_TxtAlarm.Insert(0, slot);
        var heights = LineHeights(List_TxtAlarm.Count);
        Light(Txt_Alarm[slot], text, heights[0], TxtAlarmFadeOutC(slot));
        for (var line = 1; line < List_TxtAlarm.Count; line++)
        {
            var older = List_TxtAlarm[line];
            Cor_TA_Move[older].Stop();
            // In real time: lines raised during a pause make room for each other as well.
            Cor_TA_Move[older] =
                Func.tweens.MoveByLocal_RT(new(0, heights[line]), SlideSeconds, Txt_Alarm[older]);
        }
    }

    /// <summary>
    /// Where the lines stand, the newest first: from their own height upward, past the Paused banner and an arriving
    /// wave's banner where those lie in the way, and, once the wave's plate leaves no more room above, on downward from
    /// under the first. Red written across either red banner could not be read, and a pause holds both on the screen.
    /// </summary>
    float[] LineHeights(int count)
    {
        var banners = ((Widget?[])[GameMgr._KeyMap?.Obj_PauseTxt, GameMgr._WaveMgr?.ArrivingBanner])
            .OfType<Widget>().Where(banner => banner.IsLive).Select(BandOf).ToList();
        var heights = new float[count];
        var (up, down) = (FirstLineY, FirstLineY - LineHeight);
        for (var line = 0; line < count; line++)
        {
            up = Clear(up, +1);
            if (up + LineHeight / 2 <= Ceiling)
            {
                heights[line] = up;
                up += LineHeight;
                continue;
            }
            heights[line] = down = Clear(down, -1);
            down -= LineHeight;
        }
        return heights;

        // The first height from y onward, that way, whose line lies across no banner.
        float Clear(float y, int way)
        {
            for (int hit; (hit = banners.FindIndex(band => Crosses(y, band))) >= 0;)
                y = way > 0 ? banners[hit].Top + BannerGap + LineHeight / 2 : banners[hit].Bottom - BannerGap - LineHeight / 2;
            return y;
        }

        static bool Crosses(float y, (float Bottom, float Top) band) =>
            y - LineHeight / 2 < band.Top + BannerGap && y + LineHeight / 2 > band.Bottom - BannerGap;
    }

    /// <summary>How high a banner reaches on this canvas.</summary>
    (float Bottom, float Top) BandOf(Widget banner)
    {
        var box = banner.Bounds.Transformed(banner.ToWorld);
        return (PointToLocal(box.Min).Y, PointToLocal(box.Max).Y);
    }

    /// <summary>
    /// A line fades in scaled seconds, so one shown as a window stops time would stand over that window until it
    /// closed: the lines on the field go when time stops. One raised while time already stands still stays until time
    /// runs again and it fades.
    /// </summary>
    public void Update()
    {
        var runs = Time.Scale != 0;
        if (m_TimeRan && !runs)
            HideFieldLines();
        m_TimeRan = runs;
    }

    void HideFieldLines()
    {
        foreach (var slot in List_TxtAlarm)
        {
            Cor_TA_Move[slot].Stop();
            Txt_Alarm[slot].StopRoutines();
            Txt_Alarm[slot].Active = false;
        }
        List_TxtAlarm.Clear();
    }

    /// <summary>Takes every line away at once: with their routines stopped, none would fade.</summary>
    public void HideAll()
    {
        List_TxtAlarm.Clear();
        foreach (var line in (Widget[])[.. Txt_Alarm, shopPlate])
            line.Active = false;
    }

    /// <summary>Time stands still in the shop, so this one counts real seconds.</summary>
    public void ShowInShop(string text)
    {
        shopPlate.StopRoutines();
        (Txt_ShopAlarm.Text, Txt_ShopAlarm.Color) = (text, Collector.Color_Red);
        var width = Math.Min(Txt_ShopAlarm.InkSize.X, Txt_ShopAlarm.Size.X) + ShopPlateMargin;
        (shopPlate.Size, shopPlate.Alpha, shopPlate.Active) = (new(width, ShopPlateHeight), 1, true);
        shopPlate.Run(ShopAlarmExitC());
    }

    static void Light(Label line, string text, float y, IEnumerator<Wait> life)
    {
        line.StopRoutines();
        (line.Text, line.Color, line.LocalY, line.Active) = (text, Collector.Color_Red, y, true);
        line.Run(life);
    }

    Caption AddLine() =>
        Add(new Caption(TextStyle.Number with { Size = 38 }) { Size = new(1400, LineHeight), Active = false });

    IEnumerator<Wait> TxtAlarmFadeOutC(int slot)
    {
        yield return Wait.Seconds(ShownSeconds);
        Func.tweens.FadeOut(FadeSeconds, 0, Txt_Alarm[slot]);
        yield return Wait.Seconds(FadeSeconds);
        List_TxtAlarm.Remove(slot);
        Txt_Alarm[slot].Active = false;
    }

    IEnumerator<Wait> ShopAlarmExitC()
    {
        yield return Wait.RealSeconds(ShopShownSeconds);
        Func.tweens.FadeOutR(ShopFadeSeconds, 0, shopPlate);
        yield return Wait.RealSeconds(ShopFadeSeconds + 0.1f);
        shopPlate.Active = false;
    }
}
