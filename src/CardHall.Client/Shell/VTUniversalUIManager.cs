using CardHall.Client.Framework;
using CardHall.Client.Resources;
using CardHall.Engine.Scenes;
using CardHall.Engine.UI;

namespace CardHall.Client.Shell;

/// <summary>The canvas that lies above every scene's own interface and carries <see cref="MessageUI"/>.</summary>
public sealed class VTUniversalUIManager : TBehaviourSingleton<VTUniversalUIManager>
{
    private Raycaster? _selfGraphicRaycaster;
    private CanvasScaler? _canvasScaler;

    public override void Initialization(SceneObject? obj, bool beChild)
    {
        base.Initialization(obj, beChild);
        Owner.KeepAcrossScenes();
        _selfGraphicRaycaster = Owner.Require<Raycaster>();
        InitModule();
    }

    public void InitModule()
    {
        var panel = ResourcesManager.Instance.GetIniTemplateResourceByName(nameof(MessageUI))!;
        panel.Require<MessageUI>().Initialization(Owner, true);
        GameData._setSreenOrientationDele += SetCanvasScaler;
    }

    public void SetCanvasScaler(Vector2 vc2) => (_canvasScaler ??= Owner.Require<CanvasScaler>()).ReferenceResolution = vc2;

    /// <summary>The modal input block: while it is on, a shown panel's background catches everything.</summary>
    public void SetGraphicRaycaster(bool state) => _selfGraphicRaycaster?.Enabled = state;
}
