using CardHall.Client.Framework;
using CardHall.Client.Net.Web;
using CardHall.Engine.Scenes;

namespace CardHall.Client.Hall;

public static class NotedRequests
{
    /// <summary>
    /// Shows the waiting note of a message key, sends a request on a worker and hands the reply to <paramref name="result"/> on
    /// the main thread, with the note already closed. If the caller is destroyed first, the note goes with it and there is no
    /// result. Read controls before the call: <paramref name="send"/> must not touch them.
    /// </summary>
    /// <param name="seconds">The longest that the note stays up; 0 for as long as the request takes.</param>
    public static void RequestWithNote(
        this Component caller, string noteKey, Func<string> send, Action<string> result, float seconds = 0)
    {
        var note = WaitingNote.Show(caller, noteKey, seconds);
        caller.Request(send, reply =>
        {
            note.Close();
            result(reply);
        });
    }

    /// <summary>The same for a refresh of <see cref="VTUniversalServerActionManager"/>, which sends its own request.</summary>
    public static void RefreshWithNote(
        this Component caller, string noteKey, Action<VoidDelegate.WithVoid> refresh, Action result, float seconds = 0) =>
        caller.RefreshWithNote(noteKey, answered => refresh(() => answered(true)), _ => result(), seconds);

    /// <summary>The same for a refresh that tells whether the server's figures arrived.</summary>
    public static void RefreshWithNote(
        this Component caller, string noteKey, Action<Action<bool>> refresh, Action<bool> result, float seconds = 0)
    {
        var note = WaitingNote.Show(caller, noteKey, seconds);
        refresh(answered =>
        {
            if (!caller.IsAlive)
                return;
            note.Close();
            result(answered);
        });
    }
}
