namespace Vellmoor.Game;

// What the answers leave behind, for other parts of the game to read.
// A saved run keeps them, with the events that have come, and its continue puts them back (RestoreState).
sealed partial class RandEvent
{
    /// <summary>The plague: every wave start brings more zombies, until it has run its course.</summary>
    public bool m_PlagueCheck;

    /// <summary>How many wave starts the plague has seen.</summary>
    public int m_PlagueNum;

    /// <summary>The flood has come, and will not come again.</summary>
    public bool m_FloodCheck;

    /// <summary>Butterflies sparkle, and pay <see cref="m_ButterFlyPrice"/> gold when caught.</summary>
    public bool m_ButterFly;

    public int m_ButterFlyPrice;

    /// <summary>The aurora's second answer: at each cleared wave one of our units wanders off.</summary>
    public bool m_AuroraCheck;

    /// <summary>The aurora's first answer: our units fight weaker for a while.</summary>
    public bool m_AuroraCheck1;

    /// <summary>A treasure ship sets out at each cleared wave.</summary>
    public bool m_PirateLifeCheck;

    /// <summary>Snow: at each draw, a hand card may be kept.</summary>
    public bool m_SnowingCheck;

    /// <summary>Seconds left of the snow and of the sandstorm, for a saved run.</summary>
    public float m_SnowingTime, m_SandTime;

    /// <summary>The landslide: for the rest of the run every wave comes from the right.</summary>
    public bool m_LandSlide;

    /// <summary>Attack added to every army card; the event that sets it is 42.</summary>
    public int m_Event41Value;

    /// <summary>Curses hurt twice as much.</summary>
    public bool m_Event48Check;

    /// <summary>Cards gain no notoriety.</summary>
    public bool m_Event51Check;

    /// <summary>The gold that event 52's slot pays back when it ends; 0 once paid.</summary>
    public float m_Event52_Gold;

    /// <summary>Storage gives half again as much.</summary>
    public bool m_Event56Check;

    /// <summary>Scrap floats by; the leader's ability is locked.</summary>
    public bool m_Event57_0Check, m_Event57_1Check;

    /// <summary>A feast of cheese also heals the army.</summary>
    public bool m_Event58Check;

    /// <summary>The next wave start brings sappers.</summary>
    public bool m_Event59Check;

    /// <summary>The face of the coin of event 23 that shows now: true for the crown.</summary>
    public bool m_Event23Check;

    /// <summary>Opens a slot on the HUD for a timed answer, named after its event, that calls back when it ends.</summary>
    public BonusSlot EventSlot(RandBtn button, float seconds, Action ended) => GameMgr._SlotMgr.EventSlotSet(
        GetTitle(button.m_EventIndex), button.Txt_Descript.Text, seconds, Picture(button.m_EventIndex), ended);

    /// <summary>Pays back what event 52 took, once.</summary>
    public void PayBackDeposit()
    {
        var gold = (int)m_Event52_Gold;
        m_Event52_Gold = 0;
        GameMgr._GoldUI.SetGoldValue(gold, GameMgr._GoldUI.Pos_CityHall, GoldType.Card);
    }
}
