using System.Reflection;

namespace Vellmoor.Tests;

public sealed class ClickSoundTests
{
    /// <summary>The screens that every new player passes through, each reached anew for each button.</summary>
    public static TheoryData<string> Screens => ["menu", "leaders", "maps", "run"];

    [Theory, MemberData(nameof(Screens))]
    public void EveryButtonThatAPlayerCanReachMakesASound(string screen)
    {
        int count;
        using (var driver = Open(screen))
            count = Reachable(driver).Count;
        Assert.NotEqual(0, count);

        List<string> silent = [];
        for (var i = 0; i < count; i++)
        {
            using var driver = Open(screen);
            var button = Reachable(driver)[i];
            // A hover may play a sound of its own; only what the click starts counts.
            driver.MoveTo(button);
            driver.StepSeconds(0.2f);
            if (!IsHeard(driver, () => driver.Click(button)))
                silent.Add(Describe(button));
        }
        Assert.True(silent.Count == 0, $"Silent: {string.Join(", ", silent)}");
    }

    /// <summary>Opens the title past its opening, or a new run with its first hand dealt.</summary>
    static Driver Open(string screen)
    {
        if (screen == "run")
        {
            var run = new RunDriver();
            run.WaitForHand();
            return run;
        }
        var driver = new Driver();
        driver.OpenTitleMenu();
        string[] path = screen switch { "leaders" => ["New Game"], "maps" => ["New Game", "Next"], _ => [] };
        foreach (var caption in path)
        {
            driver.ClickButton(caption);
            driver.StepSeconds(0.7f);
        }
        return driver;
    }

    /// <summary>What a player can click that does something: a backdrop, or a button that only shows a note, is not.</summary>
    static List<Button> Reachable(Driver driver) => driver.All<Button>(button => button.Interactable
        && (button.Clicked is not null || button is SkinnedButton { Sound: not null } || ActsOnItsOwn(button))
        && driver.CanReach(button));

    static bool ActsOnItsOwn(Button button) =>
        button.GetType().GetMethod("OnClick", BindingFlags.NonPublic | BindingFlags.Instance)!.DeclaringType
            is var type && type != typeof(Button) && type != typeof(SkinnedButton);

    /// <summary>Whether something starts to sound at once, or within a few frames of the click.</summary>
    static bool IsHeard(Driver driver, Action act)
    {
        for (var frame = 0; frame < 4; frame++)
        {
            var before = Sounding(driver);
            if (frame == 0)
                act();
            else
                driver.Step();
            if (Sounding(driver).Any(voice => !before.TryGetValue(voice.Key, out var was) || voice.Value < was))
                return true;
        }
        return false;
    }

    /// <summary>How far each sounding effect voice is: one that has gone back was started again.</summary>
    static Dictionary<Voice, float> Sounding(Driver driver) => driver.All<SoundBank>()
        .SelectMany(bank => bank.PlaySource)
        .Where(voice => voice.IsPlaying)
        .ToDictionary(voice => voice, voice => voice.Elapsed);

    static string Describe(Button button) => button is CaptionedButton { Caption.PlainText: not "" and var caption }
        ? $"\"{caption}\""
        : $"{button.Parent?.Name}/{button.Name}";
}
