/*
 * Shoot runs one flight from the bow to the target, and the landing, not the click, adds the gold
 * to the game's tally. The routine's handle doubles as the busy flag by which ShootTraining picks
 * a free arrow.
 */
namespace Vellmoor.Game;

/// <summary>An arrow of the shooting range. Each is busy for about 0.3 s a shot.</summary>
sealed class ShootSpear : Image
{
    const float FlightSeconds = 0.1f, Linger = 0.2f;
    static readonly Vector2 Bow = new(0, -382);
    static readonly Clip Loose = Sfx.TargetGameShotBow;

    readonly ShootTraining game;
    Routine _corhandle;

    public ShootSpear(ShootTraining game) : base("prop/arrow")
    {
        this.game = game;
        (Size, Active) = (new(60, 180), false);
    }

    public bool IsRun => _corhandle.IsRunning;

    public void Shoot(Vector2 at) => _corhandle = Run(FlyC(at));

    IEnumerator<Wait> FlyC(Vector2 at)
    {
        Loose.Play();
        (Active, At, LocalAngle) = (true, Bow, 0);
        var (dx, dy) = (at.X - Bow.X, at.Y - Bow.Y);
        // Angle 0 points the arrow straight up, hence the -90: a target at (280, -32) lies 280
        // across and 350 up, so 51.3 becomes -38.7.
        LocalAngle = MathF.Atan2(dy, dx) * 57.29578f - 90;
        var flight = Func.tweens.MoveByLocal_RT(new(at.X, at.Y + 100), FlightSeconds, this);
        while (flight.IsRunning)
            yield return Wait.Frame;
        game.GoldEffect(At);
        game.GoldUpdate(ShootTraining.GoldPerHit);
        yield return Wait.RealSeconds(Linger);
        Active = false;
    }
}
