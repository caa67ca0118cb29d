namespace Vellmoor.Game;

/// <summary>The scene shown at launch and after every run.</summary>
static class TitleScene
{
    public const string Name = "TitleScene";

    public static void Load() => App.Current.LoadScene(Name, Build);

    // PENDING: the title's panels.
    public static void Build(Scene scene)
    {
        scene.AddManager(new TweenFunc());
        scene.AddManager(SfxMgr.ForTitle());
        scene.AddManager(new BGMMgr());
    }
}
