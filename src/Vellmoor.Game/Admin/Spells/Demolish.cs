namespace Vellmoor.Game;

/// <summary>The blast of a building or wall brought down on purpose, which hurts the enemies around it.</summary>
sealed class Demolish : GroundSpell
{
    /// <summary>How far beyond the structure the blast reaches, both sides together.</summary>
    const float Reach = 3.6f, Height = 3;

    public Demolish() : base(width: Reach, height: Height) { }

    public void DemolishOn(float x, float size, int dmg)
    {
        (m_Dmg, Position) = (dmg, new(x, -1.33f, 0));
        m_Box.Width = size + Reach;
        if (!IsGameOver)
            Effects.ActiveBoomEffect(Position);
        Strike(frames: 2, lingers: 0.5f);
    }
}
