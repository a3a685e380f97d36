using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Engine.Desktop;

/// <summary>Feeds a mix to the system's default output from SDL's own thread, so that a slow frame is not heard.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int Channels = 2;
    private const int BlockFrames = 512;

    private readonly SDL_AudioStream* _stream;
    private GCHandle<SoundMix> _mix;

    /// <summary>Without an output it says so in the log and stays silent.</summary>
    public SoundDevice(SoundMix mix)
    {
        _mix = new GCHandle<SoundMix>(mix);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = SoundMix.SampleRate };
        AlsaMessages.Silence();
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<SoundMix>.ToIntPtr(_mix));

        if (_stream is null || !SDL_ResumeAudioStreamDevice(_stream))
            EngineLog.Info($"No sound device was found, so the game runs silently ({SDL_GetError()}).");
    }

    public void Dispose()
    {
        // This waits for a running callback, so the handle is free to go afterwards.
        SDL_DestroyAudioStream(_stream);
        _mix.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mix, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        const int BlockBytes = BlockFrames * Channels * sizeof(float);
        float* block = stackalloc float[BlockFrames * Channels];
        for (; wantedBytes > 0; wantedBytes -= BlockBytes)
        {
            GCHandle<SoundMix>.FromIntPtr(mix).Target.Fill(new Span<float>(block, BlockFrames * Channels));
            SDL_PutAudioStreamData(stream, (nint)block, BlockBytes);
        }
    }
}
