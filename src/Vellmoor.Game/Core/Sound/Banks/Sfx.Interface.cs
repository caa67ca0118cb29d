/*
 * Names the sounds of buttons, boxes and cards in the game scene. The title scene puts a different
 * bank behind the same bank number 1, so its menus need the values in Sfx.Title instead.
 */
namespace Vellmoor.Game;

// The clips of content/sound/banks/interface.yaml, by the names that the bank gives them. The content check holds each
// name to its numbers there.
static partial class Sfx
{
    /// <summary>
    /// Number 0 is an ordinary clip number. A default Clip has number 0 as well, but its bank is
    /// also 0, so Owner is null and it plays nothing.
    /// </summary>
    public static readonly Clip BuildingSignHammer = new(1, 0);
    /// <summary>
    /// Equal in value to Title.OptionsClosedClose, which is also bank 1, clip 1. The current scene
    /// decides which bank's clip 1 is heard.
    /// </summary>
    public static readonly Clip OptionsClosedClose = new(1, 1);
    public static readonly Clip TutorialBoxHint = new(1, 6);
    public static readonly Clip TabPauseFrameOpen = new(1, 10);
    public static readonly Clip AnyButtonClick = new(1, 11);
    public static readonly Clip ConfirmLeaveConfirm = new(1, 12);
    public static readonly Clip ChooserEnemyBoxOpen = new(1, 13);
    public static readonly Clip OptionsOpen = new(1, 17);
    public static readonly Clip PurchaseTill = new(1, 34);
    public static readonly Clip TimedSlotEndsSlotDone = new(1, 35);
    public static readonly Clip UnlockScreenUnlock = new(1, 37);
    public static readonly Clip CardFliesCardDeal = new(1, 40);
    public static readonly Clip CardPutAwayCardDrop = new(1, 41);
    public static readonly Clip CardHeldCardHeld = new(1, 42);
    public static readonly Clip CardRemovedCardBurn = new(1, 43);
    public static readonly Clip RedrawFreeReady = new(1, 44);
    public static readonly Clip CardUpgradedUpgrade = new(1, 46);
    public static readonly Clip CardMadeDraw = new(1, 54);
    public static readonly Clip CardMarkSparkle = new(2, 219);
    public static readonly Clip CardChangesTransform = new(2, 220);
}
