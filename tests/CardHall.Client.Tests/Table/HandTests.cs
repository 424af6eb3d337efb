/*
 * Plays whole hands through the client's controls against the local back end, and checks the
 * table, the sounds and above all the coins. Where the cards matter, Decks.Deal fixes them before
 * the player sits down; the other seats are then driven as peers through OnTurn, and
 * WaitForOwnTurn brings play back to the client. The last test leaves the other seats to computer
 * players and compares only coins. The expected pots and winnings follow from a boot of 10 per
 * player, so a change to the stakes alters them together.
 */
using CardHall.Client.Shell;
using CardHall.Client.Tests.Support;
using CardHall.LocalServer.Rooms.Computers;
using CardHall.TestPeers;
using TeenPattiBase_50000100;
using TServerBase.Protobuf;

namespace CardHall.Client.Tests.Table;

public sealed class HandTests : TableTest
{
    [ClientFact]
    public void A_hand_is_played_from_the_boot_to_a_show_and_the_hall_has_the_winnings()
    {
        // The first hand is the own one and the last goes to place 4. Faces are later read as suit
        // times 100 plus rank: QH KH AH becomes 312 313 314, and 3D 6C 8H becomes 103 206 308.
        Decks.Deal("QH KH AH", "2S 5H 9D", "JC 7D JS", "TD 4C 8S", "3D 6C 8H");
        SitAlone();
        var coins = BackEnd.CoinsOf(PlayerUtil.OwnId);
        var (kabir, mohan, kamala, meera) = (Seat("Kabir"), Seat("Mohan"), Seat("Kamala"), Seat("Meera"));

        Driver.WaitUntil(() => Driver.IsShown("Tip") && Driver.TextOf("TxT") == "2");
        Show("table-countdown");
        Driver.WaitForShown("StartGame");
        ShowAfter(0.4, "table-start");
        Assert.True(Driver.IsShown("Sit_4/Bg/Zhuang"));
        Driver.WaitForShown("SeeBtn");
        ShowAfter(0.3, "table-deal");
        // Five boots of 10 make the pot of 50, one chip each.
        Assert.Equal(("50", 5, $"{coins - 10}"), (Pot, Chips.Count, Driver.TextOf("IdlePanel/Coins")));

        // Blind, doubled.
        WaitForOwnTurn();
        Assert.Equal(("Blind", "10.0", Backs), (Driver.TextOf("BlindBtn"), Driver.TextOf("NumText"), Faces(Own)));
        Assert.False(Driver.CanPress("SideShowBtn") || Driver.CanPress("CutBtn"));
        Driver.Press("AddBtn");
        Assert.False(Driver.CanPress("AddBtn"));
        // CutBtn halves the doubled stake back to 10.0, so AddBtn is pressed once more to stake
        // the 20 that takes the pot from 50 to 70.
        Driver.Press("CutBtn");
        Assert.Equal("10.0", Driver.TextOf("NumText"));
        Driver.Press("AddBtn");
        ShowAfter(2, "table-blind-turn");
        Driver.Press("BlindBtn");
        WaitForPop(Own, "tip_blind");
        Assert.Equal(("70", "20"), (Pot, Driver.TextOf("Sit_5/bg1/NowPay")));

        OnTurn(kabir, peer => peer.Call());
        OnTurn(mohan, peer => peer.Pack());
        OnTurn(kamala, peer => peer.Call());
        meera.See();
        Driver.WaitUntil(() => meera.HasSeen);
        OnTurn(meera, peer => peer.Call());
        WaitForPop(4, "tip_chaal");
        Assert.Equal(("lab_giveup", "lab_belook"), (StateOf(2), StateOf(4)));
        Assert.True(IsGrey("Sit_2/bg1/CardItem/Card_1"));
        Show("table-others-turn");

        // Seeing doubles the stake and, after a player who has seen, offers a side show.
        WaitForOwnTurn();
        Driver.Press("SeeBtn");
        WaitForFaces(Own, "312 313 314");
        Assert.Equal(("Chaal", "40.0"), (Driver.TextOf("BlindBtn"), Driver.TextOf("NumText")));
        Assert.True(Driver.CanPress("SideShowBtn"));
        ShowAfter(4, "table");
        Assert.Equal("card_type_4", TypeOf(Own));
        Driver.Press("BlindBtn");

        // With these two packed, only place 4 is left to show against.
        OnTurn(kabir, peer => peer.Pack());
        OnTurn(kamala, peer => peer.Pack());
        OnTurn(meera, peer => peer.Call());
        Driver.Press("ShowBtn");
        WaitForPop(Own, "tip_show");
        Driver.WaitForShown("GameUIRoot/Win");
        ShowAfter(0.4, "table-win");
        // After the 70, two blind calls of 20 make 110, two seen stakes of 40 make 190, and the
        // last call and the show, 40 each, make 270.
        Assert.Equal(("103 206 308", "lab_failed", Backs, "270"), (Faces(4), StateOf(4), Faces(1), Pot));
        // The chips are hidden only once they have reached the winner, so their last position
        // tells where the pot went.
        Driver.WaitUntil(() => Chips.TrueForAll(chip => !chip.Owner.IsShown));
        Assert.All(Chips, chip => Assert.True(Vector3.Distance(Place(Own).Position, chip.Owner.Position) < 1));
        string[] clips = ["Start", "onechip", "FaPai", "Blind", "Packed", "Chaal", "allopencard", "Show", "win", "morechip"];
        Assert.Empty(clips.Except(Sounds));

        Driver.WaitForHidden("GameUIRoot/Win");
        // The player paid 10, 20, 40 and 40, which is 110, and took the pot of 270, a gain of 160.
        Driver.WaitUntil(() => Driver.TextOf("IdlePanel/Coins") == $"{coins + 160}");
        Assert.Equal(("0", 0, "Blind"), (Pot, Chips.Count, Driver.TextOf("BlindBtn")));
        Driver.LeaveTable();
        Assert.Equal(coins + 160, BackEnd.CoinsOf(PlayerUtil.OwnId));
        Assert.Contains($"{coins + 160}", Driver.VisibleTexts());
    }

