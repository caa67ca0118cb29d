/*
 * Turns the landscape to night by starting tweens that run side by side on objects the constructor
 * built, plus a lens and stars added here. NightFall is the entry; it hands the sun's group to
 * RaiseMoon and the gradient and water to DarkenSkyAndWater. Most changes share one duration,
 * while the water's mask comes in sooner.
 */
namespace Vellmoor.Game;

// The blood-red night of endless mode. Nothing turns it back to day.
sealed partial class Landscape
{
    const float NightfallSeconds = 5, MaskSeconds = 3, MaskAlpha = 0.18f;

    static readonly Color NightHorizon = Color.Bytes(150, 0, 18), NightZenith = Color.Black;
    static readonly Color NightShallow = Color.Hex(0x3c1220), NightDeep = Color.Hex(0x0c060e), NightHarbour = Color.Hex(0x70303c);
    static readonly Vector2 MoonPlace = new(4.2f, 2.5f);

    public bool IsNight { get; private set; }

    public void NightFall()
    {
        if (IsNight)
            return;
        // Set before the tweens start, so a second call cannot add another lens and star layer.
        IsNight = true;
        var tweens = Func.tweens;
        var lens = Add(new GUICamera { SortOrder = SortLayer.WorldUi - 1, Alpha = 0 });
        var stars = AddLayer(new SpriteNode("land/stars") { SortOrder = SortLayer.Sky + 1, Alpha = 0, UniformScale = 2 }, 1);
        // Follow places layers only when called, so the new one is put under the camera at once.
        stars.X = Scene.Camera.X;
        tweens.FadeIn(NightfallSeconds, 1, lens);
        tweens.FadeIn(NightfallSeconds, 1, stars);
        tweens.FadeIn(MaskSeconds, MaskAlpha, Water.Mask);
        RaiseMoon();
        DarkenSkyAndWater();
        foreach (var band in clouds.Concat(land))
            tweens.ColorTo(NightfallSeconds, band.Plan.Night, band);
        foreach (var band in clouds)
            tweens.Over(band, NightfallSeconds, t => band.Flatness = 1 - t / 2);
        if (harbour is not null)
            tweens.ColorTo(NightfallSeconds, NightHarbour, harbour);
    }

    void RaiseMoon()
    {
        var tweens = Func.tweens;
        // Only the local place moves; Follow sets the X of the parent node, so the two do not
        // clash.
        tweens.MoveByLocal(MoonPlace, NightfallSeconds, sun);
        tweens.FadeOut(NightfallSeconds, 0, disc);
        tweens.ColorTo(NightfallSeconds, Color.Bytes(255, 231, 231), moon);
        tweens.ColorTo(NightfallSeconds, Color.Bytes(255, 159, 159), corona);
        tweens.ColorTo(NightfallSeconds, Color.Bytes(255, 73, 73, 150), halo);
    }

    void DarkenSkyAndWater()
    {
        // The stops are copied because the tween overwrites them, and each step must blend from
        // the day colours.
        var (day, shallow, deep, glints) = (sky.Stops.ToArray(), Water.Shallow, Water.Deep, Water.Glints);
        Func.tweens.Over(this, NightfallSeconds, t =>
        {
            for (var i = 0; i < day.Length; i++)
                sky.Stops[i] = Color.Lerp(day[i], NightSkyAt(i / (day.Length - 1f)), t);
            Water.Shallow = Color.Lerp(shallow, NightShallow, t);
            Water.Deep = Color.Lerp(deep, NightDeep, t);
            Water.Glints = Color.Lerp(glints, new(1, 0.5f, 0.45f, glints.A), t);
        });

        // Height 0.2 and below is pure horizon, 0.5 is 0.54 of the way to black, and the cap holds
        // from about 0.72.
        static Color NightSkyAt(float height) =>
            Color.Lerp(NightHorizon, NightZenith, Math.Clamp((height - 0.2f) * 1.8f, 0, 0.94f));
    }
}
