namespace Vellmoor.Game;

/// <summary>The pooled battle effects.</summary>
sealed partial class BEffectMgr : Node
{
    // PENDING: the whole class.

    public void AcitveDeathEffect(Vector3 position) { }
    public void ActivePopBonus(Vector3 position, int num) { }
    public void ActiveZZZEffect(Vector3 offset, GameUnit unit, float time) { }
    public StunEffect? ActiveStunEffect(Vector3 position, float time) => null;
    public void ActiveStunEffect(Vector3 offset, Vector2 scale, float time, GameUnit unit) { }
    public void ActiveGoldBonus(Vector3 position, int value) { }
    public void ActiveGoldBonus_Tax(Vector3 position, int value) { }
    public void ActiveGoldBonus_Enemy(Vector3 position, int value) { }

    public void ActiveMiningEffect(Vector3 position) { } // PENDING: the effect
    public void ActiveUseEffect(Vector3 position) { }
    public void NogadaEffect(Vector3 position, CardInfo card) => After(Wait.Seconds(1), () => PoolMgr.Pool<Mineral>().GetNextObj(position.X, -1.36f, -1.5f).MineralSet(card.Effect_ValueA, card.Effect_ValueC)); // PENDING: the flight
    public void UnitLightningHitEffect(Vector3 position) { } // PENDING: what the buildings ask of it
    public void ActiveBoomEffect(Vector3 position) { } // PENDING: what the buildings ask of it
}
