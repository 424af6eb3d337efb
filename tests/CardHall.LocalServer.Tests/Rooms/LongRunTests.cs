/*
 * Plays thousands of hands with random moves and checks that coins are conserved, that the message
 * kinds occur as expected and that a seed repeats its run. Play sets up a table on a fake clock
 * and in each step advances the time, then lets both people act. An ErraticPlayer is client and
 * link in one: its moves go straight into a RoomSession, and the frames sent back wait in its
 * inbox until its next Act, where an Auditor checks each message.
 */
using System.Globalization;
using CardHall.LocalServer.Accounts;
using CardHall.LocalServer.Catalogue;
using CardHall.LocalServer.Rooms;
using CardHall.LocalServer.Rooms.Links;
using CardHall.LocalServer.Rooms.Tables;
using CardHall.LocalServer.Storage;
using CardHall.Protocol.Framing;
using CardHall.TestPeers;
using Microsoft.Extensions.Time.Testing;
using TServerBase.Protobuf;
using Xunit.Abstractions;
using static TServerBase.Protobuf.Cmd_TeenPatti_50000100;

namespace CardHall.LocalServer.Tests.Rooms;

/// <summary>
/// Two erratic people and the computer players at one table. They exchange real frames with the room, but in memory, so that a
/// seed always gives the same run.
/// </summary>
public sealed class LongRunTests(ITestOutputHelper output)
{
    /// <summary>
    /// Enough to keep either person from running out of coins: 2000 hands with a pot limit of 500
    /// move somewhere around a million.
    /// </summary>
    private const long Purse = 10_000_000;

    [Theory]
    [InlineData(Games.Base)]
    [InlineData(Games.Joker)]
    [InlineData(Games.AK47)]
    public void Thousands_of_hands_make_and_lose_no_coin_and_leak_no_card(int gameId)
    {
        var story = Play(gameId, seed: gameId, hands: 2000);

        var kinds = story.Select(message => message.Kind).OfType<Cmd_TeenPatti_50000100>().CountBy(kind => kind).ToDictionary();
        output.WriteLine(string.Join('\n', kinds));
        // Exactly these two kinds may be missing. The test fails if another kind never occurs, and
        // also if one of these does.
        Assert.Equal(
            [GAME_TEENPATTI_PLAYEROPERATE_BOOT, GAME_TEENPATTI_GAMEPROCESS_SHOWCHECK_RESULT],
            Enum.GetValues<Cmd_TeenPatti_50000100>().Except(kinds.Keys));
        Assert.Contains(story, message => message.Command == RoomCmd.CMD_GAME_ROOMALLPUSH_PUSH);
    }

    [Fact]
    public void A_seed_repeats_a_run()
    {
        Assert.Equal(Bytes(seed: 7), Bytes(seed: 7));
        // Without this line a table that ignored its seed would pass.
        Assert.NotEqual(Bytes(seed: 7), Bytes(seed: 8));

        static byte[] Bytes(int seed) => [.. Play(Games.Base, seed, hands: 10).SelectMany(message => message.Data)];
    }

