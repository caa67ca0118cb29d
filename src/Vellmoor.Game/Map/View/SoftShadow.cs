namespace Vellmoor.Game;

/// <summary>Gives the picture that it is added to a drop shadow, of the sprite that it shows at its first step.</summary>
sealed class SoftShadow : Node, ILateUpdate
{
    SpriteNode? _shadow;

    public Vector3 Offset { get; set; } = new(-0.1f, -0.1f, 0);
    public Color Shade { get; init; } = Color.Black with { A = 0.25f };

    public void LateUpdate() => _shadow?.LocalPosition = Offset;

    protected override void FirstStep()
    {
        if (Parent is not SpriteNode owner)
            return;
        _shadow = Add(new SpriteNode(owner.Sprite) { Name = "Shadow", Color = Shade, SortOrder = owner.SortOrder - 1 });
    }
}
