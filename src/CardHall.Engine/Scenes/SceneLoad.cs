using CardHall.Engine.Content;

namespace CardHall.Engine.Scenes;

/// <summary>A scene on its way in.</summary>
public sealed class SceneLoad
{
    /// <summary>The progress of a scene that is ready and waits only for its activation.</summary>
    public const float Ready = 0.9f;

    internal SceneLoad(string name, AssetStore store, string path) => (Name, Store, Path) = (name, store, path);

    /// <summary>Raised once the scene is in place and its components have woken.</summary>
    public event Action? Completed;

    public string Name { get; }

    /// <summary>While false, the loaded scene is held back at <see cref="Ready"/>.</summary>
    public bool AllowActivation { get; set; } = true;

    public float Progress { get; internal set; }

    /// <summary>True once the scene is shown, has failed, or has given way to a later load.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>Why the scene could not be loaded. The current scene then stays.</summary>
    public string? Error { get; internal set; }

    internal AssetStore Store { get; }

    internal string Path { get; }

    internal Template? Layout { get; set; }

    internal void RaiseCompleted() => Completed?.Invoke();
}
