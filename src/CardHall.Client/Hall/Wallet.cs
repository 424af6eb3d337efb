using CardHall.Client.Net.Web;

namespace CardHall.Client.Hall;

public static class Wallet
{
    /// <summary>Fetches the player's coins and score, and shows them in the hall if there still is one.</summary>
    public static void Refresh()
    {
        VTUniversalServerActionManager.Instance.UpdateCoin(() => HallUIManager._Init?.UpdatePlayerCoin());
        VTUniversalServerActionManager.Instance.UpdateScore(() => HallUIManager._Init?.UpdatePlayerScore());
    }
}
