/*
 * Applies one action to the enemies overlapping a box around an x. The public methods choose the
 * action, width and number of rounds, and Set does the rest: it places the box, flashes if asked,
 * waits a frame, strikes and releases the node.
 */
namespace Vellmoor.Game;

/// <summary>One blow against every enemy around a spot, a frame after it is set.</summary>
sealed class BombBox : PooledNode
{
    const float UsualWidth = 3, VulnerableSeconds = 30;

    readonly BoxCollider m_Box;

    public BombBox() => m_Box = Add(new BoxCollider(UsualWidth, 2) { Layer = ContactLayer.Area });

    public void BombBoxSet(float pos_x, int dmg) => Set(pos_x, enemy => enemy.SetHP(-dmg), flashes: false);

    public void EnemyBombBoxSet(float pos_x, int dmg) => BombBoxSet(pos_x, dmg);

    /// <summary>
    /// Here dmg counts rounds: 3 applies the stack three times to each enemy who survives that
    /// long.
    /// </summary>
    public void ElectricBoxSet(float pos_x, int dmg) => Set(pos_x, GameMgr._AdminMgr.ElectronicStack, width: 6, rounds: dmg);

    public void VulnerableBoxSet(float pos_x, int dmg) =>
        Set(pos_x, enemy => enemy.m_Buff.BuffSet(BuffIdx.Vulnerable, dmg, VulnerableSeconds));

    /// <summary>
    /// Here dmg is the length of the stun.
    /// </summary>
    public void SurpriseBoxSet(float pos_x, int dmg) => Set(pos_x, enemy => enemy.StunSet(dmg, null));

    void Set(float x, Action<GameUnit> blow, bool flashes = true, float width = UsualWidth, int rounds = 1)
    {
        (Position, m_Box.Width) = (new(x, -1.1f, 0), width);
        if (flashes)
            Effects.UnitLightningHitEffect(Position);
        After(Wait.Frame, () =>
        {
            // Distinct keeps a unit with several colliders from being struck once for each. The
            // list is fixed for all rounds, while death is checked anew before each blow.
            var caught = m_Box.FindOverlaps(ContactLayer.Enemy).Select(body => body.Owner).OfType<GameUnit>().Distinct().ToList();
            for (var round = 0; round < rounds; round++)
            {
                foreach (var enemy in caught.Where(enemy => !enemy.IsDead))
                    blow(enemy);
            }
            Release();
        });
    }
}
