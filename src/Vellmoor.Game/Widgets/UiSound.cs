namespace Vellmoor.Game;

/// <summary>The sounds that the windows of a run share.</summary>
static class UiSound
{
    public static readonly Clip Open = Sfx.TabPauseFrameOpen, Click = Sfx.AnyButtonClick, Close = Sfx.ConfirmLeaveConfirm, Pick = Sfx.ChooserEnemyBoxOpen;
    public static readonly Clip Upgrade = Sfx.CardUpgradedUpgrade;
}
