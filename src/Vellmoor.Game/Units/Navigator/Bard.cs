namespace Vellmoor.Game;

/// <summary>
/// A shanty singer who plays at his post and never fights. Every few seconds his song lends the units around him attack,
/// as much again for every Quest card in the deck.
/// </summary>
sealed class Bard() : SupportSoldier(Kind)
{
    const float Radius = 5.5f;
    const float SongSeconds = 5;

    static readonly SupportKind Kind = new(UnitKind.Bard)
    {
        Card = CardNo.Bard,
        IsClose = false,
        Spawn = new(1.0f, -1.45f),
        PostOffset = 1.3f,
        // Standing, he plays.
        Idle = Defines.attack,
        Greeting = Sfx.BardStrum,
        DeathCry = Sfx.BardFall,
        RecallsAtBrokenWall = true,
        // An enemy that his wall's garrison hands him makes him strike up at it and call the rest.
        CallsGarrison = true,
        OrderCutsStun = true,
        KeepsPlaying = true,
        PlaysAtHandedEnemy = true,
    };

    protected override void OnShown() => Pulse(firstAfter: 1, every: 6, Sing);

    void Sing()
    {
        var gain = GameMgr._CurDeck.GetTypeNum(CardType.Quest) * m_AtkBuf;
        if (gain <= 0)
            return;
        using var allies = AlliesWithin(Radius);
        foreach (var ally in allies)
        {
            ally.m_Buff.BuffSet(BuffIdx.AtkUp, gain, SongSeconds);
            ally.m_HealEffect.PowerEffectActive();
        }
    }
}
