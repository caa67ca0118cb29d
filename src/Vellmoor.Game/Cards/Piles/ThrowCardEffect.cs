/*
 * Shows thrown cards one by one, scattered around a point, then hands itself back to its pool. The
 * emitters are made once and switched off when a life ends, ready for reuse.
 */
namespace Vellmoor.Game;

/// <summary>Cards that strike a point of the field, one after another. It is pooled.</summary>
sealed class ThrowCardEffect : Node
{
    static readonly Clip ThrowSound = Sfx.Sword;

    readonly Emitter[] Tf_Effect;

    public ThrowCardEffect() => Tf_Effect =
    [
        .. Enumerable.Range(0, CurDeck.HandLimit)
            .Select(_ => Add(new Emitter("thrown-card") { SortOrder = SortLayer.Effects, Active = false })),
    ];

    public void EffectActive(Vector3 position, int count)
    {
        EndLife();
        Position = position;
        Run(ThrowC(count));
    }

    protected override void OnLifeEnded() => Array.ForEach(Tf_Effect, card => card.Active = false);

    IEnumerator<Wait> ThrowC(int count)
    {
        var random = App.Current.LookRandom;
        // Take stops at the ten emitters: a count of 12 throws 10, and 0 none.
        foreach (var card in Tf_Effect.Take(count))
        {
            ThrowSound.Play();
            (card.At, card.Active) = (new(random.Range(-0.3f, 0.3f), random.Range(0.2f, 0.8f)), true);
            yield return Wait.Seconds(0.15f);
        }
        // With the 0.15 seconds before it, this gives the last card 0.65 seconds.
        yield return Wait.Seconds(0.5f);
        MemoryPool.Return(this);
    }
}
