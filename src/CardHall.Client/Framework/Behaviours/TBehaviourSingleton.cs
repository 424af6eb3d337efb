using CardHall.Client.Shell;
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;

namespace CardHall.Client.Framework;

/// <summary>A component of which there is one. One found in a scene lives with it; one created here outlives scenes.</summary>
public abstract class TBehaviourSingleton<T> : TBehaviour
    where T : TBehaviourSingleton<T>, new()
{
    private static readonly Lock _instancelock = new();
    private static T? _instance;

    /// <summary>Main thread only. Null once the app quits, so code that runs in a destruction hook must use <c>?.</c>.</summary>
    public static T Instance
    {
        get
        {
            if (QuitGameControl.IsQuitGame)
            {
                Log.Warning($"The instance of {typeof(T)} was destroyed when the app quit and will not be created again.");
                return null!;
            }

            lock (_instancelock)
                return _instance ??= Find() ?? Create();
        }
    }

    protected override void OnDestroy()
    {
        _instance = null;
        base.OnDestroy();
    }

    private static T? Find()
    {
        var found = Stage.FindAll<T>();
        if (found.Count > 1)
            Log.Error($"There should never be more than one instance of {typeof(T)}. Reopening the scene might fix it.");
        else if (found is [var only])
            Log.Info($"Using the instance already created: {only.Owner.Name}");
        return found.FirstOrDefault();
    }

    private static T Create()
    {
        var holder = new SceneObject($"(singleton) {typeof(T).FullName}");
        holder.KeepAcrossScenes();
        Log.Info($"An instance of {typeof(T)} is needed, so \"{holder.Name}\" was created to survive scene loads.");
        return holder.Add<T>();
    }
}
