using CardHall.Client.Shell;
using CardHall.Engine.Scenes;

namespace CardHall.Client.Hall;

/// <summary>
/// A request's wait behind the waiting note, which belongs to an object. The message panel outlives every scene, so a wait
/// left to a reply that never comes would lock the next screen; this one ends when its object is destroyed. It never
/// closes somebody else's note, and no other message ends it.
/// </summary>
public sealed class WaitingNote : Component
{
    private NoteWait _wait = null!;

    /// <param name="seconds">The longest that the note stays up; 0 for no limit.</param>
    public static WaitingNote Show(Component owner, string key, float seconds = 0) => Show(owner, key, seconds, turn: null);

    /// <summary>
    /// As <see cref="Show(Component, string, float)"/>, for a request that the player gives up as he turns to anything else
    /// (see <see cref="PlayerTurn"/>): the wait also ends as the turn under way does.
    /// </summary>
    public static WaitingNote ShowForTurn(Component owner, string key, float seconds) =>
        Show(owner, key, seconds, PlayerTurn.Now);

    private static WaitingNote Show(Component owner, string key, float seconds, PlayerTurn.Turn? turn)
    {
        var note = owner.Owner.Add(new WaitingNote());
        note._wait = MessageUI.Instance.BeginWait(HallStringManager.GetString(key), seconds, turn);
        return note;
    }

    public void Close()
    {
        Withdraw();
        Destroy();
    }

    protected override void OnDestroy() => Withdraw();

    private void Withdraw() => MessageUI.Instance?.EndWait(_wait);
}
