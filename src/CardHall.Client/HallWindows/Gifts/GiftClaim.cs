using CardHall.Client.Net.Web;
using CardHall.Client.Shell;
using CardHall.Engine.Scenes;
using CardHall.Engine.UI.Controls;

namespace CardHall.Client.HallWindows.Gifts;

/// <summary>
/// Sends one claim of a gift at a time: its note lasts less than a slow answer, and a claim pressed again would be sent again.
/// While a claim is unanswered its buttons look unavailable, so that a press that sends nothing is not taken for a broken
/// button. The answer, or the request's time limit, ends the wait.
/// </summary>
public sealed class GiftClaim
{
    private readonly List<Button> _buttons = [];
    private bool _unanswered;

    /// <summary>Lets the buttons show whether a claim is unanswered.</summary>
    public void ShownBy(params Button[] buttons)
    {
        _buttons.AddRange(buttons);
        Show();
    }

    /// <param name="caller">Owns the request; a reply that comes after it has gone is dropped.</param>
    /// <param name="note">The key of the warning that says that the claim runs.</param>
    /// <param name="result">Takes the reply, or the empty text of a request that failed or ran out of time.</param>
    public void Send(Component caller, string note, Func<string> send, Action<string> result)
    {
        if (_unanswered)
            return;

        Mark(unanswered: true);
        Notes.Progress(note);
        caller.Request(send, reply =>
        {
            Mark(unanswered: false);
            result(reply);
        });
    }

    private void Mark(bool unanswered)
    {
        _unanswered = unanswered;
        Show();
    }

    private void Show()
    {
        foreach (var button in _buttons)
            button.Interactable = !_unanswered;
    }
}
