using CardHall.Client.Shell;
using CardHall.Engine.Services;

namespace CardHall.Client.HallWindows.Store;

/// <summary>What the player is told while the store initialises.</summary>
public static class StoreNotes
{
    /// <summary>The longest that the store, or the server behind a purchase, may keep the screen locked.</summary>
    public const float Patience = 60;

    private const float OutcomeSeconds = 1;

    public static void ShowInitialising() => Notes.Wait("googlePayInit", Patience);

    public static void ShowInitialised(object state)
    {
        Log.Info($"Store initialisation: {state}");
        if (state is GoogleIAPManager.Succeeded)
            Notes.Wait("googlePayInitOk", OutcomeSeconds);
        else if (state is GoogleIAPManager.Failed)
            Notes.Wait("googlePayInitErr", OutcomeSeconds);
    }
}
