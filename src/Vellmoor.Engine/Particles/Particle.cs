namespace Vellmoor.Engine;

/// <summary>One particle. All about it is settled at birth, and its place is worked out from its age when it is drawn.</summary>
readonly struct Particle
{
    const float SwayTurnsPerSecond = 0.45f;
    const double GoldenRatio = 1.618034;

    readonly Spray spray;
    readonly Sprite sprite;
    readonly Color colour;
    readonly Matrix3x2 birthplace;
    readonly Vector2 start, velocity;
    readonly double born;
    readonly float life, size, angle, spin, phase;

    public Particle(Spray spray, Emitter emitter, long number, double born, in Matrix3x2 birthplace)
    {
        var random = emitter.Scene.App.LookRandom;
        (this.spray, this.born, this.birthplace) = (spray, born, birthplace);
        sprite = spray.Sprites[random.Next(spray.Sprites.Length)];
        colour = spray.Colours[random.Next(spray.Colours.Length)];
        // Steps of the golden ratio fan even a handful of particles out evenly.
        var inFan = (float)((number * GoldenRatio + random.Range(0, 0.15f)) % 1);
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(spray.Direction.At(inFan)));
        var inArea = emitter.Area * new Vector2(random.Range(-0.5f, 0.5f), random.Range(-0.5f, 0.5f));
        start = spray.Offset + inArea + new Vector2(cos, sin) * spray.Radius;
        velocity = new Vector2(cos, sin) * spray.Speed.Pick(random) * emitter.SpeedFactor;
        life = spray.Life.Pick(random);
        size = spray.Size.Pick(random) * emitter.SizeFactor;
        angle = float.DegreesToRadians(spray.Angle.Pick(random));
        spin = float.DegreesToRadians(spray.Spin.Pick(random));
        phase = random.Range(0, MathF.Tau);
    }

    public bool IsOver(double now) => now - born >= life;

    /// <param name="surface">Where to draw.</param>
    /// <param name="now">The emitter's time.</param>
    /// <param name="carrier">The emitter's place, for a particle that moves with it.</param>
    /// <param name="paint">The emitter's tint and look.</param>
    public void Draw(ISurface surface, double now, Matrix3x2? carrier, in Paint paint)
    {
        var age = (float)(now - born);
        var tint = spray.EndColour is { } end ? Color.Lerp(colour, end, age / life) : colour;
        tint = tint with { A = tint.A * Sample(spray.Fade, age / life) };
        surface.DrawSprite(sprite, Rect.Unit, sprite.Bounds, Place(age, carrier ?? birthplace),
            new Paint(tint * paint.Tint, spray.Glows ? Look.Glow : paint.Look));
    }

    Matrix3x2 Place(float age, in Matrix3x2 space)
    {
        var slowing = MathF.Exp(-spray.Drag * age);
        var coasted = spray.Drag == 0 ? age : (1 - slowing) / spray.Drag;
        var fallen = spray.Gravity * (spray.Drag == 0 ? age * age / 2 : (age - coasted) / spray.Drag);
        var swayed = spray.Sway * (MathF.Sin(phase + age * SwayTurnsPerSecond * MathF.Tau) - MathF.Sin(phase));
        var heading = velocity * slowing - new Vector2(0, spray.Gravity * coasted);
        var turn = angle + spin * age + (spray.Aims ? MathF.Atan2(heading.Y, heading.X) : 0);
        var scale = size * Sample(spray.Growth, age / life) / Sprite.PixelsPerUnit;
        var facing = spray.Flutter == 0 ? 1 : MathF.Cos(phase + age * spray.Flutter * MathF.Tau);

        var placed = Matrix3x2.CreateScale(scale * facing, scale) * Matrix3x2.CreateRotation(turn);
        placed.Translation = start + velocity * coasted + new Vector2(swayed, 0);
        placed *= space;
        // Down is down however the emitter is turned.
        placed.M32 -= fallen * new Vector2(space.M21, space.M22).Length();
        return placed;
    }

    /// <summary>Reads values that are spaced evenly over a life.</summary>
    static float Sample(float[] curve, float share)
    {
        var place = share * (curve.Length - 1);
        var index = Math.Min((int)place, curve.Length - 1);
        return float.Lerp(curve[index], curve[Math.Min(index + 1, curve.Length - 1)], place - index);
    }
}
