using CardHall.Engine.Scenes;

namespace CardHall.Engine.Services;

/// <summary>The operating system, as far as the engine needs it.</summary>
public interface IPlatform
{
    string Clipboard { get; set; }

    bool IsNetworkReachable { get; }

    /// <summary>Shows a web page in the user's browser. The address is always http or https.</summary>
    void OpenInBrowser(Uri address);

    void KeepScreenAwake(bool awake);

    /// <summary>Starts or continues text entry at a caret given in pixels from the top left; null ends it.</summary>
    void SetTextEntry(Rect? caret);
}
