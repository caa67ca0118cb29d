/*
 * Keeps the number on the deck counter and, when it changes, refreshes what depends on the deck:
 * zoos, advisors, counting cards and fortresses. CardNumUpdate finds a change by comparing the
 * deck with the size it saved last, so the reactions depend on it being called after cards come or
 * go. The counter is also the button that opens the deck view, and a panel can hold it from
 * SetNewParent until RollBackParent.
 */
namespace Vellmoor.Game;

/// <summary>The deck counter, and the place where rules react to the deck's size.</summary>
sealed class AllCardView : ScreenCanvas
{
    static readonly Vector2 Home = new(-742, -500);
    static readonly Clip CollectionSound = Sfx.CollectionOfficePurse;
    static readonly int[] CountingCards = [CardNo.Commander, CardNo.Parade, CardNo.Fortress];

    public AllCardView() : base(SortLayer.Hud)
    {
        Tf = Add(new Button(Panel.SpriteOf(PanelStyle.Plate)) { Name = "DeckCounter", Size = new(124, 58), At = Home });
        Tf.Clicked = SetAllCardView;
        Tf.Add(new Image("icon/deck") { Size = new(42), At = new(-30, 1) });
        Txt_CardNum =
            Tf.Add(new Caption(TextStyle.Number with { Size = 28 }) { Size = new(56, 40), At = new(22, 1), Wrap = false });
        Tooltip.Attach(Tf, () => Texts.Get("piles.deck.text"), () => Texts.Get("piles.deck.title"));
    }

    public Button Tf { get; }
    public Label Txt_CardNum { get; }

    /// <summary>The deck's size at the last update, the cards being drawn included.</summary>
    public int m_SaveNum { get; private set; }

    /// <summary>The counter stands over a panel, from which the deck can be looked at.</summary>
    public bool IsLifted => Tf.Parent != this;

    static CurDeck Deck => GameMgr._CurDeck;

    public void CardNumUpdate()
    {
        var before = m_SaveNum;
        // Stored before the reactions run, so a call made from within one of them would compare
        // against the new size and not repeat them.
        m_SaveNum = Deck.AllCards.Count();
        if (m_SaveNum != before)
        {
            UpdateZoos();
            UpdateAdvisors();
            Array.ForEach(CountingCards, number => GameMgr._AdminMgr.IndexCardUpdate(number));
            UpdateFortresses();
        }
        // Growth pays once per update, however large: from 10 to 13 cards in one call is one
        // payment. A shrinking deck pays nothing.
        if (m_SaveNum > before)
            PayCollectionOffices();
        Txt_CardNum.Text = Defines.NumberText(m_SaveNum);
    }

    /// <summary>How many cards of the three piles belong to other leaders.</summary>
    public int GetOtherNum() => Deck.Piles.Count(card =>
        card.m_Info.LeaderIndex != CardInfo.AnyLeader && card.m_Info.Leader != SaveData.LeaderIndex);

    public int GetAllOnlyNum() => Deck.GetDiffrenceNum();

    /// <summary>How many different cards of a type the three piles hold.</summary>
    public int GetAllOnlyNum(CardType type) =>
        Deck.Piles.Where(card => card.Type == type).DistinctBy(card => card.Index).Count();

    public void SetAllCardView()
    {
        if (GameMgr._DeckViewMgr.m_UseCheck)
        {
            GameMgr._KeyMap.RefusedPress("the deck counter", Refusal.Chooser);
            return;
        }
        UiSound.Open.Play();
        GameMgr._DeckViewMgr.m_CardViewCheck = true;
        GameMgr._DeckViewMgr.SetDeleteView(true);
    }

    /// <summary>Lifts the counter over a panel. It stays where it is on screen.</summary>
    public void SetNewParent(Node parent) => Tf.SetParent(parent);

    public void RollBackParent()
    {
        // Adding the counter back to this canvas makes IsLifted false; its place and scale are
        // reset afterwards, as those it had under the panel no longer apply.
        Add(Tf);
        (Tf.At, Tf.UniformScale) = (Home, 1);
    }

    static void UpdateAdvisors()
    {
        if (Advisor.Retention.IsOwned)
            Deck.DrawCostUpdate();
        if (Advisor.Assassin2.IsOwned)
            Deck.SelectTypeCardUpdate(CardType.Admin);
        if (Advisor.Butcher2.IsOwned)
        {
            // The value is replaced and not added to, so repeated updates do not pile up: a count
            // of 8 with a ValueA of 2 gives 16 each time.
            GameMgr._AdvisorUI.Ad_HuntValue = Deck.GetTypeNum(CardType.Army) * Advisor.Butcher2.ValueA;
            GameMgr._GoldUI.HuntGoldUpdate(0);
        }
        if (Advisor.Clerk.IsOwned)
            Deck.AllDeckCostInfoUpdate();
    }

    static void UpdateFortresses()
    {
        foreach (var fortress in GameMgr._BuildingMgr.List_Fortress)
        {
            fortress.m_CardInfo.Effect_ValueH = Deck.GetTypeNum(CardType.Army);
            fortress.m_BuildInfo.BuildInfoUpdate();
        }
    }

    static void PayCollectionOffices()
    {
        var city = GameMgr._BuildingMgr;
        if (city.List_CollectionOffice.Count == 0)
            return;
        CollectionSound.Play();
        GameMgr._GoldUI.GainAtCityHall(city.GetListValue(city.List_CollectionOffice));
    }

    void UpdateZoos()
    {
        var city = GameMgr._BuildingMgr;
        if (city.List_Zoo.Count == 0)
            return;
        // The old bonus has to come off before m_ZooValue is overwritten, as that field is the
        // record of what was added. With 20 held, 5 cards of other leaders and a list value of 6,
        // this takes off 20 and adds 30.
        GameMgr._PopUI.MaxPopUpdate_NoSound(-city.m_ZooValue);
        city.m_ZooValue = GetOtherNum() * city.GetListValue(city.List_Zoo);
        GameMgr._PopUI.MaxPopUpdate_NoSound(city.m_ZooValue);
    }
}
