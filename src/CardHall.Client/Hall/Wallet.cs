using CardHall.Client.Framework;
using CardHall.Client.Net.Web;
using CardHall.Client.Shell;
using CardHall.Engine.Scenes;

namespace CardHall.Client.Hall;

public static class Wallet
{
    /// <summary>How long after a lost answer the figures are fetched once more, for a server that was only slow.</summary>
    public const float SecondLookSeconds = 3;

    /// <summary>Whether the player has at least so many coins at hand; never if the balance is no number.</summary>
    public static bool Holds(double coins) => Amount.TryRead(PlayerData.SignedIn.coin, out var held) && held >= coins;

    /// <summary>Fetches the player's coins and score, and shows them in the hall if there still is one.</summary>
    public static void Refresh()
    {
        VTUniversalServerActionManager.Instance.UpdateCoin(() => HallUIManager._Init?.UpdatePlayerCoin());
        VTUniversalServerActionManager.Instance.UpdateScore(() => HallUIManager._Init?.UpdatePlayerScore());
    }

    /// <summary>
    /// Whether the reply to a move of coins or score is one of the server's codes, such as "1" or "13101". After silence, an
    /// error page or any other text nobody knows whether the server made the move, or will still make it.
    /// </summary>
    public static bool IsHeard(string reply) => reply.Length is > 0 and <= 8 && reply.All(char.IsAsciiDigit);

    /// <summary>
    /// Follows a move that was not heard. The figures are fetched behind a waiting note, so that the player sees the server's
    /// before trying again and moving the coins twice, and then the warning shows; a little later they are fetched once more.
    /// </summary>
    /// <param name="refresh">The shared refresh of what the window shows.</param>
    /// <param name="show">Shows the refreshed player record in the window.</param>
    public static void Recheck(Component window, Action<VoidDelegate.WithVoid> refresh, Action show, string warningKey)
    {
        window.RefreshWithNote("UpdateCoin", refresh, () =>
        {
            show();
            Notes.Warn(warningKey);
        });
        Refresh();
        window.CallAfter(SecondLookSeconds, () =>
        {
            refresh(() =>
            {
                if (window.IsAlive)
                    show();
            });
            Refresh();
        });
    }
}
