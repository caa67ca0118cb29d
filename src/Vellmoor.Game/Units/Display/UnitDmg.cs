namespace Vellmoor.Game;

/// <summary>
/// A number that pops up over a unit. Values that follow each other quickly add up in one. A new one stands clear of
/// the other numbers on the field, a unit's own included. It rides on its unit, and keeps inside the view while it
/// shows, however far the unit walks out toward the edge.
/// </summary>
sealed class UnitDmg : Canvas, IRidingText
{
    public static readonly Color DamageColor = Color.Hex(0xffe27a);

    const float m_Time = 0.5f;
    const float NoticeSeconds = 0.8f;
    const float PopSeconds = 0.18f;
    const float CanvasUnitsPerSize = 10;

    /// <summary>How far the number rises as it pops, in canvas units.</summary>
    const float PopRise = 12;

    /// <summary>How large it swells as it pops, from which it settles to its own size.</summary>
    const float Swell = 1.25f;

    /// <summary>"+N XP" for the small sums that nearly all gains show, made once each.</summary>
    static readonly string[] ExpTexts = new string[1000];

    readonly Label Txt_Dmg;
    readonly Pop popping;

    /// <summary>Puts the number out once it has been read; made once rather than at every show.</summary>
    readonly Action hide;
    Routine _corhandle, pop;
    float m_Sum;

    /// <summary>How far it stands over its own place, to keep clear of the numbers that showed before it.</summary>
    float dodge, sidestep;
    bool isBorrowed;

    public UnitDmg()
    {
        (SortOrder, UniformScale) = (SortLayer.WorldUi + 1, 1 / Sprite.PixelsPerUnit);
        Txt_Dmg = Add(new Label { Bold = true, Outline = 3.5f });
        popping = new(Txt_Dmg);
        hide = Hide;
    }

    public Color TextColor { get => Txt_Dmg.Color; set => Txt_Dmg.Color = value; }

    /// <summary>What it shows, or showed last.</summary>
    public string Text => Txt_Dmg.Text;

    public float FontSize => Txt_Dmg.FontSize / CanvasUnitsPerSize;

    /// <summary>
    /// The number from its swell to where it settles: all the numbers of a crowd pop at once, and swollen they would
    /// print over the neighbours that they settle beside.
    /// </summary>
    public Rect Room
    {
        get
        {
            var ink = Txt_Dmg.InkSize;
            var swollen = Rect.Around(Vector2.Zero, ink * Swell);
            var settled = Rect.Around(new(0, PopRise), ink);
            return new Rect(Vector2.Min(swollen.Min, settled.Min), Vector2.Max(swollen.Max, settled.Max)).Transformed(ToWorld);
        }
    }

    public bool IsShowing => IsLive;

    public bool SaysTheSame(IFloatingText other) => other is UnitDmg { IsLive: true } said && said.Text == Text && said.TextColor == TextColor;

    /// <summary>Sets the number's place across its unit, keeping its height.</summary>
    /// <remarks>
    /// No enemy of ours moves its number on appearing: each number stands clear of the others by itself, and our
    /// figures carry it over their heads, so a kind's own offset would only push it off its figure.
    /// </remarks>
    public void Init(float x) => LocalPosition = new(x, LocalY, 0);

    public void ActiveDmg(int value)
    {
        m_Sum += value;
        Show(Defines.NumberText((int)m_Sum), Math.Clamp(m_Sum * 0.1f, 3, 5), m_Time);
    }

    public void ActiveDmg(float value)
    {
        m_Sum += value;
        Show($"{m_Sum}", Math.Clamp(m_Sum * 0.05f, 3, 5), m_Time);
    }

    public void ActiveLife(float value)
    {
        if (value != 0)
            Show($"{(value > 0 ? "+" : "")}{value} {Defines.DefaultSV}", 2.5f, NoticeSeconds);
    }

    public void ActiveExp(float value)
    {
        m_Sum += value;
        Show(ExpText((int)m_Sum), 4, NoticeSeconds);
    }

    static string ExpText(int sum)
    {
        if (sum < 0 || sum >= ExpTexts.Length)
            return $"+{sum} {Defines.DefaultExp}";
        return ExpTexts[sum] ??= $"+{sum} {Defines.DefaultExp}";
    }

    public void ActiveMaxHP_UpEffect(int value, Vector3 pos, Node parent) =>
        ShowOnce($"+{value} {Defines.DefaultMaxHP}", Defines.Green, 2, pos, parent);

    public void ActiveMaxHP_DownEffect(int value, Vector3 pos, Node parent) =>
        ShowOnce($"-{value} {Defines.DefaultMaxHP}", Defines.AtkRed, 2, pos, parent);

