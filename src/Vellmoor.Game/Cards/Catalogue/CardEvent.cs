namespace Vellmoor.Game;

/// <summary>A card-shaped element that swells under the pointer.</summary>
sealed class CardEvent : Widget
{
    const float RestScale = 0.8f;

    public CardEvent()
    {
        Pointer.Enter += PointerEnter;
        Pointer.Exit += PointerExit;
    }

    public void PointerEnter() => UniformScale = 1;

    public void PointerExit() => UniformScale = RestScale;
}
