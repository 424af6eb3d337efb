/*
 * Follows updates that succeed, from the offer through the download to the sign-in scene, and
 * checks which picture the label shows at the end: lab_giveup for published content, lab_belook
 * for what the app ships. Publish prepares a release on the server, Launch makes the first start
 * and StartAgain each later one on the same data folder. Further tests cover starts that must
 * download nothing, focus changes during an update and the clearing of the content.
 */
using CardHall.Client.Resources.Updating;
using CardHall.Client.Shell;
using CardHall.Engine.Bundles;
using CardHall.Engine.Bundles.Formats;
using CardHall.Engine.Scenes;

namespace CardHall.Client.Tests.Resources;

public sealed class UpdateTests : UpdaterTest
{
    [ClientFact]
    public void A_changed_picture_is_shown_after_its_download_and_a_second_one_asks_for_a_restart()
    {
        Publish(2, "lab_giveup");
        // The bundle is held back so that the dialog stays at 0.00B until release is called.
        var release = Server.Hold(Labels);
        Driver.Launch(Server.BaseUrl);
        Driver.WaitForText(Offer);
        Show("update-offer");
        Accept(Offer);
        Driver.WaitForText("Downloading...0.00B/");
        Show("update-download");
        release();
        Driver.ReachSignIn();
        AssertLabelIs("lab_giveup");
        Assert.False(File.Exists(Saved(Labels)));
        // A single bundle request shows that the unchanged bundles of the release are not fetched.
        Assert.Single(Server.Requests, request => request.Path.EndsWith(".bundle", StringComparison.Ordinal));

        // Going back to the picture that the app ships is a change like any other.
        Publish(3, picture: null);
        VTGameManager.Instance.LoginOut();
        Accept(Offer);
        Driver.WaitForText("Files Version: v1.0.0res3");
        Show("update-restart");
        Driver.Confirm("This update need restart the game.");
        // The app just quits here. The new start is made by StartAgain, after which the label
        // shows the shipped picture.
        Assert.True(Driver.World.QuitRequested);

        StartAgain();
        Driver.ReachSignIn();
        AssertLabelIs("lab_belook");
    }

    [ClientFact]
    public void Nothing_is_downloaded_that_the_app_ships_or_that_is_older()
    {
        Driver.Launch(Server.BaseUrl);
        Driver.ReachSignIn();
        var copiedAt = File.GetLastWriteTimeUtc(Saved("res"));
        StartAgain();
        Driver.ReachSignIn();
        // An unchanged write time shows that the second start does not copy the shipped pack
        // again.
        Assert.Equal(copiedAt, File.GetLastWriteTimeUtc(Saved("res")));

        // The data folder of an earlier build, which had other content under the same number.
        var shipped = VersionStore.ReadVersion(Saved("ver"));
        Publish(shipped, "lab_giveup");
        // The three files are replaced together, so they agree with each other and have the
        // shipped number. The difference from the app's own content lies in the bytes, and a
        // comparison of numbers would miss it.
        foreach (var (from, to) in new[] { ("res", "res"), ("ver", "ver"), ("ver", "ver.copied") })
            File.Copy(Served(from), Saved(to), overwrite: true);

        foreach (var serve in new Action[]
        {
            () => Publish(shipped, picture: null),
            () => Publish(shipped - 1, "lab_giveup"),
            () => Server.Reply("ver", new VersionList(shipped + 1, []).ToBytes()),
        })
        {
            serve();
            StartAgain();
            Driver.ReachSignIn();
            AssertLabelIs("lab_belook");
        }

        Assert.Empty(Server.Sent("res").Concat(Server.Sent(Labels)));
    }

    [ClientFact]
    public void Development_mode_shows_the_built_content()
    {
        Driver.Settings.Development = true;
        Publish(2, "lab_giveup");
        Driver.Launch();
        Accept(Offer);
        Driver.ReachSignIn();
        AssertLabelIs("lab_belook");
    }

    [ClientFact]
    public void A_change_of_focus_in_any_frame_still_ends_in_one_game_scene()
    {
        Driver.Launch();
        Driver.ReachSignIn();
        // Each round starts from an empty folder and changes the focus one frame later than the
        // round before. The loop ends with the first round in which sign-in is reached before that
        // frame, so each frame of the update has had its turn.
        for (var (frames, arrived) = (0, false); !arrived; frames++)
        {
            Directory.Delete(Saved(""), recursive: true);
            Publish(2, "lab_giveup");
            StartAgain();
            var scenes = Stage.SceneCount;
            for (var frame = 0; Stage.SceneName != SceneNames.Login; frame++)
            {
                Assert.True(frame < 200, $"The update hangs after a change of focus in frame {frames}.");
                // If the last frame of an update is number 29, this first ends as true with frames
                // at 30, when the change no longer took place.
                arrived = frame < frames;
                if (frame == frames)
                    Array.ForEach([false, true], Driver.World.NotifyFocus);
                if (Driver.CanPress("OkBtn"))
                    Driver.Press("OkBtn");
                else
                    Driver.Frame();
            }

            // Two scenes follow the update scene on the way to sign-in. One loaded twice because
            // of the focus change would raise the count.
            Assert.Equal(scenes + 2, Stage.SceneCount);
            Assert.Empty(Stage.FindAll<ScriptHost>());
            AssertLabelIs("lab_giveup");
        }
    }

    [ClientFact]
    public void Clearing_deletes_the_content_and_the_next_check_restores_it()
    {
        Server.Hold("ver");
        Driver.Launch(Server.BaseUrl);
        Driver.WaitForText("Get Version...");
        var updater = Driver.Find<Updater>("Updater");
        updater.Clear();
        Accept("After clearing the data");
        Assert.False(Directory.Exists(Saved("")));

        // The server must answer again before the new check starts, or that check would wait as
        // the first one did.
        Server.Restore("ver");
        updater.StartUpdate();
        Driver.ReachSignIn();
    }
}
