/*
 * Finds a clip by its name and plays it on the channel that the caller chooses, so that sounds on
 * different channels can overlap. OnWake sets the shared instance and the channels, and must have
 * run before the first sound is asked for. ClipName lists the names to ask by.
 */
using CardHall.Engine.Audio;
using CardHall.Engine.Scenes;

namespace TeenPattiBase_50000100;

/// <summary>Plays the game's sounds on three channels. A new sound cuts the one that its channel is playing.</summary>
public sealed class TeenPattiAudioManager : Component
{
    public static TeenPattiAudioManager _instance = null!;

    public AudioClip[] _audioClip = [];
    public AudioSource _audiosourceBg = null!;
    public AudioSource _audiosourceGame1 = null!;
    public AudioSource _audiosourceGame2 = null!;
    public AudioSource _audiosourceGame3 = null!;

    public void Play1(string name) => Play(_audiosourceGame1, name);

    public void Play2(string name) => Play(_audiosourceGame2, name);

    public void Play3(string name) => Play(_audiosourceGame3, name);

    /// <summary>
    /// The match is exact, case included; the first clip of that name wins, and null means there is
    /// none.
    /// </summary>
    public AudioClip? GetAudioClip(string name) => Array.Find(_audioClip, clip => clip.Name == name);

    protected override void OnWake()
    {
        _instance = this;
        // The order of the owner's sources decides their roles: background first, then channels 1
        // to 3. Fewer than four make this throw.
        var sources = Owner.Components.OfType<AudioSource>().ToArray();
        (_audiosourceBg, _audiosourceGame1, _audiosourceGame2, _audiosourceGame3) =
            (sources[0], sources[1], sources[2], sources[3]);
    }

    private void Play(AudioSource channel, string name)
    {
        // An unknown name puts null here, so the channel does not repeat its former clip.
        channel.Clip = GetAudioClip(name);
        channel.Play();
    }
}

/// <summary>
/// These must equal the names of the loaded clips letter for letter, uneven spelling included.
/// </summary>
public static class ClipName
{
    /// <summary>The deal.</summary>
    public const string FP = "FaPai";
    public const string OneChip = "onechip";
    public const string MoreChip = "morechip";
    public const string CountDown = "TIME_WARIMG";
    public const string Blind = "Blind";
    public const string Chaal = "Chaal";
    public const string Packed = "Packed";
    public const string Show = "Show";
    public const string SideShow = "SideShow";
    public const string OpenCard = "allopencard";
    public const string Lose = "lose";
    public const string Win = "win";
    public const string Start = "Start";

    /// <summary>The clash of the compare panel.</summary>
    public const string BP = "music_bp";

    /// <summary>A seat's win mark.</summary>
    public const string BPWin = "bplk";
}
