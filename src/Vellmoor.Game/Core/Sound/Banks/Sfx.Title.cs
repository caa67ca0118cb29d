namespace Vellmoor.Game;

// The clips of content/sound/banks/title.yaml, by the names that the bank gives them. The content check holds each
// name to its numbers there.
static partial class Sfx
{
    /// <summary>The title scene's own bank, which it plays as its first one.</summary>
    public static class Title
    {
        public static readonly Clip AnyMenuButtonClick = new(1, 0);
        public static readonly Clip OptionsClosedClose = new(1, 1);
        public static readonly Clip IconHoveredTick = new(1, 5);
        public static readonly Clip CardLockToggle = new(1, 7);
        public static readonly Clip LeaderChosenConfirm = new(1, 8);
        public static readonly Clip PageSelectionPage = new(1, 9);
        public static readonly Clip WindowTabOpen = new(1, 10);
        public static readonly Clip WindowClosedClose = new(1, 11);
        public static readonly Clip TogglesArrowsEntryToggle = new(1, 12);
        public static readonly Clip OpeningPrologue = new(1, 13);
        public static readonly Clip RandomMapDice = new(1, 14);
    }
}
