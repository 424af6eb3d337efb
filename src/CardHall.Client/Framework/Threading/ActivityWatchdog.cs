using CardHall.Engine.Scenes;

namespace CardHall.Client.Framework;

/// <summary>Tells the workers whether the app is running, so that none waits for a frame that will not come.</summary>
public sealed class ActivityWatchdog : Component
{
    private static bool helperCreated;
    private static volatile bool appRunning = true;
    private static volatile bool appPaused;

    public static bool appFocused { get; private set; } = true;

    public static bool combinedActive => appRunning && !appPaused;

    public static void Init()
    {
        if (helperCreated)
            return;
        helperCreated = true;
        new SceneObject(nameof(ActivityWatchdog)).Add<ActivityWatchdog>().Owner.KeepAcrossScenes();
    }

    protected override void OnPause(bool paused) => appPaused = paused;

    protected override void OnFocus(bool focused) => appFocused = focused;

    protected override void OnQuit() => appRunning = false;
}
