namespace Vellmoor.Game;

/// <summary>One running Chain Reaction: how many administration cards it has seen, and what each adds.</summary>
sealed class Admin507Info
{
    public int UseNum;
    public int Value;
}
