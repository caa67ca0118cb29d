/*
 * Decides which random events the roll may pick, and what happens as an event's window opens.
 * After the wave tier has matched, MayCome asks Gate, which looks the event up in a table of
 * conditions on the deck, gold, map, leader and advisors. EventInfoSet calls OnOpen once the
 * buttons are filled; it plays the event's sound and, for the coin event, starts a routine that
 * tosses until Kill23Event stops it. The routine leaves the face of its latest toss in
 * m_Event23Check.
 */
namespace Vellmoor.Game;

// Which events the roll may find, and what an event's window does as it opens.
sealed partial class RandEvent
{
    /// <summary>The event whose window shows three of its four answers.</summary>
    const int ThreeOfFour = RandomEvent.RecruitingFair, FourTexts = 4;

    /// <summary>
    /// The gates compare with &gt;=, so the limits are inclusive: with exactly 300 gold the
    /// Renovator may come, with 299 it may not.
    /// </summary>
    const int Coin = RandomEvent.HeadsOrTails, BigDeck = 20, RichGold = 500, WealthyGold = 300, SomeGold = 100;

    /// <summary>What sounds as some events open.</summary>
    static readonly Dictionary<int, Clip> OpeningSounds = new()
    {
        [RandomEvent.CoughingInTheAlleys] = Sfx.CoughingInTheAlleysOmen,
        [RandomEvent.RiverRises] = Sfx.RiverRisesTownBell,
        [RandomEvent.FirstSnow] = Sfx.FirstSnowFeast,
        [RandomEvent.Earthquake] = Sfx.EarthquakeGust,
        [RandomEvent.Sandstorm] = Sfx.SandstormSpell,
        [RandomEvent.Aurora] = Sfx.AuroraSneak,
        [RandomEvent.Landslide] = Sfx.LandslideDrums,
        [RandomEvent.DryWell] = Sfx.DryWellSoul,
        [RandomEvent.Caravanserai] = Sfx.CaravanseraiRatchet,
    };

    /// <summary>
    /// The conditions are functions, so that each roll tests the city as it is at that moment. An
    /// event without an entry passes, because Gate turns the missing function into true. RiverRises
    /// is false throughout, so the roll cannot find it. EventCall with an index does not ask this
    /// table, and can open an event whose gate is closed.
    /// </summary>
    static readonly Dictionary<int, Func<bool>> Gates = new()
    {
        [RandomEvent.VeteranAtTheGate] = () => !Advisor.DefenceMan.IsOwned,
        [RandomEvent.CardSharp] = () => !Advisor.V_V.IsOwned,
        [RandomEvent.ConscriptionOrder] = () => Deck.Piles.Count() >= BigDeck,
        [RandomEvent.StonemasonsOffer] = () => Gold >= RichGold,
        [RandomEvent.Architect] = () => !Advisor.Architect2.IsOwned && Leader != LeaderKind.Builder,
        [RandomEvent.TickingParcels] = () => Map == MapThema.Basic,
        [RandomEvent.WeaselEnvoy] = () => Map == MapThema.Basic && GameMgr._WaveMgr.m_WaveIndex < 19,
        [RandomEvent.AutumnWind] = () => Map == MapThema.Basic,
        [RandomEvent.CoughingInTheAlleys] = () => !GameMgr._RandEvent.m_PlagueCheck,
        [RandomEvent.RiverRises] = () => false,
        [RandomEvent.Renovator] = () => Gold >= WealthyGold,
        [RandomEvent.Sandstorm] = () => Map == MapThema.Desert,
        [RandomEvent.OasisCaravan] = () => Map == MapThema.Desert,
        [RandomEvent.WheelOfFortune] = () => Gold >= SomeGold,
        [RandomEvent.TreasureMap] = () => Map == MapThema.Beach && !GameMgr._PopUI.PopNumCheck(2),
        [RandomEvent.Aurora] = () => Map == MapThema.Beach,
        [RandomEvent.PirateLife] = () => Map == MapThema.Beach && Deck.GetTypeNum(CardType.Army) >= 2,
        [RandomEvent.PearlDiver] = () => Map == MapThema.Beach,
        [RandomEvent.TideTables] = () => Map == MapThema.Beach,
        [RandomEvent.DesertShrine] = () => Map == MapThema.Desert && Gold >= SomeGold,
        [RandomEvent.Landslide] = () => Map == MapThema.Basic,
        [RandomEvent.BlackMarket] = () => Leader == LeaderKind.Merchant && !Advisor.Econmist.IsOwned,
        [RandomEvent.HiredBlades] = () =>
            Leader == LeaderKind.Merchant && Deck.Piles.Any(card => card.m_Info.Has(ToolTip.Hired)),
        [RandomEvent.WarCollege] = () => Leader == LeaderKind.General,
        [RandomEvent.Charge] = () => Leader == LeaderKind.General,
        [RandomEvent.MasterBuilder] = () => Leader == LeaderKind.Builder,
        [RandomEvent.GrandWorks] = () => Leader == LeaderKind.Builder,
        [RandomEvent.RobotOverhaul] = () =>
            Leader == LeaderKind.Scientist && Deck.Piles.Any(card => GameMgr.IsRobotIndex(card.Index)),
        [RandomEvent.Inventor] = () => Leader == LeaderKind.Scientist && !Advisor.Inventor.IsOwned,
        [RandomEvent.BloodMoon] = () => Leader == LeaderKind.Magician,
        [RandomEvent.RestlessSouls] = () => Leader == LeaderKind.Magician,
        [RandomEvent.Explorer] = () => Leader == LeaderKind.Navigator && !Advisor.Explorer.IsOwned,
        [RandomEvent.NotoriousCaptain] = () => Leader == LeaderKind.Navigator && !Advisor.EnemyMan.IsOwned,
        [RandomEvent.RatBank] = () => Map == MapThema.Basic && Gold >= SomeGold,
        [RandomEvent.ShootingRange] = () => Gold >= SomeGold,
        [RandomEvent.DryWell] = () => Map == MapThema.Desert,
        [RandomEvent.Caravanserai] = () => Map == MapThema.Desert,
        [RandomEvent.Shipwreck] = () => Map == MapThema.Desert,
    };

