using CardHall.Client.Framework;
using CardHall.Client.Shell;
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;

namespace CardHall.Client.Net.Web;

public static class ServerCall
{
    /// <summary>
    /// Runs a blocking request on a worker, and hands its reply to <paramref name="result"/> on the main thread unless the
    /// caller has been destroyed by then, or the player who asked has signed out (<see cref="SignInTerm"/>). Read controls
    /// before the call, on the main thread: <paramref name="send"/> must not touch them.
    /// </summary>
    /// <remarks>
    /// A request whose worker is stopped gets the empty reply of a lost answer. The shop's end stops every worker, and a
    /// caller that outlives the hall must still learn that its request is over.
    /// </remarks>
    public static void Request(this Component caller, Func<string> send, Action<string> result)
    {
        var term = SignInTerm.Current;
        Loom.StartSingleThread(() =>
        {
            var reply = Answer(send);
            Loom.DispatchToMainThread(() =>
            {
                if (caller.IsAlive && !term.HasEnded)
                    caller.Guard(() => result(reply));
            });
        });
    }

    /// <summary>
    /// The same for a reply that the client keeps a figure of: <paramref name="result"/> is also given the request's
    /// <see cref="Freshness"/> mark, taken as it left.
    /// </summary>
    public static void Request(this Component caller, Func<string> send, Action<string, long> result)
    {
        var asked = 0L;
        caller.Request(
            () =>
            {
                asked = Freshness.Ask();
                return send();
            },
            reply => result(reply, asked));
    }

    private static string Answer(Func<string> send)
    {
        try
        {
            return send();
        }
        catch (ThreadInterruptedException)
        {
            // The request has been cancelled. The server may have acted on it all the same, as on any lost answer.
            Log.Info("A request was stopped before its answer came.");
            return "";
        }
    }
}
