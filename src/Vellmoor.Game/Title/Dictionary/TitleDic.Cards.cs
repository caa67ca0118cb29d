namespace Vellmoor.Game;

// The title scene's card records, and the enlarged card.
sealed partial class TitleDic
{
    /// <summary>The base record of every card, by number.</summary>
    public List<CardInfo> List_CardDB { get; private set; } = [];

    /// <summary>The upgraded record of every card, by number.</summary>
    public List<CardInfo> List_CardUpDB { get; private set; } = [];

    /// <summary>The numbers of the cards that the dictionary lists, in table order.</summary>
    public List<int> List_CardUnlock { get; } = [];

    /// <summary>The listed cards that a leader's unlock steps still hold back, in the order of those steps.</summary>
    public List<int> List_CardLock { get; } = [];

    public void MakeCardDB_List()
    {
        var table = CardTable.Current;
        List_CardDB = table.MakeRecords(upgraded: false);
        List_CardUpDB = table.MakeRecords(upgraded: true);
        List_CardUnlock.Clear();
        List_CardLock.Clear();
        List_CardUnlock.AddRange(List_CardDB
            .Where(record => record.Rarity > 0 && record.LeaderIndex != CardInfo.NoLeader && !Unlisted.Contains(record.Index))
            .Select(record => record.Index));
        if (Defines.TestUnlock)
            return;
        var profile = SaveData.Profile;
        foreach (var leader in Enum.GetValues<LeaderKind>())
        {
            var grid = Defines.UnlocksOf(leader);
            for (var step = 0; step < grid.Length; step++)
            {
                if (!profile.Lock_LeaderCard[(int)leader * 10 + step])
                    continue;
                List_CardLock.AddRange(grid[step].Where(number => number > 199 && List_CardUnlock.Contains(number)));
            }
        }
    }

    /// <summary>Enlarges a slot card, base or upgraded as the mark says.</summary>
    public void CardSelect(Card card)
    {
        var slot = Array.IndexOf(m_Card, card);
        if (slot < 0)
            return;
        ShowCardPage(true);
        m_CardIndex = slot;
        ShowEnlarged(card.Index);
        Mgr.PlaySfx(EnlargeClip);
        var onLastPage = Pager.Page == Pager.Pages;
        Obj_LeftCardBtn.Active = !(slot == 0 && Pager.Page == 1);
        Obj_RightCardBtn.Active = !(onLastPage && slot == m_Card.Count(shown => shown.Active) - 1);
    }

    public void ReinforceBtn() => ShowEnlarged(m_SelectCard.Index);

    public void LeftCardBtn()
    {
        if (m_CardIndex > 0 && m_Card[m_CardIndex - 1].Active)
        {
            m_Card[m_CardIndex - 1].Dic_PointerClick();
            return;
        }
        if (Pager.Page == 1)
            return;
        LeftDirBtn();
        m_Card[PerPage - 1].Dic_PointerClick();
    }

    public void RightCardBtn()
    {
        if (m_CardIndex < PerPage - 1 && m_Card[m_CardIndex + 1].Active)
        {
            m_Card[m_CardIndex + 1].Dic_PointerClick();
            return;
        }
        if (Pager.Page == Pager.Pages)
            return;
        RightDirBtn();
        m_Card[0].Dic_PointerClick();
    }

    void ShowEnlarged(int number)
    {
        var upgraded = Img_ReinforceCheck.IsOn;
        var record = (upgraded ? List_CardUpDB : List_CardDB)[number];
        m_SelectCard.SetInfo_ForStatis(record, upgraded);
        m_SelectCard.MakeToolTipCard(record.ToolTipCardNum);
        // Enlarged, a card explains its keywords and shows the card that its text names.
        m_SelectCard.ShowNotes(true);
    }
}
