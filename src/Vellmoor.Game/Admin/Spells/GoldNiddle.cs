/*
 * Shows a glint on the ground for Rise seconds, then swaps it for the needles and arms the box,
 * which hurts units through the base Touch. GoldNiddleSet must set the damage, box width and
 * needles first, because the delayed step only reveals and strikes. Strike later releases the
 * node.
 */
namespace Vellmoor.Game;

/// <summary>A row of golden needles that shoots out of the ground and pierces every unit over it, ours too.</summary>
sealed class GoldNiddle : GroundSpell
{
    const float Rise = 0.33f, Lingers = 1.5f, Spacing = 0.3f;

    static readonly Clip PierceSound = Sfx.FetterClosesTrap;

    readonly Group Obj_Effect;
    readonly SpriteNode Obj_Flare;

    public GoldNiddle() : base(width: Tile, mask: Everyone)
    {
        Obj_Flare = AddSprite("spell/needle-glint");
        Obj_Effect = Add(new Group { SortOrder = PropOrder });
    }

    /// <param name="width">In tiles.</param>
    public void GoldNiddleSet(Vector3 pos, int width, int dmg)
    {
        m_Dmg = dmg;
        m_Box.Width = width * Tile;
        // The node sits half a box above the ground, so the sprites go down by the same half.
        Position = new(pos.X, Defines.GroundLine + m_Box.Height / 2, 0);
        Obj_Flare.LocalY = Obj_Effect.LocalY = -m_Box.Height / 2;
        Obj_Flare.LocalScale = new(width * Tile, 1);
        PlantNeedles(width * Tile, leanRight: pos.X > 0);
        (Obj_Flare.Active, Obj_Effect.Active) = (true, false);
        After(Wait.Seconds(Rise), () =>
        {
            (Obj_Flare.Active, Obj_Effect.Active) = (false, true);
            PierceSound.Start();
            Strike(frames: 2, Lingers);
        });
    }

    /// <summary>Needles across the row, leaning away from the City Hall.</summary>
    void PlantNeedles(float across, bool leanRight)
    {
        // A reused node still holds the needles of its last cast; the list is a copy, so Destroy
        // may change Children meanwhile.
        Obj_Effect.Children.ToList().ForEach(needle => needle.Destroy());
        var count = Math.Max(1, (int)(across / Spacing));
        for (var i = 0; i < count; i++)
        {
            var needle = Obj_Effect.Add(new SpriteNode("spell/gold-needle") { SortOrder = PropOrder });
            // Centres each needle in its equal share: across 1 gives 3 needles, at about -0.33, 0
            // and 0.33.
            needle.LocalX = -across / 2 + (i + 0.5f) * across / count;
            needle.Angle = (leanRight ? 1 : -1) * (8 + 6 * (i % 3));
            needle.UniformScale = 0.7f + 0.15f * (i % 2);
        }
    }
}
