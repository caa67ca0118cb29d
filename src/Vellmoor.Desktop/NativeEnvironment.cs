using System.Globalization;
using System.Runtime.InteropServices;

namespace Vellmoor.Desktop;

/// <summary>Settings that native libraries read from the process's environment as they start.</summary>
static partial class NativeEnvironment
{
    /// <summary>Sets a variable for the native libraries, unless the player has set it.</summary>
    public static void SetUnlessGiven(string name, int value)
    {
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable(name) is null)
            _ = SetEnvironment(name, value.ToString(CultureInfo.InvariantCulture), overwrite: 0);
    }

    // The runtime keeps its own copy of the environment; native libraries read the process's.
    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);
}
