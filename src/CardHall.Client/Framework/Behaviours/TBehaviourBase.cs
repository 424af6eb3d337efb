using CardHall.Engine.Scenes;

namespace CardHall.Client.Framework;

/// <summary>A component that its owner sets up, so that nothing depends on the order in which the engine wakes objects.</summary>
public abstract class TBehaviourBase : Component
{
    public abstract void Initialization(SceneObject? obj, bool beChild);
}
