namespace Vellmoor.Game;

/// <summary>A particle effect that belongs to an enemy, and turns the way it faces when it is shown.</summary>
sealed class Flourish : Node
{
    readonly GameUnit owner;
    readonly Vector2 place;

    /// <param name="owner">On whose feet it hangs.</param>
    /// <param name="preset">Drawn for an owner who faces right.</param>
    /// <param name="place">How far ahead, and how high.</param>
    /// <param name="size">Its scale.</param>
    public Flourish(GameUnit owner, string preset, Vector2 place, float size)
    {
        (this.owner, this.place, Active) = (owner, place, false);
        Add(new Emitter(preset) { UniformScale = size, SortOrder = SortLayer.Effects });
    }

    /// <summary>Plays it from its beginning.</summary>
    public void Show()
    {
        Hide();
        (LocalX, LocalY, LocalScale, Active) = (owner.Facing * place.X, place.Y, new(owner.Facing, 1), true);
    }

    public void Hide() => Active = false;
}
