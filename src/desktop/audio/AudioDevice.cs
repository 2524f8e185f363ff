/*
 * Opens the sound card through Raylib and lets it pull samples from the engine, in the order
 * device, stream, callback, play; Dispose takes them down in reverse.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Veltrana.Desktop;

/// <summary>Plays the engine's mix.</summary>
sealed unsafe class AudioDevice : IDisposable
{
    const int FloatBits = 32,
        Mono = 1;
    /// <summary>
    /// A field initialiser runs before the constructor's body, so the device must be ready before
    /// the object is made, which Open checks.
    /// </summary>
    readonly AudioStream stream = Raylib.LoadAudioStream(Audio.SampleRate, FloatBits, Mono);

    AudioDevice()
    {
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
        Audio.HasDevice = true;
    }

    /// <summary>Null on a machine without one: the game then runs silently.</summary>
    public static AudioDevice? Open()
    {
        // The handler must be in place before Raylib starts to look for devices.
        QuietenAlsa();
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new AudioDevice() : null;
    }

    public void Dispose()
    {
        Audio.HasDevice = false;
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }

    // Without a sound card it prints a screenful while it looks for one.
    static void QuietenAlsa()
    {
        if (
            OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)
        )
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&IgnoreAlsaError);
    }

    [UnmanagedCallersOnly]
    static void IgnoreAlsaError() { }

    /// <summary>
    /// Raylib calls this from its audio thread, not the game's. With one 32-bit channel a frame is
    /// one float, so 512 frames make a span of 512 floats.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(void* buffer, uint frames) => Audio.Mix(new Span<float>(buffer, (int)frames));
}
