/*
 * Lets a Monkey press and type at random on the sign-in, hall and table screens, with web replies
 * left sound, misshapen or delayed. Each stretch of play runs inside Case, which fails on any
 * unexpected error in the log, and the tests end by finding a way out, so a client that is merely
 * stuck fails too.
 */
namespace CardHall.Client.Tests.Robustness;

public sealed class MonkeyTests : RobustnessTest
{
    private const int Moves = 40;

    /// <summary>
    /// One monkey serves all the cases of a test, so its press counts carry over and later visits
    /// lean towards controls tried less.
    /// </summary>
    private readonly Monkey _monkey;

    public MonkeyTests()
    {
        _monkey = new Monkey(Driver, Dice);
        Driver.Launch(Web.BaseUrl);
    }

    [ClientTheory]
    [InlineData("sound")]
    [InlineData("misshapen")]
    [InlineData("slow")]
    public void A_monkey_breaks_nothing_at_sign_in_or_in_the_hall(string replies)
    {
        // Replies are spoiled only after sign-in is reached, so the launch itself runs on sound
        // ones.
        Driver.ReachSignIn();
        if (replies == "misshapen")
            MisshapeReplies();
        else if (replies == "slow")
            DelayReplies();
        for (var round = 0; round < 2; round++)
        {
            Case($"sign-in {round}", Driver.FindWayToSignIn);
            // The two names are spared, so the monkey does not press those routes itself.
            Case($"sign-in {round}", () => _monkey.Play(Moves, "Anonymous", "Google"));
            for (var visit = 0; visit < 3; visit++)
            {
                Case($"hall {round}.{visit}", Driver.FindWayToHall);
                Case($"hall {round}.{visit}", () => _monkey.Play(2 * Moves));
            }
        }

        Case("at the end", Driver.FindWayOut);
    }

    [ClientFact]
    public void A_monkey_breaks_nothing_at_the_tables()
    {
        foreach (var game in Games)
        {
            Case(game, () =>
            {
                Driver.FindWayToHall();
                Driver.SitAtTable(game);
                // At most 8 * 40 = 320 moves, fewer if the scene changes.
                _monkey.PlayAtTable(game, 8 * Moves);
            });
        }

        Case("at the end", Driver.FindWayOut);
    }

    /// <summary>All but the player's record, for which the frames and the clock stand still.</summary>
    private void DelayReplies()
    {
        // Requests are still under way when the test ends.
        Driver.Log.Allow("An error occurred while sending the request.");
        var dice = new Random(Seed);
        Web.Lag = request =>
        {
            // Requests may overlap, and Random is not made for use by several threads at once.
            lock (dice)
            {
                var seconds = request.Matches("getPlayerInfoAction") ? 0 : dice.Pick([0, 0, 0.3, 0.3, 1, 2.5, 4]);
                // The delay runs on the driver's clock and passes only as the test advances it. A
                // delayed player's record would therefore never arrive.
                return Task.Delay(TimeSpan.FromSeconds(seconds), Driver.Time);
            }
        };
    }

    private void MisshapeReplies()
    {
        AllowReportsOfFaults();
        Driver.Log.Allow("could not be loaded");
        var dice = new Random(Seed);
        // Covers the whole catalogue; about one reply in three is misshapen.
        foreach (var action in WebActions.ByArea.Values.SelectMany(area => area))
        {
            Web.Edit(action.Key, reply =>
            {
                lock (dice)
                    return dice.Next(3) == 0 ? dice.Misshape(reply) : reply;
            });
        }
    }
}
