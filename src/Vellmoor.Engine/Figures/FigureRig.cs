using System.Globalization;
using System.Text;

namespace Vellmoor.Engine;

/// <summary>A kind of figure: its bones, clips and skins. Shared by every <see cref="Figure"/> of that name.</summary>
public sealed class FigureRig
{
    static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);

    readonly FigureBone[] bones;
    readonly (int Bone, int Parent)[] parentsFirst;
    readonly Dictionary<string, FigureClip> clips;
    readonly Dictionary<string, Lazy<FigureSkin>> skins;
    readonly Lazy<Rect> restBounds;

    internal FigureRig(
        string name, FigureBone[] bones, (int Bone, int Parent)[] parentsFirst,
        Dictionary<string, FigureClip> clips, Dictionary<string, Lazy<FigureSkin>> skins)
    {
        (Name, this.bones, this.parentsFirst, this.clips, this.skins) = (name, bones, parentsFirst, clips, skins);
        restBounds = new(() => Bounds());
    }

    public string Name { get; }

    /// <summary>How far below a figure's node its feet stand, in world units.</summary>
    public float FootOffset { get; internal init; }

    /// <summary>From the feet to the top of the head, in world units.</summary>
    public float Height => (StatedHeight * Scale ?? restBounds.Value.Max.Y) / Sprite.PixelsPerUnit;

    public IEnumerable<string> Skins => skins.Keys;
    public IEnumerable<FigureClip> Clips => clips.Values;

    /// <summary>The clips that the figure's own entry names, as against those that come with its plan.</summary>
    public IReadOnlyList<string> OwnClips { get; internal init; } = [];

    internal float Scale { get; init; } = 1;
    internal float? StatedHeight { get; init; }
    internal int ChannelCount => bones.Length * FigureBone.Channels;

    /// <summary>A box that no clip is expected to leave.</summary>
    internal Rect Reach => Rect.Around(restBounds.Value.Centre, restBounds.Value.Size * 3 + new Vector2(1000));

    public FigureClip? FindClip(string name) => clips.GetValueOrDefault(name);

    public bool HasSkin(string name) => skins.ContainsKey(name);

    /// <summary>
    /// One pose as an SVG group: y down, 100 to the world unit, facing right, the origin on the ground between the
    /// feet. Without <paramref name="seconds"/> the clip is caught at its impact; without a clip the figure is at rest.
    /// </summary>
    public string Markup(string skin = Figure.BasicSkin, string? clip = null, float? seconds = null)
    {
        var svg = new StringBuilder("<g stroke-linejoin=\"round\" stroke-linecap=\"round\">");
        foreach (var (part, m, alpha) in Posed(skin, clip, seconds))
        {
            var matrix = Numbers(m.M11, m.M12, m.M21, m.M22, m.M31, m.M32);
            svg.Append($"<g transform=\"matrix({matrix})\" opacity=\"{Numbers(alpha)}\">{part.Markup}</g>");
        }
        return svg.Append("</g>").ToString();

        static string Numbers(params float[] numbers) =>
            string.Join(' ', numbers.Select(number => number.ToString("0.###", CultureInfo.InvariantCulture)));
    }

    /// <summary>A box around that pose, in canvas units with y up.</summary>
    public Rect Bounds(string skin = Figure.BasicSkin, string? clip = null, float? seconds = null) =>
        Posed(skin, clip, seconds).Select(piece => piece.Part.Sprite.Bounds.Transformed(FlipY * piece.Place * FlipY))
            .DefaultIfEmpty(Rect.Unit).Aggregate((a, b) => new(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)));

    internal static FigureRig Empty(string name) => new(name, [], [], [], new() { [Figure.BasicSkin] = new(new FigureSkin([])) });

    internal void Sample(FigureClip? clip, float seconds, Span<float> channels)
    {
        for (var i = 0; i < channels.Length; i++)
            channels[i] = bones[i / FigureBone.Channels].RestValue(FigureBone.KindOf(i));
        clip?.Apply(seconds, channels);
    }

    /// <summary>Moves a pose by <paramref name="weight"/> towards a moment of another clip.</summary>
    internal void Blend(FigureClip clip, float seconds, float weight, Span<float> channels)
    {
        Span<float> other = stackalloc float[channels.Length];
        Sample(clip, seconds, other);
        for (var i = 0; i < channels.Length; i++)
        {
            var gap = other[i] - channels[i];
            channels[i] += Math.Clamp(weight, 0, 1) * FigureBone.KindOf(i) switch
            {
                BoneChannel.Angle => MathF.IEEERemainder(gap, 360),
                BoneChannel.As => 0,
                _ => gap,
            };
        }
    }

    internal void Draw(ISurface surface, string skin, Span<float> channels, in Matrix3x2 toWorld, in Paint paint)
    {
        Span<Matrix3x2> places = stackalloc Matrix3x2[bones.Length];
        Place(channels, places);
        var parts = skins[skin].Value;
        DrawParts(surface, parts, channels, places, FlipY * toWorld, paint);
        // Drawn again over their own outlines, the parts leave one line around the whole figure.
        if (paint.Look.Kind == LookKind.Outline)
            DrawParts(surface, parts, channels, places, FlipY * toWorld, paint with { Look = Look.Plain });
    }

    static void DrawParts(
        ISurface surface, FigureSkin skin, Span<float> channels, Span<Matrix3x2> places, in Matrix3x2 toWorld, in Paint paint)
    {
        for (var bone = 0; bone < places.Length; bone++)
        {
            if (Shown(skin, channels, bone) is not { Sprite: var sprite })
                continue;
            var tint = paint.Tint with { A = paint.Tint.A * Channel(channels, bone, BoneChannel.Alpha) };
            surface.DrawSprite(sprite, Rect.Unit, sprite.Bounds, FlipY * places[bone] * toWorld, paint with { Tint = tint });
        }
    }

    static ref float Channel(Span<float> channels, int bone, BoneChannel channel) =>
        ref channels[bone * FigureBone.Channels + (int)channel];

    static FigurePart? Shown(FigureSkin skin, Span<float> channels, int bone) =>
        Channel(channels, bone, BoneChannel.Alpha) > 0 ? skin.Parts[bone][(int)Channel(channels, bone, BoneChannel.As)] : null;

    List<(FigurePart Part, Matrix3x2 Place, float Alpha)> Posed(string skinName, string? clipName, float? seconds)
    {
        var skin = skins.GetValueOrDefault(skinName)?.Value ?? throw Missing("skin", skinName);
        var clip = clipName is null ? null : FindClip(clipName) ?? throw Missing("clip", clipName);
        var (channels, places) = (new float[ChannelCount], new Matrix3x2[bones.Length]);
        Sample(clip, Math.Max(0, seconds ?? clip?.Impact ?? 0), channels);
        Place(channels, places);
        return [.. from bone in Enumerable.Range(0, bones.Length)
            let part = Shown(skin, channels, bone)
            where part is not null
            select (part, places[bone], Channel(channels, bone, BoneChannel.Alpha))];
    }

    ContentException Missing(string kind, string name) => new($"Missing {kind} of {Name} \"{name}\"");

    /// <summary>
    /// Places every bone and hands alpha down. The pose is then set on the ground by whatever touches it first, so no
    /// clip has to mind the feet; only the first bone's y lifts it off.
    /// </summary>
    void Place(Span<float> channels, Span<Matrix3x2> places)
    {
        var lowest = float.NegativeInfinity;
        foreach (var (bone, parent) in parentsFirst)
        {
            places[bone] = bones[bone].Place(channels[(bone * FigureBone.Channels)..]);
            if (parent >= 0)
            {
                places[bone] *= places[parent];
                Channel(channels, bone, BoneChannel.Alpha) *= Channel(channels, parent, BoneChannel.Alpha);
            }
            foreach (var circle in bones[bone].Touches)
                lowest = Math.Max(lowest, Vector2.Transform(circle.XY, places[bone]).Y + circle.Z);
        }
        var drop = float.IsFinite(lowest) ? Channel(channels, 0, BoneChannel.Y) - lowest : 0;
        var grounded = Matrix3x2.CreateTranslation(0, drop) * Matrix3x2.CreateScale(Scale);
        foreach (ref var place in places)
            place *= grounded;
    }
}
