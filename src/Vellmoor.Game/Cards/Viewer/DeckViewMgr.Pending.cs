namespace Vellmoor.Game;

/// <summary>The pile viewer and card chooser.</summary>
sealed partial class DeckViewMgr : Node
{
    // PENDING: the whole class.

    public void CardUpgradeSystem(Card card, bool effect) { }

    // PENDING: what the piles and slots ask of this class.
    public bool m_DeckViewLock;
    public bool m_CardViewCheck;
    public void SetCurDeckView(Pile deck) { }
    public void SetDeleteView(bool check) { }
    public bool m_UseCheck;
    public bool m_ChoiceCheck;
    public Card? m_SelectCard;
    public Vector2 Vec3_ViewScale = new(0.6f);
    public ViewCardList m_View = new();
    public void CardSet(Card card) { }
    public void SetCardView(int num, int c_type, bool free, CardType type, CardSkillType skill) { }
    public bool m_DiscountCheck;
    public int m_DiscountValue;
    public bool m_ReinforceCheck; // PENDING: what the buildings ask of it
    public bool m_SellCheck; // PENDING: what the buildings ask of it
    public Vector3 m_SellPos; // PENDING: what the buildings ask of it
    public bool m_StockCheck; // PENDING: what the buildings ask of it
    public bool m_TypeCheck; // PENDING: what the buildings ask of it
    public int m_StockValue; // PENDING: what the buildings ask of it
    public CardType m_TypeNum; // PENDING: what the buildings ask of it
    public bool m_AdminCopyCheck; // PENDING: what the buildings ask of it
    public bool m_AdminCopyUpgrade; // PENDING: what the buildings ask of it
    public int m_AdminCopyNum; // PENDING: what the buildings ask of it
    public bool m_CardChangeCheck, m_OnceUpgradeCheck; // PENDING: the modes
    public int m_ChangeIndex; // PENDING: the modes
}
