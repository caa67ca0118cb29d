using static Vellmoor.Game.GameMgr;

namespace Vellmoor.Game;

// The advisors that can still be had, and the random picks among them.
sealed partial class AdvisorUI
{
    const int MadameRarityBonus = 10, LateRunRarityBonus = 30;

    /// <summary>Every advisor on offer. The pools by rarity and by type are views of it.</summary>
    public List<int> List_AllAdvisor { get; } = [];

    public void GetAllRandomAdvisor() => GrantOneOf([List_AllAdvisor]);

    /// <summary>Grants one of a rolled rarity or the nearest below it, but never a rarer one.</summary>
    public void GetRandomAdvisor()
    {
        var rolled = _DeckMgr.GetRarityIndex(AdvisorCheck(Advisor.Madame) ? MadameRarityBonus : 0);
        GrantOneOf(Enumerable.Range(0, rolled + 1).Reverse().Select(rarity => Pool(rarity)));
    }

    /// <summary>Grants one of a type: of a rolled rarity, or else of the lowest that is left.</summary>
    public void GetSelectTypeRandomAdvisor(CardType type) => GrantOneOf(Enumerable.Range(0, CardInfo.HighestRarity)
        .Prepend(_DeckMgr.GetRarityIndex(LateRunRarityBonus)).Select(rarity => Pool(rarity, type)));

    /// <summary>Picks one without granting it. With none left it is the Wholesaler, owned or not.</summary>
    public int GetAllRandomAdvisorIndex() => List_AllAdvisor.Count > 0 ? Rand.Pick(List_AllAdvisor) : (int)Advisor.V_V;

    /// <summary>Picks one of a type, or else of any, without granting it.</summary>
    public int GetTypeAdvisorIndex(CardType type) =>
        List_AllAdvisor.FindAll(index => m_AdvisorDB[index].Type == type) is [_, ..] ofType
            ? Rand.Pick(ofType)
            : GetAllRandomAdvisorIndex();

    /// <summary>Swaps the former leader's offers for those of the present one.</summary>
    public void AdvisorReset(LeaderKind former)
    {
        foreach (var row in m_AdvisorDB.Band(former))
            List_AllAdvisor.Remove(row.Index);
        Offer(m_AdvisorDB.Band(SaveData.LeaderIndex));
    }

    static bool IsLocked(int index)
    {
        var leader = SaveData.LeaderIndex;
        var steps = Defines.UnlocksOf(leader);
        return !Defines.TestUnlock && steps.Index().Any(step =>
            step.Item.Contains(index) && SaveData.Profile.Lock_LeaderCard[(int)leader * steps.Length + step.Index]);
    }

    void Offer(IEnumerable<AdvisorRow> rows) => List_AllAdvisor.AddRange(rows
        .Where(row => (row.Leader ?? SaveData.LeaderIndex) == SaveData.LeaderIndex)
        .Select(row => row.Index)
        .Where(index => !IsLocked(index) && !Arr_Advisor[index]));

    List<int> Pool(int rarityIndex, CardType? type = null) => List_AllAdvisor.FindAll(index =>
        m_AdvisorDB[index].Rarity == rarityIndex + 1 && (type is null || m_AdvisorDB[index].Type == type));

    /// <summary>Grants a random member of the first pool that has any.</summary>
    void GrantOneOf(IEnumerable<List<int>> pools)
    {
        if (pools.FirstOrDefault(pool => pool.Count > 0) is { } offers)
            GetAdvisor(Rand.Pick(offers));
    }
}
