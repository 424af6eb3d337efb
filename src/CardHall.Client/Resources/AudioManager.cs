using CardHall.Client.Framework;
using CardHall.Engine.Audio;
using CardHall.Engine.Scenes;

namespace CardHall.Client.Resources;

/// <summary>Makes sound channels for the clips of the audio inventory.</summary>
public sealed class AudioManager : TBehaviourSingleton<AudioManager>
{
    /// <summary>A silent channel with the clip, on a new object of the clip's name.</summary>
    public AudioSource NewSourceFromLocal(string clipName) =>
        ChangeClipFromLocal(new SceneObject(clipName).Add<AudioSource>(), clipName);

    public AudioSource ChangeClipFromLocal(AudioSource source, string clipName)
    {
        source.Stop();
        source.Clip = ResourcesManager.Instance.GetAudioClipResourceByName(clipName);
        return source;
    }
}
