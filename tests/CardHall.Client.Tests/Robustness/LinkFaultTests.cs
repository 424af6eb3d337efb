/*
 * Drives the real client through proxies that spoil or cut its socket links, and checks that it
 * can always be brought back to a working table. Two fields, _lobby and _room, hold the tampering
 * for the two routes; a test swaps them while the client runs, and the factory methods at the end
 * of the class build the values. Each case starts from a known screen, sets a fault, plays or
 * waits, and finds its way on. The tests finish with PlaySoundHand, which shows that no lasting
 * harm was done.
 */
using CardHall.Client.Net.Room;
using CardHall.Client.Shell;
using CardHall.Client.Tests.Support;
using CardHall.Engine.Scenes;
using CardHall.Protocol.Framing;
using SSCommonLib;

namespace CardHall.Client.Tests.Robustness;

/// <summary>The real lobby and rooms, each behind a proxy.</summary>
public sealed class LinkFaultTests : RobustnessTest
{
    private static readonly string[] Moves = ["SeeBtn", "YesBtn", "ShowBtn", "SideShowBtn", "BlindBtn"];

    private readonly LinkFront _front;
    /// <summary>
    /// The routes read these fields through lambdas, so assigning one changes the tampering without
    /// a new route. A null result from a Tampering cuts the link; any bytes are sent on in place of
    /// the frame.
    /// </summary>
    private Tampering _lobby = Pass;
    private Tampering _room = Pass;

    public LinkFaultTests()
    {
        AllowReportsOfFaults();

        // The dispatcher reports a payload that does not decode. An error that got as far as a handler is not excused.
        Driver.Log.Allow(error =>
            error.Contains(nameof(RoomSocketLogic)) && !error.Contains("EventLib") && !error.Contains("TeenPattiBase"));
        // The routes have to stand before Launch, since the client learns the lobby's and rooms'
        // addresses from the replies they cover.
        _front = new LinkFront(Web);
        _front.Route(ScriptedWebServer.BaseData, () => _lobby);
        _front.Route(ScriptedWebServer.RoomList, () => _room);
        Driver.Launch(Web.BaseUrl);
    }

    public static TheoryData<string> Tables => [.. Games];

    public override void Dispose()
    {
        base.Dispose();
        _front.Dispose();
    }

    [ClientTheory]
    [MemberData(nameof(Tables))]
    public void A_table_outlasts_mutated_frames(string game)
    {
        // The last but one character is what tells the games apart: '0', '1' and '2' add 48, 49
        // and 50 to the seed, so each table gets its own mutations and a run can still be
        // repeated.
        var mutator = new FrameMutator(new Random(Seed + game[^2]));
        Tampering[] faults = [Replacing(mutator, oneIn: 3), Replacing(mutator, oneIn: 8), Adding(mutator)];
        foreach (var (index, fault) in faults.Index())
        {
            Case($"visit {index}", () =>
            {
                // The way to the hall is walked with _room still at Pass, so the fault begins with
                // the join and not with leaving the table before.
                Driver.FindWayToHall();
                _room = fault;
                // Nothing ends this visit early, so it plays for 50 seconds of game time if the
                // table opens. The monkey then does nothing unless the client is still at that
                // table.
                Visit(game, () => false, seconds: 50);
                new Monkey(Driver, Dice).PlayAtTable(game, moves: 40);
                _room = Pass;
            });
        }

        Case("at the end", PlaySoundHand);
    }

    [ClientFact]
    public void The_lobby_may_be_cut_or_garbled_at_any_step()
    {
        // Two cuts and ten garbled answers. Even indexes send one mutated copy and odd ones 1 + 20
        // = 21, a burst in place of a single frame.
        var mutator = new FrameMutator(new Random(Seed));
        Tampering[] faults =
            [CutAt(0), CutAt(1), .. Enumerable.Range(0, 10).Select(index => Once(mutator, copies: 1 + (index % 2 * 20)))];
        foreach (var (index, fault) in faults.Index())
        {
            Case($"fault {index}", () =>
            {
                Driver.FindWayToSignIn();
                // No reset is needed after a case: these faults act once and then pass everything,
                // which is what lets the client reconnect on its way to the hall.
                _lobby = fault;
                Driver.SignInAsGuest();
                Driver.Advance(6);
                Driver.FindWayToHall();
            });
        }

        Case("a port that is no number", () =>
        {
            Driver.FindWayToSignIn();
            // The port is kept so that it can be put back once the prompt shows. Otherwise the
            // retry on the way to the closing hand would meet "x" again.
            var (data, port) = (GameData._gameBaseData!, GameData._gameBaseData!._center_serverPort);
            (data._center_serverPort, _lobby) = ("x", Pass);
            Driver.SignInAsGuest();
            Driver.WaitForPrompt(HallStringManager.GetString("ConnectToCenterSocketErrReTry"));
            data._center_serverPort = port;
        });
        Case("at the end", PlaySoundHand);
    }

