/*
 * Gives a card and its helper nodes the full set of members that callers compile against, while
 * most of the methods have empty bodies and leave the card unchanged. The ones that act work on
 * plain data: SetInfo copies a record, takes a new id and lets Refresh derive cost, attack and
 * health, and the other set-up methods build on it or replace the record alone. SetLine,
 * CardSkillSet and SaveFutureInfo store state without drawing or moving anything. Queries answer
 * false and routines come back as default, so a caller sees no effect and gets nothing to wait
 * for.
 */
namespace Vellmoor.Game;

// PENDING: the bodies. The signatures are final; add nothing here.
enum CardLine { Off, Green, Blue, Red }

enum CardSkillType
{
    None, OneSkill, Reinforce, Upgrade, Soul, QuestClear, AtkBuild, UpgradeAtkBuild, Maintenance, Change,
    LeaderScientist, Delete, Notoriety, StockUp,
}

sealed partial class Card
{
    /// <summary>
    /// World of two sizes: a card at rest is drawn at half size, and a raised one at 0.8, which is
    /// 1.6 times as large.
    /// </summary>
    public const float RestScale = 0.5f, RaisedScale = 0.8f;

    public bool m_MouseCheck, m_ClickCheck, RewardCheck, m_CardLock;
    public int m_SiblingIndex;
    public float m_SaveAngle;
    /// <summary>
    /// SaveFutureInfo writes both positions with the same value, so they differ only if other code
    /// changes one of them afterwards.
    /// </summary>
    public Vector3 m_SavePos, m_SavePos_save;
    public Routine Cor_Move, Cor_Rotate, Cor_Scale;
    public Vector2 m_Point;

    // Targets write themselves here: give their collider Mask = ContactLayer.Card and test `other.Owner is Card card`.
    public readonly List<GroundTile> List_gTile = [];
    public readonly List<Wall> List_Wall = [];
    public Building? m_Building;
    public WallReady? m_WallReady;
    public Wall? m_Wall;
    public GameUnit? m_Unit;

    /// <summary>
    /// Starts as Off, the enum's zero member, and changes only through SetLine.
    /// </summary>
    public CardLine m_Line { get; private set; }
    public Card? ToolTipCard { get; private set; }

    public void InitCard(bool id) { }
    public void SetInfo(CardInfo cardInfo) { SetNewID(); (m_Info, m_Upgrade) = (new(cardInfo), false); Refresh(); }
    public void SetUpgradeInfo(CardInfo cardInfo) { SetInfo(cardInfo); m_Upgrade = true; }

