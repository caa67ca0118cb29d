using System.Collections.Frozen;

namespace Vellmoor.Game;

/// <summary>The icon of one kind of buff, with a number for the kinds whose strength matters to the player.</summary>
sealed class BuffSlot : Canvas
{
    const float Spacing = 0.2f;

    /// <summary>The pictures are drawn large and shown at this scale.</summary>
    const float PictureScale = 0.175f;

    /// <summary>The picture's side as shown, and the size of the number on it, in canvas units.</summary>
    public const float PictureSize = 128 * PictureScale, NumberSize = 15;

    /// <summary>Named once, since a banner gives a buff to every soldier around it every few seconds.</summary>
    static readonly FrozenDictionary<BuffIdx, string> Icons =
        Enum.GetValues<BuffIdx>().ToFrozenDictionary(kind => kind, kind => $"GameScene/UI/NewBuffIcon/Test/Icon_{kind}");

    readonly Image Spr_Icon;
    readonly Label Txt;

    public BuffSlot()
    {
        // One drawing order whoever wears it: the row hangs above its soldier, enemy, wall or building and
        // is drawn over all of them alike, so no owner needs an order of its own.
        SortOrder = SortLayer.WorldUi;
        Spr_Icon = Add(new Image { UniformScale = PictureScale, Size = new(128), KeepAspect = true });
        Txt = Add(new Label(fontSize: NumberSize) { At = new(3, 15), Bold = true, Outline = 2.5f });
    }

    /// <summary>The least height that a picture keeps on the full-height screen, in pixels: as large as at the usual zoom.</summary>
    const float LeastPixels = 22;

    public BuffIdx Idx { get; private set; }

    /// <summary>How much larger than drawn the icons must be shown through this camera to keep their least height.</summary>
    public static float ScaleAt(Camera camera) =>
        Math.Max(1, LeastPixels / (PictureSize / Sprite.PixelsPerUnit * Camera.ScreenSize.Y / (2 * camera.Size)));

    public Sprite? Picture => Spr_Icon.Sprite;

    /// <summary>The picture and any number over it, in world units.</summary>
    public Rect Box
    {
        get
        {
            var picture = Rect.Around(Vector2.Zero, Spr_Icon.Size * PictureScale);
            if (Txt.Active)
            {
                var number = Rect.Around(Txt.At, Txt.InkSize);
                picture = new(Vector2.Min(picture.Min, number.Min), Vector2.Max(picture.Max, number.Max));
            }
            return picture.Transformed(ToWorld);
        }
    }

    /// <summary>The number on it; empty for the kinds that show none.</summary>
    public string Number => Txt.Active ? Txt.Text : "";

    public static string PictureOf(BuffIdx kind, float value) => kind switch
    {
        BuffIdx.Order => value > 0 ? "GameScene/UI/UI_WallMoveArrow2" : "GameScene/UI/UI_WallMoveArrow",
        BuffIdx.Setback => "GameScene/UI/UI_Icon_Rout",
        _ => Icons.GetValueOrDefault(kind) ?? $"GameScene/UI/NewBuffIcon/Test/Icon_{kind}",
    };

    public void Become(BuffIdx kind, string picture)
    {
        (Idx, Spr_Icon.Sprite, UniformScale) = (kind, Func.LoadSprite(picture), 1 / Sprite.PixelsPerUnit);
        (Txt.Active, Txt.Color) = NumberColor(kind) is { } color ? (true, color) : (false, Color.White);
    }

    /// <summary>Shows its number, and takes its place in a centred row.</summary>
    public void Show(float number, int place, int rowLength)
    {
        // Two decimals at most: no sum is ever finer than a half, and a longer number cannot be read on an icon
        // this small.
        if (Txt.Active)
            Txt.Text = float.IsInteger(number) ? Defines.NumberText((int)number) : number.ToString("0.##");
        LocalPosition = new(Spacing * (place - (rowLength - 1) / 2f), 0, 0);
    }

    static Color? NumberColor(BuffIdx kind) => kind switch
    {
        BuffIdx.Fire or BuffIdx.AtkDown or BuffIdx.Electronic or BuffIdx.Vulnerable or BuffIdx.Curse => Collector.Color_Red,
        BuffIdx.AtkUp or BuffIdx.Shield or BuffIdx.FireReady or BuffIdx.Bomb or BuffIdx.Mining or BuffIdx.ElecReturn
            or BuffIdx.CurseReflect or BuffIdx.Timer or BuffIdx.FireReflect => Collector.m_Col_Green,
        _ => null,
    };
}
