namespace Vellmoor.Game;

/// <summary>The hook on a chain that a pike weasel throws. It is a part of the weasel, and hurts nobody.</summary>
sealed class WeaselPike : Node
{
    const float ThrustSeconds = 0.3f, ShownSeconds = 0.27f;

    readonly SpriteNode m_Spr;
    readonly Line m_Line;

    public WeaselPike()
    {
        m_Line = Add(new Line { Width = 0.05f, Color = Color.Hex(0xb9c4cc), SortOrder = SortLayer.Effects - 1 });
        m_Spr = Add(new SpriteNode("shot/weasel-spear") { SortOrder = SortLayer.Effects });
        Active = false;
    }

    /// <summary>Shoots at a world point. <paramref name="right"/> says that the weasel faces left.</summary>
    public void PikeSetting(bool right, Vector2 m_pos)
    {
        StopRoutines();
        var way = right ? -1 : 1;
        Vector2 rest = new(0.07f * way, 1.52f), hand = new(-0.1f * way, 1.4f);
        Active = true;
        Func.tweens.Over(this, ThrustSeconds, t =>
        {
            (m_Spr.At, m_Spr.LocalAngle) = (Vector2.Lerp(rest, PointToLocal(m_pos), TweenFunc.Accel(1, t)), -way * (90 + 15 * t));
            m_Line.SetPoints(hand, m_Spr.At);
        });
        After(Wait.Seconds(ShownSeconds), () => Active = false);
    }

    protected override void OnLifeEnded() => Active = false;
}
