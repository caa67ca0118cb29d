namespace Vellmoor.Game;

/// <summary>An effect, shot or hazard that is taken from its pool for one use and gives itself back.</summary>
abstract class PooledNode : Node
{
    /// <summary>Shots and props pass in front of every unit, and behind the flashes that they cause.</summary>
    protected const int PropOrder = SortLayer.Effects - 2;

    /// <summary>The width of one tile of ground, which spells measure their reach in.</summary>
    protected const float Tile = GroundTile.Width;

    /// <summary>Our soldiers as well as the enemy.</summary>
    protected const uint Everyone = ContactLayer.Soldier | ContactLayer.Enemy;

    /// <summary>What the enemies' fires are multiplied by; it grows with each clear of endless mode.</summary>
    public static int EnemyFireFactor =>
        (int)Math.Min(MathF.Pow(Defines.LizardAtkNum, GameMgr._WaveMgr.m_ClearNum), Defines.MaximumDamage);

    protected static TweenFunc Tweens => Func.tweens;
    protected static BEffectMgr Effects => GameMgr._BEffectMgr;
    protected static bool IsGameOver => GameMgr._EventMgr.m_GameOver;

    protected virtual bool StopsAtGameOver => false;

    /// <summary><see cref="Release"/>, made a delegate once for each effect rather than at each use.</summary>
    Action? release;

    /// <summary>
    /// While a saved run is being put back, the slots keep the time that they had left; a spell laid again with its slot
    /// waits as long before it counts its own.
    /// </summary>
    protected static IEnumerable<Wait> WhileRestoring()
    {
        if (SaveData.Profile.CallGameData)
            yield return Wait.Until(() => !SaveData.Profile.CallGameData);
    }

    public virtual void GameOverSet() => StopRoutines();

    protected static int Sign(bool right) => right ? 1 : -1;

    protected override void SetUp()
    {
        if (StopsAtGameOver)
            GameMgr._EventMgr.m_GameOverEvent += GameOverSet;
    }

    /// <summary>Goes back to the pool, which ends every routine and tween of this use.</summary>
    protected void Release() => MemoryPool.Return(this);

    protected void ReleaseAfter(float seconds) => After(Wait.Seconds(seconds), release ??= Release);

    protected Emitter AddEmitter(string preset, bool shown = true) =>
        Add(new Emitter(preset) { SortOrder = SortLayer.Effects, Active = shown });

    protected SpriteNode AddSprite(string path) => Add(new SpriteNode(path) { SortOrder = PropOrder });

    protected Figure AddFigure(string name) => Add(new Figure(name) { SortOrder = PropOrder });

    /// <summary>
    /// Adds a collider that reports the units which enter it, and, if asked, those which leave it: enemies, unless other
    /// layers are given.
    /// </summary>
    protected T AddSensor<T>(T shape, Action<GameUnit> touched, uint mask = ContactLayer.Enemy, Action<GameUnit>? left = null)
        where T : Collider
    {
        (shape.Layer, shape.Mask, shape.Enabled) = (ContactLayer.Area, mask, false);
        shape.Entered += other =>
        {
            if (shape.Enabled && other.Owner is GameUnit unit)
                touched(unit);
        };
        if (left is not null)
        {
            shape.Exited += other =>
            {
                if (other.Owner is GameUnit unit)
                    left(unit);
            };
        }
        return Add(shape);
    }
}
