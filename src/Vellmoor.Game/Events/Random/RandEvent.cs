namespace Vellmoor.Game;

/// <summary>
/// The random events: the roll after a cleared wave, their window, and the marks that their answers leave for the rest of
/// the run.
/// </summary>
sealed partial class RandEvent : EventWindow<RandBtn>
{
    public const string PicturePrefix = "Card/illuste/RandEvent/Event_Illust_Random_";

    /// <summary>The roll's chance is this many in <see cref="RollSides"/>.</summary>
    const int RollHits = 3, RollSides = 9;

    /// <summary>The roll's tries; a hit on <see cref="VoidTry"/> brings nothing.</summary>
    const int Tries = 90, VoidTry = 70, ShootingRange = RandomEvent.ShootingRange;

    static readonly Modal Hold = new(BusyToken.RandomEvent, ScrollLock.RandomEvent);

    Routine opening;

    public RandEvent()
    {
        m_Event41Value = 0;
        list_Event = [.. m_Rand_DB.Rows.Select(row => new RandEventForm
        {
            index = row.Index, illusteNum = row.Index, type = (int)row.Type, conValueA = row.Tier,
        })];
    }

    public RandTable m_Rand_DB { get; } = App.Current.Content.Get<RandTable>();

    /// <summary>Every event of the table, in order, with whether it has come in this run.</summary>
    public List<RandEventForm> list_Event { get; }

    /// <summary>An event is on its way or on screen. While it is, no other is rolled.</summary>
    public bool m_Ready;

    /// <summary>The event that is on its way or on screen.</summary>
    public int m_EventIndex { get; private set; }

    /// <summary>Time was already stopped when the window opened, and stays so when it closes.</summary>
    public bool m_OtherCheck { get; private set; }

    /// <summary>
    /// The events whose visitor or scout has come in this run, heard or not. A continued run begins it anew.
    /// </summary>
    readonly HashSet<int> visited = [];

    /// <summary>Notes the arrival of an event's visitor.</summary>
    /// <returns>Whether the same visitor had come before in this run.</returns>
    public bool NoteVisit(int index) => !visited.Add(index);

    /// <summary>The opening routine waits for the game to be idle.</summary>
    public bool IsWaiting => opening.IsRunning;

    public static string Picture(int index) => PicturePrefix + index;

    public string GetTitle(int index) => m_Rand_DB.Rows[index].Name;

    /// <summary>The roll after a cleared wave: one time in three, an event that suits the wave and the city.</summary>
    public void EventCall()
    {
        if (Rand.Range(1, RollSides + 1) > RollHits)
            return;
        m_Ready = true;
        for (var attempt = 1; attempt <= Tries; attempt++)
        {
            var form = list_Event[Rand.Range(0, list_Event.Count)];
            if (form.clear || !MayCome(form))
                continue;
            if (attempt == VoidTry)
                return;
            Send(m_EventIndex = form.index, (RandArrival)form.type);
            return;
        }
    }

    /// <summary>An event has been called and waits for the game to be idle before its window opens.</summary>
    public bool IsOnItsWay => opening.IsRunning;

    /// <summary>
    /// Shows the event as soon as the game is idle, unless one is on its way or on screen. Whether it has come before is
    /// not asked.
    /// </summary>
    /// <param name="c_gold">The event is dropped if the gold is below this when the time comes.</param>
    /// <returns>Whether the event is on its way; false when another is, or is on screen.</returns>
    /// <param name="byItself">
    /// Nothing that the player did asks for it: it waits, as a hint does, for the pointer to rest a moment, so that it
    /// never stops time under a press that is on its way.
    /// </param>
    public bool EventCall(int index, int c_gold = 0, bool byItself = false)
    {
        if (opening.IsRunning || IsShown || index < 0 || index >= m_Rand_DB.Rows.Count)
            return false;
        (m_Ready, m_EventIndex) = (true, index);
        opening = Run(EventCallC(c_gold, byItself));
        return true;
    }

