namespace Vellmoor.Game;

/// <summary>
/// A knight of three ranks, one card each. The first two serve a timed slot: a knight who outlives it leaves the field,
/// and the card of the next rank joins the draw pile. The third has no slot, and each of its blows strikes up to five.
/// </summary>
sealed class KnightM() : Soldier(Kind)
{
    const int Squire = 0, Champion = 2;
    const int ChampionStrikes = 5;
    const int ChampionAchievement = Achievement.KnightOfTheRealm;

    static readonly string[] Skins = ["level1", "level2", "level3"];
    static readonly string[] Attacks = ["level1_attack", "level2_attack", "level3_attack"];
    static readonly (string Idle, string Run) SquireClips = ("level1_idle", "level1_run");
    static readonly (string Idle, string Run) SeniorClips = ("level2,3_idle", "level2,3_run");
    static readonly Clip[] Greetings = [Sfx.KnightGreet, Sfx.KnightSecondRankGrunt, Sfx.KnightThirdRankGrunt];
    static readonly Clip[] DeathCries = [Sfx.KnightFall, Sfx.KnightSecondRankGroan, Sfx.KnightThirdRankGroan];

    static readonly SoldierKind Kind = new(UnitKind.Knight)
    {
        Card = CardNo.KnightM,
        OtherCards = [CardNo.KnightMVeteran, CardNo.KnightMChampion],
        Spawn = Spawn.AboveTile(1.4f, 1.17f),
        PostOffset = 1.4f,
        PostSpread = 0.2f,
        HitSound = Sfx.Sword,
        Skin = Skins[Squire],
        EliteSkin = Skins[Squire],
        Idle = SquireClips.Idle,
        Run = SquireClips.Run,
        Attack = Attacks[Squire],
        OtherAttacks = Attacks[1..],
        OtherClips = [SeniorClips.Idle, SeniorClips.Run],
        OtherSkins = Skins[1..],
        OrderCutsStun = false,
    };

    /// <summary>The promotion that its slot is bound to. A pooled knight serves again under a new number.</summary>
    public int m_ID { get; private set; }

    // The rank follows the card, not its upgrade.
    protected override string Skin => Skins[m_Level];
    protected override string IdleClip => m_Level == Squire ? SquireClips.Idle : SeniorClips.Idle;
    protected override string RunClip => m_Level == Squire ? SquireClips.Run : SeniorClips.Run;

    public override void CardInfoSet(Card card)
    {
        base.CardInfoSet(card);
        m_Level = CardNo.Base(card.Index) - CardNo.KnightM;
        m_Slot = null;
    }

    public override void Deploy(Card card, Wall wall)
    {
        base.Deploy(card, wall);
        if (m_Level < Champion)
            BindPromotion(card);
    }

    public override void PlayShowUpSound() => Greetings[m_Level].Play();

    /// <summary>
    /// Takes the knight off the field for its promotion: its slot has run out, so there is none to end. It goes as any
    /// soldier taken back does, freeing the population that it holds, which a drill may have raised above the squire
    /// card's, and making the enemies that aim at it let go before its object serves again.
    /// </summary>
    public void ReturnCard()
    {
        m_Slot = null;
        GetUnitCard();
    }

    protected override void OnShown()
    {
        if (m_Level == Champion)
            Achievements.Earn(ChampionAchievement);
    }

    protected override string NextAttackClip() => Attacks[m_Level];

    public override void AttackCheck()
    {
        if (m_Level == Champion)
            StrikeFirstInReach(ChampionStrikes, BringSeenWithinReach);
        else
            base.AttackCheck();
    }

    /// <summary>Whoever leaves the field first ends the slot, so that no promotion follows.</summary>
    protected override void OnLeaving()
    {
        m_Slot?.m_SlotOver = true;
        m_Slot = null;
    }

    protected override void OnDeath() => DeathCries[m_Level].Play();

    void BindPromotion(Card card)
    {
        var number = m_ID = GameMgr._PoolMgr.m_KnightNum++;
        m_Slot = GameMgr._SlotMgr.SlotSet(card, _ => Promote(number));
    }

    /// <summary>The slot has run out. It acts only on the knight that it was made for, if that one still serves.</summary>
    void Promote(int number)
    {
        if (IsDead || !Active || m_ID != number)
            return;
        var next = CardNo.KnightM + m_Level + 1;
        ReturnCard();
        GameMgr._DisplaySystem.GetCardEffect(next);
        GameMgr._CurDeck.MakeCard(next, curdeck: true);
    }

    /// <summary>The champion's swing is wide: those that it sees within it come into reach.</summary>
    void BringSeenWithinReach()
    {
        var (seen, inReach) = (m_AttackRange.List_RangeUnit, m_AttackRange.List_AttackUnit);
        for (var place = 0; place < seen.Count;)
        {
            if (m_AttackRange.KnightBoxCheck(seen[place]) && !inReach.Contains(seen[place]))
            {
                inReach.Add(seen[place]);
                seen.RemoveAt(place);
            }
            else
            {
                place++;
            }
        }
    }
}
