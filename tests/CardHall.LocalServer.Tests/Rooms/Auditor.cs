/*
 * Rebuilds the state of a table from the messages one player receives and asserts that each new
 * message agrees with it. Check takes the messages one by one in the order they came: it tests
 * secrecy first, then updates who is seated, then passes the message to FollowHand once a START
 * has been seen. A settlement closes the hand in CheckSettlement. The fields carry over from
 * message to message, so an auditor serves one player on one connection.
 */
using CardHall.TestPeers;
using TServerBase.Protobuf;
using static TServerBase.Protobuf.Cmd_TeenPatti_50000100;

namespace CardHall.LocalServer.Tests.Rooms;

/// <summary>Keeps the books from one player's messages alone, as a client would, and fails on any mismatch.</summary>
internal sealed class Auditor(long ownId)
{
    /// <summary>
    /// Its keys are also the list of who is seated: a player is added by Seat and removed when a
    /// leave message comes.
    /// </summary>
    private readonly Dictionary<long, double> _coins = [];
    /// <summary>
    /// Holds those who sit at the table without playing the current hand. Only a new seat entry
    /// with another state takes someone out, so it must arrive before the START of the hand in
    /// which that player joins.
    /// </summary>
    private readonly HashSet<long> _watching = [];
    /// <summary>
    /// Shrinks when a player packs, times out or loses a side show. Leaving the table does not by
    /// itself remove anybody here, so a winner may be in this set and no longer in _coins.
    /// </summary>
    private HashSet<long> _stillIn = [];
    /// <summary>
    /// Fixed at START and kept apart from _stillIn, so that a player who drops out before the BOOT
    /// message still counts towards the first pot.
    /// </summary>
    private int _payers;
    private double _pot;

    /// <summary>False during the hand in which the player sat down, whose beginning it missed.</summary>
    private bool _isFollowing;

    public void Check(RoomMessage message)
    {
        CheckSecrecy(message);
        switch (message.Command)
        {
            case RoomCmd.CMD_MATCHROOM_INFO_PUSH:
                message.As<MatchRoomDTO>().playerDTOList.ForEach(Seat);
                break;
            case RoomCmd.CMD_MATCH_ENTER_PUSH:
                Assert.DoesNotContain(message.As<PlayerRoomDTO>().playerInfo!.id, _coins.Keys);
                Seat(message.As<PlayerRoomDTO>());
                break;
            case RoomCmd.CMD_MATCH_LEAVE_PUSH:
                Assert.True(_coins.Remove(message.Number));
                break;
        }

        // Only START turns following on, and nothing turns it off again. Until then the seats are
        // recorded without comparing coins, because stakes made earlier in the hand were not seen.
        if (message.Kind == GAME_TEENPATTI_GAMEPROCESS_START)
            (_isFollowing, _stillIn, _payers) = (true, [.. _coins.Keys.Except(_watching)], _coins.Keys.Except(_watching).Count());
        if (_isFollowing)
            FollowHand(message);
    }

    /// <summary>
    /// A player already known must come with the coins the books expect. One who left has been
    /// struck from _coins, so on coming back the sent figure is taken as it is.
    /// </summary>
    private void Seat(PlayerRoomDTO seat)
    {
        var player = seat.playerInfo!;
        if (_isFollowing && _coins.TryGetValue(player.id, out var expected))
            Assert.Equal(expected, player.coin);
        _coins[player.id] = player.coin;
        _watching.Remove(player.id);
        if (seat.playerRoomState!.playerIsGameing == 2)
            _watching.Add(player.id);
        Assert.Null(seat.playerCardInfo);
    }

