namespace Vellmoor.Game;

/// <summary>The title hub: what lasts for the whole program, and the title scene's panels by kind.</summary>
sealed class Mgr
{
    public static Mgr Instance => App.Current.Singleton<Mgr>();

    /// <summary>
    /// The title has been shown once; the opening is not played again. A start that the game asked for itself, after a
    /// language was chosen, goes on from the title that the player had reached.
    /// </summary>
    public bool m_TitleLoad = App.Current.Options.StartsAgain;

    /// <summary>The screen has not been set up yet.</summary>
    public bool m_FirstLoad = true;

    /// <summary>The game service has been asked once to sign in.</summary>
    public bool m_ServiceInit;

    public static TitleMgr? _TitleMgr => Find<TitleMgr>();
    public static TweenFunc? _tweens => Find<TweenFunc>();
    public static SfxMgr? _SfxMgr => Find<SfxMgr>();
    public static BGMMgr? _BGMMgr => Find<BGMMgr>();
    public static TitleDic? _titledic => Find<TitleDic>();
    public static MonsterDic? _mondic => Find<MonsterDic>();
    public static AdviserDic? _Adviserdic => Find<AdviserDic>();
    public static Statistics? _statistics => Find<Statistics>();
    public static Statis_Ach? _statis_Ach => Find<Statis_Ach>();
    public static RankBoard? _Rankboard => Find<RankBoard>();
    public static CardLockerMgr? _cardlockermgr => Find<CardLockerMgr>();
    public static ChoiceLeader? _choiceleader => Find<ChoiceLeader>();
    public static OpeningShow? _Opening => Find<OpeningShow>();
    public static AchAlarm? m_AchAlarm => Find<AchAlarm>();

    /// <summary>Plays a clip of the title's sound bank, one of <see cref="Sfx.Title"/>.</summary>
    public static void PlaySfx(Clip clip) => _SfxMgr?.PlaySfx(clip.First);

    // A panel of a scene that has been left reads as absent.
    static T? Find<T>() where T : Node => Scene.Current.Name == TitleScene.Name ? Scene.Current.Find<T>() : null;
}
