namespace Vellmoor.Game;

/// <summary>
/// A slick of oil poured on the ground. Every fire that it touches while it is fresh burns hotter, until that fire is lit
/// again; where nothing burns it does nothing.
/// </summary>
sealed class RiseOil : PooledNode
{
    const float SlickY = -1.21f, Fresh = 0.4f, Fades = 0.6f;

    readonly SpriteNode slick;

    public RiseOil()
    {
        slick = AddSprite("spell/oil-slick");
        slick.LocalY = Defines.GroundLine - SlickY;
        m_Box = Add(new BoxCollider(2.7f, 1.6f) { Layer = ContactLayer.Area, Mask = ContactLayer.Area, Enabled = false });
        m_Box.Entered += other =>
        {
            if (m_Box.Enabled && other.Owner is Ignition fire)
                fire.m_PerValue += m_Per;
        };
    }

    public BoxCollider m_Box { get; }

    /// <summary>The per cent that it adds to each fire.</summary>
    public float m_Per { get; private set; }

    public void RiseOilSet(Vector3 position, float per)
    {
        (Position, m_Per, m_Box.Enabled) = (new(position.X, SlickY, 0), per, true);
        slick.Alpha = 1;
        Run(OilC());
    }

    protected override void OnLifeEnded() => m_Box.Enabled = false;

    IEnumerator<Wait> OilC()
    {
        yield return Wait.Frame;
        yield return Wait.Frame;
        yield return Wait.Seconds(Fresh);
        m_Box.Enabled = false;
        Tweens.FadeOut(Fades, 0, slick);
        yield return Wait.Seconds(Fades);
        Release();
    }
}
