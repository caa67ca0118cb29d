namespace Vellmoor.Game;

/// <summary>A sudden crossed slash over the ground, which cuts the living enemies under it.</summary>
sealed class TrickAttack : GroundSpell
{
    readonly SpriteNode Obj_Effect;

    public TrickAttack() : base(width: 2 * Tile) => Obj_Effect = AddSprite("spell/trick-slash");

    protected override bool StopsAtGameOver => true;

    public void TrickAttackSet(Vector3 pos, int dmg)
    {
        (m_Dmg, Position) = (dmg, new(pos.X, Defines.GroundLine + 1, 0));
        Obj_Effect.LocalY = -1;
        Obj_Effect.Alpha = 1;
        Tweens.FadeOut(1.5f, 0, Obj_Effect);
        Strike(frames: 2, lingers: 1.5f);
    }

    protected override void Touch(GameUnit unit)
    {
        if (!unit.IsDead)
            base.Touch(unit);
    }
}
