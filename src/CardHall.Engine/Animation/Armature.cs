using CardHall.Engine.Content;
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;

namespace CardHall.Engine.Animation;

/// <summary>A jointed figure. The objects below it are its bones and carry its pictures; its states are its animations.</summary>
public sealed class Armature : Animator
{
    public bool IsReleased { get; private set; }

    /// <summary>Makes the figure of the layout "armatures/name"; null, with an error logged, if there is none.</summary>
    public static Armature? Build(string name, SceneObject? parent)
    {
        var figure = Assets.BuiltIn.Load<Template>($"armatures/{name}")?.Instantiate(parent);
        if (figure?.Get<Armature>() is { } armature)
            return armature;

        figure?.Destroy();
        Log.Error($"There is no armature \"{name}\".");
        return null;
    }

    /// <summary>Takes the figure off the screen for good.</summary>
    public void Release()
    {
        IsReleased = true;
        Owner.Destroy();
    }
}
