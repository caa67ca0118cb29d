namespace Vellmoor.Game;

// The option frame's and the setup window's clips. The first bank is the title's own one in the title scene.
static partial class Sfx
{
    public static readonly Clip OptionOpen = new(1, 10), OptionClick = new(1, 11), OptionClose = new(1, 12);
    public static readonly Clip SetUpOpen = new(1, 17), ClickAttack = new(1, 261);

    /// <summary>In the title scene: the window's click, close and mark toggle.</summary>
    public static readonly Clip TitleClose = new(1, 1), TitleTick = new(1, 5), TitleOpen = new(1, 10);

    /// <summary>A mark toggled in the game scene: the options' close clip, as the title's bank has its tick.</summary>
    public static readonly Clip OptionToggle = new(1, 1);
}
