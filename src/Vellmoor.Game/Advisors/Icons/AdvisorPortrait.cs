namespace Vellmoor.Game;

/// <summary>An advisor's picture in a brass frame.</summary>
sealed class AdvisorPortrait : Group
{
    const float FrameSize = 60, PictureSize = 52;

    readonly Image picture, sitter;

    public AdvisorPortrait(float size = FrameSize)
    {
        UniformScale = size / FrameSize;
        picture = Add(new Image { Size = new(PictureSize) });
        sitter = Add(new Image { Size = new(PictureSize), Active = false });
        Frame = Add(new Image("advisor/frame") { Size = new(FrameSize) });
    }

    /// <summary>The part that takes the pointer.</summary>
    public Image Frame { get; }

    public Sprite? Sprite
    {
        get => picture.Sprite;
        set
        {
            picture.Sprite = value;
            sitter.Sprite = value is null ? null : Art.FiguresOf(value.Path);
            WhiteFill = WhiteFill;
        }
    }

    /// <summary>
    /// How white the portrait still is, from 0 to 1. What turns white is the sitter's own shape in the empty frame; as
    /// the white clears it takes its colours and the rest of the picture fades in behind it. A picture without a
    /// sitter turns white itself.
    /// </summary>
    public float WhiteFill
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            var white = Look.WhiteFill with { Amount = field };
            sitter.Active = field > 0 && sitter.Sprite is not null;
            sitter.Look = white;
            picture.Alpha = sitter.Active ? 1 - field : 1;
            picture.Look = field > 0 && !sitter.Active ? white : Look.Plain;
        }
    }

    /// <summary>What shows white while <see cref="WhiteFill"/> is above 0.</summary>
    public Image WhiteShape => sitter.Active ? sitter : picture;
}
