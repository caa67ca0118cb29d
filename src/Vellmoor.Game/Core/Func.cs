namespace Vellmoor.Game;

/// <summary>The choices that travel from the title scene into a run, and the current scene's shared services.</summary>
sealed class Func
{
    public const string FallbackSprite = "Card/illuste/illusteFake";

    public static Func Instance => App.Current.Singleton<Func>();

    public static TweenFunc tweens =>
        Scene.Current.Find<TweenFunc>() ?? throw new InvalidOperationException("This scene has no tween engine.");

    public static ErSystem? _ErSystem => Scene.Current.Find<ErSystem>();

    /// <summary>The player said no to the tutorial.</summary>
    public bool TutorialOff { get; set; }

    /// <summary>The night option of the run. No rule reads it yet.</summary>
    public bool m_NightCheck { get; set; }

    /// <summary>A new run was started from the title scene.</summary>
    public bool SceneLoad { get; set; }

    /// <summary>The map that was chosen; once a run has begun, the one that is played.</summary>
    public MapThema m_Mapthema { get; set; } = MapThema.Random;

    public GameLevel m_GameLevel { get; set; } = GameLevel.Choice;

    /// <summary>The time scale that every modal window goes back to.</summary>
    public float m_BasicTime { get; set; } = 1;

    /// <summary>The size of the screen in pixels, as the title scene first found it.</summary>
    public int Size_Width { get; set; }
    public int Size_Height { get; set; }

    /// <summary>The picture at a path. A missing one is shown as the fallback picture, and fails a test.</summary>
    public static Sprite LoadSprite(string path) =>
        App.Current.Options.Strict ? Art.Get(path) : Art.Find(path) ?? Art.Get(FallbackSprite);

    public static Sprite? LoadTexture(string path) => Art.Find(path);

    public static void SetTimeScale(float value) => Time.Scale = value;

    /// <summary>
    /// Lets time run at its base speed, whatever the player's pause: for what cannot be open in one, such as a lesson
    /// or a window that stops time and takes the pause button's clicks. What may close in a pause gives time back
    /// through <see cref="Modal.ResumeUnlessPaused"/>.
    /// </summary>
    public static void RunAtBasicTime() => Time.Scale = Instance.m_BasicTime;

    public static float Distance(Vector2 a, Vector2 b) => Vector2.Distance(a, b);

    public static float DistanceX(float a, float b) => MathF.Abs(a - b);

    public static float DistanceX(Node a, Node b) => MathF.Abs(a.X - b.X);

    /// <summary>Wraps a text in a colour tag.</summary>
    public static string SetColor(string text, Color color) => $"<color={color.ToHex()}>{text}{Defines.TextColor_End}";

    /// <summary>Rounds up, and stops at the ends of the integers instead of wrapping.</summary>
    public static int Ceil(float value) => (int)MathF.Ceiling(value);
}
