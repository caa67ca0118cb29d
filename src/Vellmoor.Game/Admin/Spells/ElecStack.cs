/*
 * Drops a bolt from SkyY to the ground line at a unit's x and takes the HP at once in ElecSet,
 * while the bolt fades and the node is released after Seconds.
 */
namespace Vellmoor.Game;

/// <summary>The lightning that strikes a fully charged unit.</summary>
sealed class ElecStack : PooledNode
{
    const float SkyY = 7.62f, Seconds = 0.5f;

    readonly LightningBolt Obj_Effect;

    public ElecStack()
    {
        Obj_Effect = Add(new LightningBolt { SortOrder = SortLayer.Effects, Width = 0.1f });
        // Relative to the node, which ElecSet puts at SkyY, so this lands on the ground line.
        Obj_Effect.End.LocalY = Defines.GroundLine - SkyY;
        AddEmitter("lightning").LocalY = Defines.GroundLine + 0.4f - SkyY;
    }

    public void ElecSet(GameUnit unit, int dmg)
    {
        Position = new(unit.X, SkyY, 0);
        Obj_Effect.Alpha = 1;
        Tweens.FadeOut(Seconds, 0, Obj_Effect);
        ReleaseAfter(Seconds);
        unit.SetHP(-dmg);
    }
}
