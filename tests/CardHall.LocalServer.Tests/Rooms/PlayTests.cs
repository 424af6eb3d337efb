/*
 * Plays whole hands through a real back end and checks what the players are told and what their
 * coins come to. A test seats peers, stacks the decks where the cards matter, then moves with
 * OnTurn or waits with Next. Both of these go through RunUntil, which advances the manual clock in
 * half-second steps, so no time passes between them. Seating order matters: the first peer seated
 * gets the first dealt hand and the first turn.
 */
using CardHall.TestPeers;
using TServerBase.Protobuf;
using static TServerBase.Protobuf.Cmd_TeenPatti_50000100;
using static TServerBase.Protobuf.RoomCmd;

namespace CardHall.LocalServer.Tests.Rooms;

public sealed class PlayTests : RoomTest
{
    [Fact]
    public async Task A_hand_is_told_in_the_order_that_the_client_reads()
    {
        Decks.Deal("AS AH AD", "2S 5H 9D");
        var (asha, bala) = (await Seat("asha"), await Seat("bala"));
        await OnTurn(asha, peer => peer.Raise());
        await OnTurn(bala, peer => peer.See());
        await OnTurn(bala, peer => peer.Show());
        var end = (await Next(asha, GAME_TEENPATTI_GAMEPROCESS_END)).As<GameSettleDTO_50000100>();
        var nextBanker = await Next(asha, GAME_TEENPATTI_GAMEPROCESS_START);

        // Sync replies are left out because the helpers poll with snapshots, so their number
        // depends on the clock steps taken. A message without a kind prints as a bare number,
        // since TrimEnd removes the dangling colon.
        Assert.Equal(
            "1002 550 1003 2011:1011 2011:1013 2011:1014 2011:1015 2011:1016 "
            + "2021:5 2011:1016 2022:4 2022:7 2011:1019 2011:1010 550",
            string.Join(' ', asha.Messages.Where(message => message.Command != CMD_SYNC_GAME_ROOM_DATA_RESP).Skip(1).Take(15)
                .Select(message => $"{(int)message.Command}:{(int?)message.Kind}".TrimEnd(':'))));
        var show = asha.All(GAME_TEENPATTI_PLAYEROPERATE_SHOW).Single().As<ChipsInfo>();
        // With a boot of 10 the pot starts at 20. The blind raise costs asha 20, and bala, who has
        // seen, pays double that for the show: 20 + 20 + 40 = 80, which leaves bala 10,000 - 10 -
        // 40 = 9,950.
        Assert.Equal((40, 80, 9950), (show.nowPlayerChips, show.nowRoomTotalChips, show.nowPlayerRemainChips));
        Assert.Equal((asha.Id, CardType_50000100.CARD_TYPE_BOOM), (end.winnerID, end.WinnerCardType));
        Assert.Equal(2, end.settlePlayerCardInfo.Count);
        Assert.Equal([10_050, 9950], Coins(asha.All(CMD_MATCHROOM_INFO_PUSH).Last().As<MatchRoomDTO>().playerDTOList));
        Assert.Equal(asha.Id, nextBanker.Number);

        // The client deducts the boot itself when it is shown, so a snapshot before that must still include it.
        Assert.Equal([10_050, 9950], Coins((await asha.SnapshotAsync()).playerDTOList));
    }

    /// <summary>
    /// The dealt 7S 5H 6H reads 407 305 306. Room 202 shows the joker, 615, in place of the first
    /// card and puts the best hand, 307 305 306, in the second list. Room 302 keeps the dealt cards
    /// in both of those lists and puts the best hand in the third.
    /// </summary>
    [Theory]
    [InlineData(102, "407 305 306", "", "")]
    [InlineData(202, "615 305 306", "307 305 306", "")]
    [InlineData(302, "407 305 306", "407 305 306", "307 305 306")]
    public async Task Each_game_fills_the_lists_that_its_table_reads(int room, string cards, string original, string changeKing)
    {
        Decks.Deal("7S 5H 6H");
        var (asha, _) = (await Seat("asha", room), await Seat("bala", room));
        await OnTurn(asha, peer => peer.See());

        var hand = asha.All(GAME_TEENPATTI_PLAYEROPERATE_CARDSEEN).Single().As<PlayerCardDTO_50000100>();
        Assert.Equal(
            (cards, original, changeKing),
            (Ids(hand.cardInfoList), Ids(hand.originalCardInfoList), Ids(hand.changeKingCardInfoList)));
        Assert.Equal(2, hand.CurrentCanShowCheck);
    }

