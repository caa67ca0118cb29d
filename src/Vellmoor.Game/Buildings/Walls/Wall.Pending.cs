namespace Vellmoor.Game;

sealed partial class Wall : Node
{
    // PENDING: the whole class.
    public bool m_Repair;
    public WallUI m_WallUI = new();
    public SpriteNode Img_Wall = new();
    public Node Obj_Ghost = new();
    /// <summary>Hidden from enemies, by its ghost flag or its ghost count.</summary>
    public bool IsCloaked => false;
    public void BeAttacked(GameUnit unit) { }

    // PENDING: what the piles and slots ask of this class.
    public Node Obj_Arrow = new();
    public void GlowSet(bool on, Color color) { }
}
