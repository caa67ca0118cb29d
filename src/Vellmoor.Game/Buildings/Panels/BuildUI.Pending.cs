namespace Vellmoor.Game;

sealed partial class BuildUI : Node
{
    // PENDING: the whole class.
    public Node? m_GoldObj;
    public void BuildReload() { }
}
