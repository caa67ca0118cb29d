/*
 * Puts a coloured swatch, a cursor and a Listener on a plain background and writes what they hear
 * to the console as short lines. Stage runs once to build this; from then on the swatch's pointer
 * callbacks, Update and OnAppPause do the reporting. The colours and the screenshot's file name
 * are public, so code outside the class can share them.
 */
namespace Vellmoor.Playtest;

/// <summary>For <c>./playtest window input</c>: a switch and a cursor in plain colours. It prints what it hears.</summary>
sealed class InputShots : IShots
{
    public const int Backdrop = 0x34506e, Off = 0xd8574a, On = 0x9fe87a, Cursor = 0xf0c55a;
    public const string ScreenshotFile = "input.png";

    public IEnumerable<Shot> Shots => [new("input", Stage)];

    static void Stage(Driver game)
    {
        game.Scene.Camera.Background = Color.Hex(Backdrop);
        game.Add(new ScreenCanvas(0)).Add(new Listener());
        // The box counts y upward while the path counts it downward, so a path from 0 to 40 needs
        // a box that starts at -40.
        game.App.Window.Cursor = game.App.Content.Get<ArtLibrary>()
            .Compose("cursor", new(0, -40, 40, 40), () => $"<path d='M0 0H40L0 40z' fill='#{Cursor:x6}'/>");
    }

    sealed class Listener : Node, IUpdate, IPauseListener
    {
        int clicks;

        public Listener()
        {
            var lamp = Add(new Swatch { At = new(480, 270), Size = new(400, 120), Color = Color.Hex(Off) });
            lamp.Pointer.Click = () =>
            {
                // The count rises before the colour is chosen: click 1 is odd and gives On, click
                // 2 gives Off.
                Console.WriteLine($"click {++clicks}");
                lamp.Color = Color.Hex(clicks % 2 == 1 ? On : Off);
            };
            (lamp.Pointer.Enter, lamp.Pointer.Exit) = (() => Console.WriteLine("over"), () => Console.WriteLine("out"));
        }

        public void Update()
        {
            foreach (var key in Enum.GetValues<Key>().Where(Input.WasPressed))
                Console.WriteLine($"key {key}");
            if (Input.WasPressed(Key.F11))
                Scene.App.Window.FullScreen ^= true;
            if (Input.WasPressed(Key.F12))
                Scene.App.Window.SaveScreenshot(Path.Combine(DesktopPlatform.DataRoot, ScreenshotFile));
        }

        public void OnAppPause(bool paused) => Console.WriteLine(paused ? "paused" : "resumed");
    }
}
