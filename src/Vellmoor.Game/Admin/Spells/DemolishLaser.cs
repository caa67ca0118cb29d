namespace Vellmoor.Game;

/// <summary>
/// A beam from high above that lands where the card fell and then sweeps outward, away from the City Hall, burning each
/// enemy that it passes over. It shines for ten seconds.
/// </summary>
sealed class DemolishLaser : PooledNode
{
    const float SkyY = 9.75f, Shines = 10, Sweep = 100;

    public DemolishLaser()
    {
        m_LaserBox = Add(new LaserBox());
        Fx_Laser = Add(new FX_Scripts_Laser(m_LaserBox) { Active = false });
    }

    public FX_Scripts_Laser Fx_Laser { get; }
    public LaserBox m_LaserBox { get; }

    public void LaserSet(float x, int dmg)
    {
        m_LaserBox.BoxSet(dmg);
        (Position, Angle) = (new(x, SkyY, 0), 0);
        Fx_Laser.MoveAmount = 0;
        Fx_Laser.StartPosition = Vector3.Zero;
        Fx_Laser.EndPosition = new(x > 0 ? x + Sweep : x - Sweep, 0, 0);
        Fx_Laser.Active = true;
        Run(LaserSetC());
    }

    protected override void OnLifeEnded() => Fx_Laser.Active = false;

    IEnumerator<Wait> LaserSetC()
    {
        yield return Wait.Seconds(Shines);
        Fx_Laser.Active = false;
        Release();
    }
}

/// <summary>The burning spot on the ground where the beam lands: each enemy that enters it is hit once for that entry.</summary>
sealed class LaserBox : Node
{
    readonly BoxCollider box;

    public LaserBox()
    {
        box = Add(new BoxCollider(0.5f, 2) { Layer = ContactLayer.Area, Mask = ContactLayer.Enemy, Enabled = false });
        box.LocalY = 1;
        box.Entered += other =>
        {
            if (other.Owner is GameUnit { IsEnemy: true } unit)
                unit.SetHP(-m_Dmg);
        };
    }

    public int m_Dmg { get; private set; }

    public BoxCollider Box => box;

    public void BoxSet(int dmg) => m_Dmg = dmg;
}

/// <summary>The beam's motion: its end moves from one point to another, and the beam turns to follow it.</summary>
sealed class FX_Scripts_Laser : Node, IUpdate
{
    /// <summary>The share of the way that it covers in a second.</summary>
    public const float Speed = 0.04f;

    const float SkyToGround = Defines.GroundLine - 9.75f;

    readonly LaserBox landing;
    readonly Line core, glow;

    public FX_Scripts_Laser(LaserBox landing)
    {
        this.landing = landing;
        Effect_LookMain = Add(new Node());
        Effect_MoveTarget = Add(new Node());
        glow = Effect_LookMain.Add(new Line { Width = 0.42f, Color = Color.Hex(0xff6a7a) with { A = 0.45f }, SortOrder = SortLayer.Effects });
        core = Effect_LookMain.Add(new Line { Width = 0.14f, Color = Color.Hex(0xfff1f3), SortOrder = SortLayer.Effects + 1 });
        Flare = Effect_MoveTarget.Add(new Emitter("laser-burn") { SortOrder = SortLayer.Effects + 2 });
        Flare.LocalY = SkyToGround;
    }

    /// <summary>The beam's origin, turned to face the moving end.</summary>
    public Node Effect_LookMain { get; }

    public Node Effect_MoveTarget { get; }
    public Emitter Flare { get; }

    public Vector3 StartPosition { get; set; }
    public Vector3 EndPosition { get; set; }
    public float MoveAmount { get; set; }
    public float MoveSpeed { get; set; } = Speed;

    /// <summary>Degrees added to the origin's turn: the beam is drawn along its x axis.</summary>
    public float offset { get; set; }

    public void Update()
    {
        MoveAmount += Time.Delta * MoveSpeed;
        var end = Vector3.Lerp(StartPosition, EndPosition, Math.Clamp(MoveAmount, 0, 1));
        Effect_MoveTarget.LocalPosition = end;
        MoveAmount = Math.Min(MoveAmount, 1);
        // The end sweeps along the ground, not at the origin's height: the beam must reach the enemies to burn them.
        Vector2 to = new(end.X, SkyToGround);
        Effect_LookMain.LocalAngle = MathF.Atan2(to.Y, to.X) * 57.29578f + offset;
        var length = to.Length();
        core.SetPoints(Vector2.Zero, new(length, 0));
        glow.SetPoints(Vector2.Zero, new(length, 0));
        landing.LocalPosition = new(end.X, SkyToGround, 0);
        landing.Box.Enabled = true;
    }

    protected override void OnLifeEnded() => landing.Box.Enabled = false;
}
