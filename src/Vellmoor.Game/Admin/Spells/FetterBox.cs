namespace Vellmoor.Game;

/// <summary>
/// Chains that snap shut for one frame on whoever stands on them, friend or foe, and hold them for a time: half as long
/// for an elite. Those who walk in later are not caught.
/// </summary>
sealed class FetterBox : GroundSpell
{
    const float BoxY = -1.3f;

    readonly SpriteNode Obj_Effect;
    float m_time;

    public FetterBox() : base(width: 3 * Tile, mask: Everyone)
    {
        Obj_Effect = AddSprite("spell/fetter");
        Obj_Effect.LocalY = Defines.GroundLine - BoxY;
    }

    public void FetterOn(Vector3 pos, float time)
    {
        (m_time, Position) = (time, new(pos.X, BoxY, 0));
        Obj_Effect.Alpha = 1;
        Strike(frames: 1, lingers: time);
    }

    protected override void Touch(GameUnit unit)
    {
        unit.m_MoveSpeed = 0;
        unit.MoveReCall();
        unit.m_Buff.BuffSet(BuffIdx.Fetter, 1, unit.m_Elite ? m_time / 2 : m_time);
    }
}
