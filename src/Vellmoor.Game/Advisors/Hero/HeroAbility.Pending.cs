namespace Vellmoor.Game;

/// <summary>The leader's ability.</summary>
sealed partial class HeroAbility : Node
{
    // PENDING: the whole class.

    public float m_SaveTime;
    public void MerchantValueCheck() { }

    // PENDING: what the piles and slots ask of this class.
    public void InfoTxtUpdate() { }
    public void CopySaveCard(Card card) { }
    public int ATT_AbilityUseNum;
    public float m_CoolTime; // PENDING: what the buildings ask of it
    public void ActiveEffectCall() { } // PENDING: what the buildings ask of it
    public void LevelUpEffect(int value) { } // PENDING: what the buildings ask of it
    public int m_LeaderLevel; // PENDING: the level
    public void LeaderLevelUpdate(int value) => m_LeaderLevel += value; // PENDING: the level
    public void DecreaseCoolTime() { } // PENDING: kills shorten the cooldown
    public void LeaderReset(LeaderKind kind) { } // PENDING: change the leader
}
