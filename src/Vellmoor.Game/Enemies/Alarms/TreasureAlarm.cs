namespace Vellmoor.Game;

/// <summary>
/// Shows how long a box, the merchant or a visitor still waits out of sight. Its owner drives it every frame.
/// </summary>
sealed class TreasureAlarm : EdgeGauge
{
    public const int NormalBox = 1, RareBox = 2, Merchant = 3, Visitor = 4;

    float m_PosX;
    bool m_AlarmOff;

    /// <summary>The frame in which a rare box last took the gauge: nothing less takes it from the box in that frame.</summary>
    long rareFrame = -1;

    /// <summary>What it stands for now: the two gauges are shared by every box, the merchant and the visitor.</summary>
    object? owner;

    public TreasureAlarm(bool right) : base(right, new(560, -245), 96, UiColor.Gold)
    {
        // The hand goes round as the time passes, and the gold left runs from the hand on round to the top, so that the
        // two tell the same time left.
        Face.Bar.FillMode = FillMode.Anticlockwise;
        Face.Pointer.Down += () =>
        {
            if (!GameMgr._KeyMap.Refuses("a treasure's side alarm", AlarmMgr.Hindrances))
                AlarmMgr.LookAt(m_PosX);
        };
    }

    /// <summary>What it stands for: one of the four constants.</summary>
    public int m_level { get; private set; } = -1;

    public static Sprite? BoxIcon(int level) => level switch
    {
        NormalBox => Art.Get("GameScene/Object/TreasureBox_Normal"),
        RareBox => Art.Get("GameScene/Object/TreasureBox_Rare"),
        _ => null,
    };

    /// <param name="owner">What waits there, so that it alone takes the gauge away again.</param>
    public void AlarmUpdate(float passed, int level, float x, object owner)
    {
        if (m_AlarmOff || passed >= 1 || GameMgr._EventMgr.m_GameOver)
        {
            Active = false;
            return;
        }
        // Everything that waits on this side asks for the gauge each frame, and the last to ask would have it: a boss's
        // rare box comes before the wave's own box, or a visitor, that waits on the same side.
        if (level != RareBox && rareFrame == Time.Frame && this.owner != owner)
            return;
        if (level == RareBox)
            rareFrame = Time.Frame;
        (m_PosX, m_level, this.owner) = (x, level, owner);
        Img_Icon.Sprite = level switch
        {
            Merchant => Art.Get("GameScene/UI/Icon_Merchant2"),
            Visitor => Art.Get("GameScene/UI/UI_Icon_Scroll"),
            _ => BoxIcon(level) ?? Img_Icon.Sprite,
        };
        Show(passed, 1 - passed);
    }

    /// <summary>Hides it if it stands for this owner, and leaves it to whatever else waits out of sight.</summary>
    public void HideFor(object owner)
    {
        if (this.owner == owner)
            Active = false;
    }

    /// <summary>Switches it off for good.</summary>
    public void AlarmOff() => (m_AlarmOff, Active, Face.Value) = (true, false, 1);

    protected override void SetUp() => GameMgr._EventMgr.m_GameOverEvent += AlarmOff;
}
