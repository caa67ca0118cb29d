namespace Vellmoor.Game;

/// <summary>A spell that acts on whoever is in a box on the ground while that box is armed.</summary>
abstract class GroundSpell : PooledNode
{
    protected GroundSpell(float width, float height = 2, uint mask = ContactLayer.Enemy) =>
        m_Box = AddSensor(new BoxCollider(width, height), Touch, mask);

    public BoxCollider m_Box { get; }
    public int m_Dmg { get; protected set; }

    /// <summary>A unit is in the box as it is armed, or has entered it since.</summary>
    protected virtual void Touch(GameUnit unit) => unit.SetHP(-m_Dmg);

    /// <summary>Deals the damage to an enemy that still lives, and passes over anyone else.</summary>
    protected void HurtLivingEnemy(GameUnit unit)
    {
        if (unit.IsEnemy && !unit.IsDead)
            unit.SetHP(-m_Dmg);
    }

    /// <summary>
    /// Arms the box for some frames, and goes back to the pool some seconds after that. Give two frames at least, so that
    /// the box is open through one whole pass of the contacts wherever in the frame it was armed.
    /// </summary>
    protected void Strike(int frames, float lingers) => Run(StrikeC(frames, lingers));

    protected override void OnLifeEnded() => m_Box.Enabled = false;

    IEnumerator<Wait> StrikeC(int frames, float lingers)
    {
        m_Box.Enabled = true;
        for (var frame = 0; frame < frames; frame++)
            yield return Wait.Frame;
        m_Box.Enabled = false;
        yield return Wait.Seconds(lingers);
        Release();
    }
}
