namespace Vellmoor.Game;

/// <summary>The fence that runs behind the buildings from a wall inward, and so shows which ground is ours.</summary>
sealed class WallLine : RisingProp
{
    const float RaisedY = -1.2f, SunkY = -2.3f, SlideSeconds = 0.5f;

    readonly SpriteNode m_Spr;
    Routine _corhandle;

    public WallLine()
    {
        (SortOrder, LocalY) = (SortLayer.Buildings - 10, SunkY);
        m_Spr = Add(new SpriteNode());
    }

    public void SetLevel(int level) =>
        m_Spr.Sprite = Func.LoadSprite(level == 1 ? "GameScene/Map/Building/groundline" : "GameScene/Map/Building/WallLine");

    public void SetWallLine(float x)
    {
        X = x;
        SlideTo(RaisedY);
    }

    public void BreakWallLine()
    {
        SlideTo(SunkY);
        After(Wait.Seconds(SlideSeconds), () => MemoryPool.Return(this));
    }

    void SlideTo(float y)
    {
        _corhandle.Stop();
        _corhandle = Func.tweens.MoveBy(new(X, y), SlideSeconds, this);
    }
}
