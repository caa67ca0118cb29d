namespace Vellmoor.Game;

// The enemies that the player's redraws and their own partners reach.
sealed partial class WaveMgr
{
    /// <summary>The pharaoh who was shown last. His pooled body keeps the name, so a later redraw still finds him.</summary>
    public Enemy_D_Pharaoh? m_Pharaoh;

    /// <summary>The twin of each kind that was shown last, whom the other twin's death enrages.</summary>
    public Enemy_D_LizardTwinA? m_DL_TwinA;

    public Enemy_D_LizardTwinB? m_DL_TwinB;

    /// <summary>The scorpions that have shown and not died, whose invincibility a redraw ends.</summary>
    public List<Enemy_D_Scorpion> List_Scorpion = [];
}
