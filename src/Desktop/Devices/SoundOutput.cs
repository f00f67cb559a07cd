using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Crumple.Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace Crumple.Desktop.Devices;

/// <summary>
/// Feeds the mixer to the default sound device, on the device's own thread, so that slow frames cannot make it stutter.
/// Without a device the game plays on in silence.
/// </summary>
internal sealed unsafe class SoundOutput : IDisposable
{
    private const int BlockLength = 512;

    private readonly Mixer mixer = new();
    private readonly SDL_AudioStream* stream;
    private GCHandle mixerHandle;

    public SoundOutput()
    {
        QuietenAlsa();
        mixerHandle = GCHandle.Alloc(mixer);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = AudioClip.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(mixerHandle));
        }

        if (stream is null)
        {
            EngineLog.Warning($"There is no sound device, so the game is silent ({SDL_GetError()}).");
        }
    }

    public void Install()
    {
        if (stream is not null)
        {
            AudioListener.Mixer = mixer;
            SDL_ResumeAudioStreamDevice(stream);
        }
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        mixerHandle.Free();
    }

    /// <summary>On a Linux machine without a sound card, ALSA would print a page of complaints of its own.</summary>
    private static void QuietenAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);
        }

        [UnmanagedCallersOnly]
        static void Ignore()
        {
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixerHandle, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var mixer = (Mixer)GCHandle.FromIntPtr(mixerHandle).Target!;
        var block = stackalloc float[BlockLength];
        for (; bytesWanted > 0; bytesWanted -= BlockLength * sizeof(float))
        {
            mixer.Mix(new Span<float>(block, BlockLength));
            SDL_PutAudioStreamData(stream, (nint)block, BlockLength * sizeof(float));
        }
    }
}
