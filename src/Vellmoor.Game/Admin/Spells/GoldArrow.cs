namespace Vellmoor.Game;

/// <summary>A golden spear thrown in an arc from over the City Hall. It breaks where it lands and leaves a patch.</summary>
sealed class GoldArrow : PooledNode
{
    const float Lift = 0.3f, LandingY = -1.7f, PacePerUnit = 0.15f * 0.3f, FadeSeconds = 2;

    static readonly Clip BreakSound = Sfx.GoldenSpearLandsSmash;

    readonly SpriteNode Spr_Spear;
    readonly Emitter Obj_Flare;

    public GoldArrow()
    {
        Spr_Spear = AddSprite("spell/gold-spear");
        UniformScale = 0.8f;
        Obj_Flare = AddEmitter("gold-wake");
    }

    /// <summary>Flies from <paramref name="start"/> to the ground under <paramref name="end"/>, and then hurts the enemies there.</summary>
    public void ThrowGoldSpear(bool right, Vector3 start, Vector3 end, int dmg)
    {
        (Spr_Spear.Alpha, Obj_Flare.Active) = (1, true);
        Angle = right ? 45 : -45;
        Vector2 from = new(start.X, start.Y - Lift), to = new(end.X, LandingY);
        Position = new(from.X, from.Y, start.Z);
        var seconds = Math.Abs(from.X - to.X) * PacePerUnit;
        Tweens.RotationTo(seconds, right ? 120 - 2 * seconds : 2 * seconds - 120, this);
        Tweens.BezierMove(seconds, from, new((from.X + to.X) / 2, Math.Abs(from.X - to.X) * 0.5f + Lift), to, this);
        After(Wait.Seconds(seconds), () =>
        {
            Take<GoldArrowEffect>().GoldEffectOn(new(to.X, to.Y, 0), dmg, 0.1f);
            SpearGroundDestroy();
        });
    }

    void SpearGroundDestroy()
    {
        BreakSound.Play();
        Obj_Flare.Active = false;
        Tweens.FadeOut(FadeSeconds, 0, Spr_Spear);
        ReleaseAfter(FadeSeconds);
    }

    static T Take<T>() where T : Node, new() => PoolMgr.Pool<T>().GetNextObj();
}

/// <summary>The golden glow where a spear lands, which hurts the enemies in it for three frames.</summary>
sealed class GoldArrowEffect : GroundSpell
{
    const int ArmedFrames = 3;
    const float BoxY = -1.3f;

    readonly SpriteNode glow;

    public GoldArrowEffect() : base(width: Tile)
    {
        glow = AddSprite("spell/gold-burst");
        glow.LocalY = Defines.GroundLine - BoxY;
    }

    /// <summary>Dying enemies are hit too: the box asks nothing of their state.</summary>
    public void GoldEffectOn(Vector3 pos, int dmg, float time)
    {
        (m_Dmg, Position) = (dmg, new(pos.X, BoxY, 0));
        glow.Alpha = 1;
        Tweens.FadeOut(ArmedFrames * Clock.FrameSeconds + time + 0.3f, 0, glow);
        Strike(ArmedFrames, time + 0.3f);
    }
}
