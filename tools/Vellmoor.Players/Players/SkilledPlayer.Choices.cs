using System.Text.RegularExpressions;

namespace Vellmoor.Players;

// What is answered in the story's and the random events' windows, and taken from a box: the texts of the answers and
// options are read and weighed, as a person weighs what each gives and costs against the gold in hand.
partial class SkilledPlayer
{
    /// <summary>In an event, reads the answers and takes the one whose text promises the most for the least.</summary>
    bool Choose(IScreen screen, Sight sight)
    {
        var choices = sight.Windows.Where(HasRead).SelectMany(window => window.Answers).Where(answer => answer.Button.CanClick).ToList();
        if (choices.Count < 2)
            return false;
        var gold = sight.Hud.GoldValue;
        var best = choices.MaxBy(choice => Worth(choice.Text, gold))!;
        Note($"answers \"{best.Text}\" of {string.Join(" | ", choices.Select(choice => $"{choice.Text} ({Worth(choice.Text, gold):0.0})"))}");
        screen.Click(best.Button);
        screen.LookAway();
        return true;
    }

    /// <summary>
    /// What an answer is worth, about a point for each 50 gold to an empty purse: each phrase that it holds adds or takes away, by the
    /// number written in it where there is one.
    /// </summary>
    public static double Worth(string text, int gold)
    {
        var worth = 0.0;
        foreach (var (pattern, value) in Weights)
        {
            foreach (Match match in Regex.Matches(text, pattern, RegexOptions.IgnoreCase))
                worth += value(match.Groups.Count > 1 && double.TryParse(match.Groups[1].Value, out var n) ? n : 1, gold);
        }
        return worth;
    }

    static IReadOnlyList<(string Pattern, Func<double, int, double> Value)> Weights =>
    [
        (@"enemies attack", (_, _) => -30),
        (@"end the run in victory", (_, _) => 100),
        (@"(\d+)% of the buildings break", (n, _) => -n / 5),
        (@"lose all your gold", (_, gold) => -Gold(gold, gold) - 1),
        (@"lose half your gold", (_, gold) => -Gold(gold / 2.0, gold)),
        (@"lose a random share of your gold", (_, gold) => -Gold(gold / 2.0, gold)),
        (@"lose (\d+)% of your gold", (n, gold) => -Gold(gold * n / 100, gold)),
        (@"(?<!for each \w+ )gain (\d+) gold(?! for| each| less)", Gold),
        (@"pay (\d+) gold", (n, gold) => n > gold ? -100 : -Gold(n, gold)),
        (@"maximum population \+(\d+)", (n, _) => n / 2),
        (@"maximum population -(\d+)", (n, _) => -n * 0.7),
        (@"population rises by (\d+)", (n, _) => n / 2),
        (@"limit on maximum population rises", (_, _) => 2),
        (@"(\d+)% chance to gain the advisor", (n, _) => 3 * n / 100),
        (@"(?<!chance to )gain the advisor", (_, _) => 3),
        (@"leader level \+(\d+)", (n, _) => 2 * n),
        (@"gain (\d+) (?!gold|grumbling|cold feet)[\w' -]+ cards", (n, _) => n),
        (@"gain (?:an?|the card|1) (?!grumbling|cold feet)", (_, _) => 1.5),
        (@"(\d+) (?:grumbling|cold feet)", (n, _) => -1.5 * n),
        (@"upgrade (\d+) random cards", (n, _) => n),
        (@"upgrade (?:one|a random)", (_, _) => 1.5),
        (@"choose an upgraded", (_, _) => 2.5),
        (@"units now on the field gain", (_, _) => 1.5),
        (@"double their hp", (_, _) => 2),
        (@"tax \+(\d+)", (n, _) => n / 2),
        (@"tax -(\d+)", (n, _) => -n / 2),
        (@"redraw timer \+(\d+)", (n, _) => -n * 0.8),
        (@"redraw timer is (\d+) s(?:econds)? longer", (n, _) => -n * 0.8),
        (@"redraw timer -(\d+)", (n, _) => n * 0.8),
        (@"(?:waves come|wave comes) (\d+) seconds sooner", (n, _) => -n / 15),
        (@"comes? (\d+) s(?:econds)? later", (n, _) => n / 30),
        (@"next wave comes at once", (_, _) => -2),
        (@"no more walls can be added", (_, _) => -6),
        (@"no more wall sites", (_, _) => -5),
        (@"cost (\d+) more", (n, _) => -1.5 * n),
        (@"loses? (\d+) attack", (_, _) => -3),
        (@"ability's cooldown is (\d+) seconds longer", (_, _) => -2),
        (@"ability's cooldown is (\d+) seconds shorter", (n, _) => n / 20),
        (@"draw(?: brings)? (\d+) more card", (_, _) => 4),
        (@"remove one card from your deck", (_, _) => 0.5),
        (@"gold for each kill|kill gold \+", (_, _) => 2),
        (@"room for one more wall", (_, _) => 3),
        (@"attack(?:ing)? buildings deal", (_, _) => 2),
        (@"(\d+) soldiers desert", (n, _) => -n),
        (@"soldiers fall", (_, _) => -5),
        (@"soldier wanders off", (_, _) => -3),
        (@"poison fog|plague grows", (_, _) => -5),
        (@"sappers come", (_, _) => -2),
        (@"healed in full", (_, _) => 1),
    ];

    /// <summary>What gold is worth: about a point for each 50 to an empty purse, less the fuller it is.</summary>
    static double Gold(double amount, int purse) => amount / (50 + purse / 2.0);

    /// <summary>The gold in hand and the free citizens at the last look.</summary>
    int purse, freeRoom;

    /// <summary>The faces of the cards seen so far, by name, as a person remembers what a card does.</summary>
    readonly Dictionary<string, CardFace> cardTexts = [];

    /// <summary>What an option of a box is worth by its name, as the list shows it, against the gold in hand.</summary>
    protected override double OptionWorth(Control option)
    {
        var label = option.Label;
        if (Regex.Match(label, @"^(\d+) Gold$") is { Success: true } gold)
            return Gold(double.Parse(gold.Groups[1].Value), purse);
        // A figure alone, such as a count shown beside the list, is no option.
        if (label.All(char.IsDigit))
            return -10;
        // With the army at its cap, room for citizens comes first: a card whose face promised it, or a new quarter.
        var capped = freeRoom <= 1;
        if (capped && cardTexts.TryGetValue(label, out var known) && IsBuilding(known) && RaisesPopulation(known))
            return 4;
        return label switch
        {
            "Legendary Card" => 5,
            "New Quarter" => capped ? 6 : 4,
            "Upgrade" => 3,
            "New Card" => 2.5,
            "Renown" => 2,
            "Clear-Out" => 0.5,
            // A card named by itself.
            _ => 2,
        };
    }
}