    /// <summary>
    /// Kept so that Kill23Event can stop the toss. It is set only when the coin event opens, but
    /// RandFrameExit stops it after any event.
    /// </summary>
    Routine coin;

    static CurDeck Deck => GameMgr._CurDeck;
    static int Gold => GameMgr._GoldUI.m_GoldValue;
    static MapThema Map => Func.Instance.m_Mapthema;
    static LeaderKind Leader => SaveData.LeaderIndex;

    /// <summary>The city as it stands allows the event.</summary>
    public static bool Gate(int index) => Gates.GetValueOrDefault(index)?.Invoke() ?? true;

    /// <summary>
    /// RandFrameExit calls this at each close of the window, whichever event it showed. An answer
    /// that depends on the coin has to read m_Event23Check before the window closes.
    /// </summary>
    public void Kill23Event()
    {
        // Stopped before the face is cleared, since a routine still running would write its next
        // toss into the field.
        coin.Stop();
        m_Event23Check = false;
    }

    /// <summary>
    /// Runs last in EventInfoSet, after Show has been given the still illustration, so that the
    /// coin's pictures replace it.
    /// </summary>
    void OnOpen(int index)
    {
        if (OpeningSounds.TryGetValue(index, out var sound))
            sound.Play();
        if (index == Coin)
            coin = Run(Event23C());
    }

    /// <summary>Tosses the coin again and again, until an answer stops it.</summary>
    IEnumerator<Wait> Event23C()
    {
        // Waits count real seconds because game time stands still while the window is open. One
        // toss takes three waits of 0.15 and a rest of 0.5, 0.95 seconds in all.
        const float FaceSeconds = 0.15f, Rest = 0.5f;
        while (true)
        {
            // The result is drawn before the spin, so the field holds it for about 0.45 seconds
            // before the picture shows it.
            m_Event23Check = Rand.OneIn(2);
            Img_illuste.Sprite = Func.LoadSprite(Picture(Coin) + "_0");
            for (var face = 1; face <= 2; face++)
            {
                yield return Wait.RealSeconds(FaceSeconds);
                Img_illuste.Sprite = Func.LoadSprite($"{Picture(Coin)}_{face}");
            }
            yield return Wait.RealSeconds(FaceSeconds);
            // Pictures 0 to 2 are the spin; true lands on picture 3 and false on 4.
            Img_illuste.Sprite = Func.LoadSprite($"{Picture(Coin)}_{(m_Event23Check ? 3 : 4)}");
            yield return Wait.RealSeconds(Rest);
        }
    }
}
