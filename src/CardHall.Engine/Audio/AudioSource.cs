using CardHall.Engine.Scenes;
using CardHall.Engine.Services;

namespace CardHall.Engine.Audio;

/// <summary>One sound channel. It is silent while it is disabled or its object is hidden.</summary>
public sealed class AudioSource : Component
{
    private readonly List<(IDisposable? Voice, double EndsAt)> _voices = [];

    public AudioClip? Clip { get; set; }

    public float Volume { get; set; } = 1;

    public bool Loop { get; set; }

    public bool PlayOnEnable { get; set; }

    public bool IsPlaying => _voices.Exists(voice => voice.EndsAt > Clock.Now);

    /// <summary>Plays <see cref="Clip"/> from its beginning, cutting what the channel was playing.</summary>
    public void Play()
    {
        Stop();
        Sound(Clip, Loop);
    }

    /// <summary>Plays a clip once, on top of what the channel is playing.</summary>
    public void PlayOneShot(AudioClip? clip) => Sound(clip, loop: false);

    public void Stop()
    {
        foreach (var (voice, _) in _voices)
            voice?.Dispose();
        _voices.Clear();
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    private void Sound(AudioClip? clip, bool loop)
    {
        if (clip is null || !Enabled || !Owner.IsShown)
            return;
        _voices.RemoveAll(voice => voice.EndsAt <= Clock.Now);
        _voices.Add((World.Current.Host.Audio.Play(clip, Volume, loop), loop ? double.MaxValue : Clock.Now + clip.Length));
    }
}
