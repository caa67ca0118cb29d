namespace Vellmoor.Game;

// Some kinds come down from the sky, and whatever stands under them where they land is crushed.
abstract partial class Enemy
{
    /// <summary>The body of one of our units, as far as a landing goes.</summary>
    const float SoldierWidth = 0.5f;

    static readonly Clip TakeOff = Sfx.AirdropPropeller, Touchdown = Sfx.LandingSmash;

    /// <summary>The landing's shadow, behind everything that stands on the field.</summary>
    const string LandingShadow = "shot/landing-shadow";
    const float ShadowZ = -0.05f;

    /// <summary>A small body casts the shadow of this width, which is still seen at the farthest zoom.</summary>
    const float ShadowLeast = 0.8f;

    /// <summary>Set for the frame of a landing: a soldier who comes into reach then is marked, not yet struck.</summary>
    protected bool m_ArriveCheck;

    /// <summary>Shown on the ground where it will land while it flies; made at its first flight.</summary>
    public SpriteNode? m_LandingShadow { get; private set; }

    /// <summary>Hides it until its flight begins; nothing can find it, and it finds nothing.</summary>
    protected Wait HideAboveFor(float seconds)
    {
        (Active, m_Box2d.Enabled, m_AttackRange.m_BoxCollider.Enabled) = (false, false, false);
        m_ShieldRange?.m_collider.Enabled = false;
        return Wait.Seconds(seconds);
    }

    /// <summary>
    /// Flies it along a curve, seen but still untouchable, until it stands at the curve's end. A shadow darkens on the
    /// ground where it will land, so that a drop is seen coming even while it flies above the view.
    /// </summary>
    protected IEnumerable<Wait> FlyC(string clip, float seconds, Vector2 over, Vector2 to, float clipSpeed = 1)
    {
        if (Values.WearsSkins)
            SkinCheck();
        (Active, m_SkelAni.Visible, m_SkelAni.Color, m_SkelAni.TimeScale) = (true, true, Collector.Color_Basic, clipSpeed);
        m_SkelAni.Loop(clip);
        TakeOff.Play();
        var from = XY;
        var flight = Func.tweens.BezierMove(seconds, from, over, to, -1, this);
        _corMove = flight;
        var shadow = m_LandingShadow ??= Add(new SpriteNode(LandingShadow) { SortOrder = SortLayer.Field });
        shadow.Active = true;
        try
        {
            while (flight.IsRunning)
            {
                var near = 1 - MathF.Min(1, Vector2.Distance(XY, to) / MathF.Max(Vector2.Distance(from, to), 0.01f));
                var width = MathF.Max(Template.BodyWidth, ShadowLeast) * (0.6f + 0.4f * near);
                (shadow.Position, shadow.UniformScale, shadow.Alpha) = (new(to.X, to.Y + Feet.LocalY, ShadowZ), width, 0.4f + 0.6f * near);
                yield return Wait.Frame;
            }
        }
        finally
        {
            shadow.Active = false;
        }
        Touchdown.Play();
    }

    /// <summary>
    /// In the frame of its landing: breaks every building under its body at once, save a disturbance stone, and strikes
    /// each of our units there.
    /// </summary>
    protected void Crush()
    {
        foreach (var other in m_Box2d.FindOverlaps(ContactLayer.Building))
        {
            if (other.Owner is Building building && building.m_BuildIndex != CardNo.DisturbStone)
                building.BuildingDestroy();
        }
        using var near = SoldiersWithin((Template.BodyWidth + SoldierWidth) / 2);
        foreach (var soldier in near)
        {
            if (soldier.IsAlive)
                soldier.BeAttacked(this);
        }
    }
}
