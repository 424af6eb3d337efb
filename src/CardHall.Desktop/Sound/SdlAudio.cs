/*
 * Plays clips through SDL, with one audio stream per voice bound to a single playback device. Play
 * creates the stream, queues the clip's samples and keeps the voice in a list; Tend then refills
 * looping voices and removes those that have ended. The handle that Play returns is the voice
 * itself, so disposing it stops the sound at once, and the next Tend drops it from the list.
 */
using CardHall.Engine.Audio;
using CardHall.Engine.Services;
using SDL;
using static SDL.SDL3;

namespace CardHall.Desktop.Sound;

/// <summary>The default sound device, which mixes one stream for each sounding clip. Without a device it stays silent.</summary>
public sealed unsafe class SdlAudio : IAudioOutput, IDisposable
{
    private readonly List<Voice> _voices = [];
    /// <summary>
    /// Stays 0 when the audio system or the device could not be opened; Play and Dispose test for
    /// that.
    /// </summary>
    private readonly SDL_AudioDeviceID _device;

    public SdlAudio()
    {
        // Without a sound card the kernel's sound library would fill the terminal with complaints.
        if (OperatingSystem.IsLinux() && !(Directory.Exists("/dev/snd") && Directory.EnumerateFiles("/dev/snd", "pcm*").Any()))
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");
        // SDL chooses its audio driver in this call, so the hint above must be set before it.
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            _device = SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null);
        if (_device == 0)
            Log.Info($"There is no sound device, so the game is silent ({SDL_GetError()}).");
    }

    public IDisposable? Play(AudioClip clip, float volume, bool loop)
    {
        var format =
            new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_S16LE, channels = clip.Channels, freq = clip.SampleRate };
        // The output format is left open, since binding the stream to the device sets it.
        var stream = _device == 0 ? null : SDL_CreateAudioStream(&format, null);
        if (stream is null)
            return null;

        // The gain is set before the stream is bound and fed, so no sample is heard at the wrong
        // volume.
        SDL_SetAudioStreamGain(stream, volume);
        SDL_BindAudioStream(_device, stream);
        var voice = new Voice(stream, clip, loop);
        _voices.Add(voice);
        return voice;
    }

    /// <summary>Feeds the looping clips and frees those that have ended. Call it once a frame.</summary>
    public void Tend() => _voices.RemoveAll(static voice => !voice.Tend());

    public void Dispose()
    {
        // Closing the device only unbinds the streams, so the voices destroy their own first.
        _voices.ForEach(voice => voice.Dispose());
        if (_device != 0)
            SDL_CloseAudioDevice(_device);
    }

    private sealed class Voice : IDisposable
    {
        private readonly AudioClip _clip;
        private readonly bool _loop;
        /// <summary>
        /// Null once the voice is over; Tend and Dispose both rely on that.
        /// </summary>
        private SDL_AudioStream* _stream;

        public Voice(SDL_AudioStream* stream, AudioClip clip, bool loop)
        {
            _stream = stream;
            (_clip, _loop) = (clip, loop);
            // A clip that does not loop gets all its data here. The flush that follows tells SDL
            // that no more is coming, so the tail is played instead of being held back for
            // conversion.
            Feed();
            if (!loop)
                SDL_FlushAudioStream(stream);
        }

        /// <summary>False once the voice is over.</summary>
        public bool Tend()
        {
            // Counted in bytes, like Samples.Length. A looping clip of 1000 bytes with 600 still
            // queued is fed again, which makes 1600, so there is no gap at the seam. A looping
            // clip without samples fails the first test and is ended by the second.
            var queued = _stream is null ? 0 : SDL_GetAudioStreamQueued(_stream);
            if (_loop && _stream is not null && queued < _clip.Samples.Length)
                Feed();
            else if (queued <= 0)
                Dispose();
            return _stream is not null;
        }

        public void Dispose()
        {
            if (_stream is not null)
                SDL_DestroyAudioStream(_stream);
            // Makes a second Dispose harmless, as the caller and Tend may both end the same voice.
            _stream = null;
        }

        private void Feed()
        {
            // Pinning for the length of the call is enough, because SDL copies the data into the
            // stream.
            fixed (byte* samples = _clip.Samples.Span)
                SDL_PutAudioStreamData(_stream, (nint)samples, _clip.Samples.Length);
        }
    }
}
