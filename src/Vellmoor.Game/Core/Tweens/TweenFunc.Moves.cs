namespace Vellmoor.Game;

// Timed changes of placement. Names that end in _RT count real time.
sealed partial class TweenFunc
{
    /// <summary>Moves BY an offset.</summary>
    public Routine MoveTo(Vector2 offset, float time, Node obj) => MoveBy(obj.XY + offset, time, 0, obj);

    public Routine MoveTo(Vector2 offset, float time, int accel, Node obj) => MoveBy(obj.XY + offset, time, accel, obj);

    /// <summary>Moves TO a world point.</summary>
    public Routine MoveBy(Vector2 end, float time, Node obj) => MoveBy(end, time, 0, obj);

    public Routine MoveBy(Vector2 end, float time, int accel, Node obj) =>
        Take(obj, time)?.Moves(accel, obj.XY, end).Start() ?? default;

    /// <summary>
    /// Ends a move that its routine has waited out, at its end point. A routine that waits exactly as long as a move
    /// that it started resumes before the move's last step in that frame, and would begin its next stage a step short.
    /// </summary>
    public static void Finish(Routine move, Node obj, Vector2 end)
    {
        move.Stop();
        obj.XY = end;
    }

    /// <summary>Moves to a world x and leaves y to whatever else moves it.</summary>
    public Routine MoveByPosX(float x, float time, Node obj) => Take(obj, time)?.MovesX(obj.X, x).Start() ?? default;

    public Routine MoveByLocal(Vector2 end, float time, Node obj) => MoveLocal(end, time, obj, real: false);

    public Routine MoveByLocal_RT(Vector2 end, float time, Node obj) => MoveLocal(end, time, obj, real: true);

    // Contacts have no dynamics, so to move a body is to move its node.
    public Routine MoveByR(Vector2 end, float time, int accel, Node obj) => MoveBy(end, time, accel, obj);

    /// <summary>Moves by <paramref name="offset"/> every <paramref name="time"/> seconds until it is stopped.</summary>
    public Routine MoveToR_Loop(Vector2 offset, float time, Node obj) => obj.Run(DriftC(obj, offset / time));

    public Routine MoveToR_Loop_PosX(float offset, float time, Node obj) => MoveToR_Loop(new(offset, 0), time, obj);

    public Routine MoveTo_Loop_PosX(float offset, float time, Node obj)
    {
        obj.Z = 0;
        return MoveToR_Loop_PosX(offset, time, obj);
    }

    public Routine BezierMove(float time, Vector2 p0, Vector2 p1, Vector2 p2, Node obj) => BezierMove(time, p0, p1, p2, 0, obj);

    public Routine BezierMove(float time, Vector2 p0, Vector2 p1, Vector2 p2, int accel, Node obj) =>
        Take(obj, time, ahead: true)?.Moves(accel, p0, p1, p2).Start() ?? default;

    public Routine BezierMoveLocal(float time, Vector2 p0, Vector2 p1, Vector2 p2, Node obj) =>
        Over(obj, time, t => obj.LocalPosition = new(BezierCurve(t, p0, p1, p2), 0), ahead: true);

    public Routine BezierMoveLocal_RT(float time, Vector2 p0, Vector2 p1, Vector2 p2, Node obj) =>
        Over(obj, time, t => obj.LocalPosition = new(BezierCurve(t, p0, p1, p2), 0), real: true, ahead: true);

    public Routine BezierMove(float time, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Node obj) =>
        BezierMove(time, p0, p1, p2, p3, 0, obj);

    public Routine BezierMove(float time, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, int accel, Node obj) =>
        Take(obj, time, ahead: true)?.Moves(accel, p0, p1, p2, p3).Start() ?? default;

    public Routine BezierMoveLocal(float time, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Node obj) =>
        Over(obj, time, t => obj.At = BezierCurve2(t, p0, p1, p2, p3), ahead: true);

    public Routine ScaleTo(float time, Vector2 value, Node obj) => Scale(time, value, obj, real: false);

    public Routine ScaleTo(float time, float value, Node obj) => Scale(time, new(value), obj, real: false);

    public Routine ScaleTo_RT(float time, Vector2 value, Node obj) => Scale(time, value, obj, real: true);

    public Routine ScaleTo_RT(float time, float value, Node obj) => Scale(time, new(value), obj, real: true);

    public Routine UI_ScaleTo(float time, Vector2 value, Node obj) => ScaleTo(time, value, obj);

    /// <summary>Turns BY an angle.</summary>
    public Routine RotationTo(float time, float angle, Node obj) => Turn(time, obj.Angle, obj.Angle + angle, obj, real: false);

    /// <summary>Turns TO an angle, from the present one read as -180 to 180.</summary>
    public Routine RotationBy(float time, float angle, Node obj) => Turn(time, SignedAngle(obj), angle, obj, real: false);

    public Routine RotationBy_RT(float time, float angle, Node obj) => Turn(time, SignedAngle(obj), angle, obj, real: true);

    public Routine CameraZoomIn(float size, int accel, float time, Camera? camera = null)
    {
        var (start, zoomed) = (Scene.Camera.Size, camera ?? Scene.Camera);
        return Over(zoomed, time, t => zoomed.Size = float.Lerp(start, size, Accel(accel, t)));
    }

    static float SignedAngle(Node obj) => MathF.IEEERemainder(obj.Angle, 360);

    static IEnumerator<Wait> DriftC(Node obj, Vector2 speed)
    {
        while (true)
        {
            obj.XY += speed * Time.Delta;
            yield return Wait.Frame;
        }
    }

    Routine MoveLocal(Vector2 end, float time, Node obj, bool real)
    {
        var start = obj.At;
        return Over(obj, time, t => obj.At = BezierCurve(t, start, end), real);
    }

    Routine Turn(float time, float from, float to, Node obj, bool real) =>
        Take(obj, time, real)?.Turns(from, to).Start() ?? default;

    /// <summary>Each step adds to the present scale, so other changes are carried along until the last one.</summary>
    Routine Scale(float time, Vector2 value, Node obj, bool real)
    {
        if (ScaleToCheck)
            return default;
        var (change, shown) = (value - obj.LocalScale, 0f);
        return Over(obj, time, Show, real, ahead: true);

        void Show(float t)
        {
            obj.LocalScale = t < 1 ? obj.LocalScale + change * (t - shown) : value;
            shown = t;
        }
    }
}
