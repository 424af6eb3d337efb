using CardHall.Engine.Audio;
using CardHall.Engine.Scenes;

namespace CardHall.Client.Resources;

public static class AudioUniversalNameString
{
    /// <summary>Confirming, buying, sending, saving.</summary>
    public const string btn_ok = "btn_ok";

    /// <summary>Opening windows and menus, list items, table buttons.</summary>
    public const string btn_menu = "btn_menu";

    /// <summary>Closing, cancelling, going back.</summary>
    public const string btn_return = "btn_return";

    public const string btn_close = "btn_close";
}

/// <summary>Plays the interface sounds on one channel, so that each cuts the one before. It outlives its scene.</summary>
public sealed class AudioPlayerManager : Component
{
    public static AudioPlayerManager _init = null!;

    public AudioStruct[] _AudioStructArray = [];

    private AudioSource _audioSource = null!;

    /// <summary>A name that the table lacks is silent; of several entries with one name, the last is heard.</summary>
    public void PlayClip(string clipName)
    {
        var index = Array.FindLastIndex(_AudioStructArray, entry => entry.audioName == clipName);
        if (index < 0)
            return;
        _audioSource.Clip = _AudioStructArray[index].audioClip;
        _audioSource.Play();
    }

    protected override void OnWake()
    {
        _init = this;
        _audioSource = Owner.Require<AudioSource>();
        Owner.KeepAcrossScenes();
    }

    public record struct AudioStruct(string audioName, AudioClip? audioClip);
}
