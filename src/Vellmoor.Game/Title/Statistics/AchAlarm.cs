namespace Vellmoor.Game;

/// <summary>
/// Shows newly earned achievements one after another, each growing in, waiting, and shrinking away. Each scene has one.
/// </summary>
sealed class AchAlarm : ScreenCanvas
{
    const float GrowSeconds = 0.3f, ShowSeconds = 2.5f;

    readonly Panel box;

    // From the first pop-up's turn until the last has gone, also while one waits unseen.
    bool playing;

    public AchAlarm() : base(SortLayer.Overlay + 5)
    {
        Name = nameof(AchAlarm);
        // Both lines read in a window 720 pixels high: at least 16 and 20 pixels.
        box = Add(new Panel(new(500, 128), PanelStyle.Plate) { Name = "AchPopUp", At = new(0, 420), Active = false });
        Img = box.Add(new Image { Size = new(96, 96), At = new(-188, 0) });
        box.Add(new Caption(TextStyle.Body with { Color = UiColor.Gold }, "achievement.earned") { Size = new(370, 36), At = new(56, 30) });
        Txt_Name = box.Add(new Caption(TextStyle.Body with { Size = 32 }) { Size = new(370, 52), At = new(56, -16) });
    }

    /// <summary>The pop-up of the scene that is running, title or run.</summary>
    public static AchAlarm? Current => Scene.Current.Find<AchAlarm>();

    public Image Img { get; }
    public Label Txt_Name { get; }

    /// <summary>Achievement numbers waiting to be shown; the first is the one on screen.</summary>
    public List<int> List_Ach { get; } = [];

    public bool IsShown => box.Active;

    /// <summary>Where the pop-up stands: at the top in the middle, unless a window's heading is there.</summary>
    public Vector2 PopUpAt { get => box.At; set => box.At = value; }

    /// <summary>In a run, under the wave counter.</summary>
    public static readonly Vector2 UnderCounter = new(0, 330);

    /// <summary>The top right corner, clear of a window in the middle.</summary>
    public static readonly Vector2 Corner = new(695, 430);

    public static string IconOf(int number) => $"Card/illuste/Ach/Acheivment_{number}";

    public void AchAlarmSet(int num)
    {
        if (!List_Ach.Contains(num))
            List_Ach.Add(num);
        if (List_Ach.Count == 0 || playing)
            return;
        playing = true;
        Img.Sprite = Func.LoadSprite(IconOf(List_Ach[0]));
        Txt_Name.Text = Texts.Get($"achievement.{List_Ach[0]}.name");
        Run(AnimationC());
    }

    /// <summary>The end of the pop-up's animation: the next one follows.</summary>
    public void AniEnd()
    {
        (box.Active, playing) = (false, false);
        if (List_Ach.Count > 0)
            List_Ach.RemoveAt(0);
        if (List_Ach.Count > 0)
            AchAlarmSet(List_Ach[0]);
    }

    public void KillAchAlarm()
    {
        List_Ach.Clear();
        (box.Active, playing) = (false, false);
        StopRoutines();
    }

    /// <summary>
    /// While this holds the pop-up waits, and one on screen steps away and comes back for its whole time once it no
    /// longer holds: in a run, while a window stands over the field, whose picture and heading it would lie on.
    /// </summary>
    public Func<bool> Waits { get; init; } = () => false;

    IEnumerator<Wait> AnimationC()
    {
        var tweens = Func.tweens;
        var (grown, shown) = (default(Routine), 0f);
        while (shown < GrowSeconds + ShowSeconds)
        {
            if (!box.Active || Waits())
            {
                grown.Stop();
                (box.Active, box.LocalScale) = (false, Vector2.Zero);
                if (Waits())
                    yield return Wait.Until(() => !Waits());
                box.Active = true;
                grown = tweens.ScaleTo_RT(GrowSeconds, 1, box);
                shown = 0;
            }
            yield return Wait.Frame;
            shown += Time.RealDelta;
        }
        tweens.ScaleTo_RT(GrowSeconds, 0, box);
        yield return Wait.RealSeconds(GrowSeconds);
        AniEnd();
    }
}
