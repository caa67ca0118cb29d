/*
 * Keeps each leader's ability constants in one table, built once and read through Of.
 */
namespace Vellmoor.Game;

/// <summary>The constants of one leader's ability.</summary>
sealed record LeaderAbility(float CoolTime, string Icon, Color Glow, Clip Sound)
{
    /// <summary>
    /// Must stay above All: static fields are initialised in textual order, so further down the
    /// entries that use it would receive its default value.
    /// </summary>
    static readonly Clip Flourish = Sfx.LeaderAbilityHandShuffle;

    static readonly Dictionary<LeaderKind, LeaderAbility> All = new()
    {
        [LeaderKind.Merchant] = new(60, "Deck/Icon/UI_Icon_Trade", UiColor.Gold, Flourish),
        [LeaderKind.General] = new(90, "Deck/Icon/UI_Icon_General_Train", UiColor.Red, Sfx.GeneralOrderBugle),
        [LeaderKind.Builder] = new(90, "GameScene/UI/UI_Icon_Builder_Blueprint", UiColor.Green, Flourish),
        [LeaderKind.Scientist] = new(60, "Deck/Icon/UI_Icon_Science", UiColor.Parchment, Flourish),
        [LeaderKind.Magician] = new(60, "Deck/Icon/UI_Icon_Funeral", UiColor.Violet, Flourish),
        [LeaderKind.Navigator] = new(90, "Deck/Icon/UI_Icon_Navigator_Adventrue", UiColor.Blue, Sfx.NavigatorAbilityWhistle),
    };

    /// <summary>
    /// Throws KeyNotFoundException for a leader without an entry, so a new LeaderKind needs its row
    /// in All first.
    /// </summary>
    public static LeaderAbility Of(LeaderKind leader) => All[leader];
}
