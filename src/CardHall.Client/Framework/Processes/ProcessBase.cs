using CardHall.Engine.Scenes;

namespace CardHall.Client.Framework;

/// <summary>A named stage of the app, run by <see cref="ProcessManagerBase"/>.</summary>
public class ProcessBase
{
    public ProcessManagerBase? _nowProcessManager;
    public string _nowProcessName = "";

    /// <summary>Stands for the process in the scene while it runs.</summary>
    public SceneObject? _processPoint;

    public virtual void Initialization(ProcessManagerBase pm, SceneObject processPoint)
    {
        _processPoint = processPoint;
        _nowProcessManager = pm;
        _nowProcessName = processPoint.Name;
        IniProcess();
    }

    public virtual void IniProcess()
    {
    }

    public virtual void OnDestroy() => _processPoint?.Destroy();

    public void ChangeProcess(string pName) => _nowProcessManager?.ProcessChange(_nowProcessName, pName);
}
