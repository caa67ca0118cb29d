namespace Vellmoor.Game;

/// <summary>A bobbing arrow over a card of the hand, pointing up to the field where it is played.</summary>
sealed class PointingHand : Group
{
    const float Above = 250, Bob = 18;

    readonly Image arrow;

    public PointingHand()
    {
        Active = false;
        arrow = Add(new Image("ui/mark/up") { Size = new(72, 72), Color = UiColor.Gold });
        Run(BobC());
    }

    public void PointFrom(Node card)
    {
        At = new(card.At.X, card.At.Y + Above);
        Active = true;
    }

    IEnumerator<Wait> BobC()
    {
        for (var passed = 0f; ; passed += Time.RealDelta)
        {
            arrow.LocalY = MathF.Abs(MathF.Sin(passed * 4)) * Bob;
            yield return Wait.Frame;
        }
    }
}
