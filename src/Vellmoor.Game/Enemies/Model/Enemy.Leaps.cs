namespace Vellmoor.Game;

// Lizards of the coast come out of the sea with a leap, and some go back into it to pass a wall.
abstract partial class Enemy
{
    protected const string str_out = "out";

    const float Shore = -1.69f, LeapTop = 1.5f, LeapClipSpeed = 1.3f;

    protected static readonly Clip Splash = Sfx.LeapWaterSplash;

    /// <summary>Where it stands once it is out of the water.</summary>
    protected static float ShoreY => Shore;

    /// <summary>The entrance of a kind that comes out of the sea: hidden for its delay, then the leap ashore.</summary>
    protected IEnumerator<Wait> RiseFromSeaC(float time)
    {
        yield return HideFor(time);
        GoToReadyPos();
        TakeFieldUnderWater();
        foreach (var wait in LeapOutC())
            yield return wait;
        Land();
    }

    /// <summary>Takes the field under the water, where it can be neither found nor ordered, and finds nothing.</summary>
    protected void TakeFieldUnderWater()
    {
        TakeField();
        (m_State, m_Box2d.Enabled, m_AttackRange.m_BoxCollider.Enabled) = (UnitState.Jump, false, false);
        m_SkelAni.SortOrder = SortLayer.Water + 1;
    }

    /// <summary>A splash, the leap up out of the water where it is, and the fall onto the shore: 1.4 s.</summary>
    protected IEnumerable<Wait> LeapOutC()
    {
        SplashAt(X);
        FaceCentre();
        m_SkelAni.TimeScale = LeapClipSpeed;
        Splash.Play();
        m_SkelAni.Play(str_out);
        _corMove = Func.tweens.MoveBy(new(X, LeapTop), 0.7f, 2, this);
        yield return Wait.Seconds(0.8f);
        m_SkelAni.SortOrder = SortLayer.Field;
        _corMove = Func.tweens.MoveBy(new(X, Shore), 0.4f, -1, this);
        yield return Wait.Seconds(0.6f);
        Y = Shore;
    }

    /// <summary>Stands on the shore, touchable and seeing, and walks. One that is stunned lies still until the stun ends.</summary>
    protected void Land()
    {
        (m_Box2d.Enabled, m_SkelAni.SortOrder) = (true, SortLayer.Field);
        m_AttackRange.AttackRangeSet();
        if (StunCheck)
            return;
        (m_SkelAni.TimeScale, m_State) = (1, UnitState.Walk);
        MoveSet();
    }

    protected static void SplashAt(float x) => GameMgr._EnvMgr.ActiveWaterStorm(x - (x > 0 ? 0.6f : 0.9f), -3.5f, -5);
}
