namespace Vellmoor.Game;

/// <summary>
/// The clips that many classes play, by name. Each subject adds its own in a part of this class beside its code; a
/// clip of one kind of unit stays with that kind.
/// </summary>
static partial class Sfx
{
    /// <summary>Every menu button of the title scene.</summary>
    public static Clip TitleClick => Title.AnyMenuButtonClick;
}
