using CardHall.Engine.Services;

namespace CardHall.Client.Shell;

// A request that waits behind the waiting note keeps the screen until it is answered or its time is up, whatever else the
// panel shows meanwhile: an answer to another request may speak, but its warning cannot end this wait. When the panel has
// nothing else to show, the newest wait still under way comes back, with the time it has left.
//
// A wait lasts only while somebody waits for its answer. One that belongs to the player's turn (a join, a room list) ends
// as his next turn begins, whatever began it: he has given the request up, so its note must not come back for an answer
// that will act on nothing. A wait that belongs to an object ends with it (see WaitingNote); a sign-out takes the hall and
// the sign-in's term, and with them every wait, while its own note covers theirs.
public sealed partial class MessageUI
{
    // Timers come due within a tenth of a millisecond of their time; a wait whose time is up must not come back.
    private const double Tolerance = 1e-3;

    private readonly List<NoteWait> _waits = [];
    private NoteWait? _shownWait;

    /// <summary>
    /// Shows the waiting note for a request, and keeps it until <see cref="EndWait"/>, its time is up or, for a request that
    /// belongs to a turn, that turn is over.
    /// </summary>
    /// <param name="duration">Seconds until the wait gives up by itself; 0 for never.</param>
    /// <param name="turn">The player's turn that the request belongs to, if it is given up as he turns to anything else.</param>
    public NoteWait BeginWait(string message, float duration, PlayerTurn.Turn? turn = null)
    {
        var wait = new NoteWait(message, duration == 0 ? double.PositiveInfinity : Clock.Now + duration, turn);
        _waits.Add(wait);
        ShowWait(wait);
        return wait;
    }

    /// <summary>Ends a wait. Its note closes if it is the one shown; what another screen shows stays.</summary>
    public void EndWait(NoteWait wait)
    {
        if (_waits.Remove(wait) && _shownWait == wait)
            CloseWaiting();
    }

    private void ShowWait(NoteWait wait)
    {
        var left = wait.Until - Clock.Now;
        ShowWiteMessage(wait.Text, double.IsPositiveInfinity(left) ? 0 : (float)left);
        _shownWait = wait;
    }

    /// <summary>Shows the newest wait under way, unless the panel shows something else.</summary>
    private void ResumeWait()
    {
        _waits.RemoveAll(wait => Clock.Now + Tolerance >= wait.Until);
        if (!IsShowing && _waits.Count > 0)
            ShowWait(_waits[^1]);
    }

    /// <summary>
    /// As a turn begins, before the press or question that began it acts. The question covers the note at once, and a press
    /// finds none, for the note blocks the screen.
    /// </summary>
    private void EndWaitsOfTurnsOver() => _waits.RemoveAll(wait => wait.Turn is { IsOver: true });

    private void ForgetWaits()
    {
        _waits.Clear();
        _shownWait = null;
    }
}

/// <summary>A request's claim on the waiting note, from <see cref="MessageUI.BeginWait"/>.</summary>
public sealed class NoteWait
{
    internal NoteWait(string text, double until, PlayerTurn.Turn? turn) => (Text, Until, Turn) = (text, until, turn);

    public string Text { get; }

    /// <summary>The turn whose end gives the request up; null for one that is awaited whatever the player turns to.</summary>
    internal PlayerTurn.Turn? Turn { get; }

    /// <summary>The game time at which the wait gives up; infinity for never.</summary>
    internal double Until { get; }
}
