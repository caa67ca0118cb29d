using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Sound = Vellmoor.Engine.Sound;

namespace Vellmoor.Desktop;

/// <summary>The process's one sound output. Without a device it does nothing, and no samples are made.</summary>
sealed class Speaker : IDisposable
{
    const uint FloatBits = 32, Mono = 1;

    /// <summary>Static because the device's callback carries no context.</summary>
    static volatile Mixer? mixer;

    readonly SampleCache? cache;
    readonly AudioStream stream;

    public unsafe Speaker(ContentStore content)
    {
        var library = content.Get<SoundLibrary>();
        QuietenAlsa();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
            return;
        cache = new SampleCache(library);
        mixer = new Mixer(cache.Find);
        stream = Raylib.LoadAudioStream(Sound.SampleRate, FloatBits, Mono);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
    }

    /// <summary>Holds every sound where it is, for while the game is not being stepped.</summary>
    public bool IsHeld { set => mixer?.IsHeld = value; }

    /// <summary>Call after each step, to make heard what it started, changed and stopped.</summary>
    public void Follow(Scene scene) => mixer?.Follow(scene);

    public void Dispose()
    {
        if (cache is null)
            return;
        cache.Dispose();
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        mixer = null;
    }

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
    static unsafe void Fill(void* buffer, uint frames) => mixer?.Fill(new Span<float>(buffer, (int)frames));
}
