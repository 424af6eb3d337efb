using CardHall.Client.Shell.Platform;

namespace CardHall.Desktop.StandIns;

/// <summary>A package id names a phone app, and a desktop has none. The id is never taken for a program's name.</summary>
public sealed class DesktopAppLauncher : IAppLauncher
{
    public bool TryLaunch(string packageId) => false;
}
