/*
 * Keeps a table of factories by name and at most one current process, made only when it is asked
 * for. A name has to be registered before IniProcess can start it. The new process gets this
 * manager and a scene object made for it, and takes from that object the name which later checks
 * compare. A process moves on through its own ChangeProcess, which comes back here to
 * ProcessChange.
 */
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;

namespace CardHall.Client.Framework;

/// <summary>Runs one process at a time, chosen by the name under which it was registered.</summary>
public class ProcessManagerBase : TSingleton<ProcessManagerBase>
{
    private readonly Dictionary<string, Func<object?>> _factories = [];
    private ProcessBase? _nowRunProcess;

    protected ProcessManagerBase()
    {
    }

    public enum ProcessName;

    public ProcessBase? NowRunProcess => _nowRunProcess;

    public void Register(string processName, Func<object?> create) => _factories[processName] = create;

    /// <summary>Starts a process. One that runs under another name is replaced without being ended.</summary>
    public virtual void IniProcess(string processName)
    {
        // Asking for the name that already runs changes nothing, and a failed creation leaves the
        // current process in place.
        if (CheckProcessIsInied(processName) || Create(processName) is not { } process)
            return;
        // Set before Initialization, because the process may call ChangeProcess while it
        // initializes, and EndProcess must then find it as the running one.
        _nowRunProcess = process;
        process.Initialization(this, new SceneObject(processName));
    }

    public virtual void EndProcess(string processName)
    {
        if (!CheckProcessIsInied(processName))
            return;
        _nowRunProcess?.OnDestroy();
        _nowRunProcess = null;
    }

    public virtual bool CheckProcessIsInied(string processName) =>
        _nowRunProcess is { } running && running._nowProcessName == processName;

    public virtual void OnDestroy()
    {
        if (_nowRunProcess is { } running)
            EndProcess(running._nowProcessName);
    }

    /// <summary>
    /// Ends the old process before it starts the new one. An empty name skips its half, so ("a",
    /// "") only ends "a".
    /// </summary>
    public virtual void ProcessChange(string nowProcessName, string newProcessName)
    {
        if (!string.IsNullOrEmpty(nowProcessName))
            EndProcess(nowProcessName);
        if (!string.IsNullOrEmpty(newProcessName))
            IniProcess(newProcessName);
    }

    private ProcessBase? Create(string processName)
    {
        try
        {
            // A name that was never registered throws here and is logged by the catch, as is a
            // factory that throws; null or an object of another type goes to the first log line.
            if (_factories[processName]() is ProcessBase process)
                return process;
            Log.Error($"流程实例化为空: {processName}");
        }
        catch (Exception)
        {
            Log.Error($"对应的流程类实例化失败: {processName}");
        }

        return null;
    }
}
