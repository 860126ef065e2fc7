using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Plumfall.Desktop;

/// <summary>Plays the engine's mix on the computer's loudspeakers.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int BitsPerSample = 32;

    // The library's callback carries no state of ours, and there is only one device.
    private static SampleMixer? _playing;

    private readonly SampleMixer _mixer = new();
    private readonly AudioStream _stream;

    private SoundDevice()
    {
        _playing = _mixer;
        _stream = Raylib.LoadAudioStream(AudioClip.SampleRate, BitsPerSample, channels: 1);
        Raylib.SetAudioStreamCallback(_stream, &Fill);
        Raylib.PlayAudioStream(_stream);
    }

    /// <summary>None, after one line in the log, when the computer has no sound device.</summary>
    public static SoundDevice? TryOpen()
    {
        HushLinuxSoundLibrary();
        if (!NativeLog.Capture(Raylib.InitAudioDevice).Exists(NamesNoDevice) && Raylib.IsAudioDeviceReady())
        {
            AudioClip.Prewarm();
            return new SoundDevice();
        }

        NativeLog.Capture(Raylib.CloseAudioDevice);
        DebugLog.Warning("There is no sound device; the game runs silent.");
        return null;
    }

    /// <summary>Once a frame. While suspended, everything that plays holds its place.</summary>
    public void Update(bool isSuspended) => _mixer.Follow(isSuspended);

    public void Dispose()
    {
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }

    // Where it finds no device, the library opens one that discards what it is given.
    private static bool NamesNoDevice(string line) =>
        line.Contains("Backend:", StringComparison.Ordinal) && line.EndsWith("Null", StringComparison.Ordinal);

    // It would print dozens of lines to the terminal while the devices are probed.
    private static void HushLinuxSoundLibrary()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out nint library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out nint setHandler))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&IgnoreMessage);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreMessage() { }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames) => _playing?.Mix(new Span<float>(buffer, (int)frames));
}
