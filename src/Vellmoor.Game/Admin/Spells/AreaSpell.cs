namespace Vellmoor.Game;

/// <summary>
/// A spell that lies on the ground for a while and keeps a list of the units in its box: each one that it admits is on
/// the list once, from the moment it enters until it leaves.
/// </summary>
abstract class AreaSpell : PooledNode
{
    protected AreaSpell(float width, float height = 2, uint mask = ContactLayer.Enemy) =>
        m_Box = AddSensor(new BoxCollider(width, height), Enlist, mask, left: Leave);

    public BoxCollider m_Box { get; }

    /// <summary>The units in the box, in the order that they came.</summary>
    protected List<GameUnit> Inside { get; } = [];

    /// <summary>Whether a unit that enters the box goes on the list.</summary>
    protected abstract bool Admits(GameUnit unit);

    /// <summary>A unit has left the box, or the box has closed under it.</summary>
    protected virtual void Leave(GameUnit unit) => Inside.Remove(unit);

    /// <summary>Strikes the dead off the list and gives the living that are left, to act on each.</summary>
    protected GameUnit[] Living()
    {
        Inside.RemoveAll(unit => unit.IsDead);
        return [.. Inside];
    }

    protected override void OnLifeEnded() => m_Box.Enabled = false;

    void Enlist(GameUnit unit)
    {
        if (Admits(unit) && !Inside.Contains(unit))
            Inside.Add(unit);
    }
}
