/*
 * Polls App.IsNetworkReachable each frame and calls the listener only when it differs from the
 * value last seen, starting with the one at waking.
 */
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;

namespace CardHall.Engine.Bundles;

public enum Reachability
{
    NotReachable,
    Reachable,
}

public interface IReachabilityListener
{
    void OnReachablityChanged(Reachability reachability);
}

/// <summary>Tells its listener when the network goes or comes back.</summary>
public sealed class ReachabilityMonitor : Component
{
    private bool _reachable;

    public IReachabilityListener? Listener { get; set; }

    protected override void OnWake() => _reachable = App.IsNetworkReachable;

    protected override void OnFrame()
    {
        if (_reachable == App.IsNetworkReachable)
            return;
        // The change is recorded even without a listener, so one set afterwards hears only of
        // later changes.
        _reachable = !_reachable;
        Listener?.OnReachablityChanged(_reachable ? Reachability.Reachable : Reachability.NotReachable);
    }
}
