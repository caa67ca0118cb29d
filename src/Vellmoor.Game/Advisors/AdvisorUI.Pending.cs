namespace Vellmoor.Game;

/// <summary>The advisors of the run.</summary>
sealed partial class AdvisorUI : Node
{
    // PENDING: the whole class.

    public bool AdvisorCheck(Advisor advisor) => false; // PENDING: the advisors
    public int GetValueA(Advisor advisor) => 0; // PENDING: the advisors

    // PENDING: the icons of the advisors held.
    public List<AdvisorIcon> List_AdIcon = [];

    public AdvisorIcon? Ad_SquadLeader;
    public int GetValueB(Advisor advisor) => 0;
    public float GetPerValueA(Advisor advisor) => 0;
    public bool IsTradeMan(int cardIndex) => false;
    public int Ad_HuntValue;

    // PENDING: what the piles and slots ask of this class.
    public AdvisorIcon? Ad_Cleaner;
    public AdvisorIcon? SearchAdvisor(Advisor advisor) => null;
    public AdvisorIcon? Ad_Designer; // PENDING: the icon
    public AdvisorIcon? Ad_RepairMan2; // PENDING: the icon
    public void GetRandomAdvisor() { }
    public AdvisorIcon? Ad_Clown;
    public AdvisorIcon? Ad_Staff;
    public float Ad_TaticalValue = 1; // PENDING: what the buildings ask of it
    public bool m_HighPriest = true; // PENDING: what the buildings ask of it
    public void GetAdvisor(int index) { } // PENDING: grant it
    public int GetAllRandomAdvisorIndex() => (int)Advisor.V_V; // PENDING: the pools
    public int GetTypeAdvisorIndex(CardType type) => (int)Advisor.V_V; // PENDING: the pools
}
