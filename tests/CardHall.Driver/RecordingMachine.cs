using CardHall.Engine.Audio;
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;

namespace CardHall.Driver;

/// <summary>A machine without screen, speakers or browser, which remembers what it was asked to do.</summary>
public sealed class RecordingMachine : IPlatform, IAudioOutput
{
    public string Clipboard { get; set; } = "";

    public bool IsNetworkReachable { get; set; } = true;

    public bool IsKeptAwake { get; private set; }

    public List<Uri> OpenedAddresses { get; } = [];

    /// <summary>The names of the clips played, in order.</summary>
    public List<string> Sounds { get; } = [];

    public void OpenInBrowser(Uri address) => OpenedAddresses.Add(address);

    public void KeepScreenAwake(bool awake) => IsKeptAwake = awake;

    public void SetTextEntry(Rect? caret)
    {
    }

    public IDisposable? Play(AudioClip clip, float volume, bool loop)
    {
        Sounds.Add(clip.Name);
        return null;
    }
}
