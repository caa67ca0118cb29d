/*
 * Builds one button for each entry of a fixed list of card types, and reports a click by the
 * button's index. That index also picks the type in Lists and the highlighted tab in Choose, so
 * the order of the list ties all three together.
 */
namespace Vellmoor.Game;

/// <summary>The pile viewer's tabs, which stick out of the left edge of the screen.</summary>
sealed class CategoryTabs : Group
{
    const float ChosenX = -870, RestingX = -905, HiddenX = -1150, SlideSeconds = 0.2f;

    /// <summary>What each tab shows; null is every card.</summary>
    static readonly CardType?[] Types = [null, CardType.Product, CardType.Admin, CardType.Build, CardType.Army];

    public CategoryTabs(Action<int> clicked)
    {
        Active = false;
        Tabs = [.. Types.Select((type, index) => Add(Tab(type, () => clicked(index))))];
        Layout.Column(new(HiddenX, 120), 100, Tabs);
    }

    public IReadOnlyList<TextButton> Tabs { get; }

    /// <summary>
    /// A null type fails the pattern, so tab 0 lets every card through.
    /// </summary>
    public static bool Lists(int tab, Card card) => Types[tab] is not { } type || card.Type == type;

    public void Choose(int chosen)
    {
        foreach (var (index, tab) in Tabs.Index())
        {
            // Stops a slide still under way, which would otherwise pull the tab towards its
            // earlier place.
            tab.StopRoutines();
            tab.Caption.Color = index == chosen ? UiColor.Gold : UiColor.Parchment;
            Func.tweens.MoveByLocal_RT(new(index == chosen ? ChosenX : RestingX, tab.LocalY), SlideSeconds, tab);
        }
    }

    public void Hide()
    {
        Active = false;
        foreach (var tab in Tabs)
        {
            tab.StopRoutines();
            // Back at the hidden place, the tabs slide in again at the next Choose.
            tab.LocalX = HiddenX;
        }
    }

    static TextButton Tab(CardType? type, Action clicked)
    {
        var tab = new TextButton(type is null ? "viewer.all" : $"cardType.{type}", clicked) { Width = 400 };
        (tab.Caption.Width, tab.Caption.LocalX) = (210, 70);
        return tab;
    }
}
