namespace Vellmoor.Game;

// The sounds of an answer taken or turned down in the events and the reward lists.
static partial class Sfx
{
    public static Clip Chosen => AnyButtonClick;
    public static Clip Declined => ConfirmLeaveConfirm;
}
