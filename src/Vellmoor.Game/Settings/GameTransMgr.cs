namespace Vellmoor.Game;

/// <summary>Translated labels of the HUD that are copied in once the scene has settled, and again when keys are applied.</summary>
sealed class GameTransMgr : Node
{
    const float FirstCopyDelay = 1;

    /// <summary>The labels and the texts that fill them.</summary>
    public List<(Label Label, string Key)> Labels { get; } = [];

    public void HotKeyUpdate()
    {
        foreach (var (label, key) in Labels)
            label.Text = Texts.Get(key);
    }

    protected override void FirstStep() => After(Wait.Seconds(FirstCopyDelay), HotKeyUpdate);
}
