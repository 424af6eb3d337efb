using CardHall.Client.Net.Web;
using CardHall.Client.Shell;
using CardHall.Client.Shell.Platform;

namespace CardHall.Client.HallWindows.Bind;

public static class BindOutcome
{
    private const string AlreadyBound = "2";

    /// <summary>Tells the player how the server answered a binding, and the attribution service if it succeeded.</summary>
    /// <returns>Whether the account is now bound.</returns>
    public static bool Announce(string reply, string eventToken)
    {
        if (reply != NetSocketIDString._ok)
        {
            Notes.Warn(reply == AlreadyBound ? "bind_Err_2" : "bind_Err_0");
            return false;
        }

        Notes.Cheer("bind_Ok_1");
        AttributionHelper.TrackCallbackEvent(
            eventToken, "null", PlayerData.SignedIn.id, PlayerData._accountID, transaction: false);
        return true;
    }
}
