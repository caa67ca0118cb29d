/*
 * Pardons enemies during one short flash, then fades and returns itself to the pool. ExemptionSet
 * places it and runs ShineC, whose brief enabling of the box lets the Entered handler call Pardon
 * for living enemies.
 */
namespace Vellmoor.Game;

/// <summary>A patch of light that lifts the curses of the enemies in it, and is paid for each.</summary>
sealed class Exemption : Node
{
    const float Level = -1.21f, Width = 2.7f, Lingers = 2.5f;

    readonly BoxCollider box;
    readonly SpriteNode light;
    int goldPerCurse;

    public Exemption()
    {
        light = Add(new SpriteNode("economy/pardon") { SortOrder = SortLayer.Effects });
        // Cancels the node's own height, so the light lies on the ground line.
        light.LocalY = Defines.GroundLine - Level;
        box = Add(new BoxCollider(Width, 2) { Layer = ContactLayer.Area, Mask = ContactLayer.Enemy, Enabled = false });
        box.Entered += other =>
        {
            if (other.Owner is GameUnit { IsEnemy: true, IsAlive: true } enemy)
                Pardon(enemy);
        };
    }

    public void ExemptionSet(float x, int per)
    {
        (Position, goldPerCurse, light.Alpha) = (new(x, Level, 0), per, 1);
        Run(ShineC());
    }

    IEnumerator<Wait> ShineC()
    {
        box.Enabled = true;
        // With the box on for a single frame, enemies that reach the fading light later are not
        // pardoned.
        yield return Wait.Frame;
        box.Enabled = false;
        Func.tweens.FadeOut(Lingers, 0, light);
        yield return Wait.Seconds(Lingers);
        MemoryPool.Return(this);
    }

    void Pardon(GameUnit enemy)
    {
        // Read before the curse is lifted, since the payment depends on it.
        var curse = enemy.m_Buff.GetValue(BuffIdx.Curse);
        enemy.m_Buff.BuffOff(BuffIdx.Curse);
        enemy.m_HealEffect.EffectActive();
        if (curse > 0)
            GameMgr._GoldUI.SetGoldValue((int)(curse * goldPerCurse), enemy.OverHead, GoldType.Card);
    }
}
