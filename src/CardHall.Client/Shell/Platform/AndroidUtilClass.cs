using CardHall.Engine.Services;

namespace CardHall.Client.Shell.Platform;

/// <summary>Starts other installed apps. The host supplies it.</summary>
public interface IAppLauncher
{
    /// <returns>False if no such app is installed.</returns>
    bool TryLaunch(string packageId);
}

public static class AndroidUtilClass
{
    /// <summary>Starts another app, or tells the user that it is not installed. Main thread only.</summary>
    public static void OpenPackage(string? appName, string pkgName)
    {
        if (App.Service<IAppLauncher>().TryLaunch(pkgName))
            return;

        Log.Info($"未安装此软件：{pkgName}");
        MessageUI.Instance.ShowWarnningMessage($"Not installed {(string.IsNullOrEmpty(appName) ? pkgName : appName)}", 1);
    }
}