    [Fact]
    public async Task A_side_show_asks_the_previous_player_and_leaves_time_for_the_compare()
    {
        var (asha, bala, chitra) = await ThreeWhoHaveSeen();
        await OnTurn(asha, peer => peer.Show());
        Assert.Equal((true, asha.Id), (chitra.IsAskedForSideShow, chitra.Turn!.ShowCheckReqPlayerId));

        chitra.AcceptSideShow();
        // Taken before RunUntil moves the clock, so the difference below covers the whole wait
        // from the acceptance to bala's turn.
        var acceptedAt = Clock.GetUtcNow();
        var watcher = await Seat("dev");
        await RunUntil(() => bala.IsOnTurn);

        Assert.True(Clock.GetUtcNow() - acceptedAt > TimeSpan.FromSeconds(4.2));
        Assert.Equal(chitra.Id, bala.All(GAME_TEENPATTI_PLAYEROPERATE_SHOW_ARGEE).Single().As<SHOWCHECKDTO_50000100>().winnerID);
        var snapshot = await watcher.SnapshotAsync();
        // Three boots of 10 and asha's 20 for the side show make 50. Asha's nine high loses to
        // chitra's kings, so asha is the one packed.
        Assert.Equal((5, 50), (snapshot.currentGameProcessId, snapshot.nowRoomTotalChips));
        Assert.Equal(bala.Id, snapshot.currentOperate!.CurrentPlayerID);
        // The 2 belongs to dev, who sat down in mid-hand and only watches. Asha still counts as 1
        // after packing.
        Assert.Equal([1, 1, 1, 2], snapshot.playerDTOList.Select(seat => seat.playerRoomState!.playerIsGameing));
        Assert.Equal(GAME_TEENPATTI_PLAYEROPERATE_PACKED, snapshot.playerDTOList[0].playerRoomState!.playerState);
    }

    [Fact]
    public async Task Silence_refuses_a_side_show_and_packs_a_turn_after_twenty_seconds_at_any_speed()
    {
        // Restart disposes of the seated peers, so it has to come before anyone is seated.
        await Restart(Options with { Speed = 10 });
        var (asha, bala, chitra) = await ThreeWhoHaveSeen();
        await OnTurn(asha, peer => peer.Show());
        Assert.Equal(chitra.Id, (await Next(asha, GAME_TEENPATTI_PLAYEROPERATE_SHOW_TIMEOUT)).PlayerId);

        await RunUntil(() => bala.IsOnTurn);
        var turnAt = Clock.GetUtcNow();
        Assert.Equal(bala.Id, (await Next(bala, GAME_TEENPATTI_PLAYEROPERATE_TIMEOUT)).PlayerId);
        // The equality can be exact because the clock moves only in half-second steps and is read
        // as soon as a step brings the turn or the timeout.
        Assert.Equal(TimeSpan.FromSeconds(20), Clock.GetUtcNow() - turnAt);
    }

    [Fact]
    public async Task After_the_last_blind_the_cards_are_seen()
    {
        var (asha, bala) = (await Seat("asha"), await Seat("bala"));
        for (var blind = 0; blind < 4; blind++)
        {
            await OnTurn(asha, peer => peer.Call());
            await OnTurn(bala, peer => peer.Call());
        }

        await RunUntil(() => asha.IsOnTurn);
        // Asha hears of her own four blinds as well as bala's. Her fifth turn shows her the cards,
        // while bala still waits for the turn that would do the same.
        Assert.Equal((4 + 4, true, false), (asha.All(GAME_TEENPATTI_PLAYEROPERATE_BILND).Count(), asha.HasSeen, bala.HasSeen));
    }