    /// <returns>All that the person who never leaves was told.</returns>
    private static IReadOnlyList<RoomMessage> Play(int gameId, int seed, int hands)
    {
        using var folder = new TempFolder();
        using var database = Database.Open(folder.Path);
        using var log = new StringWriter(CultureInfo.InvariantCulture);
        var (players, ledger) = (new Players(database), new TableLedger(database));
        // The people's random source starts the same in every run, so two runs with different
        // seeds differ only through the table's.
        var (clock, random) = (new FakeTimeProvider(), new Random(0));
        var room = new RoomDefinition(1, gameId, Boot: 10, EntryLimit: 0, MaxBlinds: 2, ChaalLimit: 80, PotLimit: 500);
        using var table = new Table(room, ledger, new() { DataFolder = folder.Path, Seed = seed, Time = clock, Terminal = log });

        long[] ids = [players.Create("asha")!.Id, players.Create("bala")!.Id];
        Array.ForEach(ids, id => players.TryAdd(id, Purse));
        // The total is taken after the purses are filled, since that adds coins from outside.
        var (total, played) = (ledger.TotalCoins, 0);
        var (stayer, wanderer) = (new ErraticPlayer(ids[0], table, players), new ErraticPlayer(ids[1], table, players));
        // Counts the hands when the stayer reads their end in Act, so the loop below stops only
        // after a step of his.
        stayer.Received += message =>
        {
            if (message.Kind == GAME_TEENPATTI_GAMEPROCESS_END)
                played++;
        };

        for (var step = 0; played < hands; step++)
        {
            // Allows 200 steps a hand on average, so a table that stops playing fails the test
            // with its log instead of looping for ever.
            Assert.True(step < 200 * hands, $"The table stalled. {log}");
            // Timers that fall due fire during Advance, so what they send is in the inboxes before
            // the people act. A person who waits for several steps in a row runs into the turn's
            // time limit.
            clock.Advance(TimeSpan.FromSeconds(7));
            stayer.Act(random);
            wanderer.Act(random);
            if (random.Next(100) == 0)
            {
                wanderer.Drop();
                // The same account returns with a new session and a new Auditor, often in the
                // middle of a hand. This happens in about one step of a hundred.
                wanderer = new ErraticPlayer(ids[1], table, players);
            }
        }

        // The loop may stop with a new hand already under way, so the total has to count coins
        // staked in an open pot too.
        Assert.Equal(total, ledger.TotalCoins);

        // With the people gone, the computer players finish the hand and go home: no coin stays at the table.
        stayer.Drop();
        wanderer.Drop();
        for (var step = 0; step < 500; step++)
            clock.Advance(TimeSpan.FromSeconds(7));
        // The two accounts and the house must hold everything between them. Coins left with a
        // computer player or in a pot would be missing from this sum.
        Assert.Equal(total, ids.Sum(ledger.CoinsOf) + database.Number($"SELECT coins FROM house"));
        Assert.Empty(log.ToString());
        return stayer.Messages;
    }

    private sealed class ErraticPlayer : RoomPlayer, ILink
    {
        /// <summary>
        /// Frames wait here until Act, so a player never answers while the table is still busy
        /// sending.
        /// </summary>
        private readonly Queue<byte[]> _inbox = [];
        /// <summary>
        /// One decoder can serve both directions because each array holds exactly one whole frame,
        /// which Single enforces, so no bytes are left over for the next call.
        /// </summary>
        private readonly FrameDecoder _decoder = new();
        private readonly RoomSession _session;

        public ErraticPlayer(long id, Table table, Players players) : base(id)
        {
            // The session must exist before Connect, which already sends through it, and the
            // Auditor must be subscribed before the first message is read.
            _session = new RoomSession(this, table, players);
            Received += new Auditor(id).Check;
            Connect();
            Enter();
        }

        /// <summary>Any move at all, lawful or not, and now and then none.</summary>
        public void Act(Random random)
        {
            // The inbox is emptied first, so that the move is chosen from the latest state of the
            // turn.
            while (_inbox.TryDequeue(out var bytes))
                Receive(_decoder.Feed(bytes).Single());

            // Repeated entries act as weights: on turn, Call has two chances in seven and Wait
            // one. Out of turn a player tries something in one step of ten, which the table may
            // have to refuse.
            Action[] moves = IsOnTurn ? [Call, Call, Raise, Show, Show, Pack, Wait]
                : IsAskedForSideShow ? [AcceptSideShow, RefuseSideShow, Wait]
                : random.Next(10) == 0 ? [See, See, Pack, Show, AcceptSideShow] : [Wait];
            moves[random.Next(moves.Length)]();

            static void Wait()
            {
            }
        }

        /// <summary>
        /// Frames still in the inbox, and those sent later, are not read any more and so do not
        /// appear in Messages.
        /// </summary>
        public void Drop() => _session.End();

        public override void SendBytes(byte[] bytes) => _session.Receive(_decoder.Feed(bytes).Single());

        void ILink.Send(byte[] frame) => _inbox.Enqueue(frame);

        void ILink.Close()
        {
        }
    }
}
