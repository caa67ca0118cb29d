namespace Vellmoor.Game;

/// <summary>One step of a leader's unlock row: a lock until it is reached, then what it brings.</summary>
sealed class UnlockIcon : Widget
{
    public const float Side = 70;

    readonly Image frame, picture, padlock;

    public UnlockIcon()
    {
        Size = new(Side, Side);
        frame = Add(new Image("ui/panel/well") { Size = Size });
        picture = Add(new Image { Size = Size - new Vector2(12), KeepAspect = true });
        padlock = Add(new Image("icon/lock") { Size = Size * 0.55f, KeepAspect = true });
        Tooltip.Attach(frame, () => Names, () => Texts.Get(IsLocked ? "unlock.locked" : "unlock.reached"));
    }

    public bool IsLocked => padlock.Active;

    /// <summary>The advisors and cards that the step brings, by name.</summary>
    public string Names { get; private set; } = "";

    public void LockSet(int[] step)
    {
        Dress(step);
        padlock.Active = true;
        picture.Look = Collector.Mat_GrayScale;
        picture.Alpha = 0.45f;
    }

    public void UnlockSet(int[] step)
    {
        Dress(step);
        padlock.Active = false;
        picture.Look = Look.Plain;
        picture.Alpha = 1;
    }

    /// <summary>Has the pictures of these steps painted ahead, for a row that may show any of them.</summary>
    public void Foresee(IEnumerable<int[]> steps) => picture.Upcoming = [.. steps.Select(PictureOf)];

    void Dress(int[] step)
    {
        picture.Sprite = PictureOf(step);
        Names = NamesOf(step);
    }

    /// <summary>The picture of a step's first advisor or card.</summary>
    static Sprite PictureOf(int[] step)
    {
        var first = step.FirstOrDefault(number => number != 0);
        return IsAdvisor(first) ? AdvisorTable.Current[first].Picture : CardInfo.PictureOf(first);
    }

    public static bool IsAdvisor(int number) => number is >= AdvisorTable.FirstOffered and < AdvisorTable.Count;

    /// <summary>The names of the advisors and cards of these numbers, one after another; 0 stands for none.</summary>
    public static string NamesOf(IEnumerable<int> numbers) =>
        string.Join(", ", numbers.Where(number => number != 0).Select(number => Texts.Whole(NameOf(number))));

    /// <summary>An advisor's name for its number, a card's for any other.</summary>
    public static string NameOf(int number) =>
        IsAdvisor(number) ? AdvisorTable.Current[number].Name : CardTable.Current.MakeRecord(number).Name;
}
