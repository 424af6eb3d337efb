/*
 * Checks that the ledger neither makes nor loses coins when hands are staked, settled or broken
 * off. Each test opens a database in a temporary folder and puts a TableLedger and a Players on
 * the same database; the second test closes it and opens it again to play a restart.
 */
using CardHall.LocalServer.Accounts;
using CardHall.LocalServer.Storage;

namespace CardHall.LocalServer.Tests.Accounts;

public sealed class TableLedgerTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_pot_is_paid_once_and_nobody_stakes_more_than_they_have()
    {
        using var database = Database.Open(_folder.Path);
        var ledger = new TableLedger(database);
        var person = new Players(database).Create("asha")!.Id;
        var computer = ledger.HireComputer(300);
        var hand = ledger.OpenHand();

        Assert.True(ledger.TryStake(hand, person, 100));
        Assert.True(ledger.TryStake(hand, computer, 200));
        // The computer began with 300 and has staked 200, so 101 is one coin too many, while the
        // 100 in the next call is just enough and leaves it with 0.
        Assert.False(ledger.TryStake(hand, computer, 101));
        Assert.True(ledger.TryStake(hand, computer, 100));
        Assert.False(ledger.TryStake(hand, person + 1, 1));

        Assert.Equal(400, ledger.Settle(hand, person));
        // The first call paid out the whole pot of 100 + 200 + 100, so settling the same hand
        // again finds nothing.
        Assert.Equal(0, ledger.Settle(hand, person));
        // The person has 10,000 - 100 + 400. The total stays at 10,000 because the 300 given to
        // the computer count against the house.
        Assert.Equal((10_300, 0, 10_000), (ledger.CoinsOf(person), ledger.CoinsOf(computer), ledger.TotalCoins));
    }

    [Fact]
    public void The_next_start_returns_the_stakes_of_unfinished_hands()
    {
        long person;
        // The block closes the database with the hand still unsettled, and one of its stakers
        // already dismissed, before the folder is opened again.
        using (var database = Database.Open(_folder.Path))
        {
            var ledger = new TableLedger(database);
            person = new Players(database).Create("asha")!.Id;
            var (stays, leaves, hand) = (ledger.HireComputer(500), ledger.HireComputer(500), ledger.OpenHand());
            Assert.All([person, stays, leaves], player => Assert.True(ledger.TryStake(hand, player, 70)));
            ledger.DismissComputer(leaves);
        }

        using var reopened = Database.Open(_folder.Path);
        var next = new TableLedger(reopened);
        Assert.Equal((10_000, 10_000), (next.CoinsOf(person), next.TotalCoins));
        // The returned stakes must not turn up in a new pot as well, or they would be paid twice.
        Assert.Equal(0, next.Settle(next.OpenHand(), person));
    }
}