    private void FollowHand(RoomMessage message)
    {
        switch (message.Kind)
        {
            case GAME_TEENPATTI_GAMEPROCESS_BOOT when message.As<ChipsInfo>() is var boots:
                // With three payers and a boot of 10 the message must announce 30. The assignment
                // inside the assertion opens the pot for this hand and drops the former one.
                Assert.Equal(_payers * boots.nowPlayerChips, _pot = boots.nowRoomTotalChips);
                foreach (var player in _stillIn)
                    _coins[player] -= boots.nowPlayerChips;
                break;
            case GAME_TEENPATTI_GAMEPROCESS_BLINDCHECK or GAME_TEENPATTI_GAMEPROCESS_SHOWCHECK:
                Assert.Contains(message.As<CurrentPlayerOperateDTO>().CurrentPlayerID, _stillIn);
                break;
            case GAME_TEENPATTI_PLAYEROPERATE_BILND or GAME_TEENPATTI_PLAYEROPERATE_CHAAL or GAME_TEENPATTI_PLAYEROPERATE_SHOW:
                var stake = message.As<ChipsInfo>();
                // The assertion also does the bookkeeping: with 30 in the pot, a stake of 20 makes
                // it 50, and the message must say the same. The next line does likewise with the
                // player's purse.
                Assert.Equal(_pot += stake.nowPlayerChips, stake.nowRoomTotalChips);
                Assert.Equal(_coins[message.PlayerId] -= stake.nowPlayerChips, stake.nowPlayerRemainChips);
                break;
            case GAME_TEENPATTI_PLAYEROPERATE_PACKED or GAME_TEENPATTI_PLAYEROPERATE_TIMEOUT:
                Assert.True(_stillIn.Remove(message.PlayerId));
                break;
            case GAME_TEENPATTI_PLAYEROPERATE_SHOW_ARGEE when message.As<SHOWCHECKDTO_50000100>() is var compare:
                // Single demands exactly one hand besides the winner's, so a side show between
                // more than two players fails here.
                Assert.True(_stillIn.Remove(compare.playerCardInfo.Single(hand => hand.playerID != compare.winnerID).playerID));
                break;
            case GAME_TEENPATTI_GAMEPROCESS_END:
                CheckSettlement(message.As<GameSettleDTO_50000100>());
                break;
        }
    }

    private void CheckSettlement(GameSettleDTO_50000100 end)
    {
        Assert.Contains(end.winnerID, _stillIn);
        Assert.Equal(_pot, end.winCoin);
        // Hands are shown only when at least two players are left. If all the others dropped out,
        // the winner's cards stay hidden and the list must be empty.
        Assert.Equal(_stillIn.Count > 1 ? _stillIn.Order() : [], end.settlePlayerCardInfo.Select(hand => hand.playerID).Order());
        Assert.Equal(end.settlePlayerCardInfo.Select(hand => hand.cardType).DefaultIfEmpty().Max(), end.WinnerCardType);

        // A winner who left and sat down again before the end came back with the pot already paid.
        if (_coins.ContainsKey(end.winnerID) && !_watching.Contains(end.winnerID))
            Assert.Equal(_coins[end.winnerID] += _pot, end.WinnerRamainCoin);
    }

    private void CheckSecrecy(RoomMessage message)
    {
        // The one who looked gets the cards as data; the others learn only that it happened, with
        // no data at all.
        if (message.Kind == GAME_TEENPATTI_PLAYEROPERATE_CARDSEEN)
            Assert.Equal(message.PlayerId == ownId, message.Data.Length > 0);
        if (message.Kind != GAME_TEENPATTI_PLAYEROPERATE_SHOW_ARGEE)
            return;

        var hands = message.As<SHOWCHECKDTO_50000100>().playerCardInfo;
        var takesPart = hands.Exists(hand => hand.playerID == ownId);
        // A player in the side show must be told something of both hands, while an onlooker may
        // get nothing beyond the two ids.
        Assert.All(hands, hand => Assert.Equal(takesPart, TellsMoreThanItsOwner(hand)));
    }

    /// <summary>
    /// Comparing with a packed message that has only the id set covers whatever other field is
    /// filled in, without naming the fields.
    /// </summary>
    private static bool TellsMoreThanItsOwner(PlayerCardDTO_50000100 hand) =>
        !PbHelper.Pack(hand).SequenceEqual(PbHelper.Pack(new PlayerCardDTO_50000100 { playerID = hand.playerID }));
}
