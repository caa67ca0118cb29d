namespace Vellmoor.Game;

// Timed changes of colour and fill. Names that end in _RT or R count real time.
sealed partial class TweenFunc
{
    public Routine FadeIn(float time, float rate, Visual target) => FadeTo(time, rate, target, real: false);

    public Routine FadeIn_RT(float time, float rate, Visual target) => FadeTo(time, rate, target, real: true);

    /// <summary>Fades to nothing and then sets the alpha to <paramref name="rate"/>. A figure loses its tint.</summary>
    public Routine FadeOut(float time, float rate, Visual target) => FadeAway(time, rate, target, real: false);

    public Routine FadeOutR(float time, float rate, Visual target) => FadeAway(time, rate, target, real: true);

    public Routine ColorTo(float time, Color color, Visual target)
    {
        var start = target.Color;
        return Over(target, time, t => target.Color = Color.Lerp(start, color, t));
    }

    /// <summary>Each step adds to the present fill, so other changes are carried along until the last one.</summary>
    public Routine ImageFillAmount(float time, float rate, Image image)
    {
        var (change, shown) = (rate - image.Fill, 0f);
        return Over(image, time, Show, ahead: true);

        void Show(float t)
        {
            image.Fill = t < 1 ? image.Fill + change * (t - shown) : rate;
            shown = t;
        }
    }

    /// <summary>Empties a full image.</summary>
    public Routine ImageFillAmount(float time, Image image) => Over(image, time, t => image.Fill = 1 - t, ahead: true);

    Routine FadeTo(float time, float rate, Visual target, bool real) =>
        Take(target, time, real)?.Fades(target.Alpha, rate).Start() ?? default;

    Routine FadeAway(float time, float rate, Visual target, bool real) =>
        Take(target, time, real)?.FadesOut(target.Alpha, rate).Start() ?? default;
}
