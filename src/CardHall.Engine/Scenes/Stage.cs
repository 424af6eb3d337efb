using CardHall.Engine.Content;

namespace CardHall.Engine.Scenes;

/// <summary>The current scene, together with the objects kept from earlier ones.</summary>
public static class Stage
{
    /// <summary>The size of the screen in reference pixels, whatever the window's size.</summary>
    public static Vector2 Size => new(1600, 900);

    public static string SceneName => World.Current.Loader.SceneName;

    /// <summary>How many scenes have been shown; it tells one visit of a scene from the next.</summary>
    public static int SceneCount => World.Current.Loader.SceneCount;

    public static IReadOnlyList<SceneObject> Roots => World.Current.Graph.Roots;

    /// <summary>Begins to load the built-in scene "scenes/name". It replaces the current scene in a later frame.</summary>
    public static SceneLoad Load(string name) => Load(name, Assets.BuiltIn, $"scenes/{name}");

    /// <summary>Begins to load a scene from any store. A load that is still pending is dropped.</summary>
    public static SceneLoad Load(string name, AssetStore store, string path) =>
        World.Current.Loader.Begin(new SceneLoad(name, store, path));

    /// <summary>The first object, active or not, that has the path's first name and the rest of the path below it.</summary>
    public static SceneObject? Find(string path)
    {
        var steps = path.Split('/', 2);
        return AllObjects()
            .Where(candidate => candidate.Name == steps[0])
            .Select(candidate => steps.Length == 1 ? candidate : candidate.Find(steps[1]))
            .FirstOrDefault(found => found is not null);
    }

    /// <summary>Every component of a type whose object is shown, in tree order.</summary>
    public static List<T> FindAll<T>() =>
        [.. AllObjects().Where(candidate => candidate.IsShown).SelectMany(shown => shown.Components).OfType<T>()];

    public static IEnumerable<SceneObject> AllObjects() => Roots.ToArray().SelectMany(root => root.Subtree());
}
