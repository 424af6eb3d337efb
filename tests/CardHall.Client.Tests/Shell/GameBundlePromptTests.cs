/*
 * Follows one game bundle through a failed download, a retry and the loss of its file. The
 * counters on the start and end delegates show when a download really runs, and
 * GameData._checkNetResOK shows how it ended. The steps build on each other, so their order
 * matters.
 */
using CardHall.Client.Resources.GameBundles;
using CardHall.Client.Shell;
using CardHall.Engine.Services;

namespace CardHall.Client.Tests.Shell;

public sealed class GameBundlePromptTests : ShellTest
{
    [ClientFact]
    public void A_failed_download_is_offered_again_and_a_damaged_bundle_is_fetched_anew()
    {
        Driver.Log.Allow("prefab");
        StayOnFirstScreen();
        (ABDownMono._init._assetsInfoArrayString, ABDownMono._init._assetsSize) = ("prefab,1;", "3MB");
        var (starts, ends) = (0, 0);
        Shell._startDownAssetsDele = () => starts++;
        Shell._endDownAssetsDele = () => ends++;

        // The failure is scripted before the hold, so release() lets the failure through.
        Web.Fail("prefab");
        var release = Web.Hold("prefab");
        Assert.True(Shell.NeedUpdateGameAB());
        Driver.Confirm("Experience More Games.\nAssets Size:3MB");
        Driver.WaitForNoMessage();
        Assert.False(Driver.IsShown("FirstScreen"));
        Assert.True(Driver.Shows("0 / 1") && Driver.Shows("0 %"));
        Show("first-download");

        // Asking again during a download only shows a note without buttons; starts is still 1
        // below.
        Assert.True(Shell.NeedUpdateGameAB());
        Assert.True(Driver.Shows("Downloading Assets,please waiting.") && !Driver.IsShown("ClickPanel"));
        release();
        Driver.WaitUntil(() => ends == 1);
        Assert.Equal((1, "-1"), (starts, GameData._checkNetResOK));

        Web.Reply("prefab", EmptyArchive());
        Assert.True(Shell.NeedUpdateGameAB());
        Driver.Confirm("Do you want to restart the download?");
        Driver.WaitUntil(() => ends == 2);
        Assert.Equal("1", GameData._checkNetResOK);
        Assert.False(Shell.NeedUpdateGameAB());

        // Without its file the bundle no longer counts as present, and the check itself offers the
        // new download.
        File.Delete(Path.Combine(App.DataPath, "prefab"));
        Assert.False(Shell.CheckGameABOk());
        Driver.Confirm("need to be re-downloaded.");
        Driver.WaitUntil(() => ends == 3);
        Assert.True(Shell.CheckGameABOk());
    }

    /// <summary>
    /// A ZIP end record of 22 bytes, 4 of signature and 18 of zeros, which is the smallest valid
    /// archive and has no entries.
    /// </summary>
    private static byte[] EmptyArchive() => [.. "PK\x05\x06"u8, .. new byte[18]];
}
