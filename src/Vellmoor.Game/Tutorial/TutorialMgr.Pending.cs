namespace Vellmoor.Game;

/// <summary>The tutorial and the hints.</summary>
sealed partial class TutorialMgr : Node
{
    // PENDING: the whole class.

    // PENDING: what the piles and slots ask of this class.
    public bool m_TutorialOff = true;
    public bool m_STutoActCheck;
    public bool[] m_TutorialCheck = new bool[1];
    public void RunTutorial(int index) { }
    public bool STutoActiveCheck(int index, object obj) => false; // PENDING: the hints
    public void STutoExit(int id, object obj) { } // PENDING: the hints
    public int m_CurTutoNum;
    public Node[] TutoBoxArr = [];
    public Image Img_Fade = new();
    public void Tutorial3() { }
    public void Tutorial8() { }
    public void Tutorial12() { }
    public bool IsHintShown(int index) => false; // PENDING: whether that hint's box is up
    public bool m_TutoRunCheck; // PENDING: the tutorial
    public bool m_OptionCheck; // PENDING: set while a hint is on screen
}
