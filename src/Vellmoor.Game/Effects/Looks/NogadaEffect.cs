/*
 * Runs one pooled spark through flight, landing and afterglow. EffectActive resets the emitters,
 * which may still be set from an earlier use, and ProspectC then times the stages and schedules
 * the release.
 */
namespace Vellmoor.Game;

/// <summary>A spark that flies from a played card to the ground and leaves a glittering mineral there.</summary>
sealed class NogadaEffect : PooledNode
{
    const float MineralY = -1.36f;

    readonly Emitter Obj_Trail, Obj_MakeEffect, Obj_KeepEffect;

    public NogadaEffect() =>
        (Obj_Trail, Obj_MakeEffect, Obj_KeepEffect) = (AddEmitter("gold-wake"), AddEmitter("spark"), AddEmitter("glitter"));

    public void EffectActive(Vector3 position, CardInfo card)
    {
        Position = position with { Z = 0 };
        (Obj_Trail.Active, Obj_MakeEffect.Active, Obj_KeepEffect.Active) = (true, false, false);
        Run(ProspectC(card.Effect_ValueA, card.Effect_ValueC));
    }

    IEnumerator<Wait> ProspectC(int value, int seconds)
    {
        var (left, right) = (X + Rand.Range(-5f, -2f), X + Rand.Range(2f, 5f));
        // The midpoint stays within 1.5 of the start: left at X - 5 with right at X + 2 lands at X
        // - 1.5.
        var x = (left + right) / 2;
        Tweens.BezierMove(1, XY, new(left, 1.5f), new(right, 0), new Vector2(x, MineralY), this);
        yield return Wait.Seconds(1);
        Obj_MakeEffect.Active = true;
        PoolMgr.Pool<Mineral>().GetNextObj(x, MineralY, -1.5f).MineralSet(value, seconds);
        yield return Wait.Seconds(0.5f);
        (Obj_Trail.Active, Obj_KeepEffect.Active) = (false, true);
        // Counted from half a second after the mineral appears, so the glitter goes seconds + 1
        // after it.
        ReleaseAfter(seconds + 0.5f);
    }
}