    [ClientFact]
    public void Behind_a_room_that_sends_the_own_hand_short_the_player_stakes_as_seen_and_wins()
    {
        Decks.Deal("QH KH AH", "2S 5H 9D");
        // Only frames on their way to the client are altered. The server keeps the full hand, and
        // so can still judge the show.
        ReachHall(room: (frame, toClient) => toClient ? RoomFrames.WithHands(frame, Shortened) : RoomFrames.Pass(frame));
        SitDown();
        var coins = BackEnd.CoinsOf(PlayerUtil.OwnId);
        var kabir = Seat("Kabir");

        // The See stands, so the stake is the seen one, and the server takes it.
        WaitForOwnTurn();
        Driver.Press("SeeBtn");
        Driver.WaitUntil(() => Data.isSeen);
        Driver.Advance(1.5);
        Assert.Equal(("Chaal", "20.0", Backs, null), (Driver.TextOf("BlindBtn"), Driver.TextOf("NumText"), Faces(Own), TypeOf(Own)));
        Driver.Press("BlindBtn");
        WaitForPop(Own, "tip_chaal");
        OnTurn(kabir, peer => peer.Call());

        // So does the end: the winner, the loser, the banner and the pot.
        WaitForOwnTurn();
        Driver.Press("ShowBtn");
        Driver.WaitForShown("GameUIRoot/Win");
        ShowAfter(0.4, "table-win-short-hand");
        Assert.Equal((Backs, null, "402 305 109", "lab_failed"), (Faces(Own), TypeOf(Own), Faces(1), StateOf(1)));
        Driver.WaitUntil(() => Driver.TextOf("IdlePanel/Coins") == $"{BackEnd.CoinsOf(PlayerUtil.OwnId)}");
        // The pot is 20 in boots, 20 for the seen stake, 10 for the blind call and 20 for the
        // show, 70 in all; the player paid 50 of it and gains 20. The two unreadable hands are the
        // one at the See and the one at the end.
        Assert.Equal((coins + 20, 2), (BackEnd.CoinsOf(PlayerUtil.OwnId), UnreadableCount()));

        static void Shortened(PlayerCardDTO_50000100 hand)
        {
            if (PlayerUtil.IsOwn(hand.playerID))
                hand.cardInfoList.RemoveAt(hand.cardInfoList.Count - 1);
        }
    }

    [ClientFact]
    public void A_stake_beyond_the_purse_is_refused_and_a_turn_runs_out()
    {
        SitAlone();
        // 25 coins pay two boots of 10, and the 5 left fall short of the blind of 10.
        BackEnd.SetCoins(PlayerUtil.OwnId, 25);
        var asha = Seat("Asha");
        WaitForOwnTurn();
        Driver.Press("PackBtn");
        Driver.WaitForShown("GameUIRoot/Lose");
        ShowAfter(0.4, "table-lose");
        Assert.True(Driver.IsShown("Sit_1/bg1/CardItem/PKWin"));

        // The next hand's boot leaves 5 coins.
        OnTurn(asha, peer => peer.Call());
        WaitForOwnTurn();
        Driver.Press("BlindBtn");
        Assert.True(Driver.Shows("Gold not enough!") && Driver.IsShown("UserBtnPanel"));

        // Of 20 seconds the ring takes 17, and its last three are counted aloud.
        Driver.Advance(13.5);
        Assert.DoesNotContain(ClipName.CountDown, Sounds);
        ShowAfter(3, "table-turn-ending");
        // At 13.5 seconds nothing has been counted yet; by 16.5 all three counts have sounded,
        // just before the ring closes at 17.
        Assert.Equal(3, Sounds.Count(sound => sound == ClipName.CountDown));
        Assert.True(Driver.CanPress("PackBtn"));
        Driver.Advance(1);
        // The controls lock when the ring closes, ahead of the server's 20 seconds; the pack
        // itself is awaited afterwards.
        Assert.False(Driver.CanPress("PackBtn") || Driver.CanPress("BlindBtn") || Driver.CanPress("ShowBtn"));
        WaitForPop(Own, "tip_packed");
        Assert.False(Driver.IsShown("UserBtnPanel") || Driver.IsShown("SeeBtn"));
        Driver.WaitForText(HallStringManager.GetString("GoldNotEnough"));
    }

    [ClientFact]
    public void Hands_against_the_computer_players_keep_the_coins_in_step_across_visits()
    {
        // Coarser frames carry the test through four whole hands in fewer steps.
        Driver.FrameTime = 0.1;
        ReachHall(computers: new ComputerPolicy { LeaveChance = 0.4, PropChance = 0.5 });
        for (var visit = 0; visit < 2; visit++)
        {
            SitDown();
            for (var hand = 0; hand < 2; hand++)
            {
                Driver.PlayHand();
                // What the computers do is left to chance, so no fixed sum is expected: the label
                // has one second to agree with the back end.
                Driver.WaitUntil(() => Driver.TextOf("IdlePanel/Coins") == $"{BackEnd.CoinsOf(PlayerUtil.OwnId)}", seconds: 1);
            }

            Driver.LeaveTable();
            Assert.Contains($"{BackEnd.CoinsOf(PlayerUtil.OwnId)}", Driver.VisibleTexts());
        }
    }
}
