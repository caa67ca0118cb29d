namespace Vellmoor.Game;

/// <summary>The constants of the whole program.</summary>
static partial class Defines
{
    public const string TextColor_Green = "<color=#32C832>";
    public const string TextColor_Blue = "<color=#1496C8>";
    public const string TextColor_End = "</color>";
    public const string Text_F = "F";

    // The labels of floating numbers.
    public const string DefaultSV = "SV";
    public const string DefaultMaxHP = "HP";
    public const string DefaultAtk = "ATK";
    public const string DefaultExp = "XP";

    // How high in the hand's space a dragged card must be to be played, or to aim at something.
    public const float UseHeight = -340;
    public const float WallHeight = -280;
    public const float GroundHeight = -240;
    public const float UnitHeight = -420;
    public const float BuildHeight = -300;

    /// <summary>The world y on which all feet stand.</summary>
    public const float GroundLine = -1.67f;

    /// <summary>The most frames that a routine waits for the deck to become idle.</summary>
    public const int CutNum = 500;

    public const int TargetFrameRate = 30;
    public const float InGameAccelTime = 1.5f;
    public const float SleepTime = 5;
    public const float RepairFixTime = 3;
    public const int MaximumUnitNum = 200;
    public const int MaximumDamage = 9999;

    /// <summary>The earlier advisors have the ids below this.</summary>
    public const int AdLimit = 59;

    public const int ReadAchCount = 45;
    public const float WaveRandTime = 2.5f;

    /// <summary>The share of a timed effect's duration that an elite enemy suffers.</summary>
    public const float EliteResistance = 0.5f;

    public const float FireDmg = 1;
    public const float FireTime = 3;
    public const int ElectronicDmg = 20;

    /// <summary>Per cent more damage for each stack of vulnerability.</summary>
    public const float VulenarableValue = 10;

    public const float CurseTime = 5;

    // In endless mode each clear multiplies a family's attack and HP by these.
    public const int ZombieAtkNum = 4;
    public const int ZombieHpNum = 14;
    public const int WeaselAtkNum = 3;
    public const int WeaselHpNum = 10;
    public const int LizardAtkNum = 2;
    public const int LizardHpNum = 8;

    public const string Service_LbgStr = "vellmoor.ranking.0";

    public static readonly Color Green = Color.Bytes(0, 250, 0);
    public static readonly Color AtkRed = Color.Bytes(255, 79, 0);
    public static readonly Color White = Color.White;

    /// <summary>The game service's name of each achievement.</summary>
    public static readonly string[] Arr_AchStr = [.. Enumerable.Range(0, 46).Select(number => $"vellmoor.honour.{number:00}")];

    static readonly string[] Arr_Int = [.. Enumerable.Range(0, 201).Select(number => number.ToString())];

    /// <summary>Opens every lock of progression.</summary>
    public static bool TestUnlock => false;

    /// <summary>Dresses the citizens and the merchant for the season.</summary>
    public static bool IsChristmas => false;

    public static bool AutoSave => true;

    /// <summary>Shows errors on the title screen too.</summary>
    public static bool IsMobileDebug => true;

    /// <summary>The seconds of one repair in this run; advisors and buildings change it.</summary>
    public static float RepairTime
    {
        get => App.Current.Singleton<RepairSetting>().Seconds;
        set => App.Current.Singleton<RepairSetting>().Seconds = value;
    }

    /// <summary>A number as text. The small ones are made once, since countdowns ask every frame.</summary>
    public static string NumberText(int number) => (uint)number < Arr_Int.Length ? Arr_Int[number] : number.ToString();

    sealed class RepairSetting
    {
        public float Seconds { get; set; } = RepairFixTime;
    }
}
