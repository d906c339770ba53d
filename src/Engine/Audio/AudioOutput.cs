/*
 * Opens an SDL playback stream in the mixer's own format and lets SDL pull the sound: whenever the
 * stream runs low, SDL calls Feed on its own thread, which has the mixer fill blocks. The mixer
 * reaches that static callback through a GCHandle, which must stay allocated as long as the stream
 * exists.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Brindlecove.Engine.Audio;

/// <summary>Plays a mixer on the default sound device until it is disposed. Without a device the game stays silent.</summary>
public sealed unsafe class AudioOutput : IDisposable
{
    private const int BlockSamples = 512 * AudioMixer.Channels;

    private readonly AudioMixer _mixer;
    private GCHandle _handle;
    private SDL_AudioStream* _stream;

    public AudioOutput(AudioMixer mixer)
    {
        _mixer = mixer;
        _handle = GCHandle.Alloc(mixer);
        var spec = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = AudioMixer.Channels, freq = AudioMixer.SampleRate };

        // Without a sound card ALSA would fill the terminal with complaints; a sound server may still be there.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio", SDL_HintPriority.SDL_HINT_DEFAULT);
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &spec, &Feed, GCHandle.ToIntPtr(_handle));

        // SDL opens the device paused, so sound counts as heard only once resuming has worked too.
        // After a failed start the stream is null and this is false.
        mixer.HasOutput = _stream is not null && SDL_ResumeAudioStreamDevice(_stream);
    }

    public void Dispose()
    {
        if (_stream is not null)
        {
            // The stream goes before the handle, since a callback still running would look up the
            // mixer through a freed one.
            SDL_DestroyAudioStream(_stream);
            _stream = null;
        }

        if (_handle.IsAllocated)
            _handle.Free();

        _mixer.HasOutput = false;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint handle, SDL_AudioStream* stream, int neededBytes, int totalBytes)
    {
        const int BlockBytes = BlockSamples * sizeof(float);
        var mixer = (AudioMixer)GCHandle.FromIntPtr(handle).Target!;
        var block = stackalloc float[BlockSamples];
        // Whole blocks are put even when less is needed: a request for 5000 bytes gets two of
        // 4096, and the surplus waits in the stream.
        for (; neededBytes > 0; neededBytes -= BlockBytes)
        {
            mixer.Mix(new Span<float>(block, BlockSamples));
            SDL_PutAudioStreamData(stream, (nint)block, BlockBytes);
        }
    }
}
