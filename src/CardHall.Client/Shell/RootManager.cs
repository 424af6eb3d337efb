using CardHall.Engine.Scenes;
using CardHall.Engine.UI;
using CardHall.Engine.UI.Controls;

namespace CardHall.Client.Shell;

/// <summary>The first screen, which gives way to a download panel as soon as game bundles are being fetched.</summary>
public sealed class RootManager : Component
{
    public SceneObject? _firstScreen;
    public SceneObject? _processRoot;
    public Text barStringProgress = null!;
    public ScrollBar bar = null!;
    public Text allPackageProgressNum = null!;

    public static RootManager _init { get; private set; } = null!;

    public void ShowFirstScreen() => _firstScreen?.SetActive(true);

    public void ShowADProcess()
    {
        _firstScreen?.SetActive(false);
        _processRoot?.SetActive(true);
    }

    protected override void OnWake() => _init = this;
}
