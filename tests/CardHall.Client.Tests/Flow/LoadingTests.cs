/*
 * Follows the client from an anonymous sign-in through the loading scene to the hall, then loads
 * that scene twice more with the target set by hand. The target passes through static fields of
 * GameData, so each has to be assigned before the Stage.Load that uses it.
 */
using CardHall.Client.Shell;
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;

namespace CardHall.Client.Tests.Flow;

public sealed class LoadingTests : ClientTest
{
    [ClientFact]
    public void The_bar_takes_under_a_second_and_a_missing_table_leads_back_to_the_hall()
    {
        Driver.Log.Allow("could not be loaded");
        Driver.ReachSignIn();
        Driver.Press("AuthServiceUI/Anonymous");
        Driver.WaitForScene(SceneNames.Loading);
        var began = Clock.Now;
        Driver.Advance(0.12);
        Show("loading");
        Driver.WaitForText("100%");
        Driver.WaitForScene(SceneNames.Hall);
        // The span includes the 0.12 seconds spent before the picture is taken.
        Assert.InRange(Clock.Now - began, 0.2, 1);
        Driver.SettleInHall();

        // As a join of an upright game leaves things.
        Notes.Wait("IsJoinGame", 30);
        (GameData._nextSceneName, GameData._nextSceneScreenOrientation) = ("Game", 0);
        Stage.Load(SceneNames.Loading);
        Driver.WaitForScene(SceneNames.Loading);
        Assert.True(Driver.IsShown("Portrait") && !Driver.IsShown("Landscape"));
        Assert.False(MessageUI.Instance.IsShowing);
        Driver.Advance(0.12);
        Show("loading-portrait");

        // No scene can be loaded under this name, so the loading scene prompts, and confirming
        // leads to the hall. The final check matters because the load before it had turned the app
        // upright.
        GameData._nextSceneName = "12010000";
        Stage.Load(SceneNames.Loading);
        Driver.WaitForPrompt("Maintenance, coming soon.");
        Driver.Confirm();
        Driver.SettleInHall();
        Assert.Equal(Orientation.Landscape, App.Orientation);
    }
}
