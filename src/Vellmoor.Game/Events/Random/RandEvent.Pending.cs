namespace Vellmoor.Game;

/// <summary>The random events.</summary>
sealed partial class RandEvent : Node
{
    // PENDING: the whole class.

    public bool m_Event48Check;

    public float m_SnowingTime; // PENDING: save it
    public float m_SandTime; // PENDING: save it
    public bool m_ButterFly; // PENDING: the butterfly event
    public int m_ButterFlyPrice; // PENDING: the butterfly event

    // PENDING: what the piles and slots ask of this class.
    public bool m_SnowingCheck;
    public int m_Event41Value;
    public bool m_Event51Check;
    public bool m_Event58Check;
    public bool m_LandSlide; // PENDING: its event
    public bool m_PlagueCheck; // PENDING: its event
    public bool m_Event59Check; // PENDING: its event
    public bool m_FloodCheck; // PENDING: its event
    public int m_PlagueNum; // PENDING: the plague
    public void EventCall(int index, int c_gold) { } // PENDING: open the event
    public bool m_Event56Check; // PENDING: what the buildings ask of it
    public bool m_Ready, m_AuroraCheck, m_PirateLifeCheck; // PENDING: their events
    public Node Obj_Main = new(), Img_Fade = new(); // PENDING: derive from EventWindow, which has both
    public bool IsShown => false; // PENDING: derive from EventWindow
    public void EventCall() { } // PENDING: the roll
    public void RandFrameExit(bool time) => Modal.ResumeTime(); // PENDING: close the window
}
