using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Cardvale.Desktop;

/// <summary>Feeds the mixer's signal to the machine's default speakers, from the sound system's own thread.</summary>
sealed unsafe class SoundDevice : IDisposable
{
    const int BlockSamples = 512;

    readonly GCHandle<Mixer> mixer;
    readonly SDL_AudioStream* stream;

    /// <summary>Without a device the game runs on in silence.</summary>
    public SoundDevice(Mixer source)
    {
        mixer = new(source);
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = 1,
            freq = Mixer.SampleRate,
        };
        // Without a sound card ALSA would fill the terminal with complaints; a sound server may still be there.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(
                SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK,
                &format,
                &Feed,
                GCHandle<Mixer>.ToIntPtr(mixer)
            );
        source.HasDevice = stream is not null && SDL_ResumeAudioStreamDevice(stream);
        Log.Info(source.HasDevice ? $"Sound through {SDL_GetCurrentAudioDriver()}." : $"No sound: {SDL_GetError()}");
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint handle, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        var block = stackalloc float[BlockSamples];
        for (var left = bytesNeeded / sizeof(float); left > 0; left -= BlockSamples)
        {
            var count = Math.Min(left, BlockSamples);
            GCHandle<Mixer>.FromIntPtr(handle).Target.Render(new(block, count));
            SDL_PutAudioStreamData(stream, (nint)block, count * sizeof(float));
        }
    }
}
