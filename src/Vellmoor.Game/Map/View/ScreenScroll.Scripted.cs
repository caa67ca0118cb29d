namespace Vellmoor.Game;

// The moves that the game makes by itself. Glides count real time; zooms and shakes stand still in a pause.
sealed partial class ScreenScroll
{
    public const float AlarmGlideSeconds = 0.3f;

    const float ShakeStepSeconds = 0.05f, SideGlideInset = 2;

    static readonly Vector2[] ShakeSteps = [new(0.05f, 0.1f), new(-0.15f, -0.1f), new(0, -0.15f), new(0.25f, 0.1f)];

    Routine _corCameraMove, _corhandle, _corZoom;
    Vector3 m_SavePos;

    /// <summary>Glides to the target's x, or as near as the limits allow.</summary>
    public Routine CameraMoveBy(Vector2 target, float time)
    {
        Restart(ref _corCameraMove, CameraMoveByC(target.X, time));
        return _corCameraMove;
    }

    /// <summary>A glide during which the player cannot scroll. It is refused once the run is over.</summary>
    public void CameraMoveByAlarm(Vector2 target, float time)
    {
        if (GameMgr._EventMgr.m_GameOver)
            return;
        // Stopped first, since the glide that ends gives its lock back.
        _corCameraMove.Stop();
        _corCameraMove = Run(CameraMoveByAlarmC(target.X, time));
    }

    /// <summary>Glides to the outer end of one side.</summary>
    public void AlarmMove(bool right)
    {
        KillMoveCor();
        var walls = GameMgr._WallMgr;
        var x = right ? walls.m_RightLimit - SideGlideInset : walls.m_LeftLimit + SideGlideInset;
        CameraMoveByAlarm(new(x, 0), AlarmGlideSeconds);
    }

    /// <summary>A zoom that the player's zoom button cuts short, so that the size chosen holds.</summary>
    public Routine CameraZoom(float value, float time)
    {
        var start = m_MainCam.Size;
        m_Campos = m_MainCam.XY;
        _corZoom.Stop();
        return _corZoom = Func.tweens.Over(this, time, t => CameraSizeUpdate(float.Lerp(start, value, t)));
    }

    public void CameraShake(int num)
    {
        if (_corhandle.IsRunning)
            Settle();
        Restart(ref _corhandle, CameraShakeC(num));
    }

    IEnumerator<Wait> CameraMoveByC(float target, float time)
    {
        var start = m_MainCam.X;
        for (var passed = 0f; passed < time; passed += Time.RealDelta)
        {
            GlideTo(float.Lerp(start, target, passed / time));
            yield return Wait.Frame;
        }
        GlideTo(target);
    }

    IEnumerator<Wait> CameraMoveByAlarmC(float target, float time)
    {
        ScreenScrollLock(ScrollLock.AlarmGlide);
        try
        {
            for (var glide = CameraMoveByC(target, time); glide.MoveNext();)
                yield return glide.Current;
            yield return Wait.Frame;
        }
        finally
        {
            ScreenUnlock(ScrollLock.AlarmGlide);
        }
    }

    IEnumerator<Wait> CameraShakeC(int cycles)
    {
        m_SavePos = m_MainCam.Position;
        yield return Wait.Seconds(ShakeStepSeconds);
        for (var step = 0; step < cycles * ShakeSteps.Length; step++)
        {
            m_MainCam.XY += ShakeSteps[step % ShakeSteps.Length];
            CameraChildSet();
            yield return Wait.Seconds(ShakeStepSeconds);
        }
        Settle();
    }

    void GlideTo(float x)
    {
        m_Campos.X = x;
        CameraSizeUpdate(0);
    }

    void Settle()
    {
        m_MainCam.Position = m_SavePos with { X = m_MainCam.X };
        CameraChildSet();
    }
}