    /// <summary>The base or the upgraded set-up, whichever the record is.</summary>
    public void Become(CardInfo record) { SetInfo(record); m_Upgrade = record.Upgrade; }
    /// <summary>
    /// An upgraded record also ends with m_Upgrade false here, because SetInfo clears the flag;
    /// Become is the one that follows the record.
    /// </summary>
    public void SetInfoQuest(CardInfo cardInfo) => SetInfo(cardInfo);
    /// <summary>
    /// Replaces the record alone: id, m_Upgrade and the derived cost, attack and health keep their
    /// old values until Refresh runs. The sp_check argument has no influence.
    /// </summary>
    public void FixSetInfo(CardInfo cardInfo, bool sp_check = true) => m_Info = new(cardInfo);
    public void FixSetInfoHide(CardInfo cardInfo, bool first) { }
    public void SetInfo_ForStatis(CardInfo cardInfo, bool upgrade) { }
    /// <summary>
    /// The callback receives this very card, so whatever it changes stays changed after the call.
    /// </summary>
    public void WithUpgradedCopy(Action<Card> use) => use(this);
    public void MakeToolTipCard(int index) { }
    public void ToolTipCardAct(bool act) { }
    public void DescriptUpdate() { }
    public void DescriptAndCardToolTipUpdate() { }
    public void DescriptAndCardToolTipUpdate(int s_index) { }
    public void OneUseCheck() { }
    /// <summary>
    /// The flag is only ever switched on here: OneSkill sets it, and any other type leaves it as it
    /// was.
    /// </summary>
    public void CardSkillSet(CardSkillType num) => m_OneUse |= num == CardSkillType.OneSkill;
    public void CardLockSet(bool value) { }
    public void CardGraySet() { }
    public void CardMatDefault() { }
    public void DropCheck() { }
    public void UnUpgrade() { }
    public void SpecialValueCheck() { }
    public void CardUpdate() { }
    /// <summary>
    /// Copies the record's values straight over, so discounts and bonuses do not enter; call it
    /// after replacing m_Info, or the three fields describe the old record.
    /// </summary>
    public void Refresh() => (m_CurCost, m_Atk, m_HP) = (m_Info.MouseCost, m_Info.Effect_ValueA, m_Info.Effect_ValueB);
    public void CostInfoUpdate() { }
    public void PlusReset() { }
    public void NotorietyUpdate(int value) { }
    public void StockUpdate(int value) { }
    public void CantDropUpdate(int value) { }
    public void SoulUp(int value) { }
    public void SoulInit(int num = 0) { }
    public void SaveInfoInit() { }
    public void SaveInfo() { }
    public void SaveMyInfo(float delay) { }
    /// <summary>
    /// Depth is reset to 0, so a pos of (3, 4) is stored as (3, 4, 0) in both fields. The card
    /// itself does not move.
    /// </summary>
    public void SaveFutureInfo(Vector2 pos, float rot) => (m_SavePos, m_SavePos_save, m_SaveAngle) = (new(pos, 0), new(pos, 0), rot);
    public void ZWriteSet10() { }
    public void AllKillCor() { }
    public void TrailEffectSet(bool value, float delay) { }
    /// <summary>
    /// Returns a default routine at once, whatever the time, and leaves the card's face as it is.
    /// </summary>
    public Routine CardBurn_RT(float time, bool effect_check) => default;
    public void CardFadeOut(float time) { }
    public void CardFadeOutR(float time) { }
    public void CardFadeIn(float time) { }
    public void Reward_PointerExit() { }
    public void Dic_PointerClick() { }
    public void StateReset() { }
    public void MouseCancel2() { }
    public void CardStateBack(bool none_use = true, bool scale = true) { }
    public void SetLine(CardLine line) => m_Line = line;
    public void LineOff() { }
    public void GreenLineCheck() { }
    void ListenToPointer() { }
}

sealed class CardOutline : Node;

sealed class CardUI(CardTypeEffect marks) : Group
{
    /// <summary>
    /// The effect node is handed in by the creator and cannot be swapped later.
    /// </summary>
    public readonly CardTypeEffect m_TypeEffect = marks;
    public readonly Image Img_illuste = new(), Img_CardCost = new(), Img_CardPop = new();
    public readonly Label Txt_CardDescript = new(), Txt_CardName = new(), Txt_CardCost = new(), Txt_CardKeyNum = new();

    public void CardSetTransparent(float value) { }
    public void CardAlphaReset() { }
    public Routine CardBurning(float time) => default;
}

sealed class CardTypeEffect : Node
{
    public void TypeEffectSet(CardSkillType type) { }
    public void EffectOff(CardSkillType type) { }
    public void EffectOff() { }
    public void ViewEffectOff() { }
    public bool ActiveCheck() => false;
    /// <summary>
    /// Answers false even right after TypeEffectSet with the same type, as no mark is stored.
    /// </summary>
    public bool Shows(CardSkillType type) => false;
}

sealed class CardToolTipMgr : Node
{
    public void ToolTipUpdate(ToolTip index) { }
    public void ToolTipActive(bool value) { }
}

sealed class CardCraftEffect : Group
{
    public void PlayCardCraft() { }
    public void Exit() { }
}
