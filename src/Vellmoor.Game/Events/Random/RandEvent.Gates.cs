namespace Vellmoor.Game;

// Which events the roll may find, and what an event's window does as it opens.
sealed partial class RandEvent
{
    /// <summary>The event whose window shows three of its four answers.</summary>
    const int ThreeOfFour = 25, FourTexts = 4;

    const int Coin = 23, BigDeck = 20, RichGold = 500, WealthyGold = 300, SomeGold = 100;

    static readonly Clip[] OpeningSounds = [.. Enumerable.Range(150, 9).Select(number => new Clip(3, number))];
    static readonly int[] OpeningSoundEvents = [15, 16, 17, 24, 29, 33, 39, 55, 56];

    static readonly Dictionary<int, Func<bool>> Gates = new()
    {
        [1] = () => !Advisor.DefenceMan.IsOwned,
        [3] = () => !Advisor.V_V.IsOwned,
        [4] = () => Deck.Piles.Count() >= BigDeck,
        [6] = () => Gold >= RichGold,
        [7] = () => !Advisor.Architect2.IsOwned && Leader != LeaderKind.Builder,
        [8] = () => Map == MapThema.Basic,
        [13] = () => Map == MapThema.Basic && GameMgr._WaveMgr.m_WaveIndex < 19,
        [14] = () => Map == MapThema.Basic,
        [15] = () => !GameMgr._RandEvent.m_PlagueCheck,
        [16] = () => false,
        [21] = () => Gold >= WealthyGold,
        [29] = () => Map == MapThema.Desert,
        [30] = () => Map == MapThema.Desert,
        [31] = () => Gold >= SomeGold,
        [32] = () => Map == MapThema.Beach && !GameMgr._PopUI.PopNumCheck(2),
        [33] = () => Map == MapThema.Beach,
        [34] = () => Map == MapThema.Beach && Deck.GetTypeNum(CardType.Army) >= 2,
        [35] = () => Map == MapThema.Beach,
        [36] = () => Map == MapThema.Beach,
        [38] = () => Map == MapThema.Desert && Gold >= SomeGold,
        [39] = () => Map == MapThema.Basic,
        [40] = () => Leader == LeaderKind.Merchant && !Advisor.Econmist.IsOwned,
        [41] = () => Leader == LeaderKind.Merchant && Deck.Piles.Any(card => card.m_Info.Has(ToolTip.Hired)),
        [42] = () => Leader == LeaderKind.General,
        [43] = () => Leader == LeaderKind.General,
        [44] = () => Leader == LeaderKind.Builder,
        [45] = () => Leader == LeaderKind.Builder,
        [46] = () => Leader == LeaderKind.Scientist && Deck.Piles.Any(card => GameMgr.IsRobotIndex(card.Index)),
        [47] = () => Leader == LeaderKind.Scientist && !Advisor.Inventor.IsOwned,
        [48] = () => Leader == LeaderKind.Magician,
        [49] = () => Leader == LeaderKind.Magician,
        [50] = () => Leader == LeaderKind.Navigator && !Advisor.Explorer.IsOwned,
        [51] = () => Leader == LeaderKind.Navigator && !Advisor.EnemyMan.IsOwned,
        [52] = () => Map == MapThema.Basic && Gold >= SomeGold,
        [53] = () => Gold >= SomeGold,
        [55] = () => Map == MapThema.Desert,
        [56] = () => Map == MapThema.Desert,
        [57] = () => Map == MapThema.Desert,
    };

    Routine coin;

    static CurDeck Deck => GameMgr._CurDeck;
    static int Gold => GameMgr._GoldUI.m_GoldValue;
    static MapThema Map => Func.Instance.m_Mapthema;
    static LeaderKind Leader => SaveData.LeaderIndex;

    /// <summary>The city as it stands allows the event.</summary>
    public static bool Gate(int index) => Gates.GetValueOrDefault(index)?.Invoke() ?? true;

    public void Kill23Event()
    {
        coin.Stop();
        m_Event23Check = false;
    }

    void OnOpen(int index)
    {
        if (Array.IndexOf(OpeningSoundEvents, index) is var sound and >= 0)
            OpeningSounds[sound].Play();
        if (index == Coin)
            coin = Run(Event23C());
    }

    /// <summary>Tosses the coin again and again, until an answer stops it.</summary>
    IEnumerator<Wait> Event23C()
    {
        const float FaceSeconds = 0.15f, Rest = 0.5f;
        while (true)
        {
            m_Event23Check = Rand.OneIn(2);
            Img_illuste.Sprite = Func.LoadSprite(Picture(Coin) + "_0");
            for (var face = 1; face <= 2; face++)
            {
                yield return Wait.RealSeconds(FaceSeconds);
                Img_illuste.Sprite = Func.LoadSprite($"{Picture(Coin)}_{face}");
            }
            yield return Wait.RealSeconds(FaceSeconds);
            Img_illuste.Sprite = Func.LoadSprite($"{Picture(Coin)}_{(m_Event23Check ? 3 : 4)}");
            yield return Wait.RealSeconds(Rest);
        }
    }
}
