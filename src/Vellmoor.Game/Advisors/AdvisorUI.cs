using static Vellmoor.Game.GameMgr;

namespace Vellmoor.Game;

/// <summary>The advisors of the run: who is owned, what the rules read of them, and how one is granted.</summary>
sealed partial class AdvisorUI : ScreenCanvas
{
    const int TenAdvisorsHonour = Achievement.FullCouncil, TrioHonour = Achievement.ThreeOfAKind;

    static readonly Clip Hired = Sfx.NewAdvisorFanfare;
    static readonly Advisor[] Trio = [Advisor.Defector2, Advisor.IronClad2, Advisor.Silent2];

    readonly bool[] Arr_Advisor = new bool[AdvisorTable.Count];

    public AdvisorUI() : base(SortLayer.Hud + 10) => Bar = Add(new AdvisorBar());

    public AdvisorTable m_AdvisorDB { get; } = AdvisorTable.Current;

    public AdvisorBar Bar { get; }

    /// <summary>The icons of the owned advisors, in the order of their grants.</summary>
    public List<AdvisorIcon> List_AdIcon => Bar.Icons;

    /// <summary>The figures of the owned advisors. Those of the earlier set have none.</summary>
    public List<CityAdviser> List_CityAdviser { get; } = [];

    /// <summary>The Hierophant can still save the City Hall.</summary>
    public bool m_HighPriest { get; set; }

    /// <summary>The speed of production timers.</summary>
    public float Ad_TaticalValue { get; private set; } = 1;

    /// <summary>What the Trophy Dealer adds to the bounty.</summary>
    public int Ad_HuntValue { get; set; }

    // The icons that hold a counter; null until their advisor is owned.
    public AdvisorIcon? Ad_RepairMan2 => SearchAdvisor(Advisor.Repairman2);
    public AdvisorIcon? Ad_SquadLeader => SearchAdvisor(Advisor.SquadLeader);
    public AdvisorIcon? Ad_Designer => SearchAdvisor(Advisor.Designer);
    public AdvisorIcon? Ad_Staff => SearchAdvisor(Advisor.Staff2);
    public AdvisorIcon? Ad_Cleaner => SearchAdvisor(Advisor.Cleaner);
    public AdvisorIcon? Ad_Clown => SearchAdvisor(Advisor.Clown);

    public bool AdvisorCheck(Advisor advisor) => Arr_Advisor[(int)advisor];

    public int GetValueA(Advisor advisor) => m_AdvisorDB[advisor].EffectValueA;

    public int GetValueB(Advisor advisor) => m_AdvisorDB[advisor].EffectValueB;

    public float GetPerValueA(Advisor advisor) => AdvisorCheck(advisor) ? GetValueA(advisor) * 0.01f : 0;

    public float GetPerValueB(Advisor advisor) => GetValueB(advisor) * 0.01f;

    /// <summary>The Smuggler is owned and upgrades this card, since it is not one of the leader's own.</summary>
    public bool IsTradeMan(int cardIndex) =>
        AdvisorCheck(Advisor.TradeMan) && _DeckMgr.Record(cardIndex).Leader != SaveData.LeaderIndex;

    public AdvisorIcon? SearchAdvisor(Advisor advisor) => List_AdIcon.Find(icon => icon.m_index == (int)advisor);

    /// <summary>Grants an advisor with a sound and a flight into the bar.</summary>
    public void GetAdvisor(int index) => Grant(index, quietly: false);

    public void GetAdvisor(Advisor advisor) => GetAdvisor((int)advisor);

    /// <summary>Grants an advisor quietly, with its counter at <paramref name="value"/>.</summary>
    public void GetAdvisor_RN(int index, int value)
    {
        if (Grant(index, quietly: true) is { } icon && value > 0)
            icon.NumUpdate(value);
    }

    public List<AdvisorData> Save() => List_AdIcon.ConvertAll(icon =>
        new AdvisorData { Index = icon.m_index, Value = icon.m_Value, GrayScale = icon.m_GrayScale, StepTime = icon.StepSeconds });

    /// <summary>Grants the saved advisors again. Call it while the continue flag is still set.</summary>
    public void Restore(IEnumerable<AdvisorData> saved)
    {
        foreach (var data in saved)
        {
            GetAdvisor_RN(data.Index, data.Value);
            if (SearchAdvisor((Advisor)data.Index) is { } icon)
                icon.StepSeconds = data.StepTime;
            if (data is { Index: (int)Advisor.HighPriest2, GrayScale: true })
                (SearchAdvisor(Advisor.HighPriest2)!.m_GrayScale, m_HighPriest) = (true, false);
        }
    }

    /// <summary>For developers: grants the Recruiter after five seconds.</summary>
    public IEnumerator<Wait> TestC()
    {
        yield return Wait.Seconds(5);
        GetAdvisor(Advisor.Recruiter2);
    }

    protected override void SetUp() => Offer(m_AdvisorDB.Offered);

    AdvisorIcon? Grant(int index, bool quietly)
    {
        if (index is < 0 or >= AdvisorTable.Count)
            return null;
        if (Arr_Advisor[index])
        {
            Log_Controller.ErLog("Error : GetAdvisor Fail... 없는 index 입니다");
            return null;
        }

        var advisor = (Advisor)index;
        List_AllAdvisor.Remove(index);
        if (!quietly)
            Hired.Play();
        Arr_Advisor[index] = true;
        // Each figure joins the list once, at its grant; one who comes back from shelter is already in it.
        if (index >= AdvisorTable.FirstOffered)
            List_CityAdviser.Add(CityAdviser.Show(advisor));
        var icon = Bar.AddIcon(index, quietly);
        AviserSet(advisor, icon);
        CheckHonours();
        return icon;
    }

    void CheckHonours()
    {
        if (List_AdIcon.Count >= 10)
            Achievements.Earn(TenAdvisorsHonour);
        if (Trio.All(AdvisorCheck))
            Achievements.Earn(TrioHonour);
    }
}
