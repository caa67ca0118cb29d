namespace Vellmoor.Game;

/// <summary>The marks that a card can show. The two attack-building ones and the Scientist's show nothing.</summary>
enum CardSkillType
{
    None, OneSkill, Reinforce, Upgrade, Soul, QuestClear, AtkBuild, UpgradeAtkBuild, Maintenance, Change,
    LeaderScientist, Delete, Notoriety, StockUp,
}

/// <summary>The marks over one card's face, which say what just happened to it or what state it is in.</summary>
sealed class CardTypeEffect : Group, ILateUpdate
{
    const float SoulPause = 0.5f;

    readonly List<CardMark> shown = [];

    public CardSkillType m_Type { get; private set; }

    CardUI CardFace => Closest<Card>()!.m_CardUI;

    public bool Shows(CardSkillType type) => shown.Exists(mark => mark.Type == type);

    public bool ActiveCheck() => m_Type == CardSkillType.OneSkill && Shows(m_Type);

    /// <summary>Raises a mark, unless it is showing. Only souls overlap, half a second apart.</summary>
    public void TypeEffectSet(CardSkillType type)
    {
        m_Type = type;
        var isBusy = type == CardSkillType.Soul
            ? shown.FindAll(mark => mark.Type == type) is [_, _] or [{ Age: < SoulPause }]
            : Shows(type);
        if (isBusy || CardMark.Of(type, CardFace) is not { } raised)
            return;
        shown.Add(Add(raised));
        raised.Begin(ended: () => Remove(mark => mark == raised));
    }

    public void EffectOff(CardSkillType type) => Remove(mark => mark.Type == type);

    /// <summary>Takes every mark off but the stamp and the notoriety and stock bursts, which end by themselves.</summary>
    public void EffectOff() =>
        Remove(mark => mark.Type is not (CardSkillType.QuestClear or CardSkillType.Notoriety or CardSkillType.StockUp));

    /// <summary>Takes off the flashes that would stand frozen on a card in the viewer.</summary>
    public void ViewEffectOff() => Remove(mark =>
        mark.Type is CardSkillType.Reinforce or CardSkillType.Soul or CardSkillType.Upgrade or CardSkillType.StockUp);

    /// <summary>No mark floats in the air where a face has faded.</summary>
    public void LateUpdate() => Alpha = CardFace.Alpha;

    protected override void OnLifeEnded() => Remove(_ => true);

    void Remove(Predicate<CardMark> which)
    {
        var ended = shown.FindAll(which);
        shown.RemoveAll(which);
        ended.ForEach(mark => mark.Destroy());
    }
}
