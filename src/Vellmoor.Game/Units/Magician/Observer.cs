namespace Vellmoor.Game;

/// <summary>A novice of the circle. Its card adds cards to the next redraw; curses do not take on it.</summary>
sealed class Observer() : Soldier(Kind)
{
    static readonly SoldierKind Kind = new(UnitKind.Observer)
    {
        Card = CardNo.Observer,
        PostOffset = 1.4f,
        Greeting = Sfx.NoviceGreet,
        DeathCry = Sfx.NoviceFall,
        HitSound = Sfx.Sword,
        RecallsAtBrokenWall = true,
    };

    protected override void OnPlayed(Card card, Wall wall) => GameMgr._CurDeck.PlusNumSet(card.m_Info.Effect_ValueD);
}
