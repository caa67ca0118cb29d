namespace Vellmoor.Game;

/// <summary>
/// Over a crowd too thick for every soldier's own row of buff icons, the buffs of the whole crowd: one icon for each
/// kind that any of them has, with how many have it. The crowd's own icons are folded away meanwhile
/// (<see cref="NewBuff.Folded"/>); each comes back over its soldier once the crowd has room again.
/// </summary>
sealed class BuffSummary : Canvas, IFloatingText
{
    /// <summary>Between one kind's count and the next kind's icon, in canvas units.</summary>
    const float Spacing = 6;

    /// <summary>Between an icon and its count.</summary>
    const float CountGap = 1;

    readonly List<(Image Icon, Label Count)> entries = [];
    int used;

    public BuffSummary()
    {
        // Over the bars and the icons of those who have room, as the icons are.
        SortOrder = SortLayer.WorldUi;
        Active = false;
    }

    /// <summary>What it shows, kind by kind, for a reader: the kinds and their counts.</summary>
    public IEnumerable<(BuffIdx Kind, int Count)> Shown => shownKinds.Take(used);

    readonly List<(BuffIdx Kind, int Count)> shownKinds = [];

    /// <summary>The icons and counts in world units.</summary>
    public Rect Room => Rect.Around(Vector2.Zero, new(width, BuffSlot.PictureSize)).Transformed(ToWorld);

    public bool IsShowing => IsLive;

    float width;

    /// <summary>Starts a new set of kinds: those added after this show, in the order given.</summary>
    public void Begin() => used = 0;

    /// <summary>Adds one kind with the picture that its soldiers' icons show.</summary>
    public void Add(BuffIdx kind, Sprite? picture, int count)
    {
        if (used == entries.Count)
        {
            var icon = Add(new Image { Size = new(BuffSlot.PictureSize), KeepAspect = true });
            var label = Add(new Label(fontSize: BuffSlot.NumberSize) { Bold = true, Outline = 2.5f, Wrap = false, Align = TextAlign.Left });
            entries.Add((icon, label));
            shownKinds.Add(default);
        }
        var (image, text) = entries[used];
        image.Sprite = picture;
        // A count, not a strength: in the parchment of the panels, apart from the green and red of the icons' sums.
        (text.Text, text.Color) = (Counts.Of(count), UiColor.Parchment);
        shownKinds[used] = (kind, count);
        used++;
    }

    /// <summary>Lays the kinds added since <see cref="Begin"/> out in one row centred on its place, and hides the rest.</summary>
    public void End()
    {
        width = 0;
        for (var i = 0; i < entries.Count; i++)
        {
            var (icon, count) = entries[i];
            (icon.Active, count.Active) = (i < used, i < used);
            if (i < used)
                width += BuffSlot.PictureSize + CountGap + count.MeasuredSize.X + (i > 0 ? Spacing : 0);
        }
        var x = -width / 2;
        for (var i = 0; i < used; i++)
        {
            var (icon, count) = entries[i];
            icon.At = new(x + BuffSlot.PictureSize / 2, 0);
            x += BuffSlot.PictureSize + CountGap;
            count.At = new(x, 0);
            x += count.MeasuredSize.X + Spacing;
        }
    }

    /// <summary>The texts "×2", "×3" and on, made once each, since the summary is laid out again whenever a count changes.</summary>
    internal static class Counts
    {
        static readonly string[] Made = new string[Defines.MaximumUnitNum + 1];

        public static string Of(int count) =>
            count is >= 0 and <= Defines.MaximumUnitNum ? Made[count] ??= $"\u00d7{count}" : $"\u00d7{count}";
    }
}