    [ClientFact]
    public void The_room_may_be_cut_at_any_step()
    {
        // Every frame of the join and the start of a hand, and then some further into it.
        foreach (var step in Enumerable.Range(0, 14).Concat([17, 21, 26, 32, 40]))
        {
            Case($"step {step}", () =>
            {
                Driver.FindWayToHall();
                var (cut, isCut) = (CutAt(step), false);
                // Wraps the cut only to note when it happens. The flag ends the visit at once, and
                // the assertion after it keeps a case from passing when too few frames came by to
                // reach the step.
                _room = (frame, toClient) =>
                {
                    var bytes = cut(frame, toClient);
                    isCut |= bytes is null;
                    return bytes;
                };
                Visit(Games[step % Games.Length], () => isCut, seconds: 200);
                Assert.True(isCut);

                // Only the first two frames pass while the hall still shows.
                if (step >= 2)
                    Driver.WaitForPrompt("You are disconnected");
            });
        }

        Case("at the end", PlaySoundHand);
    }

    [ClientTheory]
    [InlineData("lobby")]
    [InlineData("room")]
    public void A_link_may_be_lost_between_the_scenes(string link)
    {
        // Frames are counted from the last press, at 0.1 seconds each, so 20 frames is 2 seconds
        // into the change of scene. FindWayOut accepts the hall or the sign-in choice, as either
        // may follow a lost link.
        foreach (var leaving in new[] { false, true })
        {
            foreach (var frames in new[] { 0, 1, 2, 3, 5, 7, 8, 9, 10, 12, 20 })
            {
                Case($"{frames} frames after {(leaving ? "leaving" : "joining")}", () =>
                {
                    Driver.FindWayToHall();
                    if (leaving)
                    {
                        Driver.SitAtTable(Games[0]);
                        Driver.OpenTableMenu();
                        Driver.Press("ExitGameBtn");
                        Driver.Confirm();
                    }
                    else
                    {
                        Driver.ListRooms(Games[0]);
                        Driver.PressRoom(0);
                    }

                    Driver.Advance(frames * Driver.FrameTime);
                    Cut(link);
                    Driver.FindWayOut();
                });
            }
        }

        Case("at the end", PlaySoundHand);
    }

    private static byte[] Pass(Frame frame, bool toClient) => Frame.Encode(frame.Command, frame.Body);

    /// <summary>Cuts the link once, in place of a frame of either direction, counted from 0.</summary>
    private static Tampering CutAt(int step) => (frame, toClient) => step-- == 0 ? null : Pass(frame, toClient);

    /// <summary>Sends mutated copies in place of the first answer.</summary>
    private static Tampering Once(FrameMutator mutator, int copies)
    {
        var left = 1;
        // The direction is tested first, so frames from the client do not use up the one shot.
        // Each copy is mutated separately.
        return (frame, toClient) => toClient && left-- > 0
            ? [.. Enumerable.Repeat(frame, copies).SelectMany(mutator.Mutate)]
            : Pass(frame, toClient);
    }

    private static Tampering Replacing(FrameMutator mutator, int oneIn)
    {
        var dice = new Random(Seed + oneIn);
        return (frame, toClient) => toClient && dice.Next(oneIn) == 0 ? mutator.Mutate(frame) : Pass(frame, toClient);
    }

    /// <summary>Each push arrives too, before or after its mutants, so that hands reach their ends.</summary>
    private static Tampering Adding(FrameMutator mutator)
    {
        // Counts pushes only: the first, third and so on follow their mutants, the others precede
        // them.
        var count = 0;
        return (frame, toClient) => frame.Command != CommandID.Header_RoomPush ? Pass(frame, toClient)
            : count++ % 2 == 0 ? [.. mutator.Mutate(frame), .. mutator.Mutate(frame), .. Pass(frame, toClient)]
            : [.. Pass(frame, toClient), .. mutator.Mutate(frame), .. mutator.Mutate(frame)];
    }

    private void Cut(string link)
    {
        // A proxy is known by its port alone: the one whose number equals the client's lobby port
        // is the lobby, any other is a room. The base data must have been loaded by then.
        var lobbyPort = GameData._gameBaseData!._center_serverPort;
        foreach (var proxy in _front.Proxies.Where(proxy => link == ($"{proxy.Port}" == lobbyPort ? "lobby" : "room")))
            proxy.Cut();
    }

    /// <summary>Joins the first room, and makes whatever move is offered.</summary>
    private void Visit(string game, Func<bool> isOver, double seconds)
    {
        Driver.ListRooms(game);
        Driver.PressRoom(0);
        // A spoiled join may never reach the table, so running out of time here is no failure. The
        // buttons are looked up only after this, when the table's scene is there to hold them.
        if (!Driver.TryWaitUntil(() => isOver() || Stage.SceneName == game, seconds: 10) || isOver())
            return;
        var moves = Array.ConvertAll(Moves, Driver.Find);
        var end = Driver.Time.GetUtcNow().AddSeconds(seconds);
        for (; !isOver() && Driver.Time.GetUtcNow() < end; Driver.Advance(0.5))
        {
            if (Array.FindAll(moves, Driver.CanPress) is [_, ..] offered)
                Driver.Press(Dice.Pick(offered));
        }
    }

    private void PlaySoundHand()
    {
        // A case may leave its fault in _room, so it is cleared before the hand that must succeed.
        _room = Pass;
        Driver.FindWayToHall();
        Driver.SitAtTable(Games[0]);
        Driver.PlayHand();
    }
}
