namespace Vellmoor.Game;

/// <summary>The brazier on a post that lights the ground outside a wall.</summary>
sealed class WallTorch : Group
{
    const float FlameY = 0.42f;

    public WallTorch()
    {
        SortOrder = SortLayer.Buildings - 5;
        Add(new Emitter("torch-flame") { LocalY = FlameY });
        Add(new SpriteNode("wall/torch"));
        Add(new Torch(Add(new SpriteNode("wall/torch-light") { LocalY = FlameY + 0.1f, Look = Look.Glow })));
    }
}
