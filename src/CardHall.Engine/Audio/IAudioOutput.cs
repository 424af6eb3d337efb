namespace CardHall.Engine.Audio;

/// <summary>The sound device.</summary>
public interface IAudioOutput
{
    /// <summary>Starts a clip. Disposing the result silences it; a clip that has ended needs no disposing.</summary>
    IDisposable? Play(AudioClip clip, float volume, bool loop);
}
