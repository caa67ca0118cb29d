/*
 * Drives the built programs from outside, as a player would, and judges them by what can be seen
 * there. RealWindow starts a program, xdotool sends it pointer moves and keys, and the answers
 * come back as screen pixels, printed lines, saved files and an exit code. The program runs at its
 * own pace, so a step that relies on an earlier one first waits for that one's visible result.
 */
namespace Vellmoor.Tests;

[Collection(RealWindow.Collection)]
[Trait("Speed", "Slow")]
public sealed class WindowTests
{
    [ScreenFact]
    public void TheWindowDeliversInputKeepsItsShapeAndPausesWhenMinimisedOrClosed()
    {
        using var window = new RealWindow("Vellmoor.Playtest", "window", "input");
        window.WaitForPixel(960, 180, InputShots.Off);

        // Without a delay, press and release reach the game within one frame.
        window.Xdotool("mousemove 960 180 click --delay 0 --repeat 3 1");
        // Three clicks flip the toggle from off to on. The pixel read lies 60 left of the pointer,
        // clear of the cursor drawn there.
        window.WaitForPixel(900, 180, InputShots.On);
        window.WaitForPixel(965, 185, InputShots.Cursor);
        window.Xdotool("key --delay 0 Escape space");

        // The picture stays 16:9: 1280 wide makes it 720 high, and the 280 rows left over split
        // into bars of 140, so it covers rows 140 to 859.
        window.Resize(1280, 1000);
        int[] rowsAtTheBars = [139, 140, 859, 860];
        window.WaitUntil(
            () => rowsAtTheBars.Select(y => window.PixelAt(5, y)).SequenceEqual([0, InputShots.Backdrop, InputShots.Backdrop, 0]),
            "the picture lies between two bars");
        // The first click lands in the upper bar and must not count. The second hits the toggle,
        // now at 180 + 140 = 320, and as the fourth click turns it off.
        window.Xdotool("mousemove 960 130 click 1 mousemove 960 320 click 1");
        window.WaitForPixel(900, 320, InputShots.Off);

        window.Xdotool("key F11");
        // This point lies outside a 1280 by 1000 window, so it shows the backdrop only once the
        // picture fills the screen.
        window.WaitForPixel(1900, 1070, InputShots.Backdrop);
        window.Xdotool("key F12");
        var screenshot = Path.Combine(window.DataHome, "Vellmoor", InputShots.ScreenshotFile);
        window.WaitUntil(() => File.Exists(screenshot), "the screenshot is saved");
        window.Minimise(true);
        window.WaitForLine("paused");
        window.Minimise(false);
        window.WaitForLine("resumed");

        var (exitCode, output) = window.Close();
        // Clicks and keys are compared as separate lists, so their order among each other is not
        // checked. The last pause comes from closing.
        Assert.Equal("click 1|click 2|click 3|click 4|paused|resumed|paused",
            Lines(output, line => !line.StartsWith("key") && line is not ("over" or "out")));
        Assert.Equal("key Escape|key Space|key F11|key F12", Lines(output, line => line.StartsWith("key")));
        Assert.Equal(0, exitCode);
        using var saved = SkiaSharp.SKBitmap.Decode(screenshot);
        // Full screen is 1.5 times 1280 by 720, which takes (900, 180) to (1350, 270). The mask
        // drops the alpha.
        Assert.Equal(InputShots.Off, (int)((uint)saved.GetPixel(1350, 270) & 0xFFFFFF));

        static string Lines(string text, Func<string, bool> where) => string.Join('|', text.Trim().Split('\n').Where(where));
    }

    [ScreenFact]
    public void APointerThatCrossesTheWindowBetweenTwoFramesIsNotLeftOverIt()
    {
        using var window = new RealWindow("Vellmoor.Playtest", "window", "input");
        window.Resize(1280, 720);
        window.WaitUntil(() => window.PixelAt(960, 180) == InputShots.Off && window.PixelAt(1600, 900) == 0, "the window has shrunk");

        // In, and out again: slowly, then faster than a frame, as when a pointer sweeps across a corner of the window.
        window.Xdotool("mousemove 1600 900 sleep 0.3 mousemove 960 180 sleep 0.5 mousemove 1600 900 sleep 0.3");
        window.WaitForLine("out");
        window.Xdotool("mousemove 970 185 mousemove 1600 900 sleep 0.5 key space");
        window.WaitForLine("key Space");

        var heard = window.Output.Trim().Split('\n').Where(line => line is "over" or "out").ToList();
        // A quick crossing may go unnoticed or be told as a pair, but an "over" without its "out"
        // fails.
        Assert.True(heard.Count(line => line == "over") == heard.Count(line => line == "out"), $"heard {string.Join(", ", heard)}");
        Assert.Equal(0, window.Close().ExitCode);
    }

    [ScreenFact]
    public void TheGameOpensAndClosesCleanly()
    {
        using var window = new RealWindow("Vellmoor");
        window.Xdotool("mousemove 20 360 click 1 sleep 1");
        // Software OpenGL draws on fewer threads than there are cores, which leaves one to the game's own.
        if (Environment.ProcessorCount >= Desktop.Display.SharedFromCores && Environment.GetEnvironmentVariable("LP_NUM_THREADS") is null)
            Assert.InRange(window.ThreadNames().Count(name => name.StartsWith("llvmpipe")), 1, Environment.ProcessorCount - 1);
        Assert.Equal(0, window.Close().ExitCode);
        var logs = Directory.GetFiles(window.DataHome, "*.txt", SearchOption.AllDirectories);
        Assert.DoesNotContain("LogToPC", string.Concat(logs.Select(File.ReadAllText)));
    }

    [ScreenFact]
    public void TheStartOfTheGameIsTimedToItsFirstFrameAlone()
    {
        // The window may show another frame as it closes; the bench reads one number all the same.
        Assert.InRange(StartCommand.Measure(), 0.05, 60);
    }

    [ScreenFact]
    public void WithoutADisplayOrWithTooOldAnOpenGLTheGameSaysSoInOneLine()
    {
        using var screen = new VirtualScreen();
        foreach (var display in new[] { "", screen.Name })
        {
            string[] command = ["MESA_GL_VERSION_OVERRIDE=2.1", "dotnet", RealWindow.PathOf("Vellmoor")];
            using var game = RealWindow.Start("env", command, display, Path.GetTempPath());
            // Reading before waiting for the exit keeps a full pipe from blocking the game.
            Assert.Equal(Desktop.NoDisplayException.NoOpenGL, game.StandardError.ReadToEnd().Trim());
            game.WaitForExit();
            Assert.Equal(1, game.ExitCode);
        }
    }
}
