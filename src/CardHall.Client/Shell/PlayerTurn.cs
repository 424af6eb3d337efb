using CardHall.Engine;

namespace CardHall.Client.Shell;

/// <summary>
/// What the player has turned to last. Every use of a control begins a new turn, whatever it does, and so does every question
/// put to him, for it takes the screen until he answers.
/// </summary>
/// <remarks>
/// An answer that would take the player somewhere (a table, a room list) acts only in the turn in which it was asked: once he
/// has turned to anything else he has left it, whether or not what he turned to waits behind a note, and its wait ends then
/// (see <see cref="MessageUI.BeginWait"/>). The outcome of a move (a claim, a save, a binding) is told whatever he has turned
/// to since in the hall, for it is news of what the server did. Once he has sat down at a table it is not: the window that
/// asked went with the hall, and the next hall shows the server's figures and binding.
/// </remarks>
public static class PlayerTurn
{
    private static long _number;
    private static World? _followed;

    /// <summary>Raised as a turn begins, before the press that began it acts. Main thread only.</summary>
    public static event Action? Began;

    /// <summary>The turn under way.</summary>
    public static Turn Now => new(_number);

    /// <summary>Begins a turn at each use of a control of this world; once for a world.</summary>
    public static void Follow(World world)
    {
        if (_followed == world)
            return;
        _followed = world;
        world.Input.Used += _ => Begin();
    }

    public static void Begin()
    {
        _number++;
        Began?.Invoke();
    }

    /// <summary>One of the player's turns.</summary>
    public readonly record struct Turn(long Number)
    {
        /// <summary>Whether the player has turned to something else since.</summary>
        public bool IsOver => Number != _number;
    }
}
