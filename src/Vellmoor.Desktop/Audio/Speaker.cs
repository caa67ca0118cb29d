using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Sound = Vellmoor.Engine.Sound;

namespace Vellmoor.Desktop;

/// <summary>
/// The process's one sound output. Without a device it does nothing, and no samples are made.
/// </summary>
/// <remarks>
/// The device's thread only copies blocks that are already mixed: it never runs our code, so neither a collection
/// nor a busy game can hold it up. A thread of our own mixes the blocks and keeps the device's queue topped up; it
/// waits for nothing but the clock. Together the two queues hold about <see cref="LeadMilliseconds"/> of sound, which
/// is what a stall of either thread may last without a gap, and what a click waits before it is heard.
/// </remarks>
sealed class Speaker : IDisposable
{
    const uint FloatBits = 32, Mono = 1;

    /// <summary>Two blocks of this many samples wait for the device, one of them being played.</summary>
    internal const int BlockFrames = 1024;

    /// <summary>What the sound server is asked to keep queued on its side.</summary>
    internal const int ServerMilliseconds = 40;

    internal const int LeadMilliseconds = ServerMilliseconds + BlockFrames * 1000 / Sound.SampleRate;

    /// <summary>How often the feeder looks for a block that the device has finished.</summary>
    const int PollMilliseconds = 3;

    readonly SampleCache? cache;
    readonly Mixer? mixer;
    readonly AudioStream stream;
    readonly Thread? feeder;
    volatile bool isClosing;

    public Speaker(ContentStore content)
    {
        var library = content.Get<SoundLibrary>();
        QuietenAlsa();
        AskServerForLead();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
            return;
        cache = new SampleCache(library);
        mixer = new Mixer(cache.Find);
        Raylib.SetAudioStreamBufferSizeDefault(BlockFrames);
        stream = Raylib.LoadAudioStream(Sound.SampleRate, FloatBits, Mono);
        Raylib.PlayAudioStream(stream);
        feeder = new Thread(Feed) { Name = "Speaker", IsBackground = true, Priority = ThreadPriority.Highest };
        feeder.Start();
    }

    /// <summary>Holds every sound where it is, for while the game is not being stepped.</summary>
    public bool IsHeld { set => mixer?.IsHeld = value; }

    /// <summary>Call after each step, to make heard what it started, changed and stopped.</summary>
    public void Follow(Scene scene) => mixer?.Follow(scene);

    public void Dispose()
    {
        if (cache is null)
            return;
        isClosing = true;
        feeder!.Join();
        cache.Dispose();
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }

    unsafe void Feed()
    {
        var block = GC.AllocateArray<float>(BlockFrames, pinned: true);
        fixed (float* samples = block)
        {
            while (!isClosing)
            {
                while (Raylib.IsAudioStreamProcessed(stream))
                {
                    mixer!.Fill(block);
                    Raylib.UpdateAudioStream(stream, samples, BlockFrames);
                }
                Thread.Sleep(PollMilliseconds);
            }
        }
    }

    /// <summary>
    /// The sound servers of most Linux desktops keep only a few milliseconds queued for a program unless it asks for
    /// more, and the audio library has no way to ask; their client library reads this instead. A player's own
    /// setting is kept.
    /// </summary>
    static void AskServerForLead()
    {
        const string Name = "PULSE_LATENCY_MSEC";
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable(Name) is null)
            _ = SetEnvironment(Name, ServerMilliseconds.ToString(), overwrite: 0);
    }

    [DllImport("libc", EntryPoint = "setenv")]
    static extern int SetEnvironment(
        [MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);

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
}
