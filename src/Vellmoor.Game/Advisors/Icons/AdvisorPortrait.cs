namespace Vellmoor.Game;

/// <summary>An advisor's picture in a brass frame.</summary>
sealed class AdvisorPortrait : Group
{
    const float FrameSize = 60, PictureSize = 52;

    readonly Image picture;

    public AdvisorPortrait(float size = FrameSize)
    {
        UniformScale = size / FrameSize;
        picture = Add(new Image { Size = new(PictureSize) });
        Frame = Add(new Image("advisor/frame") { Size = new(FrameSize) });
    }

    /// <summary>The part that takes the pointer.</summary>
    public Image Frame { get; }

    public Sprite? Sprite { get => picture.Sprite; set => picture.Sprite = value; }

    /// <summary>The look of the picture alone, inside the frame.</summary>
    public Look PictureLook { get => picture.Look; set => picture.Look = value; }
}
