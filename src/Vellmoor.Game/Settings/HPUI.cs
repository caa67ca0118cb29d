namespace Vellmoor.Game;

/// <summary>A bar of two sprites in the world, whose fill shrinks from the right as the points run out.</summary>
sealed class HPUI : Node
{
    const float BackSeconds = 2, SpriteScale = 0.4f;

    Routine hiding;

    public HPUI()
    {
        Spr_GaugeBack = Add(new SpriteNode("ui/gauge") { UniformScale = SpriteScale, Active = false });
        Spr_GaugeBar = Add(new SpriteNode("ui/gauge-fill") { UniformScale = SpriteScale, Color = UiColor.Red });
    }

    public SpriteNode Spr_GaugeBack { get; }
    public SpriteNode Spr_GaugeBar { get; }
    public float m_HP { get; private set; }
    public float m_MaxHP { get; private set; }

    /// <summary>The bar's length at full points.</summary>
    public float m_MaxGauge { get; private set; } = 1;

    public void InitHP(float value) => (m_HP, m_MaxHP, m_MaxGauge) = (value, value, 1);

    /// <returns>Whether any points are left.</returns>
    public bool SetHP(float delta)
    {
        m_HP = Math.Clamp(m_HP + delta, 0, m_MaxHP);
        Spr_GaugeBar.LocalScale = Spr_GaugeBar.LocalScale with { X = m_MaxGauge * m_HP / m_MaxHP * SpriteScale };
        return m_HP > 0;
    }

    /// <summary>Shows the back for two seconds, counted from the last call.</summary>
    public void OnCheck()
    {
        Spr_GaugeBack.Active = true;
        Restart(ref hiding, HideC());
    }

    IEnumerator<Wait> HideC()
    {
        yield return Wait.Seconds(BackSeconds);
        Spr_GaugeBack.Active = false;
    }
}
