namespace Vellmoor.Game;

/// <summary>A great blade that falls on the ground and cuts every enemy under it, even one already falling.</summary>
sealed class ExecutionEffect : GroundSpell
{
    const float Fall = 0.3f, Height = 3;

    static readonly Clip DrawSound = Sfx.ExecutionHeavySwing;

    readonly SpriteNode blade;

    public ExecutionEffect() : base(width: 2 * Tile)
    {
        blade = AddSprite("spell/blade");
        blade.LocalY = -0.6f;
    }

    /// <summary>The blade drops for a moment, and strikes when it reaches the ground.</summary>
    public void ExecutionSet(Vector3 pos, int dmg)
    {
        (m_Dmg, Position) = (dmg, new(pos.X, Defines.GroundLine + 0.6f, 0));
        blade.LocalY = Height - 0.6f;
        blade.Alpha = 1;
        DrawSound.Start();
        Tweens.MoveTo(new Vector2(0, -Height), Fall, blade);
        After(Wait.Seconds(Fall), BoxOn);
    }

    /// <summary>The striking moment of the fall.</summary>
    public void BoxOn()
    {
        Tweens.FadeOut(1.5f, 0, blade);
        Strike(frames: 2, lingers: 1.5f);
    }
}
