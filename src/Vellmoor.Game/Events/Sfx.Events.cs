/*
 * Maps an answer's role to a clip, so callers name neither.
 */
namespace Vellmoor.Game;

static partial class Sfx
{
    public static Clip Chosen => AnyButtonClick;
    public static Clip Declined => ConfirmLeaveConfirm;
}
