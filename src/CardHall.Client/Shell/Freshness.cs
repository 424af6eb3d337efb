namespace CardHall.Client.Shell;

/// <summary>
/// How new a figure is that the client keeps from the server's replies. A reply tells what was true when its request was
/// asked, and replies come in any order: a slow one to an early request must not undo what the reply to a later one said.
/// So a reply replaces the figure only if its request was asked after the one whose reply is held. Main thread only, but
/// for <see cref="Ask"/>.
/// </summary>
public sealed class Freshness
{
    private static long _lastAsked;

    /// <summary>The mark of the request whose reply is held, or of the moment since which older replies are outdated.</summary>
    private long _held;

    /// <summary>Marks a request as it leaves, each later one higher. Any thread; call it just before sending.</summary>
    public static long Ask() => Interlocked.Increment(ref _lastAsked);

    /// <summary>
    /// Whether the reply to the request marked <paramref name="asked"/> is newer than the one held. If so, it is held now.
    /// </summary>
    public bool Take(long asked)
    {
        if (asked <= _held)
            return false;
        _held = asked;
        return true;
    }

    /// <summary>What is held no longer holds, as after a purchase, nor do the replies to requests asked before now.</summary>
    public void Outdate() => _held = Ask();
}
