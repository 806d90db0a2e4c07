/*
 * Connects the engine's voices to an SDL audio stream. Open starts SDL audio and creates the
 * stream, and the constructor subscribes Play to Audio.Started, so that started voices enter the
 * static Mixer. SDL then calls Refill whenever the stream wants more, and Refill drains that same
 * mixer. Dispose undoes both links.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Lanternfall.Platform;

/// <summary>Plays the engine's voices on the default sound device.</summary>
public sealed unsafe class Speakers : IDisposable
{
    /// <summary>
    /// Counts floats, not stereo frames: 1024 floats are 512 left-right pairs, or 4096 bytes.
    /// </summary>
    private const int BufferSamples = 1024;

    private static readonly Mixer Mixer = new();

    private readonly SDL_AudioStream* _stream;

    private Speakers(SDL_AudioStream* stream)
    {
        _stream = stream;
        Audio.Started += Play;
        SDL_ResumeAudioStreamDevice(stream);
    }

    /// <summary>Null when there is no sound device: the game then runs silent.</summary>
    public static Speakers? Open()
    {
        QuietenSoundLibrary();
        SDL_AudioSpec format = new()
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = 2,
            freq = Sound.SampleRate,
        };
        // The device opens paused, so Refill gets going only after the constructor resumes it.
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Refill, 0)
            : null;
        if (stream is not null)
            return new(stream);
        Log.Info($"No sound device, so the game runs silent ({SDL_GetError()}).");
        return null;
    }

    public void Dispose()
    {
        Audio.Started -= Play;
        SDL_DestroyAudioStream(_stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    private static void Play(Voice voice)
    {
        // Mixer.Add reads the sound's samples, which may have to be made first. That work goes to
        // the thread pool, so the voice starts late instead of holding up whoever started it.
        if (voice.Sound.IsRendered)
            Mixer.Add(voice);
        else
            Task.Run(() => Runtime.Guarded(() => Mixer.Add(voice)));
    }

    // On a Linux machine without a sound card, the system's library would fill the console with its search for one.
    private static void QuietenSoundLibrary()
    {
        if (
            NativeLibrary.TryLoad("libasound.so.2", out var library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler)
        )
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);

        [UnmanagedCallersOnly]
        static void Ignore() { }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Refill(nint userData, SDL_AudioStream* stream, int neededBytes, int totalBytes)
    {
        var buffer = stackalloc float[BufferSamples];
        // Whole blocks are written, so a request is rounded up: 5000 bytes take two blocks, 8192
        // bytes, and the stream queues the surplus. A request of 0 writes nothing.
        for (; neededBytes > 0; neededBytes -= BufferSamples * sizeof(float))
        {
            Mixer.Mix(new(buffer, BufferSamples));
            SDL_PutAudioStreamData(stream, (nint)buffer, BufferSamples * sizeof(float));
        }
    }
}
