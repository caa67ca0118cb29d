/*
 * Gives a scene a backdrop in three layers: sky, land and water. Build composes the two drawings
 * through the scene's ArtLibrary and hangs land and river on the caller's groundY, while the River
 * node moves its own water each frame.
 */
namespace Vellmoor.Playtest;

/// <summary>A plain stage for the engine's own scenes: an evening sky, hills, a bank and moving water.</summary>
static class Riverside
{
    const float BankHeight = 0.4f;

    const string Sky = """
        <linearGradient id="dusk" x2="0" y2="1"><stop stop-color="#34506e"/><stop offset=".45" stop-color="#8f88a3"/>
        <stop offset=".75" stop-color="#e2b594"/></linearGradient>
        <rect x="-960" y="-540" width="1920" height="1080" fill="url(#dusk)"/>
        """;

    const string Land = """
        <path d="M-960 0V-170l170-110 130 70 220-130 200 140 180-70 230 110 200-50 230 50 200-120 160 110V0z" fill="#7a7898"/>
        <path d="M-960 0V-110q300-90 640-20t640-10 640 20V0z" fill="#5b6f84"/>
        <path d="M-970 0H970V42H-970z" fill="#5a3a28"/>
        <path d="M-970 0H970V15H-970z" fill="#7f9c4c" stroke="#2b1d22" stroke-width="3"/>
        """;

    public static void Build(Scene scene, float groundY)
    {
        var art = scene.App.Content.Get<ArtLibrary>();
        scene.Add(new SpriteNode(art.Compose("sky", new(-960, -540, 1920, 1080), () => Sky)) { SortOrder = SortLayer.Sky });
        // The drawing's y of 0 is the ground line. Its bank reaches 42 below that, so the box
        // starts at -42 and, being 390 high, ends at 348 above it.
        var land = art.Compose("land", new(-960, -42, 1920, 390), () => Land);
        scene.Add(new SpriteNode(land) { SortOrder = SortLayer.Scenery, Y = groundY });
        scene.Add(new River { Y = groundY - BankHeight, BankHeight = BankHeight, SortOrder = SortLayer.Water });
    }

    sealed class River : WaterSurface, IUpdate
    {
        /// <summary>
        /// Adds half a cycle per second and wraps at 1, so the phase stays below 1 and repeats
        /// every two seconds.
        /// </summary>
        public void Update() => Phase = (Phase + Time.Delta / 2) % 1;
    }
}
