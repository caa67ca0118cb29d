namespace Vellmoor.Game;

/// <summary>A raised skeleton. A lasting curse, its card's value E, wears it down; it may count for a necromancer.</summary>
sealed class SkeletonM() : Soldier(Kind)
{
    static readonly SoldierKind Kind = new(UnitKind.SkeletonM)
    {
        Card = CardNo.SkeletonM,
        Spawn = new(1.3f, -1.45f, -0.305f),
        Greeting = Sfx.SkeletonBones,
        DeathCry = Sfx.SkeletonBones247,
        HitSound = Sfx.BluntWeaponBlow,
        RecallsAtBrokenWall = true,
    };

    public Necromancer? m_Master { get; private set; }

    /// <summary>It counts for a necromancer, which a continued run finds again by its number.</summary>
    public void Serve(Necromancer? master) => (m_Master, m_ChildIndex) = (master, master?.m_MotherIndex ?? -1);

    protected override void OnShown() => Serve(null);

    protected override void OnPlayed(Card card, Wall wall) =>
        m_Buff.BuffSet(BuffIdx.Curse, card.m_Info.Effect_ValueE, NewBuff.Permanent);

    /// <summary>
    /// Dead, taken back or fled, it no longer counts for its necromancer, which would otherwise be kept from raising
    /// another by a skeleton that is no longer on the field.
    /// </summary>
    protected override void OnLeaving()
    {
        m_Master?.Release(this);
        Serve(null);
    }
}
