using CardHall.Client.Framework;
using CardHall.Client.Net.Web;
using CardHall.Client.Shell;
using CardHall.Engine.Scenes;

namespace CardHall.Client.Hall;

/// <summary>
/// The player's coins and score as the hall shows them, and how they are brought up to date after a move. The looks are
/// timed by the sign-in's term, which outlasts the hall: a window that closes, or goes with its hall, takes only the
/// redrawing of its own view with it.
/// </summary>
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
    /// Follows any move of coins or score that the server made: the hall's figures are fetched, and if any of them do not
    /// come, once more a little later, so that the hall does not go on with the old ones beside the news of the move.
    /// </summary>
    public static void CatchUp() => CatchUp(view: null);

    /// <summary>
    /// Follows a move that the server made from a window. The window's own figures are fetched behind a waiting note and the
    /// hall's as after any move. The window shows whichever come while it is there, so the hall's alone decide whether to
    /// look again.
    /// </summary>
    /// <param name="refresh">The shared refresh of what the window shows.</param>
    /// <param name="show">Shows the refreshed player record in the window.</param>
    public static void Follow(Component window, Action<Action<bool>> refresh, Action show)
    {
        var view = new WindowView(window, refresh, show);
        view.RefreshWithNote(() => { });
        CatchUp(view);
    }

    /// <summary>
    /// Follows a claim of a gift or a reward, or a purchase, whose answer did not come or could not be read, or that the
    /// server says was made before: the server may have paid it all the same, perhaps after the client gave up. The hall's
    /// figures are fetched now, and once more a little later.
    /// </summary>
    public static void RecheckClaim() => LookTwice(view: null);

    /// <summary>
    /// Follows a move from a window that was not heard. The figures are fetched behind a waiting note, so that the player
    /// sees the server's before trying again and moving the coins twice, and then the warning shows; a little later they are
    /// fetched once more.
    /// </summary>
    /// <param name="refresh">The shared refresh of what the window shows.</param>
    /// <param name="show">Shows the refreshed player record in the window.</param>
    public static void Recheck(Component window, Action<Action<bool>> refresh, Action show, string warningKey)
    {
        var view = new WindowView(window, refresh, show);
        view.RefreshWithNote(() => Notes.Warn(warningKey));
        LookTwice(view);
    }

    /// <summary>
    /// Calls back after a time, whatever has become of the window or hall that asked, unless its player has signed out, even
    /// in the very frame in which the call comes due.
    /// </summary>
    public static void Later(float seconds, Action callback) => SignInTerm.Current.CallAfter(seconds, callback);

    private static VTUniversalServerActionManager Actions => VTUniversalServerActionManager.Instance;

    private static void CatchUp(WindowView? view) => Refresh(all =>
    {
        view?.Show();
        if (!all)
            LookAgain(view);
    });

    private static void LookTwice(WindowView? view)
    {
        Refresh(_ => view?.Show());
        LookAgain(view);
    }

    private static void LookAgain(WindowView? view) => Later(SecondLookSeconds, () =>
    {
        view?.Refresh();
        Refresh(_ => view?.Show());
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

    /// <summary>What a window shows of the player record. Each step does nothing once the window has been destroyed.</summary>
    private sealed record WindowView(Component Window, Action<Action<bool>> RefreshFigures, Action ShowFigures)
    {
        public void RefreshWithNote(Action then)
        {
            if (Window.IsAlive)
                Window.RefreshWithNote("UpdateCoin", RefreshFigures, _ =>
                {
                    ShowFigures();
                    then();
                });
        }

        public void Refresh()
        {
            if (Window.IsAlive)
                RefreshFigures(_ => Show());
        }

        /// <summary>Also after the hall's refresh, which may bring the figures that the window's own did not.</summary>
        public void Show()
        {
            if (Window.IsAlive)
                ShowFigures();
        }
    }
}
