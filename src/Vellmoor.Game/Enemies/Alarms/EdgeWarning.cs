namespace Vellmoor.Game;

/// <summary>A red glow along one edge of the screen, lit by the fourth blow that falls out of sight on that side.</summary>
sealed class EdgeWarning : Image
{
    const int WarningLimitNum = 3, MostSteps = 100;
    const float StepSeconds = 0.1f, FadeSeconds = 1;

    /// <summary>What the camera answers for a place beyond this edge.</summary>
    readonly int beyond;

    int blows;

    public EdgeWarning(bool right) : base("alarm/edge")
    {
        (beyond, Active, Size) =
            (right ? ScreenScroll.RightOfView : ScreenScroll.LeftOfView, false, new(220, Camera.ScreenSize.Y));
        var outward = right ? 1 : -1;
        (LocalX, LocalScale) = (outward * (Camera.ScreenSize.X - Width) / 2, new(outward, 1));
    }

    public void Count(GameUnit attacker)
    {
        if (blows <= WarningLimitNum && IsOutOfSight(attacker) && ++blows > WarningLimitNum)
            Run(WarningC(attacker));
    }

    bool IsOutOfSight(GameUnit attacker) => GameMgr._ScreenScroll.InCameraCheck(attacker.X) == beyond;

    IEnumerator<Wait> WarningC(GameUnit attacker)
    {
        (Active, Alpha) = (true, 1);
        for (var step = 0; step < MostSteps && !attacker.IsDead && IsOutOfSight(attacker); step++)
            yield return Wait.Seconds(StepSeconds);
        Func.tweens.FadeOut(FadeSeconds, 0, this);
        yield return Wait.Seconds(FadeSeconds);
        (blows, Active) = (0, false);
    }
}
