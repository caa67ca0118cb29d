using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Sound = Vellmoor.Engine.Sound;

namespace Vellmoor.Desktop;

/// <summary>The process's one sound output. Without a device it does nothing, and no samples are made.</summary>
/// <remarks>
/// The device's own thread mixes each block as it is asked for, and the mixer never makes it wait for the game. What
/// keeps the sound whole when that thread is held up (by a busy machine, or a collection) is how much the device has
/// queued: see <see cref="LeadMilliseconds"/>.
/// </remarks>
sealed class Speaker : IDisposable
{
    const uint FloatBits = 32, Mono = 1;

    /// <summary>
    /// What the device is asked to keep queued ahead of what is heard. The sound server asks for the next block when
    /// some 40 ms of it are left, so a stall of the mixing thread that long past its turn leaves no gap; a click is
    /// heard 50 to 110 ms after the frame that made it. (At 60 ms only 15 ms were left, less than a collection takes
    /// on a busy machine.)
    /// </summary>
    internal const int LeadMilliseconds = 100;

    /// <summary>
    /// Linux niceness of the mixing thread: a block must not wait for the game or the synthesis. Raising a thread needs
    /// a right that a player may not have; it then stays as high as is allowed. The synthesising threads stay at the
    /// normal priority, since the music of a run that opens is made there.
    /// </summary>
    const int MixingNice = -10;

    /// <summary>Static because the device's callback carries no context.</summary>
    static volatile Mixer? mixer;

    static volatile bool isMixingRaised;

    readonly SampleCache? cache;
    readonly AudioStream stream;

    public unsafe Speaker(ContentStore content)
    {
        var library = content.Get<SoundLibrary>();
        QuietenAlsa();
        AskForLead();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
            return;
        cache = new SampleCache(library);
        mixer = new Mixer(cache.Find, ahead: true);
        stream = Raylib.LoadAudioStream(Sound.SampleRate, FloatBits, Mono);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
    }

    /// <summary>What the device plays from; null without a device.</summary>
    internal SampleCache? Samples => cache;

    /// <summary>Holds every sound where it is, for while the game is not being stepped.</summary>
    public bool IsHeld { set => mixer?.IsHeld = value; }

    /// <summary>Call after each step, to make heard what it started, changed and stopped.</summary>
    public void Follow(Scene scene)
    {
        // Before the mixer takes the scene's cues, so that what they ask for is made ahead of what was let go.
        cache?.Follow(scene);
        mixer?.Follow(scene);
    }

    public void Dispose()
    {
        if (cache is null)
            return;
        cache.Dispose();
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        mixer = null;
    }

    /// <summary>
    /// The sound servers of Linux desktops queue only some 20 ms for a program unless it asks for more, and the audio
    /// library has no way to ask; their client library reads this variable instead. A player's own value is kept.
    /// </summary>
    static void AskForLead() => NativeEnvironment.SetUnlessGiven("PULSE_LATENCY_MSEC", LeadMilliseconds);

    /// <summary>On a Linux machine without a sound card, ALSA would print pages of complaints to the terminal.</summary>
    static unsafe void QuietenAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore() { }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static unsafe void Fill(void* buffer, uint frames)
    {
        if (!isMixingRaised)
        {
            isMixingRaised = true;
            RaiseThisThread();
        }
        mixer?.Fill(new Span<float>(buffer, (int)frames));
    }

    /// <summary>Raises the calling thread above the normal priority; on Linux as far as is allowed.</summary>
    static void RaiseThisThread()
    {
        if (!OperatingSystem.IsLinux())
        {
            Thread.CurrentThread.Priority = ThreadPriority.AboveNormal;
            return;
        }
        var (thread, nice) = (ThreadId(), MixingNice);
        while (SetPriority(OfProcess, thread, nice) != 0 && nice < 0)
            nice++;
    }

    /// <summary>With a thread's id, Linux sets the priority of that thread alone.</summary>
    const int OfProcess = 0;

    [DllImport("libc", EntryPoint = "setpriority")]
    static extern int SetPriority(int which, int who, int nice);

    [DllImport("libc", EntryPoint = "gettid")]
    static extern int ThreadId();
}
