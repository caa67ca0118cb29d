/*
 * ScrapMetalStart hides the piece and runs MovingC, which waits a random time, sends it from left
 * to right and returns it to the pool. A press on its collider calls FishOut, which turns it into
 * cards and returns it early. The end of the run cuts both waits in MovingC short.
 */
namespace Vellmoor.Game;

/// <summary>A piece of scrap that drifts by on the water. Fishing it out fills the hand with scrap cards.</summary>
sealed class ScrapMetal : Node
{
    const int MostCards = 5;
    const float LongestDelay = 120, SecondsPerUnit = 0.3f, BeyondLimit = 5;
    static readonly Clip Clank = Sfx.GameBeginsDice;

    static readonly string[] Pictures =
        ["GameScene/Object/Trash_ScrapMetal", "GameScene/Object/Trash_Pipe", "GameScene/Object/Trash_Rums"];

    readonly SpriteNode m_Spr;

    public ScrapMetal()
    {
        UniformScale = 0.4f;
        m_Spr = Add(new SpriteNode { SortOrder = SortLayer.Foreground });
        Add(new Animator()).Loop("Bob", 2).Smooth().Turn(m_Spr, (0, -7), (1, 7), (2, -7)).AutoPlay();
        m_Collider = Add(new CircleCollider(1.6f) { Layer = ContactLayer.Clickable });
        m_Collider.Pointer.SortOrder = SortLayer.Foreground;
        // Subscribed here and not in ScrapMetalStart, because a pooled piece is started again and
        // would gain a handler each time.
        m_Collider.Pointer.Down += FishOut;
    }

    public CircleCollider m_Collider { get; }

    public void ScrapMetalStart()
    {
        (m_Spr.Sprite, Active) = (Func.LoadSprite(Rand.Pick(Pictures)), false);
        Run(MovingC());
    }

    IEnumerator<Wait> MovingC()
    {
        var (events, walls, due) = (GameMgr._EventMgr, GameMgr._WallMgr, Time.Now + Rand.Range(0, LongestDelay));
        yield return Wait.Until(() => Time.Now >= due || events.m_GameOver);
        (Position, Active) = (new(walls.m_LeftLimit - BeyondLimit, Rand.Range(-5, -3.3f), -3), true);
        // The time covers the span between the limits only, though the path starts 5 units further
        // left: limits of -20 and 20 give 12 s for 45 units.
        var seconds = (walls.m_RightLimit - walls.m_LeftLimit) * SecondsPerUnit;
        var crossing = Func.tweens.MoveByPosX(walls.m_RightLimit, seconds, this);
        yield return Wait.Until(() => !crossing.IsRunning || events.m_GameOver);
        MemoryPool.Return(this);
    }

    void FishOut()
    {
        if (GameMgr._KeyMap.Refuses("the floating scrap", Hindrance.TimeStopped))
            return;
        Clank.Start();
        var deck = GameMgr._CurDeck;
        // A hand with room for 2 gets 2 cards, one with room for 7 gets 5. With no room no card is
        // made, yet the piece is still used up.
        var cards = Enumerable.Range(0, Math.Min(MostCards, deck.HandRoom))
            .Select(_ => deck.MakeCard(CardNo.Scrap, curdeck: false)).ToList();
        cards.ForEach(card => card.XY = XY);
        if (cards.Count > 0)
            deck.SendFishCard(cards, Arrival.AsMade, cor: true);
        MemoryPool.Return(this);
    }
}