    public void ActiveAtk_UpEffect(int value, Vector3 pos, Node parent) =>
        ShowOnce($"+{value} {Defines.DefaultAtk}", Defines.AtkRed, 2.5f, pos, parent);

    protected override void OnLifeEnded() => Hide();

    /// <summary>For a text from the pool, which goes back when it has been read.</summary>
    void ShowOnce(string text, Color color, float size, Vector3 pos, Node parent)
    {
        parent.Add(this);
        (isBorrowed, TextColor, UniformScale) = (true, color, 1 / Sprite.PixelsPerUnit);
        Position = pos - new Vector3(0, 0.25f, 0.01f);
        Show(text, size, NoticeSeconds, isNew: true);
    }

    /// <param name="isNew">For one that the pool has already made live, which it shows for the first time all the same.</param>
    void Show(string text, float size, float seconds, bool isNew = false)
    {
        isNew |= !IsLive;
        Active = true;
        // The same words keep their laid-out lines.
        if (Txt_Dmg.Text != text)
            Txt_Dmg.Text = text;
        Txt_Dmg.FontSize = size * CanvasUnitsPerSize;
        KeepReadable();
        // A new number finds its place, and a running total keeps it unless it has grown into another.
        if (isNew || GameMgr._BEffectMgr.Numbers.IsCrowded(this))
            Dodge();
        // Gone into one that says the same, in a crowd with no room left.
        if (!Active)
            return;
        _corhandle.Stop();
        _corhandle = After(Wait.Seconds(seconds), hide);
        pop.Stop();
        popping.Reset();
        pop = Run(popping);
    }

    /// <summary>Far out, a small number grows to the least height that the numbers over a wall keep.</summary>
    void KeepReadable()
    {
        var onScreen = WallUI.PixelsOnScreen(Txt_Dmg.FontSize, Scene.Camera) * Vector2.TransformNormal(Vector2.UnitY, Parent!.ToWorld).Length();
        UniformScale = Math.Max(1, WallUI.LeastNumberPixels / onScreen) / Sprite.PixelsPerUnit;
    }

    /// <summary>A unit that walks on toward the view's edge would carry the number half out of sight.</summary>
    public bool KeepInView()
    {
        var inward = GameMgr._BEffectMgr.Numbers.Inward(Room);
        if (inward == 0)
            return false;
        var local = inward / Vector2.TransformNormal(Vector2.UnitX, Parent!.ToWorld).Length();
        (LocalX, sidestep) = (LocalX + local, sidestep + local);
        return true;
    }

    public void FindRoom() => Dodge();

    public void Covered() => Hide();

    /// <summary>
    /// Rises or sinks with the bars under it. One that shows finds its place again from there: it was placed clear of
    /// the others where it stood, and the rise could carry it back onto them, or under the HUD.
    /// </summary>
    public void Ride(float rise)
    {
        LocalY += rise;
        if (IsLive)
            Dodge();
    }

    void Dodge()
    {
        (LocalX, LocalY) = (LocalX - sidestep, LocalY - dodge);
        (sidestep, dodge) = (0, 0);
        var numbers = GameMgr._BEffectMgr.Numbers;
        var (across, up) = (Vector2.TransformNormal(Vector2.UnitX, Parent!.ToWorld).Length(), Vector2.TransformNormal(Vector2.UnitY, Parent.ToWorld).Length());
        sidestep = numbers.Inward(Room) / across;
        LocalX += sidestep;
        if (numbers.Place(this, Room) is not { } move)
        {
            Hide();
            return;
        }
        (dodge, sidestep) = (move.Y / up, sidestep + move.X / across);
        (LocalX, LocalY) = (LocalX + move.X / across, LocalY + dodge);
    }

    void Hide()
    {
        (m_Sum, Active) = (0, false);
        (LocalX, LocalY) = (LocalX - sidestep, LocalY - dodge);
        (sidestep, dodge) = (0, 0);
        if (!isBorrowed)
            return;
        isBorrowed = false;
        MemoryPool.Return(this);
    }

    /// <summary>The number swells in and settles over <see cref="PopSeconds"/>; one for each text, used again at every show.</summary>
    sealed class Pop(Label text) : IFrameStep
    {
        float passed;
        bool started;

        /// <summary>Makes the next start show the swell from its beginning.</summary>
        public void Reset() => (passed, started) = (0, false);

        public bool Step()
        {
            if (started)
                passed += Time.Delta;
            started = true;
            var goesOn = passed < PopSeconds;
            var t = goesOn ? passed / PopSeconds : 1;
            (text.UniformScale, text.LocalY) = (Swell - (Swell - 1) * t, PopRise * t);
            return goesOn;
        }
    }
}
