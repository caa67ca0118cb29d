/*
 * Fades in, takes clicks for a set time and then goes back to the pool. MineralSet starts each
 * stay, and Update polls for a release of the pointer and hands those within ClickRadius to
 * MouseClick, which pays through GoldUI. The collider serves only the cursor's look.
 */
namespace Vellmoor.Game;

/// <summary>A lump of ore that stands on the ground for a while, and pays for every click.</summary>
sealed class Mineral : Node, IUpdate
{
    public const float ClickRadius = 0.5f;
    public const int ClicksPerSecond = 20;

    const float FadeSeconds = 1, SparkDepth = -2;

    static readonly Clip Strike = Sfx.MiningPickaxe;
    static readonly Vector3 GainOffset = new(0.1f, 0.4f, 0);

    readonly SpriteNode m_Spr;
    int m_MineralValue, m_ClickNum;
    float m_ClickTime;

    public Mineral()
    {
        m_Spr = Add(new SpriteNode("economy/mineral"));
        var area = Add(new CircleCollider(ClickRadius));
        area.Pointer.Enter += () =>
        {
            if (Time.Scale != 0)
                ShowCursor(CursorState.Mining);
        };
        area.Pointer.Exit += () => ShowCursor(CursorState.Point);
    }

    public void MineralSet(int value, float time)
    {
        (m_MineralValue, m_Spr.Color) = (value, Collector.Color_Transparent);
        Func.tweens.FadeIn(FadeSeconds, 1, m_Spr);
        // The fade comes on top of the given time: a time of 5 returns the lump after 6 seconds.
        // The cursor may still show mining then, so it is put back first.
        After(Wait.Seconds(time + FadeSeconds), () =>
        {
            ShowCursor(CursorState.Point);
            MemoryPool.Return(this);
        });
    }

    public void Update()
    {
        if (Input.WasReleased())
        {
            if (Func.Distance(XY, Input.WorldPoint) < ClickRadius)
                MouseClick();
            else
                ShowCursor(CursorState.Point);
        }
        // The count restarts in fixed windows, so strikes late in one and early in the next can
        // together exceed the limit.
        m_ClickTime += Time.Delta;
        if (m_ClickTime > 1)
            (m_ClickNum, m_ClickTime) = (0, 0);
    }

    const string LogName = "the mineral";

    public void MouseClick()
    {
        var keys = GameMgr._KeyMap;
        // Tested before the count, so a click refused here uses up no strike.
        if (keys.Refuses(LogName, Hindrance.TimeStopped))
            return;
        // Counted before the comparison: the 20th click in a window pays, the 21st is refused.
        if (++m_ClickNum > ClicksPerSecond)
        {
            keys.RefusedPress(LogName, $"it takes no more than {ClicksPerSecond} strikes a second");
            return;
        }
        ShowCursor(CursorState.Mining);
        GameMgr._BEffectMgr.ActiveMiningEffect(new(Input.WorldPoint, SparkDepth));
        Strike.Play();
        GameMgr._GoldUI.SetGoldValue(m_MineralValue, Position + GainOffset, GoldType.Card);
    }

    static void ShowCursor(CursorState state) => GameMgr._CursorMgr.SetCursorState(state);
}
