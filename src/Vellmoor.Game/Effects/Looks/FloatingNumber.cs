namespace Vellmoor.Game;

/// <summary>An icon and a signed amount that rise a little and fade.</summary>
abstract class FloatingNumber : PooledNode, IFloatingText
{
    const float IconSize = 38;

    /// <summary>How far it rises, in world units.</summary>
    static readonly Vector2 Rise = new(0, 0.6f);

    readonly float seconds;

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

    /// <summary>Where it comes to rest.</summary>
    Rect resting;

    /// <summary>The height at which it rests, and the frame in which it set out.</summary>
    float restY;
    long setOut = -1;

    /// <summary>Rises from below its room rather than showing there at once.</summary>
    bool rises;

    /// <summary>
    /// Where it comes to rest and what it has still to cross on its way up, which a number that starts near it keeps
    /// clear of: a window that stops time can hold it part of the way.
    /// </summary>
    public Rect Room => new(resting.Min - new Vector2(0, Math.Max(0, restY - Y)), resting.Max);

    /// <summary>Where its icon, amount and title are drawn at this moment.</summary>
    public Rect Drawn => FaceBox().Transformed(Face.ToWorld);

    public bool IsShowing => IsLive;

    public bool SaysTheSame(IFloatingText other) =>
        other is FloatingNumber { IsLive: true } said && said.GetType() == GetType() && said.Txt_GoldValue.Text == Txt_GoldValue.Text
        && said.Txt_GoldValue.Color == Txt_GoldValue.Color && said.Txt_Title.Text == Txt_Title.Text && said.Img_GoldIcon.Sprite == Img_GoldIcon.Sprite;

    protected Group Face { get; }

    /// <summary>It stands where it set out, so it cannot step from under what has come over it.</summary>
    public void Covered() => Release();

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
    /// Rises from there, stacked above any number still showing where it would come to rest, of whatever kind, so
    /// that two amounts never print over each other. One over a unit's head (<paramref name="overHead"/>) never sinks
    /// below it into the crowd. It rises into its place only where the way up is free, or it would pass over the
    /// numbers under it, and stop there if a window stopped time; numbers that set out together rise side by side.
    /// </summary>
    protected void Float(Vector3 position, bool overHead = false)
    {
        Position = new(position.X, position.Y, -1);
        var numbers = Effects.Numbers;
        resting = Raised(Drawn, Rise.Y);
        var inward = numbers.Inward(resting);
        resting = new(resting.Min + new Vector2(inward, 0), resting.Max + new Vector2(inward, 0));
        // Null only where the same amount already shows beside it in a crowd with no room left: two of them printed
        // over each other would read as one garbled number, and one reads as well.
        if (numbers.Place(this, resting, overHead ? position.Y : float.NegativeInfinity) is not { } move)
        {
            Release();
            return;
        }
        resting = new(resting.Min + move, resting.Max + move);
        (restY, setOut) = (position.Y + move.Y + Rise.Y, Time.Frame);
        var way = new Rect(resting.Min - Rise, new(resting.Max.X, resting.Min.Y));
        rises = numbers.IsFree(way, this, other => other is FloatingNumber { rises: true } along && along.setOut == setOut);
        Position = new(position.X + inward + move.X, rises ? restY - Rise.Y : restY, -1);
        if (rises)
            Tweens.MoveTo(Rise, 0.4f, this);
        ReleaseAfter(seconds);
    }

    /// <summary>The icon, the amount and any title, on the face.</summary>
    Rect FaceBox()
    {
        var amount = Txt_GoldValue.InkSize;
        var half = Math.Max(IconSize, amount.Y) / 2;
        var top = Txt_Title.Active ? Math.Max(half, Txt_Title.LocalY + Txt_Title.InkSize.Y / 2) : half;
        var left = Math.Min(Img_GoldIcon.LocalX - IconSize / 2, Txt_Title.Active ? -Txt_Title.InkSize.X / 2 : 0);
        var right = Math.Max(Txt_GoldValue.LocalX + amount.X / 2, Txt_Title.Active ? Txt_Title.InkSize.X / 2 : 0);
        return new(new(left, -half), new(right, top));
    }

    static Rect Raised(Rect box, float lift) => new(box.Min + new Vector2(0, lift), box.Max + new Vector2(0, lift));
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
        // It is paid over the head of the enemy that fell, or of the one that the thief struck.
        Float(position, overHead: true);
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
