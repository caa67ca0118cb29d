namespace Vellmoor.Game;

/// <summary>The constants of one leader's ability.</summary>
sealed record LeaderAbility(float CoolTime, string Icon, Color Glow, Clip Sound)
{
    static readonly Clip Flourish = new(1, 66);

    static readonly Dictionary<LeaderKind, LeaderAbility> All = new()
    {
        [LeaderKind.Merchant] = new(60, "Deck/Icon/UI_Icon_Trade", UiColor.Gold, Flourish),
        [LeaderKind.General] = new(90, "Deck/Icon/UI_Icon_General_Train", UiColor.Red, new(1, 24)),
        [LeaderKind.Builder] = new(90, "GameScene/UI/UI_Icon_Builder_Blueprint", UiColor.Green, Flourish),
        [LeaderKind.Scientist] = new(60, "Deck/Icon/UI_Icon_Science", UiColor.Parchment, Flourish),
        [LeaderKind.Magician] = new(60, "Deck/Icon/UI_Icon_Funeral", UiColor.Violet, Flourish),
        [LeaderKind.Navigator] = new(90, "Deck/Icon/UI_Icon_Navigator_Adventrue", UiColor.Blue, new(2, 23)),
    };

    public static LeaderAbility Of(LeaderKind leader) => All[leader];
}
