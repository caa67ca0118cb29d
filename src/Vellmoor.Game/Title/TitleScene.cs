namespace Vellmoor.Game;

/// <summary>The scene shown at launch and after every run.</summary>
static class TitleScene
{
    public const string Name = "TitleScene";

    public static void Load() => App.Current.LoadScene(Name, Build);

    /// <summary>The panels, in the order in which they are set up. The card dictionary's lists come before the locker.</summary>
    public static void Build(Scene scene)
    {
        scene.AddManager(new TweenFunc());
        scene.AddManager(SfxMgr.ForTitle());
        scene.AddManager(new BGMMgr());
        scene.AddManager(new TitleMgr());
        scene.AddManager(new TitleDic());
        scene.AddManager(new MonsterDic());
        scene.AddManager(new AdviserDic());
        scene.AddManager(new CardLockerMgr());
        scene.AddManager(new ChoiceLeader());
        scene.AddManager(new HeroDescript());
        scene.AddManager(new MapBox());
        scene.AddManager(new Statistics());
        scene.AddManager(new MakeIdBox());
        scene.AddManager(new CreditUI());
        scene.AddManager(new SurveyUI());
        scene.AddManager(new ReviewMain());
        scene.AddManager(new OpeningShow());
        scene.AddManager(new AchAlarm());
        scene.AddManager(new SaveNotice());
        scene.AddManager(new SetAsideNotice());
        scene.AddManager(new SaveNewsNotice());
    }
}
