namespace Vellmoor.Game;

/// <summary>
/// A fighting duck that nothing can stun or throw about. Its HP bar and buff icons keep to the side its head is on,
/// and the first duck that a player ever fields earns an achievement.
/// </summary>
sealed class Duck() : Soldier(Kind)
{
    const int FirstDuckAchievement = Achievement.FeatheredFriend;
    const float BarAhead = 0.126f, BuffsAhead = 0.35f;

    static readonly SoldierKind Kind = new(UnitKind.Duck)
    {
        Card = CardNo.Duck,
        Spawn = new(1.4f),
        PostOffset = 1.4f,
        Speed = 1.5f,
        Reach = 1.4f,
        Greeting = Sfx.DuckQuack,
        DeathCry = Sfx.DuckQuack290,
        HitSound = Sfx.BeakSmallJawsBite,
    };

    /// <summary>It turns to run away without moving its bar and icons.</summary>
    bool isFleeing;

    protected override void OnShown()
    {
        isFleeing = false;
        Achievements.Earn(FirstDuckAchievement);
    }

    protected override void Flee(bool IsOut)
    {
        isFleeing = true;
        base.Flee(IsOut);
    }

    /// <summary>Stars, hops, pulls and sleep all leave it as it was.</summary>
    public override void StunSet(float time, GameUnit? unit) { }

    /// <remarks>Our duck is drawn about its middle, so its bar mirrors on the left as its icons do.</remarks>
    protected override void OnTurned()
    {
        if (isFleeing)
            return;
        var ahead = Facing;
        m_UnitHP?.UpdatePosX(ahead * BarAhead);
        m_Buff.LocalX = ahead * BuffsAhead;
    }
}
