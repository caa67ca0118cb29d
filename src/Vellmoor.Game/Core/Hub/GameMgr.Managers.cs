/*
 * Gives the rest of the game short names for the managers, so that rules can reach them through a
 * static using. Each read asks the current scene for the manager by its type and nothing is kept
 * here, so after a scene change the same name leads to the new scene's object. The managers
 * themselves are created and ordered in GameScene.Build.
 */
namespace Vellmoor.Game;

// The managers of the current scene. During a run all of them exist, so they are not marked nullable; code that also
// runs in the title scene asks InRun first, because there they read as null.
sealed partial class GameMgr
{
    /// <summary>
    /// Compares names, so it depends on GameScene.Load passing the same constant to LoadScene.
    /// </summary>
    public static bool InRun => Scene.Current.Name == GameScene.Name;

    /// <summary>
    /// Marked nullable, unlike the others, because GameScene.Build does not add this manager;
    /// callers have to check it.
    /// </summary>
    public static TitleMgr? _TitleMgr => Scene.Current.Find<TitleMgr>();

    /// <summary>
    /// From here on, each type looked up must also be added in GameScene.Build. One that is left
    /// out compiles, reads as null and fails only where it is first used.
    /// </summary>
    public static BGMMgr _BgmMgr => Manager<BGMMgr>();
    public static SfxMgr _SfxMgr => Manager<SfxMgr>();
    /// <summary>
    /// This and the next share one type, so a lookup by type could not tell them apart; they are
    /// read from SfxMgr instead. Where SfxMgr is null, reading them throws.
    /// </summary>
    public static SfxMgr2 _SfxMgr2 => _SfxMgr.m_SfxMgr2!;
    public static SfxMgr2 _SfxMgr3 => _SfxMgr.m_SfxMgr3!;
    public static EventMgr _EventMgr => Manager<EventMgr>();
    public static RecordingClass _Recorder => Manager<RecordingClass>();
    public static GameTransMgr _TransMgr => Manager<GameTransMgr>();
    public static CursorMgr _CursorMgr => Manager<CursorMgr>();
    public static KeyMap _KeyMap => Manager<KeyMap>();
    public static UnitCanvasMgr _UCanvsMgr => Manager<UnitCanvasMgr>();
    public static UnitUIMgr _UnitUIMgr => Manager<UnitUIMgr>();
    public static PoolMgr _PoolMgr => Manager<PoolMgr>();
    public static BEffectMgr _BEffectMgr => Manager<BEffectMgr>();
    public static AlarmMgr _AlarmMgr => Manager<AlarmMgr>();
    public static WaveMgr _WaveMgr => Manager<WaveMgr>();
    public static NightmareEvent _NightmareEvent => Manager<NightmareEvent>();
    public static DeckMgr _DeckMgr => Manager<DeckMgr>();
    public static AdvisorUI _AdvisorUI => Manager<AdvisorUI>();
    public static GoldUI _GoldUI => Manager<GoldUI>();
    public static PopulationUI _PopUI => Manager<PopulationUI>();
    public static ProductMgr _ProductMgr => Manager<ProductMgr>();
    public static AdminMgr _AdminMgr => Manager<AdminMgr>();
    public static DisturbMgr _DisturbMgr => Manager<DisturbMgr>();
    public static ScreenScroll _ScreenScroll => Manager<ScreenScroll>();
    public static EnvMgr _EnvMgr => Manager<EnvMgr>();
    public static DarkFowSys _DarkFow => Manager<DarkFowSys>();
    public static BuildUIMgr _BuildUIMgr => Manager<BuildUIMgr>();
    public static BuildingMgr _BuildingMgr => Manager<BuildingMgr>();
    public static WallMgr _WallMgr => Manager<WallMgr>();
    public static GroundTileMgr _GroundTileMgr => Manager<GroundTileMgr>();
    public static SlotMgr _SlotMgr => Manager<SlotMgr>();
    public static DropDeck _DropDeck => Manager<DropDeck>();
    public static CurDeck _CurDeck => Manager<CurDeck>();
    public static AllCardView _AllCardView => Manager<AllCardView>();
    public static ActCardBox _ActCardBox => Manager<ActCardBox>();
    public static CardDisplaySystem _DisplaySystem => Manager<CardDisplaySystem>();
    public static HeroAbility _HeroAbility => Manager<HeroAbility>();
    public static MoveArrowUI _MoveArrow => Manager<MoveArrowUI>();
    public static RewardUI _RewardUI => Manager<RewardUI>();
    public static AdvisorChoice _AdChoice => Manager<AdvisorChoice>();
    public static DeckViewMgr _DeckViewMgr => Manager<DeckViewMgr>();
    public static EventFrame _FixEvent => Manager<EventFrame>();
    public static RandEvent _RandEvent => Manager<RandEvent>();
    public static MonsterInfoBox _MonsterInfoBox => Manager<MonsterInfoBox>();
    public static ExitButtonUI _ExitUI => Manager<ExitButtonUI>();
    public static TutorialMgr _TutorialMgr => Manager<TutorialMgr>();

    /// <summary>
    /// The exclamation mark only quiets the compiler and checks nothing at run time: if the scene
    /// has no such manager, the caller gets null.
    /// </summary>
    static T Manager<T>() where T : class => Scene.Current.Find<T>()!;
}