    /// <param name="time">Leaves time stopped, for a chooser that takes over.</param>
    public void RandFrameExit(bool time)
    {
        m_Ready = false;
        Kill23Event();
        Hide();
        GameMgr.Instance.UI_Interaction = true;
        Hold.Close(keepTime: m_OtherCheck || time);
    }

    public void GameOverSet() => opening.Stop();

    /// <summary>Gives up an event that is on its way; the visitor who brought it still carries it.</summary>
    public void CallOff() => opening.Stop();

    /// <summary>For a developer: sends the visitor of the shooting range after five seconds. No play starts it.</summary>
    public IEnumerator<Wait> TestC()
    {
        yield return Wait.Seconds(5);
        GameMgr._PoolMgr.MakeNPC(ShootingRange);
    }

    /// <summary>With "(A)" of a button of an event filled in, as a slot of a saved run shows it.</summary>
    public string DescriptSetting(int valIndex, int EventIndex) =>
        valIndex is >= 0 and < RandRow.MostButtons && m_Rand_DB.Rows[EventIndex] is var row
            ? ChoiceButton.FillValue(row.ButtonText(valIndex), row.Value(valIndex))
            : LogMissingButton();

    protected override void SetUp() => GameMgr._EventMgr.m_GameOverEvent += GameOverSet;

    static string LogMissingButton()
    {
        Log_Controller.Log("Error : DescriptSetting - 없는 _valIndex 값입니다.");
        return "";
    }

    static void Send(int index, RandArrival arrival)
    {
        switch (arrival)
        {
            case RandArrival.Visitor:
                GameMgr._PoolMgr.MakeNPC(index);
                break;
            case RandArrival.Scout:
                GameMgr._PoolMgr.MakeReconNPC(index);
                break;
            case RandArrival.AtOnce:
                GameMgr._RandEvent.EventCall(index, byItself: true);
                break;
        }
    }

    /// <summary>Whether the roll may find this event now.</summary>
    static bool MayCome(RandEventForm form) =>
        InTier(form.conValueA, GameMgr._WaveMgr.m_WaveIndex) && Gate(form.index);

    static bool InTier(int tier, int waveIndex) => waveIndex switch
    {
        >= 0 and < 10 => tier is 1 or 12 or 13,
        >= 10 and < 20 => tier is 2 or 12 or 13,
        >= 20 and < 30 => tier is 3 or 23 or 13,
        _ => false,
    };

    IEnumerator<Wait> EventCallC(int c_gold, bool byItself)
    {
        if (byItself)
            yield return Modal.UntilQuiet(() => Modal.IsGameIdle);
        while (!Modal.IsGameIdle)
            yield return Wait.Frame;
        if (GameMgr._GoldUI.m_GoldValue < c_gold)
        {
            m_Ready = false;
            yield break;
        }
        m_OtherCheck = Time.Scale == 0;
        Hold.Open();
        GameMgr.Instance.UI_Interaction = false;
        EventInfoSet(m_EventIndex);
    }

    void EventInfoSet(int index)
    {
        // A visitor is saved with its event, and brings after a continue the offers that it showed before.
        using var lent = Rand.From(new Random(GameSaveMgr.Instance.SeedOf(index)));
        var row = m_Rand_DB.Rows[index];
        var sources = index == ThreeOfFour ? DropOne(FourTexts) : [.. Enumerable.Range(0, row.ButtonCount)];
        foreach (var (button, slot) in Show(row.Name, row.Script, row.Illustration, sources.Count).Index())
        {
            var source = sources[button];
            slot.Prepare(index, button, row.ButtonText(source), index == ThreeOfFour ? source + 1 : row.Value(source));
            slot.EventCheck(Choices.GetValueOrDefault(index)?.ElementAtOrDefault(index == ThreeOfFour ? 0 : button));
        }
        OnOpen(index);
    }

    static List<int> DropOne(int count)
    {
        List<int> sources = [.. Enumerable.Range(0, count)];
        sources.RemoveAt(Rand.Range(0, count));
        return sources;
    }
}
