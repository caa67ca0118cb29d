namespace Vellmoor.Game;

/// <summary>The scaffold that stands while something is built, or while a repair button is held.</summary>
sealed class BuildEffect : RisingProp
{
    const float RestY = -1.37f, SunkY = -1.61f, SmokeY = -0.8f, SignX = 0.8f;
    const float BuildSlideSeconds = 0.5f, RepairSlideSeconds = 0.3f, LingerSeconds = 0.6f;

    static readonly Clip SignSound = Sfx.BuildingSignHammer;

    /// <summary>By width in tiles, from 1: where the sign hangs, and how high the top platform rises.</summary>
    static readonly (float SignY, float RaisedY)[] Sizes =
        [(-0.7f, -1.01f), (-1.85f, -0.47f), (-2.5f, -0.11f), (-3.6f, 0.44f), (-3.6f, 0.44f)];

    readonly SpriteNode m_Sign;
    readonly Emitter m_Effect;
    Routine m_Corhandle;
    float raisedY;

    public BuildEffect()
    {
        SortOrder = SortLayer.Buildings + 10;
        Img_Bone = Add(new SpriteNode());
        m_Sign = Img_Bone.Add(new Node { UniformScale = 0.5f }).Add(new SpriteNode("construction/sign"));
        m_Effect = Add(new BuildSmoke { Active = false });
    }

    public SpriteNode Img_Bone { get; }

    /// <summary>Rises, stands for the length of a build, sinks and returns to its pool.</summary>
    public void EffectActive(int index, bool smoke = true)
    {
        Prepare(index);
        Run(EffectActiveC(smoke));
    }

    /// <summary>Readies it for a repair button, which keeps it from then on.</summary>
    public void RepairActive(int index)
    {
        Prepare(index);
        Active = false;
    }

    public void BoneUp()
    {
        Active = true;
        Slide(raisedY, RepairSlideSeconds);
    }

    public void BoneDown() => Restart(ref m_Corhandle, BoneOffC());

    void Prepare(int width)
    {
        var index = Math.Clamp(width, 1, Sizes.Length);
        (var signY, raisedY) = Sizes[index - 1];
        LocalY = RestY;
        Img_Bone.Sprite = Func.LoadSprite($"GameScene/Map/Building/Build_Effect{index}");
        Img_Bone.Y = Defines.GroundLine;
        m_Sign.At = new(SignX, signY);
        (m_Effect.Y, m_Effect.Area, m_Effect.Active) = (SmokeY - 0.6f, new(index * 0.8f, 0.4f), false);
    }

    void Slide(float y, float seconds)
    {
        m_Corhandle.Stop();
        m_Corhandle = Func.tweens.MoveBy(new(X, y), seconds, Img_Bone);
    }

    IEnumerator<Wait> EffectActiveC(bool smoke)
    {
        SignSound.Play();
        Slide(raisedY, BuildSlideSeconds);
        yield return Wait.Seconds(BuildingMgr.BuildSeconds);
        Sfx.Built.Play();
        m_Effect.Active = smoke;
        Slide(SunkY, BuildSlideSeconds);
        yield return Wait.Seconds(LingerSeconds);
        MemoryPool.Return(this);
    }

    /// <summary>Sinks and hides; the next press raises it from the bottom, where this sinking has left it.</summary>
    IEnumerator<Wait> BoneOffC()
    {
        Vector2 sunk = new(X, SunkY);
        var sinking = Func.tweens.MoveBy(sunk, RepairSlideSeconds, Img_Bone);
        try
        {
            yield return Wait.Seconds(RepairSlideSeconds);
            TweenFunc.Finish(sinking, Img_Bone, sunk);
            Active = false;
        }
        finally
        {
            sinking.Stop();
        }
    }
}
