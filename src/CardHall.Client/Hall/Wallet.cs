using CardHall.Client.Framework;
using CardHall.Client.Net.Web;
using CardHall.Client.Shell;
using CardHall.Engine.Scenes;

namespace CardHall.Client.Hall;

public static class Wallet
{
    /// <summary>
    /// How long after a lost answer, or figures that did not come, they are fetched once more, for a server that was only slow.
    /// </summary>
    public const float SecondLookSeconds = 3;

    /// <summary>Whether the player has at least so many coins at hand; never if the balance is no number.</summary>
    public static bool Holds(double coins) => Amount.TryRead(PlayerData.SignedIn.coin, out var held) && held >= coins;

    /// <summary>Fetches the player's coins and score, and shows them in the hall if there still is one.</summary>
    /// <param name="answered">Is told, once both have answered, whether both brought the server's figures.</param>
    public static void Refresh(Action<bool>? answered = null)
    {
        var both = AllOf(2, answered ?? (_ => { }));
        Actions.UpdateCoin(heard =>
        {
            HallUIManager._Init?.UpdatePlayerCoin();
            both(heard);
        });
        Actions.UpdateScore(heard =>
        {
            HallUIManager._Init?.UpdatePlayerScore();
            both(heard);
        });
    }

    /// <summary>
    /// Whether the reply to a move of coins or score is one of the server's codes, such as "1" or "13101". After silence, an
    /// error page or any other text nobody knows whether the server made the move, or will still make it.
    /// </summary>
    public static bool IsHeard(string reply) => reply.Length is > 0 and <= 8 && reply.All(char.IsAsciiDigit);

    /// <summary>
    /// Follows a move that the server made. The figures are fetched behind a waiting note; if any of them do not come, they
    /// are fetched once more a little later, as after a move that was not heard, so that the player does not go on with the
    /// old ones.
    /// </summary>
    /// <param name="refresh">The shared refresh of what the window shows.</param>
    /// <param name="show">Shows the refreshed player record in the window.</param>
    public static void Follow(Component window, Action<Action<bool>> refresh, Action show)
    {
        var answered = AllOf(2, all =>
        {
            if (!all)
                LookAgain(window, refresh, show);
        });
        window.RefreshWithNote("UpdateCoin", refresh, heard =>
        {
            show();
            answered(heard);
        });
        Refresh(answered);
    }

    /// <summary>
    /// Follows a move that was not heard. The figures are fetched behind a waiting note, so that the player sees the server's
    /// before trying again and moving the coins twice, and then the warning shows; a little later they are fetched once more.
    /// </summary>
    /// <param name="refresh">The shared refresh of what the window shows.</param>
    /// <param name="show">Shows the refreshed player record in the window.</param>
    public static void Recheck(Component window, Action<Action<bool>> refresh, Action show, string warningKey)
    {
        window.RefreshWithNote("UpdateCoin", refresh, _ =>
        {
            show();
            Notes.Warn(warningKey);
        });
        Refresh();
        LookAgain(window, refresh, show);
    }

    /// <summary>
    /// Follows a claim of a gift whose answer did not come or could not be read, or that the server says was made before: the
    /// server may have paid it all the same, perhaps after the client gave up. The hall's figures are fetched now, and once
    /// more a little later.
    /// </summary>
    public static void RecheckClaim()
    {
        Refresh();
        Actions.CallAfter(SecondLookSeconds, () => Refresh());
    }

    private static VTUniversalServerActionManager Actions => VTUniversalServerActionManager.Instance;

    private static void LookAgain(Component window, Action<Action<bool>> refresh, Action show) =>
        window.CallAfter(SecondLookSeconds, () =>
        {
            refresh(_ =>
            {
                if (window.IsAlive)
                    show();
            });
            Refresh();
        });

    /// <summary>Tells <paramref name="done"/>, once so many refreshes have answered, whether all brought figures.</summary>
    private static Action<bool> AllOf(int count, Action<bool> done)
    {
        var missed = false;
        return heard =>
        {
            missed |= !heard;
            if (--count == 0)
                done(!missed);
        };
    }
}
