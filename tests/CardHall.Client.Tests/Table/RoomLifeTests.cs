/*
 * Plays the client through what surrounds the betting at a table: joining a running hand, players
 * leaving, a lost link, panels, props and the Back key. The order of arrival decides who appears
 * at which place, so a test sits the player down either before or after the others. From there,
 * moves of the peers alternate with presses on the real screen, and a wait for a visible result
 * separates steps that depend on each other.
 */
using CardHall.Client.Table.Props;
using CardHall.Engine.Input;
using CardHall.Engine.Services;
using CardHall.TestPeers;
using TeenPattiBase_50000100;
using TServerBase.Protobuf;

namespace CardHall.Client.Tests.Table;

public sealed class RoomLifeTests : TableTest
{
    /// <summary>
    /// Asha, Bala and Chitra get the three hands in this order. ReachHall and SitDown are called
    /// apart, so that a pack and a raise come before the player sits.
    /// </summary>
    [ClientFact]
    public void A_newcomer_watches_the_running_hand_and_plays_the_next()
    {
        Decks.Deal("2S 5H 9D", "AS AH AD", "KS KH 3D");
        ReachHall();
        var (asha, bala, chitra) = (Seat("Asha"), Seat("Bala"), Seat("Chitra"));
        OnTurn(asha, peer => peer.Pack());
        OnTurn(bala, peer => peer.Raise());
        SitDown();

        // The own seat is the fourth, so the next place is empty and the others follow it.
        ShowAfter(1, "table-watching");
        // Three boots of 10 make 30, and Bala's raise adds 20. The chips must add up to the same
        // 50, although the player saw none of them being bet.
        Assert.Equal(("50", 50), (Pot, Chips.Sum(chip => chip._number)));
        Assert.Equal(("Asha", "lab_giveup", Backs), (Driver.TextOf("Sit_2/Bg/ID"), StateOf(2), Faces(3)));
        Assert.True(Driver.IsShown("Sit_4/Bg/CDMask") && Driver.IsShown("Sit_4/Bg/Zhuang"));
        Assert.False(Place(1).IsShown || Driver.IsShown("Sit_5/bg1") || Driver.IsShown("SeeBtn"));

        // Bala and Chitra alone are still in, so this Show ends the hand. Bala's aces then open
        // for the watcher too: in 414 the hundreds digit is the suit, here spades, and 14 is the
        // ace.
        OnTurn(chitra, peer => peer.Show());
        Driver.WaitForShown("GameUIRoot/Lose");
        ShowAfter(0.4, "table-show-watched");
        Assert.Equal(("414 314 114", "card_type_5"), (Faces(3), TypeOf(3)));

        // Back at the table before the hand has been cleared.
        Driver.LeaveTable();
        SitDown();
        Assert.True(Driver.IsShown("Wait"));
        Driver.WaitForShown("SeeBtn");
        Assert.False(Driver.IsShown("Wait"));
    }

    [ClientFact]
    public void Players_come_and_go_and_the_link_is_lost()
    {
        SitAlone();
        Show("table-alone");
        var (first, second) = (Seat("Venkatanarasimha"), Seat("龙凤呈祥大赢家"));
        Seat("WWWWWWWWWWWWWWWW");
        // This peer leaves before the next one arrives, so the freed fourth place goes to the
        // newcomer, while Peers keeps them both.
        Seat("प्रिया शर्मा").Leave();
        Driver.WaitForShown("Sit_4");
        Seat("快乐的小鱼");
        AllSee(first, second);
        WaitForOwnTurn();
        Driver.Advance(1.5);
        Driver.Screenshot("table-long-names");
        Assert.Equal(("快乐的小鱼", 632), (Driver.TextOf("Sit_4/Bg/ID"), Place(4).AnchoredPosition.X));

        // With two left, the turn's Side Show becomes Show. A newcomer watches.
        foreach (var place in new[] { 1, 2, 3 })
        {
            // Checked before each leaving: even at the last one the player and two others are in,
            // one too many for Show. Places 1 to 3 match the first three entries of Peers.
            Assert.False(Driver.IsShown("ShowBtn"));
            Peers[place - 1].Leave();
            Driver.WaitForHidden($"Sit_{place}");
        }

        Assert.True(Driver.CanPress("ShowBtn"));
        Seat("Zoya");
        Driver.WaitUntil(() => Place(1) is { IsShown: true, AnchoredPosition.X: -632 });
        Assert.False(Driver.IsShown("Sit_1/bg1"));

        // Signing in to the room from elsewhere ends this link.
        using var usurper = new TablePeer(BackEnd.PortOf(102), PlayerUtil.OwnId);
        Task.Run(usurper.SitDownAsync).GetAwaiter().GetResult();
        Driver.WaitForPrompt("You are disconnected");
        ShowAfter(0.4, "table-disconnected");
        Driver.Confirm();
        Driver.SettleInHall();
        Assert.Contains($"{BackEnd.CoinsOf(PlayerUtil.OwnId)}", Driver.VisibleTexts());
    }

