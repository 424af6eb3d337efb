using CardHall.Client.Flow;
using CardHall.Engine.Scenes;

namespace CardHall.Client.Resources.Updating;

/// <summary>Takes over once the updater's game scene has loaded. It starts the app's own flow: no download is ever run.</summary>
public sealed class ScriptHost : Component
{
    /// <summary>Starts the flow. Every visit of the update scene brings its own host, so this one then goes.</summary>
    public void Run()
    {
        Owner.Destroy();
        GameFlow.Start();
    }
}
