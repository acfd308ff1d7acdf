using System.Runtime.InteropServices;
using SDL;
using Tavrin.Engine;
using static SDL.SDL3;

namespace Tavrin.Desktop.Sound;

/// <summary>The system's default playback device, held open through SDL.</summary>
internal sealed unsafe class SdlOutput : ISoundOutput
{
    private readonly SDL_AudioStream* _stream;

    /// <exception cref="IOException">There is no device to play on.</exception>
    public SdlOutput()
    {
        QuietenAlsa();

        // SDL would otherwise take over Ctrl+C and turn it into an event that nobody reads.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
        SDL_SetHint(SDL_HINT_APP_NAME, "Tavrin"u8);
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            throw new IOException(SDL_GetError());
        }

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = IPcmStream.Channels, freq = IPcmStream.SampleRate };
        _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, IntPtr.Zero);
        if (_stream is null || !SDL_ResumeAudioStreamDevice(_stream))
        {
            var error = SDL_GetError();
            Dispose();
            throw new IOException(error);
        }
    }

    public int QueuedFrames => Checked(SDL_GetAudioStreamQueued(_stream)) / (sizeof(float) * IPcmStream.Channels);

    public void Write(ReadOnlySpan<float> block)
    {
        fixed (float* samples = block)
        {
            if (!SDL_PutAudioStreamData(_stream, (IntPtr)samples, block.Length * sizeof(float)))
            {
                throw new IOException(SDL_GetError());
            }
        }
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(_stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    // Without a sound card ALSA prints a screenful to the terminal; SDL's own error says the same in one line.
    private static void QuietenAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&IgnoreMessage);
        }

        [UnmanagedCallersOnly]
        static void IgnoreMessage()
        { }
    }

    private static int Checked(int result) => result >= 0 ? result : throw new IOException(SDL_GetError());
}
