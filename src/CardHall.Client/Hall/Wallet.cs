using CardHall.Client.Framework;
using CardHall.Client.Net.Web;
using CardHall.Client.Shell;

namespace CardHall.Client.Hall;

public static class Wallet
{
    /// <summary>Whether the player has at least so many coins at hand; never if the balance is no number.</summary>
    public static bool Holds(double coins) => Amount.TryRead(PlayerData.SignedIn.coin, out var held) && held >= coins;

    /// <summary>Fetches the player's coins and score, and shows them in the hall if there still is one.</summary>
    public static void Refresh()
    {
        VTUniversalServerActionManager.Instance.UpdateCoin(() => HallUIManager._Init?.UpdatePlayerCoin());
        VTUniversalServerActionManager.Instance.UpdateScore(() => HallUIManager._Init?.UpdatePlayerScore());
    }
}
