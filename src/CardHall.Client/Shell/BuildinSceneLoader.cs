/*
 * Turns an index from 0 (first scene) to 4 (hall) into a scene name; any other index throws.
 */
using CardHall.Engine.Scenes;

namespace CardHall.Client.Shell;

/// <summary>Loads a built-in scene by its index.</summary>
public sealed class BuildinSceneLoader : Component
{
    private static readonly string[] Scenes =
        [SceneNames.First, SceneNames.Update, SceneNames.Login, SceneNames.Loading, SceneNames.Hall];

    public void Load(int sceneIndex) => Stage.Load(Scenes[sceneIndex]);
}
