using CardHall.Client.Framework;

namespace CardHall.Client.Shell;

/// <summary>Notes that the app quits, so that no singleton is created again while everything is being destroyed.</summary>
public sealed class QuitGameControl : TBehaviourSingleton<QuitGameControl>
{
    public static bool IsQuitGame { get; private set; }

    protected override void OnQuit() => IsQuitGame = true;
}
