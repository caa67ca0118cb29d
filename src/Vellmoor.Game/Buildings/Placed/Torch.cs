namespace Vellmoor.Game;

/// <summary>Lights on a building or by a wall, which the environment colours as night falls and lifts.</summary>
sealed class Torch(params Visual[] m_Light) : Node
{
    public bool ActiveCheck { get; private set; }

    public void TorchOn()
    {
        if (!ActiveCheck)
            GameMgr._EnvMgr.List_Torch.Add(this);
        ActiveCheck = true;
    }

    public void TorchOff()
    {
        ActiveCheck = false;
        GameMgr._EnvMgr.List_Torch.Remove(this);
    }

    public void SetLight(bool night, float r, float g, float b, float a)
    {
        if (!ActiveCheck)
            return;
        foreach (var light in m_Light)
            light.Color = new(r, g, b, a);
    }

    protected override void FirstStep() => TorchOn();
}
