using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Palisade.Desktop;

/// <summary>Feeds a mixer's output to the default sound device, from the device's own thread.</summary>
sealed unsafe class SoundDevice : IDisposable
{
    const int SamplesAtOnce = 1024;

    readonly SDL_AudioStream* stream;
    readonly GCHandle<Mixer> mixer = new(new Mixer());

    public SoundDevice()
    {
        HushDriver();
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            stream = SDL_OpenAudioDeviceStream(
                SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Refill, GCHandle<Mixer>.ToIntPtr(mixer));
        }
        if (stream != null)
            SDL_ResumeAudioStreamDevice(stream);
    }

    /// <summary>None on a machine without a sound device, where the game plays silently.</summary>
    public Mixer? Mixer => stream == null ? null : mixer.Target;

    public void Dispose()
    {
        if (stream != null)
            SDL_DestroyAudioStream(stream);
        mixer.Dispose();
    }

    /// <summary>On Linux the sound library fills the terminal with complaints when there is no device.</summary>
    static void HushDriver()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out nint library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out nint setHandler))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&IgnoreComplaint);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void IgnoreComplaint() { }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Refill(nint mixer, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        float* samples = stackalloc float[SamplesAtOnce];
        for (; bytesWanted > 0; bytesWanted -= SamplesAtOnce * sizeof(float))
        {
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Render(new Span<float>(samples, SamplesAtOnce));
            SDL_PutAudioStreamData(stream, (nint)samples, SamplesAtOnce * sizeof(float));
        }
    }
}