    [Fact]
    public async Task A_player_who_drops_is_packed_and_keeps_the_rest()
    {
        var (asha, bala, chitra) = await ThreeWhoHaveSeen();
        await OnTurn(asha, peer => peer.Show());
        // Chitra leaves with asha's side show still unanswered. The hand must go on to bala
        // instead of waiting for a reply.
        await Drop(chitra, witness: asha);
        await RunUntil(() => bala.IsOnTurn);
        await Drop(asha, witness: bala);

        var end = (await Next(bala, GAME_TEENPATTI_GAMEPROCESS_END)).As<GameSettleDTO_50000100>();
        Assert.Equal([chitra.Id, asha.Id], bala.All(GAME_TEENPATTI_PLAYEROPERATE_PACKED).Select(message => message.PlayerId));
        // Bala wins because nobody else is left, so no cards are shown and the winning card type
        // keeps its default.
        Assert.Equal((bala.Id, 0, default), (end.winnerID, end.settlePlayerCardInfo.Count, end.WinnerCardType));
        // Asha loses the boot and 20 for the side show, chitra only the boot. Bala gets the pot of
        // 50: 10,000 - 10 + 50 = 10,040. The back end is asked because two of the peers are gone.
        Assert.Equal([9970, 10_040, 9990], new[] { asha, bala, chitra }.Select(peer => BackEnd.CoinsOf(peer.Id)));
    }

    [Fact]
    public async Task Whoever_cannot_pay_the_boot_is_announced_as_watching()
    {
        var (asha, bala, _) = (await Seat("asha"), await Seat("bala"), await Seat("chitra"));
        // One coin short of the boot. The clock stands still until Next runs, so the balance drops
        // before the boots are collected.
        BackEnd.SetCoins(bala.Id, 9);
        var boots = (await Next(asha, GAME_TEENPATTI_GAMEPROCESS_BOOT)).As<ChipsInfo>();

        var seats = asha.All(CMD_MATCHROOM_INFO_PUSH).Last().As<MatchRoomDTO>().playerDTOList;
        Assert.Equal([1, 2, 1], seats.Select(seat => seat.playerRoomState!.playerIsGameing));
        Assert.Equal((20, 9), (boots.nowRoomTotalChips, BackEnd.CoinsOf(bala.Id)));
    }

    [Fact]
    public async Task A_shutdown_in_mid_hand_returns_the_stakes()
    {
        var (asha, bala, chitra) = await ThreeWhoHaveSeen();
        await OnTurn(asha, peer => peer.Raise());
        // Options points to the same data folder, so the new back end reads the balances that the
        // old one left. Asha had 50 in the pot by then, the boot and a raise to 40.
        await Restart(Options);

        Assert.All([asha, bala, chitra], peer => Assert.Equal(10_000, BackEnd.CoinsOf(peer.Id)));
    }

    [Fact]
    public async Task Computer_players_join_a_person_and_keep_a_seat_free()
    {
        await Restart(Options with { Computers = new() { Count = 4, LeaveChance = 0 } });
        var asha = await Seat("asha");
        await Next(asha, GAME_TEENPATTI_GAMEPROCESS_START);
        // Asha and three computers, although four are configured.
        Assert.Equal(4, (await asha.SnapshotAsync()).playerDTOList.Count);

        await Seat("bala");
        await Next(asha, GAME_TEENPATTI_GAMEPROCESS_START);
        // One computer has made way by the time the next hand starts, so there are still four at
        // the table.
        Assert.Equal([0, 1, 1, 0], (await asha.SnapshotAsync()).playerDTOList.Select(seat => seat.playerInfo!.isRobot));
    }

    private static IEnumerable<double> Coins(List<PlayerRoomDTO> seats) => seats.Select(seat => seat.playerInfo!.coin);

    /// <summary>
    /// The number is color * 100 + number, so the seven of spades, color 4, becomes 407.
    /// </summary>
    private static string Ids(List<CardDTO> cards) => string.Join(' ', cards.Select(card => card.color * 100 + card.number));
}
