using CardHall.Engine.Scenes;

namespace CardHall.Client.Shell;

/// <summary>
/// The run from one sign-out to the next. Every request belongs to the term in which it was asked, and once its player has
/// signed out its answer is news for nobody, whether it comes, fails or is stopped: it shows nothing to whoever signs in
/// next, and changes none of that account's figures, records or waits. What the server did for the account that left is
/// looked up at that account's next hall.
/// </summary>
/// <remarks>
/// What outlives the hall for one account belongs to its term: a request of the whole run is the term's, and so are its note
/// and the calls it leaves for later, which all go with the term in the frame of the sign-out, whatever else that frame
/// does: the object goes only at the end of the frame, but one that is being destroyed runs no delayed call. Main thread only.
/// </remarks>
public sealed class SignInTerm : Component
{
    private static SignInTerm? _current;

    /// <summary>The term under way.</summary>
    public static SignInTerm Current => _current ??= Begin();

    /// <summary>Whether its player has signed out. Unlike the object's end, which waits for the end of the frame, at once.</summary>
    public bool HasEnded { get; private set; }

    /// <summary>Ends the term under way, at a sign-out, and begins the next.</summary>
    public static void End()
    {
        var ended = Current;
        ended.HasEnded = true;
        ended.Owner.Destroy();
        _current = Begin();
    }

    private static SignInTerm Begin()
    {
        var holder = new SceneObject(nameof(SignInTerm));
        holder.KeepAcrossScenes();
        return holder.Add<SignInTerm>();
    }
}
