namespace Vellmoor.Game;

// The option frame's and the setup window's clips. The first bank is the title's own one in the title scene.
static partial class Sfx
{
    public static Clip OptionOpen => TabPauseFrameOpen;
    public static Clip OptionClick => AnyButtonClick;
    public static Clip OptionClose => ConfirmLeaveConfirm;
    public static Clip SetUpOpen => OptionsOpen;
    public static Clip ClickAttack => Sword;

    /// <summary>In the title scene: the window's click, close and mark toggle.</summary>
    public static Clip TitleClose => Title.OptionsClosedClose;
    public static Clip TitleTick => Title.IconHoveredTick;
    public static Clip TitleOpen => Title.WindowTabOpen;

    /// <summary>A mark toggled in the game scene: the options' close clip, as the title's bank has its tick.</summary>
    public static Clip OptionToggle => OptionsClosedClose;
}
