namespace Vellmoor.Game;

// Disturbance cards.
static partial class CardNo
{
    /// <summary>Costs maximum population, more with each discard.</summary>
    public const int Plague = 84;
    /// <summary>Costs gold to be rid of.</summary>
    public const int Debt = 85;
    /// <summary>Cannot be played.</summary>
    public const int Unrest = 125;
    /// <summary>Calls enemies.</summary>
    public const int Provocation = 367;
    /// <summary>Units of ours run away.</summary>
    public const int Desertion = 379;
    /// <summary>Left by robots; changes into Salvage.</summary>
    public const int Scrap = 570;
}
