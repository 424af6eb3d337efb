using CardHall.Engine.Content;
using CardHall.Engine.Content.Layouts;
using CardHall.Engine.Services;

namespace CardHall.Engine.Scenes;

/// <summary>Reads a scene in one frame and swaps it in at the start of a later one.</summary>
internal sealed class SceneLoader
{
    private SceneLoad? _pending;

    public string SceneName { get; private set; } = "";

    public int SceneCount { get; private set; }

    public SceneLoad Begin(SceneLoad load)
    {
        _pending?.IsDone = true;
        return _pending = load;
    }

    public void Advance()
    {
        if (_pending is not { } load)
            return;

        try
        {
            if (load.Layout is null)
                Read(load);
            else if (load.AllowActivation)
                Activate(load, load.Layout);
        }
        catch (Exception error)
        {
            load.Error = error.Message;
            Finish(load);
            Log.Error($"The scene \"{load.Name}\" could not be loaded: {(error is LayoutException ? error.Message : error)}");
        }
    }

    private static void Read(SceneLoad load)
    {
        load.Layout = load.Store.Require<Template>(load.Path);
        load.Progress = SceneLoad.Ready;
    }

    private void Activate(SceneLoad load, Template layout)
    {
        // The new scene is built before the old one goes, so that a faulty layout leaves something on screen.
        var leaving = Stage.Roots.Where(root => !root.IsKept).ToList();
        var arriving = layout.BuildAsleep();
        Finish(load);
        World.Current.Graph.DestroyNow(leaving);
        SceneName = load.Name;
        SceneCount++;
        ObjectPlan.Wake(arriving);
        load.Progress = 1;
        load.RaiseCompleted();
    }

    private void Finish(SceneLoad load)
    {
        load.IsDone = true;
        if (_pending == load)
            _pending = null;
    }
}
