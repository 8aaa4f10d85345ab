using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Scuffle.Desktop;

/// <summary>Streams the mix to the sound device. Without one it does nothing, and the game runs silent.</summary>
internal sealed unsafe class Speaker : IDisposable
{
    private const int Channels = 2;

    private readonly AudioStream? stream;

    public Speaker()
    {
        HushAlsa();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Info("There is no sound device.");
            return;
        }

        stream = Raylib.LoadAudioStream(Mixer.SampleRate, sizeof(float) * 8, Channels);
        Mixer.IsHeard = true;
        Raylib.SetAudioStreamCallback(stream.Value, &Fill);
        Raylib.PlayAudioStream(stream.Value);
    }

    public void Dispose()
    {
        if (stream is { } open)
        {
            Raylib.UnloadAudioStream(open);
            Raylib.CloseAudioDevice();
            Mixer.IsHeard = false;
        }
    }

    /// <summary>Linux's sound library otherwise prints a page of complaints on a machine without a device.</summary>
    private static void HushAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var set))
        {
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)set)(&Ignore);
        }

        [UnmanagedCallersOnly]
        static void Ignore()
        {
        }
    }

    // On the device's own thread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* samples, uint frames) => Mixer.Mix(new Span<float>(samples, (int)frames * Channels));
}
