namespace Vellmoor.Game;

/// <summary>Earns the profile's achievements.</summary>
static class Achievements
{
    /// <summary>Marks one as earned and tells the game service. The profile is not saved here.</summary>
    /// <returns>False when it was earned before.</returns>
    public static bool Earn(int number)
    {
        if (!SaveData.Profile.AchievmentLock[number])
            return false;
        SaveData.Profile.AchievmentLock[number] = false;
        if (App.Current.Platform.GameService is { IsSignedIn: true } service)
            service.ReportProgress(Defines.Arr_AchStr[number], 100);
        return true;
    }

    /// <summary>Earns one and, when it is new, queues its pop-up in the scene that has one.</summary>
    public static void Show(int number)
    {
        if (Earn(number))
            AchAlarm.Current?.AchAlarmSet(number);
    }

    /// <summary>Earns one in the middle of a run: when it is new, its pop-up shows and the profile is saved at once.</summary>
    public static void Reach(int number)
    {
        if (!Earn(number))
            return;
        AchAlarm.Current?.AchAlarmSet(number);
        SaveData.Instance.Save();
    }
}