    [ClientFact]
    public void The_panels_open_and_close_and_props_fly()
    {
        SitAlone();
        var asha = Seat("Asha");
        WaitForOwnTurn();

        Driver.OpenTableMenu();
        Driver.Press("HelpBtn");
        ShowAfter(0.6, "table-menus");
        Assert.Superset(new HashSet<string> { "₹10.0", "₹4", "₹1280.0", "₹10240.0" }, Driver.VisibleTexts().ToHashSet());
        Driver.Press("Help_Panel/CloseBtn");
        Driver.Press("RuleBtn");
        ShowAfter(0.6, "table-rules");
        Driver.CloseWindow("RulePanel");
        Driver.Press("ExitGameBtn");
        Driver.WaitForPrompt("It may take some time");
        ShowAfter(0.4, "table-quit");
        Driver.Decline();
        Driver.Press("Quite_Panel/CloseBtn");

        Driver.Press("Sit_5/Bg/PersonalBtn");
        Driver.Press("Prop1");
        Assert.True(Driver.Shows("Target can't be yourself"));
        Driver.Press("Sit_1/Bg/PersonalBtn");
        Assert.Equal(("Asha", $"{asha.Id}"), (Driver.TextOf("Image/Name"), Driver.TextOf("Image/ID/Text")));
        Show("table-personal");
        Driver.Press("Prop2");
        Driver.WaitUntil(() => Sounds.Contains("PropAudio_2"));
        Assert.Equal(Place(1).Position, Driver.Find("PropItem").Position);
        // Single also proves that the throw at oneself was not pushed to Asha, as a push for Prop1
        // would make two.
        Assert.Equal(2, asha.All(RoomCmd.CMD_GAME_ROOMALLPUSH_PUSH).Single().As<PlayerCustomDTO>().itemID);

        // The stored setting silences a prop, which still plays beside the first.
        Settings.SetString("effect", "FALSE");
        asha.ThrowProp(PlayerUtil.OwnId, 1);
        ShowAfter(0.7, "table-props");
        Assert.Equal(2, InteractiveManager._instance._propItem.Count);
        Driver.WaitUntil(() => Driver.Find("PropParent").Children.Count == 0, seconds: 2);
        Assert.DoesNotContain("PropAudio_1", Sounds);

        Driver.Press("Sit_1/Bg/PersonalBtn");
        Show("table-props-cooling");
        // Bounds the lock on throwing from both sides: it must hold for 7 more seconds and be gone
        // within 2 after that.
        Assert.False(Driver.TryWaitUntil(() => Driver.CanPress("Prop6"), seconds: 7));
        Driver.WaitUntil(() => Driver.CanPress("Prop6"), seconds: 2);
        Driver.Press("Image/Cross");
        Assert.False(Driver.IsShown("PersonalPanel"));
    }

    [ClientFact]
    public void Escape_closes_the_panels_from_the_top_down()
    {
        SitAlone();
        Driver.OpenTableMenu();
        Driver.Press("HelpBtn");
        Driver.Press("Sit_5/Bg/PersonalBtn");
        ShowAfter(0.6, "table-personal-own");
        EscapeFrom("Image/Cross");
        Driver.Press("RuleBtn");
        Array.ForEach(["RulePanel/bg/closeSelf", "Help_Panel/CloseBtn", "Quite_Panel/CloseBtn"], EscapeFrom);

        // Waits until the panel's own close button can be pressed, sends Back and allows 0.6
        // seconds for the closing. The following call needs the next button to be pressable, so a
        // Back that closed two panels at once would fail there.
        void EscapeFrom(string button)
        {
            Driver.WaitUntil(() => Driver.CanPress(button), what: button);
            Driver.PressKey(Key.Back);
            Driver.Advance(0.6);
            Assert.False(Driver.CanPress(button), button);
        }
    }
}
