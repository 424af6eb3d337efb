namespace CardHall.Client.SignIn;

// Routes can overlap: a guest, Google or registration answer may come after its note has gone and the player has chosen
// another route. The route chosen last wins. Each press of a route, and the automatic login when it fires, begins an attempt;
// the steps of a route carry theirs along, and an answer of any other attempt signs nothing in and shows nothing, so that it
// neither mixes two accounts nor ends the note of a request still under way. Once the hall is being entered, no answer signs
// in again.
public sealed partial class LoginManager
{
    private int _attempt;
    private bool _enteringHall;

    private int BeginAttempt() => ++_attempt;

    private bool IsCurrent(int attempt) => attempt == _attempt && !_enteringHall;
}
