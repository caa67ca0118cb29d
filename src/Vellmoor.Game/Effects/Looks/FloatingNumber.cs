namespace Vellmoor.Game;

/// <summary>An icon and a signed amount that rise a little and fade.</summary>
abstract class FloatingNumber : PooledNode
{
    const float IconSize = 38;

    /// <summary>How far it rises, and the room that one number takes, in world units.</summary>
    static readonly Vector2 Rise = new(0, 0.6f), Room = new(1.2f, 0.45f);

    readonly float seconds;

    /// <summary>Where it comes to rest, which a number that starts beside it keeps clear of.</summary>
    Vector2 restsAt;

    protected FloatingNumber(float seconds, Group face)
    {
        (this.seconds, Face) = (seconds, Add(face));
        Img_GoldIcon = face.Add(new Image { Size = new(IconSize) });
        Txt_GoldValue = face.Add(new Label { Wrap = false, FontSize = 34, Bold = true, Outline = 3.5f, LocalX = IconSize / 2 });
        Txt_Title = face.Add(new Label { Wrap = false, FontSize = 24, Bold = true, Outline = 3, LocalY = 36 });
    }

    public Image Img_GoldIcon { get; }
    public Label Txt_GoldValue { get; }
    public Label Txt_Title { get; }

    protected Group Face { get; }

    protected static string Signed(int value) => value < 0 ? $"{value}" : $"+{value}";

    /// <summary>Shows the amount and starts to fade it.</summary>
    protected void Write(string icon, string amount, Color color, string? title = null)
    {
        StopRoutines();
        (Txt_GoldValue.Text, Txt_GoldValue.Color) = (amount, color);
        (Txt_Title.Text, Txt_Title.Active) = (title ?? "", title is not null);
        (Img_GoldIcon.Sprite, Img_GoldIcon.Size) = (Func.LoadSprite(icon), new(IconSize));
        Img_GoldIcon.LocalX = -Txt_GoldValue.MeasuredSize.X / 2 - 4;
        Tweens.Over(this, seconds, t => Face.Alpha = Math.Min(1, 2 * (1 - t)));
    }

    /// <summary>
    /// Rises from there, stacked above any number of its kind that is still showing on the same spot, so that two
    /// amounts never print over each other.
    /// </summary>
    protected void Float(Vector3 position)
    {
        var start = new Vector2(position.X, position.Y);
        for (var tries = 0; tries < 8 && IsTaken(start + Rise); tries++)
            start.Y += Room.Y;
        restsAt = start + Rise;
        Position = new(start, -1);
        Tweens.MoveTo(Rise, 0.4f, this);
        ReleaseAfter(seconds);
    }

    /// <summary>Whether another number that shows comes to rest too near. A battle starts dozens a second: no allocation.</summary>
    bool IsTaken(Vector2 rest)
    {
        var siblings = Parent!.Children;
        for (var i = 0; i < siblings.Count; i++)
        {
            if (siblings[i] is FloatingNumber other && other != this && other.IsLive && Crowds(other.restsAt, rest))
                return true;
        }
        return false;
    }

    static bool Crowds(Vector2 one, Vector2 other) =>
        MathF.Abs(one.X - other.X) < Room.X && MathF.Abs(one.Y - other.Y) < Room.Y - 0.01f;
}

/// <summary>A change of gold, where it happened.</summary>
sealed class GoldBEffect : FloatingNumber
{
    const string Coin = "icon/gold";
    const float Seconds = 1.5f;

    public GoldBEffect() : base(Seconds, Canvas.InWorld(SortLayer.WorldUi + 2)) { }

    public void EffectActvie(Vector3 position, int value) => Show(position, Coin, value, Collector.m_Col_LRed);

    public void EffectActvie(Vector3 position, int value, string title) => Show(position, Coin, value, Collector.m_Col_Red, title);

    public void EffectActvie_Tax(Vector3 position, int value) => Show(position, "icon/tax", value, Color.White);

    public void EffectActvie_Enemy(Vector3 position, int value)
    {
        var hunt = GameMgr._GoldUI.GetHuntValue();
        // Written as one text: one of these floats up at every kill.
        var amount = hunt < 1 ? Signed(value)
            : $"{(value < 0 ? "" : "+")}{value}({Defines.TextColor_Green}+{hunt}{Defines.TextColor_End})";
        Write("icon/bounty", amount, Color.White);
        Float(position);
    }

    public void UI_EffectActive(int value)
    {
        Active = true;
        Write(Coin, Signed(value), Color.White);
        Tweens.Over(this, 0.4f, t => Face.LocalY = 40 * t);
        After(Wait.Seconds(Seconds), () => Active = false);
    }

    void Show(Vector3 position, string icon, int value, Color loss, string? title = null)
    {
        Write(icon, Signed(value), value < 0 ? loss : Color.White, title);
        Float(position);
    }
}

/// <summary>A change of population, where it happened.</summary>
sealed class PopBEffect() : FloatingNumber(1, Canvas.InWorld(SortLayer.WorldUi + 2))
{
    public void EffectActvie(Vector3 position, int value, string? title = null)
    {
        Write("icon/population", Signed(value), value < 1 ? Collector.Color_Red : Color.White, title);
        Float(position);
    }
}

/// <summary>A plus sign that springs from the score gauge of the result screen, which keeps its pool on its canvas.</summary>
sealed class PlusEffect : PooledNode
{
    readonly Label Txt;

    public PlusEffect() => Txt = Add(new Label { Text = "+", FontSize = 40, Bold = true, Outline = 3, Color = UiColor.Gold });

    public void EffectSet(float x, float y)
    {
        (At, UniformScale, Active, Txt.Alpha) = (new(x, y), 1, true, 1);
        Tweens.MoveByLocal(new(x, y + 25), 0.6f, this);
        Tweens.FadeOut(0.6f, 0, Txt);
        ReleaseAfter(0.65f);
    }
}
